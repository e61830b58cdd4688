/*
 * Tests the gift clock of the game manager, which counts play time and makes six gifts claimable
 * in turn, due at 60, 300, 600, 1200, 1800 and 3600 seconds. A claim is stored as a date text, a
 * hyphen and the number of gifts taken; on start the manager reads it back and resumes at that
 * gift's threshold, or starts over on a new day. Claim plays the part of the reward panel, saving
 * the stamp and then restarting the count. Tests that use AddManager see the restored state before
 * the first tick, while StartManager has already let one tick pass.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Core.Manager;

public sealed class OnlineRewardTests : GameTest
{
    private static string Stored => GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward);

    /// <summary>
    /// The count in the stamp alone sets the resumed time. With 2 gifts taken, elapsed restarts at
    /// 300 and 300 seconds remain until the third at 600; with 4 it is 1200, and 600 remain until
    /// 1800. With 6 nothing is left to count, so the reward is hidden.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool, bool, bool> Restores()
    {
        var today = DateText.ToText(Monday.AddHours(-2));
        var yesterday = DateText.ToText(Monday.AddDays(-1));
        return new TheoryData<string, int, int, int, int, bool, bool, bool>
        {
            // stored text, hours after Monday 10:00, level, elapsed, remain, counting, hidden, rewritten as today "-0"
            { "", 0, 0, 0, 0, true, false, false },
            { today + "-0", 0, 0, 0, 60, true, false, false },
            { today + "-2", 0, 2, 300, 300, true, false, false },
            { today + "-5", 0, 5, 1800, 1800, true, false, false },
            { today + "-6", 0, 6, 3600, 0, false, true, false },
            { yesterday + "-3", 0, 0, 0, 60, true, false, true },
            { yesterday + "-6", 0, 0, 0, 60, true, false, true },
            // Late the same evening is still today; just past midnight is a new day.
            { today + "-4", 13, 4, 1200, 600, true, false, false },
            { today + "-4", 14, 0, 0, 60, true, false, true },
            // Texts that do not read back are a new day: no hyphen, a locale form, garbage.
            { "garbage", 0, 0, 0, 60, true, false, true },
            { "05.01.2026 08:00-2", 0, 0, 0, 60, true, false, true },
            { "2026-01-05 08:00:00-2", 0, 0, 0, 60, true, false, true },
            // An unknown count today leaves the clock stopped, the text as it was.
            { today + "-9", 0, 0, 0, 0, false, false, false },
            { today + "-", 0, 0, 0, 0, false, false, false },
        };
    }

    [Theory]
    [MemberData(nameof(Restores))]
    public void TheClockIsRestoredFromTheStoredClaim(
        string stored, int hoursLater, int level, int elapsed, int remain, bool counting, bool hidden, bool rewritten)
    {
        var now = Monday.AddHours(hoursLater);
        RestartWithSaves(now, stored);

        // No tick has run yet, so elapsed and remaining time are exactly what the restore set.
        var gm = AddManager();

        Assert.Equal(level, gm.LevelOnlineReward);
        Assert.Equal(elapsed, gm.elapsedTime);
        Assert.Equal(remain, gm.remainTime);
        Assert.Equal(counting, gm.IsCountingOnlineReward);
        Assert.Equal(hidden, gm.HideOnlineReward);
        Assert.False(gm.ForceGetOnlineReward);
        // Only a stamp that is old or unreadable is replaced, by today's date with a count of 0.
        // An empty, current or unknown-count text must stay as it was.
        Assert.Equal(rewritten ? DateText.OnlineRewardStamp(now, 0) : stored, Stored);
    }

    [Fact]
    public void TodaysSecondGiftRestoresAndTheThirdComesDueAfter301TicksOfOneSecond()
    {
        // The five minutes since the claim do not count as play time: elapsed resumes at 300
        // because two gifts were taken, and the first tick makes it 301.
        RestartWithSaves(Monday, DateText.OnlineRewardStamp(Monday.AddMinutes(-5), 2));
        var gm = StartManager();
        Assert.Equal(301, gm.elapsedTime); // the first tick comes at once

        // 301 + 299 = 600 brings the remaining time to 0, yet the gift is not due by itself until
        // the following tick. This leaves one second in which the display reads 00:00 and nothing
        // can be claimed unless the panel forces it.
        Seconds(299);
        Assert.Equal(600, gm.elapsedTime);
        Assert.Equal(0, gm.remainTime);
        Assert.Equal("00:00", gm.GetRemainTimeString());
        Assert.False(gm.ForceGetOnlineReward);
        Assert.Equal(2, gm.LevelOnlineReward);

        Seconds(1);
        Assert.True(gm.ForceGetOnlineReward);
        Assert.Equal(3, gm.LevelOnlineReward);
        Assert.False(gm.IsCountingOnlineReward);

        // Claimable: the clock stands still.
        Seconds(30);
        Assert.Equal(601, gm.elapsedTime);
        Assert.Equal(3, gm.LevelOnlineReward);
    }

    [Fact]
    public void TheTickCountsScaledTimeAndStandsStillWhilePaused()
    {
        var gm = StartManager();
        var start = gm.elapsedTime;
        Engine.Time.TimeScale = 0f;
        Seconds(20);
        Assert.Equal(start, gm.elapsedTime);
        Engine.Time.TimeScale = 1f;
        Seconds(20);
        Assert.Equal(start + 20, gm.elapsedTime);
        Assert.Equal(60 - gm.elapsedTime, gm.remainTime);
    }

    [Fact]
    public void RestartingTheCountTwiceStillTicksOncePerSecond()
    {
        var gm = StartManager();
        // If a restart left the earlier count running, several would tick side by side and ten
        // seconds would add far more than eleven. The second window, without the immediate tick,
        // must add exactly ten.
        gm.StartCountOnlineReward();
        gm.StartCountOnlineReward();
        var start = gm.elapsedTime;

        Seconds(10);
        Assert.Equal(start + 11, gm.elapsedTime); // one at once, then one a second

        Seconds(10);
        Assert.Equal(start + 21, gm.elapsedTime);
    }

    [Fact]
    public void AClaimIsRestoredAfterARestartTheSameDay()
    {
        var gm = StartManager();
        Seconds(60);
        Assert.True(gm.ForceGetOnlineReward);
        Assert.Equal(1, gm.LevelOnlineReward);
        Claim(gm);

        Restart(Now.AddHours(3));
        gm = StartManager();

        Assert.Equal(1, gm.LevelOnlineReward);
        // One gift taken resumes the clock at 60, the immediate tick makes it 61, and 300 - 61 =
        // 239 seconds remain. The three hours away add nothing.
        Assert.Equal(61, gm.elapsedTime);
        Assert.Equal(239, gm.remainTime);
        Assert.True(gm.IsCountingOnlineReward);
    }

    [Fact]
    public void EachGiftComesDueOnceAndTheRewardHidesAfterTheSixth()
    {
        var home = new GameObject("home").AddComponent<FakeHome>();
        var gm = StartManager();
        var gifts = new List<int>();
        // The last gift is due at 3600 seconds. The limit leaves room for the extra ticks around
        // each claim and ends the loop if the reward never hides.
        for (var second = 0; second < 4000 && !gm.HideOnlineReward; second++)
        {
            // The open panel forces the claim when the count shows 0, sometimes before the tick does.
            if (gm.remainTime == 0 && second % 2 == 0)
            {
                // Forcing twice in a row must raise the level once. If the second call counted as
                // well, a gift number would be missing from the list.
                gm.ForceGetOnlineReward = true;
                gm.ForceGetOnlineReward = true;
            }

            if (gm.ForceGetOnlineReward)
            {
                // The level goes up when a gift comes due, not when it is claimed, so here it is
                // the number of the gift about to be taken.
                gifts.Add(gm.LevelOnlineReward);
                Claim(gm);
            }

            Seconds(1);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], gifts);
        Assert.True(gm.HideOnlineReward);
        Assert.False(gm.IsCountingOnlineReward);
        Assert.Equal(1, home.Hidden);
        Assert.EndsWith("-6", Stored, StringComparison.Ordinal);

        // Forcing now does nothing, and a restart the same day stays hidden.
        gm.ForceGetOnlineReward = true;
        Assert.False(gm.ForceGetOnlineReward);
        Restart(Now.AddMinutes(5));
        gm = StartManager();
        Assert.True(gm.HideOnlineReward);
        Assert.False(gm.IsCountingOnlineReward);
    }

    [Fact]
    public void AForceBeforeTheGiftsTimeIsIgnored()
    {
        // The remaining time is also 0 before the first tick, so a 0 there is not enough to accept
        // a force; the elapsed time must really have reached the gift's threshold.
        var gm = AddManager();
        Assert.Equal(0, gm.remainTime); // before the first tick
        gm.ForceGetOnlineReward = true;
        Assert.False(gm.ForceGetOnlineReward);

        Engine.StepFrames(12);
        Seconds(58);
        Assert.Equal(59, gm.elapsedTime);
        gm.ForceGetOnlineReward = true;
        Assert.False(gm.ForceGetOnlineReward);
        Assert.Equal(0, gm.LevelOnlineReward);

        // At 60 elapsed seconds a force is accepted, one tick before the clock would have made the
        // gift due by itself. The level rises to 1 and the counting stops.
        Seconds(1);
        gm.ForceGetOnlineReward = true;
        Assert.True(gm.ForceGetOnlineReward);
        Assert.Equal(1, gm.LevelOnlineReward);
        Assert.False(gm.IsCountingOnlineReward);
    }

    [Fact]
    public void AFreshInstallCountsOnceDespiteTheSecondRestore()
    {
        var gm = StartManager();
        var start = gm.elapsedTime;
        // Two counts running side by side would add ten here instead of five.
        Seconds(5);
        Assert.Equal(start + 5, gm.elapsedTime);
    }

    /// <summary>
    /// Hours appear from 3600 seconds on and are not cut to two digits: 3599 reads 59:59, and
    /// 360000 reads 100:00:00.
    /// </summary>
    [Theory]
    [InlineData(60, "01:00")]
    [InlineData(59, "00:59")]
    [InlineData(9, "00:09")]
    [InlineData(245, "04:05")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(360_000, "100:00:00")]
    public void RemainingTimeReadsAsAClock(int seconds, string expected) => Assert.Equal(expected, DateText.ClockText(seconds));

    [Fact]
    public void TheDateTextHasNoHyphenAndReadsBack()
    {
        var when = new DateTime(2026, 12, 31, 23, 59, 58, DateTimeKind.Local);
        var text = DateText.OnlineRewardStamp(when, 4);
        // The hyphen separates the date from the count, so the date must be written without one.
        // The count comes back as text, which lets a stamp with an empty or unknown count still be
        // split.
        Assert.Equal("12/31/2026 23:59:58-4", text);
        DateText.SplitOnlineRewardStamp(text, out var back, out var count);
        Assert.Equal(when, back);
        Assert.Equal("4", count);
    }

    /// <summary>What the online-reward panel does on its claim button.</summary>
    private void Claim(GameManager gm)
    {
        // The level already includes the gift being claimed, so the first claim stores a stamp
        // ending in -1.
        GameSupportUI.OnSetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward, DateText.OnlineRewardStamp(Now, gm.LevelOnlineReward));
        gm.StartCountOnlineReward();
    }

    private sealed class FakeHome : Component, IHomeScreen
    {
        /// <summary>
        /// Counts the calls, so a test can tell hiding once from hiding repeatedly.
        /// </summary>
        public int Hidden { get; private set; }

        public void OnHideOnlineReward() => Hidden++;
    }
}
