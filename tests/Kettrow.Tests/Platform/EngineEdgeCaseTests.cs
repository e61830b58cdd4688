/*
 * Checks that the engine keeps its order and its bookkeeping when user callbacks change things in
 * the middle of an operation. Most of the tests attach a Hook, whose delegates run inside the
 * engine's own callbacks and whose journal records the order in which those happened. The others
 * cover scene loads that overtake each other, cloned collections and NaN positions in physics.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Tests.Platform;

/// <summary>Callbacks that change the hierarchy, scenes or physics while the engine is in the middle of something.</summary>
public sealed class EngineEdgeCaseTests : EngineTest
{
    /// <summary>
    /// Activation reaches a first, and its Awake enables b. That must run b's Awake and OnEnable in
    /// full before control returns to a, so b.OnEnable comes before a.OnEnable and b is never
    /// enabled without having been woken.
    /// </summary>
    [Fact]
    public void AComponentEnabledFromASiblingsAwakeIsAwakeBeforeItsEnable()
    {
        var journal = new List<string>();
        var obj = new GameObject("o");
        obj.SetActive(false);
        var a = obj.AddComponent(new Hook { Journal = journal, Label = "a" });
        var b = obj.AddComponent(new Hook { Journal = journal, Label = "b" });
        b.Enabled = false;
        a.OnAwake = _ => b.Enabled = true;

        obj.SetActive(true);

        Assert.Equal(new[] { "a.Awake", "b.Awake", "b.OnEnable", "a.OnEnable" }, journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChildThatMovesAwayDuringActivationDoesNotMakeItsSiblingMissIt(bool activating)
    {
        var elsewhere = new GameObject("elsewhere");
        var parent = new GameObject("p");
        // The parent starts in the opposite state, so that the later SetActive is a real change.
        parent.SetActive(!activating);
        var mover = new GameObject("a", parent.Transform).AddComponent(new Hook());
        var sibling = new GameObject("b", parent.Transform).AddComponent(new Hook());
        // The hook is set after both children exist, so the callbacks of their creation do not
        // trigger the move. Moving a out shortens the parent's child list during the walk, and a
        // plain walk by index would then step over b.
        if (activating)
        {
            mover.OnEnabled = h => h.Transform.SetParent(elsewhere.Transform);
        }
        else
        {
            mover.OnDisabled = h => h.Transform.SetParent(elsewhere.Transform);
        }

        parent.SetActive(activating);

        Assert.Equal(activating, sibling.GameObject.ActiveInHierarchy);
        Assert.Contains(activating ? "h.OnEnable" : "h.OnDisable", sibling.Journal);
    }

    [Fact]
    public void ObjectsMadeWhileASceneIsTornDownDieWithIt()
    {
        // The object's OnDestroy creates a collider while scene A is going away. If it outlived
        // the teardown, it would turn up in scene B, both in the object search and in the physics
        // query at the origin.
        Engine.Scenes.Register("A", _ => new GameObject("dier").AddComponent(new Hook
        {
            OnDestroyed = _ => new GameObject("fx").AddComponent(new BoxCollider()),
        }));
        Engine.Scenes.Register("B", _ => { });
        Engine.Scenes.LoadScene("A");
        Engine.Step(0.025f);

        Engine.Scenes.LoadScene("B");
        Engine.StepFrames(2);

        Assert.Null(Engine.FindObjectOfType<BoxCollider>(includeInactive: true));
        Assert.Null(Engine.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void AnImmediateLoadReplacesAPendingBackgroundLoad()
    {
        Engine.Scenes.Register("Map", _ => { });
        Engine.Scenes.Register("Home", _ => { });
        var op = Engine.Scenes.LoadSceneAsync("Map");
        Engine.Step(0.025f);

        Engine.Scenes.LoadScene("Home");
        // Allowing activation after the newer load must not bring Map back, so the old operation
        // has to report itself abandoned.
        op.AllowSceneActivation = true;
        Engine.StepFrames(2);

        Assert.Equal("Home", Engine.Scenes.ActiveScene.Name);
        Assert.True(op.IsAbandoned);
    }

    [Fact]
    public void ClonesGetTheirOwnSetsAndDictionaries()
    {
        var template = GameObject.CreateTemplate("t");
        template.AddComponent(new Bag());
        var first = GameObject.Instantiate(template).GetComponent<Bag>()!;
        var second = GameObject.Instantiate(template).GetComponent<Bag>()!;

        // Had the clones shared the template's collections by reference, these writes would show
        // up in second and in the template.
        first.Counts["x"] = 1;
        first.Seen.Add(3);

        Assert.Empty(second.Counts);
        Assert.Empty(second.Seen);
        Assert.Empty(template.GetComponent<Bag>()!.Counts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AColliderOrRayAtNaNNeitherHangsNorBlindsTheWorld(bool nanOrigin)
    {
        new GameObject("box").AddComponent(new BoxCollider());
        var bad = new GameObject("bad");
        bad.AddComponent(new BoxCollider());
        // The NaN collider must not spoil the search for others: a ray from x = -5 still finds the
        // box at the origin and nothing else. A ray that itself starts at NaN hits nothing.
        bad.Transform.Position = new Vector2(float.NaN, 0);
        Engine.Step(0.025f);

        var origin = nanOrigin ? new Vector2(float.NaN, 0) : new Vector2(-5, 0);
        var hit = Engine.Physics.Ray(origin, Vector2.UnitX);

        Assert.Equal(!nanOrigin, hit.IsHit);
        Assert.Equal(nanOrigin ? 0 : 1, Engine.Physics.RayAll(origin, Vector2.UnitX).Length);
    }

    private sealed class Hook : Component
    {
        /// <summary>
        /// Hooks have separate journals by default. A test that needs the order across components
        /// passes the same list to both.
        /// </summary>
        public List<string> Journal { get; set; } = new();

        public string Label { get; set; } = "h";

        public Action<Hook>? OnAwake { get; set; }

        public Action<Hook>? OnEnabled { get; set; }

        public Action<Hook>? OnDisabled { get; set; }

        public Action<Hook>? OnDestroyed { get; set; }

        protected override void Awake()
        {
            // The entry is written before the delegate runs, so whatever the delegate triggers
            // appears after it in the journal.
            Journal.Add(Label + ".Awake");
            OnAwake?.Invoke(this);
        }

        protected override void OnEnable()
        {
            Journal.Add(Label + ".OnEnable");
            OnEnabled?.Invoke(this);
        }

        protected override void OnDisable()
        {
            Journal.Add(Label + ".OnDisable");
            OnDisabled?.Invoke(this);
        }

        protected override void OnDestroy() => OnDestroyed?.Invoke(this);
    }

    private sealed class Bag : Component
    {
        public Dictionary<string, int> Counts = new();

        public HashSet<int> Seen = new();
    }
}
