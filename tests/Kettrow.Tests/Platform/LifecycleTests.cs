/*
 * Checks the order in which components receive their hooks and how objects are queried, destroyed
 * and copied. The tests attach a Probe that writes "label.Hook" entries to a journal list, advance
 * the inherited Engine by whole frames and then compare the journal. Spawner and Killer act from
 * inside Update, because creating or destroying there takes effect differently from doing so
 * between frames.
 */
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Platform;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void HooksRunInOrderAndStartOnceBeforeFirstUpdate()
    {
        var journal = new List<string>();
        var obj = new GameObject("a");
        obj.AddComponent(new Probe { Journal = journal });
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);

        // Two frames give one Start but two Updates. The toggle below adds OnDisable and OnEnable,
        // and the third frame adds just an Update, so reactivation does not repeat Start.
        Engine.StepFrames(2);
        obj.SetActive(false);
        obj.SetActive(true);
        Engine.Step(0.025f);
        // No frame follows this call, so OnDisable and OnDestroy must already be in the journal
        // when a Destroy made between frames returns.
        GameObject.Destroy(obj);

        Assert.Equal(
            new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.Update", "p.OnDisable", "p.OnEnable", "p.Update", "p.OnDisable", "p.OnDestroy" },
            journal);
    }

    [Fact]
    public void ObjectMadeDuringUpdateStartsNextFrame()
    {
        var journal = new List<string>();
        var spawner = new GameObject("spawner").AddComponent(new Spawner(journal));
        Engine.Step(0.025f);
        Assert.DoesNotContain("child.Start", journal);
        Engine.Step(0.025f);
        Assert.Contains("child.Start", journal);
        // IndexOf gives -1 for a missing entry, so this also fails if the child started but did
        // not update in the second frame.
        Assert.True(journal.IndexOf("child.Start") < journal.IndexOf("child.Update"));
        Assert.NotNull(spawner);
    }

    [Fact]
    public void DestroyIsDeferredButObjectCountsAsAbsentAtOnce()
    {
        var journal = new List<string>();
        var victim = new GameObject("victim");
        victim.AddComponent(new Probe { Journal = journal });
        var killer = new GameObject("killer").AddComponent(new Killer(victim, journal));
        Engine.Step(0.025f);

        Assert.False(GameObject.Alive(victim));
        // Seen was recorded in the same Update that called Destroy, so the victim counts as dead
        // there although its OnDestroy comes later.
        Assert.Equal("alive=False", killer.Seen);
        Assert.True(journal.IndexOf("p.OnDestroy") > journal.IndexOf("killer.Update"));
        Assert.Null(Engine.Find("victim"));
    }

    [Fact]
    public void InactiveObjectsAreSkippedByQueriesUnlessAsked()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        child.AddComponent(new Probe());
        child.SetActive(false);

        Assert.Null(Engine.FindObjectOfType<Probe>());
        Assert.NotNull(Engine.FindObjectOfType<Probe>(includeInactive: true));
        // Lookups through the transform hierarchy still return the inactive child, unlike the
        // default type query above.
        Assert.Equal(child.Transform, root.Transform.Find("child"));
        Assert.Equal(child.Transform, root.Transform.GetChild(0));
        Assert.Single(root.GetComponentsInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void ComponentsAreFoundInSceneOrder()
    {
        var a = new GameObject("a");
        a.AddComponent(new Probe { Label = "a" });
        var b = new GameObject("b");
        // b1 gets its probe before b does, yet b must be listed first: the order follows the
        // hierarchy, parent before child, not the order of adding components.
        var b1 = new GameObject("b1", b.Transform);
        b1.AddComponent(new Probe { Label = "b1" });
        b.AddComponent(new Probe { Label = "b" });
        var c = new GameObject("c");
        c.AddComponent(new Probe { Label = "c" });

        var labels = Engine.FindObjectsOfType<Probe>().Select(p => p.Label);
        Assert.Equal(new[] { "a", "b", "b1", "c" }, labels);
    }

    [Fact]
    public void CloneIsNamedAndReferencesPointAtTheCopies()
    {
        var template = GameObject.CreateTemplate("Rocket");
        var flame = new GameObject("Flame", template.Transform);
        var probe = template.AddComponent(new Probe { Label = "t" });
        probe.Other = flame;
        probe.Others.Add(flame);
        // An empty journal shows that adding a component to a template does not run its Awake.
        Assert.Empty(probe.Journal);

        var clone = GameObject.Instantiate(template);
        var cloneProbe = clone.GetComponent<Probe>()!;

        Assert.Equal("Rocket(Clone)", clone.Name);
        // The flame is a child of the template, so the direct reference and the list entry must
        // both lead to the clone's own Flame. The list must be a new one too, or the two probes
        // would share its contents.
        Assert.Same(clone.Transform.Find("Flame")!.GameObject, cloneProbe.Other);
        Assert.Same(cloneProbe.Other, cloneProbe.Others[0]);
        Assert.NotSame(probe.Others, cloneProbe.Others);
        Assert.Contains("t.Awake", cloneProbe.Journal);
        Assert.True(clone.ActiveInHierarchy);
    }

    private sealed class Spawner(List<string> journal) : Component
    {
        private bool _done;

        protected override void Update()
        {
            if (!_done)
            {
                // Limits the spawner to one child however many frames run.
                _done = true;
                new GameObject("child").AddComponent(new Probe { Journal = journal, Label = "child" });
            }
        }
    }

    private sealed class Killer(GameObject victim, List<string> journal) : Component
    {
        public string Seen { get; private set; } = string.Empty;

        protected override void Update()
        {
            if (GameObject.Alive(victim))
            {
                GameObject.Destroy(victim);
                Seen = "alive=" + GameObject.Alive(victim);
                journal.Add("killer.Update");
            }
        }
    }
}
