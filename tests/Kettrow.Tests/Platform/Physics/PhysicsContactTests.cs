/*
 * Checks how KinematicBody moves objects and when overlapping colliders report a contact. The
 * tests place colliders, step the engine at a fixed Dt and read what the Listener components
 * recorded as "kind:other object's name". A begin is expected once per pair of colliders, and
 * again only after the pair has separated or one side was switched off.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Tests.Platform.Physics;

public sealed class PhysicsContactTests : EngineTest
{
    private const float Dt = 1f / 40f;
    /// <summary>
    /// Forty frames of 1/40 s make one second, so a speed of 4 gives x = 4 at full time scale and 2
    /// at half. A zero time scale or a disabled body leaves the object at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 4f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0.5f, false, 2f)]
    [InlineData(1f, true, 0f)]
    public void KinematicBodiesMoveByVelocityOnScaledTime(float timeScale, bool disabled, float expectedX)
    {
        Engine.Time.TimeScale = timeScale;
        var parent = new GameObject("parent");
        // The parent's scale of 2 must not double the distance: velocity is in world units, so the
        // expected x is 4 and not 8.
        parent.Transform.LocalScale = new Vector2(2, 2);
        var obj = new GameObject("bullet", parent.Transform);
        var body = obj.AddComponent(new KinematicBody { Velocity = new Vector2(4, 0) });
        body.Enabled = !disabled;

        Engine.StepFrames(40, Dt);

        Assert.Equal(expectedX, obj.Transform.Position.X, 3);
        Assert.Equal(0f, obj.Transform.Position.Y);
    }

    /// <summary>
    /// One trigger on either side turns the contact into a trigger for both listeners; a collision
    /// needs two colliders that are not triggers.
    /// </summary>
    [Theory]
    [InlineData(true, false, "trigger")]
    [InlineData(false, true, "trigger")]
    [InlineData(false, false, "collision")]
    public void ContactBeginsOncePerPairAndAgainAfterSeparation(bool moverIsTrigger, bool targetIsTrigger, string kind)
    {
        var target = new GameObject("target");
        target.AddComponent(new BoxCollider { Size = new Vector2(2, 2), IsTrigger = targetIsTrigger });
        var targetLog = target.AddComponent(new Listener());
        var mover = new GameObject("mover");
        mover.Transform.Position = new Vector2(-5, 0);
        mover.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = moverIsTrigger });
        var moverLog = mover.AddComponent(new Listener());
        // The shapes overlap while the mover's x is between -1.5 and 1.5 (half width 1 plus radius
        // 0.5). Two seconds at speed 4 take it from -5 to 3, so it enters and leaves once on each
        // trip.
        var body = mover.AddComponent(new KinematicBody { Velocity = new Vector2(4, 0) });

        // 1 s to arrive, 1 s passing through and out the other side.
        Engine.StepFrames(80, Dt);
        Assert.Equal(new[] { kind + ":target" }, moverLog.Seen);
        Assert.Equal(new[] { kind + ":mover" }, targetLog.Seen);

        body.Velocity = new Vector2(-4, 0);
        Engine.StepFrames(80, Dt);
        Assert.Equal(new[] { kind + ":target", kind + ":target" }, moverLog.Seen);
        Assert.Equal(2, targetLog.Seen.Count);
    }

    [Fact]
    public void ContactBeginsAtTheFirstOverlappingStepAndAgainAfterSwitchingOff()
    {
        var target = new GameObject("target");
        target.Transform.Position = new Vector2(2, 0);
        var targetCollider = target.AddComponent(new BoxCollider());
        var log = target.AddComponent(new Listener { Frames = true });
        var mover = new GameObject("mover");
        mover.AddComponent(new BoxCollider());
        mover.AddComponent(new KinematicBody { Velocity = new Vector2(10, 0) });

        // Touches when x reaches 1: 10 × 4 frames × 1/40 s.
        Engine.StepFrames(6, Dt);
        Assert.Equal(new[] { "collision:mover@4" }, log.Seen);

        // Stops the mover at x = 1.5, still overlapping the target at 2, so the later begins come
        // from switching off and on and not from movement.
        mover.GetComponent<KinematicBody>()!.Velocity = Vector2.Zero;
        // Frame 7 runs with the target's collider off, and the begin is reported again in frame 8.
        targetCollider.Enabled = false;
        Engine.Step(Dt);
        targetCollider.Enabled = true;
        Engine.Step(Dt);
        // No frame runs between off and on, yet the pair must begin anew in frame 9.
        mover.SetActive(false);
        mover.SetActive(true);
        Engine.Step(Dt);
        Assert.Equal(new[] { "collision:mover@4", "collision:mover@8", "collision:mover@9" }, log.Seen);
    }

    [Fact]
    public void ListenersThatSwitchACollidersOffStopFurtherBeginsForIt()
    {
        var hook = new GameObject("hook");
        var hookCollider = hook.AddComponent(new BoxCollider { IsTrigger = true });
        var hookLog = hook.AddComponent(new Listener { DisableOnContact = hookCollider });
        // The three players share the hook's position and overlap it in the same step. The hook's
        // listener disables its collider on the first contact, so player1 and player2 must go
        // unreported.
        for (var i = 0; i < 3; i++)
        {
            new GameObject("player" + i).AddComponent(new BoxCollider());
        }

        Engine.Step(Dt);

        Assert.Equal(new[] { "trigger:player0" }, hookLog.Seen);
        Assert.False(hookCollider.Enabled);
    }

    [Fact]
    public void CollidersOnOneObjectDoNotTouchEachOtherAndInactiveListenersHearNothing()
    {
        var a = new GameObject("a");
        a.AddComponent(new BoxCollider());
        a.AddComponent(new CircleCollider());
        var aLog = a.AddComponent(new Listener());
        var b = new GameObject("b");
        b.AddComponent(new BoxCollider { Size = new Vector2(5, 5) });
        var bLog = b.AddComponent(new Listener());
        bLog.Enabled = false;

        Engine.Step(Dt);

        // Two entries, because b's box meets both of a's colliders and each pair counts
        // separately. An entry naming a would mean that a's own colliders touched each other.
        Assert.Equal(new[] { "collision:b", "collision:b" }, aLog.Seen);
        Assert.Empty(bLog.Seen);
    }

    private sealed class Listener : Component, IContactListener
    {
        public List<string> Seen { get; } = new();

        public bool Frames { get; set; }

        public Collider? DisableOnContact { get; set; }

        public void OnTriggerBegin(Collider other) => Note("trigger", other);

        public void OnCollisionBegin(Collider other) => Note("collision", other);

        private void Note(string kind, Collider other)
        {
            // The optional frame number lets a test pin the exact step of a begin, as in
            // "collision:mover@4".
            Seen.Add(kind + ":" + other.GameObject.Name + (Frames ? "@" + Engine.Time.FrameCount : ""));
            if (DisableOnContact != null)
            {
                // Runs inside the contact callback, while the step may still have other pairs to
                // report.
                DisableOnContact.Enabled = false;
            }
        }
    }
}
