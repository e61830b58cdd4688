/*
 * Checks that a stepped clock hides the moment a run began, first on the clock alone and then
 * through a whole scripted replay. The replay is played twice from different start times, and the
 * figure positions at one shot are compared as text.
 */
using System.Globalization;
using System.Text;
using Kettrow.Desktop;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Scenes;

namespace Kettrow.Tests.Desktop;

/// <summary>A --fixed-step run's wall clock: whatever the moment it starts, the game sees the same milliseconds frame by frame.</summary>
public sealed class SteppedClockTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(437)]
    [InlineData(999)]
    public void StartsOnTheWholeSecondAndMovesOneStepAFrame(int millisecond)
    {
        var clock = new SteppedClock(new DateTime(2026, 12, 27, 4, 5, 6, millisecond, DateTimeKind.Local));
        Assert.Equal(new DateTime(2026, 12, 27, 4, 5, 6, DateTimeKind.Local), clock.Now);
        for (int i = 0; i < 41; i++)
        {
            clock.Step();
        }

        // The 41 steps of 25 ms make 1025 ms, so 6.000 becomes 7.025: the start's milliseconds are
        // gone and the steps carry into the next second.
        Assert.Equal(new DateTime(2026, 12, 27, 4, 5, 7, 25, DateTimeKind.Local), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    /// <summary>The masked numbers round by the clock's millisecond: runs begun at other moments must still put every figure in the same place.</summary>
    [Fact]
    public void TheRoadPlaysTheSameWhenItStartsAtAnotherMoment()
    {
        Assert.Equal(
            FiguresAtTheLevelShot(new DateTime(2026, 1, 5, 10, 0, 0, 0, DateTimeKind.Local)),
            FiguresAtTheLevelShot(new DateTime(2026, 1, 5, 10, 0, 7, 437, DateTimeKind.Local)));
    }

    private static string FiguresAtTheLevelShot(DateTime started)
    {
        using var run = new ScriptRun(Road.RoadTests.ScriptName, GameScenes.Splash, Road.RoadTests.Seed, new SteppedClock(started));
        var figures = new StringBuilder();
        run.Play(shot =>
        {
            if (shot != "level")
            {
                return;
            }

            var skeletons = new List<SkeletonAnimation>();
            run.Engine.FindObjectsOfType(skeletons);
            foreach (var skeleton in skeletons.Where(s => s.GameObject.ActiveInHierarchy))
            {
                var at = skeleton.Transform.Position;
                // R writes a float so that it reads back exactly, so even the smallest shift makes
                // the texts differ.
                figures.AppendLine(CultureInfo.InvariantCulture, $"{skeleton.GameObject.Name} {at.X:R} {at.Y:R}");
            }
        });

        // Two empty texts would be equal too, so the shot must have been reached with a figure on
        // screen.
        Assert.Contains("body", figures.ToString(), StringComparison.Ordinal);
        return figures.ToString();
    }
}
