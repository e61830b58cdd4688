/*
 * Checks the lightning bolts handed out by LightningBoltManager: the points of their line, how
 * long they stay on and how they are reused. Manager restarts the engine with a seeded random
 * source, a main camera and the manager object. Shot then asks for one bolt, plays it, steps a
 * frame and copies its points. A bolt has no points until it has been played and a frame has run,
 * so the tests step the engine before they read a line.
 */
using System.Numerics;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Randomness;

namespace Kettrow.Tests.Hero.Weapons;

/// <summary>The bolt's shape, its life and the pool, on a bare engine with an orthographic camera.</summary>
public sealed class LightningBoltTests : EngineTest
{
    /// <summary>
    /// One frame is 0.025 s, so the 0.05 s between rebuilds is two frames.
    /// </summary>
    private const float Frame = 1f / 40f;

    /// <summary>A manager on a fresh run whose random source starts at <paramref name="seed"/>.</summary>
    private LightningBoltManager Manager(int seed = 1)
    {
        RestartEngine();
        // Set after the restart and before the manager exists, so the bolt's random draws start
        // from the seed.
        Engine.Random = new SeededRandom(seed);
        new GameObject("camera").AddComponent<Kettrow.Platform.Rendering.Camera>().GameObject.Tag = Kettrow.Platform.Rendering.Camera.MainCameraTag;
        var manager = new GameObject(LightningBoltManager.ManagerName).AddComponent<LightningBoltManager>();
        Engine.StepFrames(1, Frame);
        return manager;
    }

    private static Vector2[] Shot(LightningBoltManager manager, Vector2 a, Vector2 b, int generations = 6)
    {
        var bolt = manager.OnCreateLightning(a, b, 500);
        bolt.Generations = generations;
        bolt.OnPlay();
        manager.Engine.StepFrames(1, Frame);
        // Copied into an array because later rebuilds change the line.
        return bolt.lineRenderer!.Positions.ToArray();
    }

    /// <summary>
    /// Each generation doubles the segments: six give 64 segments and 65 points, none gives the two
    /// ends alone. Nine is refused and leaves an empty line, not 513 points.
    /// </summary>
    [Theory]
    [InlineData(6, 65)]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(9, 0)]
    public void ARebuildHasTwoToTheGenerationsPlusOnePoints(int generations, int points)
    {
        var line = Shot(Manager(), new Vector2(-2f, 1f), new Vector2(3f, 0.5f), generations);
        Assert.Equal(points, line.Length);
        if (points == 0)
        {
            return;
        }

        Assert.Equal(new Vector2(-2f, 1f), line[0]);
        Assert.Equal(new Vector2(3f, 0.5f), line[^1]);
    }

    [Fact]
    public void EqualEndsGiveARowOfEqualPoints()
    {
        // With equal ends the length is zero, and so is each push that is scaled by it.
        var p = new Vector2(1.5f, -0.5f);
        var line = Shot(Manager(), p, p);
        Assert.Equal(65, line.Length);
        Assert.All(line, q => Assert.Equal(p, q));
    }

    [Fact]
    public void ThePushesStayWithinTheChaosOfTheLine()
    {
        // The length of 4 allows a first push of 0.15 x 4 = 0.6, then 0.3, 0.15 and so on, which
        // stays below 1.2 in total.
        var line = Shot(Manager(), Vector2.Zero, new Vector2(4f, 0f));

        // Halving pushes from 0.15 of the length add up to less than twice the first.
        Assert.All(line, q => Assert.InRange(q.Y, -1.2f, 1.2f));
        Assert.Contains(line, q => q.Y != 0f);
    }

    [Fact]
    public void TheSameSeedReplaysTheSameBolt()
    {
        var a = Shot(Manager(seed: 7), Vector2.Zero, new Vector2(4f, 1f));
        var b = Shot(Manager(seed: 7), Vector2.Zero, new Vector2(4f, 1f));
        var c = Shot(Manager(seed: 8), Vector2.Zero, new Vector2(4f, 1f));
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void TwoShocksTakeTwoBoltsAndTheFirstIsReusedOnceItIsOff()
    {
        var manager = Manager();
        var first = manager.OnCreateLightning(Vector2.Zero, Vector2.One, 10);
        first.OnPlay();
        var second = manager.OnCreateLightning(Vector2.One, Vector2.UnitX, 20);
        second.OnPlay();
        Assert.NotSame(first, second);
        Assert.Equal(LightningBoltManager.ItemName, first.Name);
        Assert.Equal(20, second.renderLine!.SortingOrder);
        Assert.Equal("Player", second.renderLine.SortingLayer);

        // Seven frames are 0.175 s and the bolt is still on; after nine, 0.225 s, it is off.
        manager.Engine.StepFrames(7, Frame);
        Assert.True(first.GameObject.ActiveSelf);
        manager.Engine.StepFrames(2, Frame);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);

        var third = manager.OnCreateLightning(Vector2.UnitY, Vector2.One, 30);
        Assert.Same(first, third);
        Assert.Equal(2, manager.ListLightningBoltCount);
    }

    [Fact]
    public void ABoltNeverPlayedShowsNothingAndAReusedOneStartsBlank()
    {
        var manager = Manager();
        var bolt = manager.OnCreateLightning(Vector2.Zero, Vector2.One, 0);
        // An unplayed bolt does not time out either: it stays active, with no points, and still
        // occupies its place in the pool.
        manager.Engine.StepFrames(4, Frame);
        Assert.True(bolt.GameObject.ActiveSelf);
        Assert.Equal(0, bolt.lineRenderer!.PositionCount);

        // Rebuilt every 0.05 s while it plays: the shape changes between rebuilds.
        bolt.OnPlay();
        manager.Engine.StepFrames(1, Frame);
        var shape = bolt.lineRenderer.Positions.ToArray();
        manager.Engine.StepFrames(2, Frame);
        Assert.NotEqual(shape, bolt.lineRenderer.Positions.ToArray());

        // Ten more frames, 0.25 s, outlast the bolt's life, so the next request gets the same one.
        manager.Engine.StepFrames(10, Frame);
        var again = manager.OnCreateLightning(Vector2.Zero, Vector2.One, 0);
        Assert.Same(bolt, again);
        manager.Engine.StepFrames(1, Frame);
        // The reused bolt has not been played again, so none of its former shape may show.
        Assert.Equal(0, again.lineRenderer!.PositionCount);
    }
}
