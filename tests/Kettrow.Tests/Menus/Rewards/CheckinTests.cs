/*
 * Checks the daily check-in on the home screen: when a day falls due, what it pays, how the days
 * and bonus blocks are drawn, and what the preview popup counts. Opening the home screen pays a
 * due day and pushes the check-in panel, so a test sets its gift table before OpenHome and reads
 * gold and marks after it. Later days are reached by restarting the game at a later time; the
 * claimed marks survive that, but the gift table is loaded afresh. A recorder in the static
 * HostCallSDK.ProgressEvents collects the reported events.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Menus.Home;
using Kettrow.Menus.Rewards;
using Kettrow.Services;
using Kettrow.Tests.Menus.Home;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Menus.Rewards;

public sealed class CheckinTests : HomeFixture
{
    private const int Day = 86_400;

    private readonly RecordingProgress _progress = new();

    /// <summary>
    /// The recorder must be in place before a home screen opens, because opening is what pays and
    /// reports.
    /// </summary>
    public CheckinTests() => HostCallSDK.ProgressEvents = _progress;

    private Checkin Panel => Home.checkin!;

    private LookCheckinPopupController Preview => Panel._lookCheckinPopupController!;

    [Fact]
    public void TheFirstStartOpensTheCheckInPaysDayZeroAndMarksIt()
    {
        OpenHome(closeCheckin: false);

        Assert.Equal(HOME_PANEL_UI.Checkin, Home.currentUI.Peek());
        Assert.True(Panel.GameObject.ActiveSelf);
        // A new save starts with 2000 gold and day zero adds 200.
        Assert.Equal(2000 + 200, Gm.gold);
        Assert.Equal("2,200", Home.lbGold!.Content);
        Assert.Equal(1, Gm.StatusCheckin()[0]);
        Assert.Equal("1", Panel.txtTotalDayCheckin!.Content);
        Assert.Equal("/5 DAYS", Panel.txtCurrentBlock!.Content);
        Assert.True(Panel.listCheckinGift[0].objDone!.ActiveSelf);
        Assert.False(Panel.listCheckinGift[1].objDone!.ActiveSelf);
        Assert.True(Panel.objHighLight!.GameObject.ActiveSelf);
        Assert.Equal("+200", Panel.listCheckinGift[0].txtQuantity!.Content);
        // SignOnNumber goes with a payment and SignOnTimes with a showing, so opening the panel
        // again without a due day reports the second alone.
        Assert.Equal(["SignOnNumber 0", "SignOnTimes 0"], _progress.Events);
        Assert.False(Stats.isDailyReward);

        Taps.Back();
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
    }

    /// <summary>
    /// One second short of a day pays nothing, and a full day pays day 1. After seven days the
    /// marks are still [1, 1, 0]: missed days are not made up, the next unclaimed day is simply
    /// paid.
    /// </summary>
    [Theory]
    [InlineData(Day - 1, false)]
    [InlineData(Day, true)]
    [InlineData(7 * Day, true)]
    public void ADayIsDueOnlyAWholeDayAfterTheLastGrantAndALongGapPaysOneDay(int seconds, bool due)
    {
        // This first start pays day zero and sets the time of the last grant, from which the
        // seconds of each case are counted.
        OpenHome();
        RestartGame(Start.AddSeconds(seconds));
        var gold = Gm.gold;
        OpenHome(closeCheckin: false);

        Assert.Equal(due, Home.currentUI.Peek() == HOME_PANEL_UI.Checkin);
        Assert.Equal(due ? [1, 1, 0] : [1, 0, 0], Gm.StatusCheckin().Take(3));
        // Day 1's gift is one Speed Boost; gold stays.
        Assert.Equal(gold, Gm.gold);
        Assert.Equal(due ? "2" : "1", Panel.txtTotalDayCheckin!.Content);
    }

    [Fact]
    public void TheFifthDayPaysItsGiftAndBlockZeroThenTheSixthShowsTheFifteenDayBlock()
    {
        // Days 0 to 3 are claimed first, so that the fifth claim alone lies between the readings
        // below and the checks.
        for (var d = 0; d < 4; d++)
        {
            DayLater(d);
        }

        var gold = Gm.gold;
        var diamonds = Gm.diamond;
        _progress.Events.Clear();
        DayLater(4);

        // currentDay counts from 0 while the text shows the number of days claimed: index 4 reads
        // as "5".
        Assert.Equal(4, Panel.currentDay);
        // The fifth claim pays its own gift and bonus block zero in one go, so both sums cover the
        // two together.
        Assert.Equal(gold + 1000, Gm.gold);
        Assert.Equal(diamonds + 5 + 10, Gm.diamond);
        Assert.Contains("SignOnExtraNumber 5", _progress.Events);
        Assert.Contains("SignOnExtraTimes 5", _progress.Events);
        Assert.Equal("5", Panel.txtTotalDayCheckin!.Content);
        Assert.Equal("/5 DAYS", Panel.txtCurrentBlock!.Content);
        Assert.Equal(2, Panel.listExtraCheckingGift.Count(c => c.GameObject.ActiveSelf));

        // The text stays at "/5 DAYS" on the day that fills the block and changes to the next
        // block with the sixth claim, which also changes the number of bonus cells from two to
        // three.
        DayLater(5);
        Assert.Equal("6", Panel.txtTotalDayCheckin.Content);
        Assert.Equal("/15 DAYS", Panel.txtCurrentBlock.Content);
        Assert.Equal(3, Panel.listExtraCheckingGift.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal("+3,000", Panel.listExtraCheckingGift[0].txtQuantity!.Content);
        Assert.True(Enumerable.Range(0, 6).All(i => Panel.listCheckinGift[i].objDone!.ActiveSelf));
    }

    [Fact]
    public void OpeningWithNothingDuePaysNothingButReportsTheShowingAndUPushesItAgain()
    {
        OpenHome();
        var gold = Gm.gold;
        _progress.Events.Clear();

        Taps.Key(Kettrow.Platform.Input.Key.U);
        Assert.Equal(HOME_PANEL_UI.Checkin, Home.currentUI.Peek());
        Assert.Equal(gold, Gm.gold);
        Assert.Equal(["SignOnTimes 0"], _progress.Events);

        Taps.Key(Kettrow.Platform.Input.Key.U);
        // A stack lists its top first, so it is reversed to read from the bottom up. The second
        // press adds another entry for the panel that is already open.
        Assert.Equal([HOME_PANEL_UI.Home, HOME_PANEL_UI.Checkin, HOME_PANEL_UI.Checkin], Home.currentUI.Reverse());
        Assert.Equal(gold, Gm.gold);
    }

    [Fact]
    public void WithAllThirtyDaysClaimedNothingIsDueAndThePreviewShowsEveryBlockReached()
    {
        OpenHome();
        // Day zero is already marked by OpenHome; marking it again does no harm, and the loop
        // fills all the cells.
        for (var i = 0; i < Checkin.DayCells; i++)
        {
            Gm.OnSaveCurrentDayCheckIn(i);
        }

        // Two days have passed, so time alone would make a day due; only the full set of marks
        // keeps the panel from opening.
        RestartGame(Start.AddSeconds(2 * Day));
        OpenHome(closeCheckin: false);
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);

        // The panel can still be opened by hand, and then stays on the last day, index 29, instead
        // of running past the table.
        Home.onClickButtonCheckin();
        Assert.Equal(29, Panel.currentDay);
        Assert.Equal("30", Panel.txtTotalDayCheckin!.Content);
        Assert.Equal("/30 DAYS", Panel.txtCurrentBlock!.Content);
        Assert.All(Panel.listCheckinGift, c => Assert.True(c.objDone!.ActiveSelf));

        Panel.OnBtnLookClick();
        Assert.Equal(HOME_PANEL_UI.LookCheckinPopup, Home.currentUI.Peek());
        Assert.Equal(["5/5 天", "15/15 天", "30/30 天"], [Preview.txtCheckingGift0!.Content, Preview.txtCheckingGift1!.Content, Preview.txtCheckingGift2!.Content]);
        Assert.True(Preview.imgCheckingGift0!.ActiveSelf && Preview.imgCheckingGift1!.ActiveSelf && Preview.imgCheckingGift2!.ActiveSelf);

        Taps.Back();
        Assert.False(Preview.GameObject.ActiveSelf);
        Assert.Equal(HOME_PANEL_UI.Checkin, Home.currentUI.Peek());
    }

    /// <summary>
    /// Each block shows the claimed days capped at its own size and is reached when the two are
    /// equal. With 15 claimed that gives 5/5, 15/15 and 15/30, so two blocks are marked.
    /// </summary>
    [Theory]
    [InlineData(1, "1/5 天", "1/15 天", "1/30 天", 0)]
    [InlineData(5, "5/5 天", "5/15 天", "5/30 天", 1)]
    [InlineData(15, "5/5 天", "15/15 天", "15/30 天", 2)]
    [InlineData(29, "5/5 天", "15/15 天", "29/30 天", 2)]
    public void ThePreviewCountsTheDaysTowardEachBlock(int claimed, string five, string fifteen, string thirty, int reached)
    {
        OpenHome();
        var marks = Gm.StatusCheckin();
        // The marks are written straight into the list the game manager hands out, which skips
        // gifts and dates; OnShow then counts them again for the panel.
        for (var i = 0; i < claimed; i++)
        {
            marks[i] = 1;
        }

        Panel.OnShow();
        Panel.OnBtnLookClick();
        Assert.Equal([five, fifteen, thirty], [Preview.txtCheckingGift0!.Content, Preview.txtCheckingGift1!.Content, Preview.txtCheckingGift2!.Content]);
        Assert.Equal(reached, new[] { Preview.imgCheckingGift0!, Preview.imgCheckingGift1!, Preview.imgCheckingGift2! }.Count(m => m.ActiveSelf));
    }

    [Fact]
    public void AWheelGiftShowsItsWheelAndPaysNothingAndAnAdvanceWheelDayPaysTheGatlingGun()
    {
        // Day 0 holds type 7, a wheel that is only drawn, and day 1 holds type 8, which pays the
        // Gatling gun when claimed. A type 8 gift in a bonus block is drawn as the gun itself, not
        // as a wheel.
        Gm.checkinGiftData = Table((7, 5), (8, 1));
        Gm.checkinGiftData.extraGifts[0].gifts.Add(new ExtraGiftItem { type = 8, quantity = 1 });
        var gold = Gm.gold;
        OpenHome();
        var table = ResourceHomeHandle.Instance!;
        Assert.Equal(gold, Gm.gold);
        Assert.Equal(table.spriteWheelNormal, Panel.listCheckinGift[0].imgIcon!.Sprite);
        Assert.Equal(table.spriteWheelAdvance, Panel.listCheckinGift[1].imgIcon!.Sprite);
        Assert.Equal(table.spriteItemArmGaltingGun, Panel.listExtraCheckingGift[0].imgIcon!.Sprite);
        Assert.Null(Gm.OnGetPlayerGun(PLAYER_ARMS.GATLING_GUN));

        RestartGame(Start.AddSeconds(Day));
        // The restart has loaded the shipped table again, so the test table must be put back
        // before the home screen pays day 1.
        Gm.checkinGiftData = Table((7, 5), (8, 1));
        OpenHome();
        Assert.NotNull(Gm.OnGetPlayerGun(PLAYER_ARMS.GATLING_GUN));
    }

    [Fact]
    public void AShortTableOrCellListIsLoggedAndTheMissingGiftsAndCellsSkipped()
    {
        // One daily gift and no bonus blocks: day 0 can still pay its 50 gold, while the missing
        // block is only logged.
        Gm.checkinGiftData = new CheckinGiftModel { dailyGifts = [new NormalGiftItem { type = 2, quantity = 50 }] };
        var gold = Gm.gold;
        OpenHome();
        Assert.Equal(gold + 50, Gm.gold);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("no bonus block 0", StringComparison.Ordinal));

        RestartGame(Start.AddSeconds(Day));
        var shipped = Gm.checkinGiftData;
        Gm.checkinGiftData = new CheckinGiftModel { dailyGifts = [new NormalGiftItem { type = 2, quantity = 50 }] };
        gold = Gm.gold;
        OpenHome(closeCheckin: false);
        // Day 1 has no entry in the short table, yet the day still advances; it just adds no gold.
        Assert.Equal(1, Panel.currentDay);
        Assert.Equal(gold, Gm.gold);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("day 1 pays nothing", StringComparison.Ordinal));

        // Now the cells are short instead: one is left for the 30 shipped gifts. The panel must
        // draw what it can and still show the right total.
        Panel.listCheckinGift.RemoveRange(1, 29);
        Gm.checkinGiftData = shipped;
        Panel.show();
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("1 day cells for 30 gifts", StringComparison.Ordinal));
        Assert.Equal("2", Panel.txtTotalDayCheckin!.Content);
    }

    /// <summary>A start one day after the previous one: day <paramref name="index"/> is paid and the panel left open.</summary>
    private void DayLater(int index)
    {
        // Day 0 uses the fixture's first start. Later ones restart at index whole days after
        // Start, exactly one day after the previous call, so calls must go up by one without gaps.
        if (index > 0)
        {
            RestartGame(Start.AddSeconds(index * Day));
            // The recorder is set again after the restart, so the events of this start reach the
            // same list.
            HostCallSDK.ProgressEvents = _progress;
        }

        OpenHome(closeCheckin: false);
        Assert.Equal(HOME_PANEL_UI.Checkin, Home.currentUI.Peek());
        Assert.Equal(index, Panel.currentDay);
    }

    /// <summary>
    /// Days are numbered from 1 in list order. The three bonus blocks exist but are empty, so they
    /// pay nothing unless a test adds a gift to one.
    /// </summary>
    private static CheckinGiftModel Table(params (int Type, int Quantity)[] days) => new()
    {
        dailyGifts = [.. days.Select((d, i) => new NormalGiftItem { day = i + 1, type = d.Type, quantity = d.Quantity })],
        extraGifts = [new ExtraGiftCombo { combo = 5 }, new ExtraGiftCombo { combo = 15 }, new ExtraGiftCombo { combo = 30 }],
    };
}
