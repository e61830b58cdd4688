/*
 * Checks that state reached through static members belongs to the running engine and that looking
 * it up costs no memory. One test starts a second engine inside a task and compares what both
 * sides see. The other runs frames in which a Looker moves a collider and reads those static
 * members.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Platform;

/// <summary>An engine owns its run: what one run keeps is invisible to an engine running beside it.</summary>
public sealed class EngineRunTests : EngineTest
{
    [Fact]
    public async Task EnginesSideBySideEachSeeTheirOwnCurrentCamerasAndKeptObjects()
    {
        var mine = Engine;
        new GameObject("cam").AddComponent<Camera>();
        var config = GameConfig.Instance;

        var (otherCurrent, otherMain, otherConfig) = await Task.Run(() =>
        {
            var other = Engine.CreateHeadless();
            try
            {
                var none = Camera.Main;
                // The values are read while the second engine is still running, before the finally
                // block shuts it down.
                return (Engine.Current, none, GameConfig.Instance);
            }
            finally
            {
                other.Shutdown();
            }
        });

        Assert.NotSame(mine, otherCurrent);
        Assert.Null(otherMain);
        Assert.NotSame(config, otherConfig);
        // The code after the await may resume on another thread, and the test's own engine must
        // still be current there, untouched by the other one's start and shutdown.
        Assert.Same(mine, Engine.Current);
        Assert.NotNull(Camera.Main);
        Assert.Same(config, GameConfig.Instance);
    }

    [Fact]
    public void SteadyFramesWithCamerasBodiesAndKeptLookupsAllocateNothing()
    {
        new GameObject("cam").AddComponent<Camera>();
        var mover = new GameObject("mover");
        mover.AddComponent<BoxCollider>();
        mover.AddComponent<Looker>();
        RunFrames(20);

        AssertNoAllocations(100);
    }

    private sealed class Looker : Component
    {
        protected override void Update()
        {
            // Moving on each update gives physics a changed collider every frame, so the
            // measurement covers more than an idle scene. The lookups below are discarded, since
            // only their cost matters.
            Transform.LocalPosition += new Vector2(0.01f, 0f);
            _ = Camera.Main;
            _ = GameManager.Instance;
            _ = GameManager.LevelHud;
            _ = PhysicsManager.World;
        }
    }
}
