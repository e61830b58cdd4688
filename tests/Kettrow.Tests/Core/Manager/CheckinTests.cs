/*
 * Checks the thirty-day check-in: which day counts as current, whether a reward can still be
 * claimed, and how a claim is stored. The current day is the index of the last mark in the
 * unbroken run from day 0, so it names a day already claimed, except when no day has been. Tests
 * either write the marks straight into the list from StatusCheckin or claim through
 * OnSaveCurrentDayCheckIn and restart on a later date.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Manager;

public sealed class CheckinTests : GameTest
{
    /// <summary>
    /// With n leading marks the day is n - 1, but never below 0, so 0 and 1 marks both give day 0.
    /// At 30 marks the day is 29 and nothing is left to claim.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(29, 28, true)]
    [InlineData(30, 29, false)]
    public void TheDayIsTheLastOfTheLeadingClaimedRun(int claimedDays, int day, bool canReceive)
    {
        var gm = StartManager();
        var marks = gm.StatusCheckin();
        for (var i = 0; i < claimedDays; i++)
        {
            marks[i] = 1;
        }

        Assert.Equal(day, gm.OnGetCurrentDayCheckIn());
        Assert.Equal(canReceive, gm.OnGetCanRecieveCheckInReward());
    }

    [Fact]
    public void AGapEndsTheRunButStillLeavesADayToClaim()
    {
        var gm = StartManager();
        var marks = gm.StatusCheckin();
        marks[0] = 1;
        marks[1] = 1;
        // Index 2 stays unmarked, so the run is 0 and 1 and the later mark does not count.
        marks[3] = 1;

        Assert.Equal(1, gm.OnGetCurrentDayCheckIn());
        Assert.True(gm.OnGetCanRecieveCheckInReward());
    }

    [Fact]
    public void DayByDayTheCheckInMovesOnAcrossAMonthAndIsKept()
    {
        Restart(new DateTime(2026, 1, 20, 9, 0, 0, DateTimeKind.Local));
        var gm = StartManager();
        // Day 0 is saved by number because an empty list also reports day 0; the + 1 used in the
        // loop would skip it.
        gm.OnSaveCurrentDayCheckIn(0); // the very first day
        for (var day = 1; day < 30; day++)
        {
            Restart(Now.AddDays(1));
            gm = StartManager();
            Assert.Equal(day - 1, gm.OnGetCurrentDayCheckIn());
            Assert.True(gm.OnGetCanRecieveCheckInReward());
            gm.OnSaveCurrentDayCheckIn(gm.OnGetCurrentDayCheckIn() + 1);
        }

        // 20 January plus the 29 restarts of the loop is 18 February.
        Assert.Equal(new DateTime(2026, 2, 18), Now.Date);
        Restart(Now.AddDays(1));
        gm = StartManager();
        Assert.Equal(29, gm.OnGetCurrentDayCheckIn());
        Assert.False(gm.OnGetCanRecieveCheckInReward());
        Assert.All(gm.StatusCheckin(), m => Assert.Equal(1, m));
    }

    /// <summary>
    /// These are the nearest indexes outside 0 to 29; neither may mark a day or lengthen the list.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(30)]
    public void ADayOutsideTheMonthMarksNothing(int day)
    {
        var gm = StartManager();
        gm.OnSaveCurrentDayCheckIn(day);
        Assert.All(gm.StatusCheckin(), m => Assert.Equal(0, m));
        Assert.Equal(30, gm.StatusCheckin().Count);
    }
}
