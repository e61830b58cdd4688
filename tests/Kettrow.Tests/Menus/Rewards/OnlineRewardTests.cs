/*
 * Follows the online reward through its six timed steps: waiting, claiming, storing and starting
 * again the next day. Time moves through the fixture's clock, and the manager reports a ready step
 * in ForceGetOnlineReward, which UntilReady polls. The window slides in and out over about twenty
 * frames, so Open and Claim run frames before they go on. Progress survives RestartGame as a
 * stored stamp made of a date and the number of steps claimed, and several tests begin from such a
 * stamp to skip the early steps.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Rewards;
using Kettrow.Tests.Menus.Home;

namespace Kettrow.Tests.Menus.Rewards;

public sealed class OnlineRewardTests : HomeFixture
{
    private OnlineReward Panel => Home.onlineReward!;

    /// <summary>
    /// The text of the message overlay, which still holds the latest claim's lines after the window
    /// has closed.
    /// </summary>
    private string Toast => Overlay.infoText!.Content;

    [Fact]
    public void SixClaimsPayTheTableTheLastWithThreeToastLinesThenTheButtonGoesUntilTomorrow()
    {
        OpenHome();
        var gold = Gm.gold;
        var diamonds = Gm.diamond;
        int[] items = [Count(ITEM_TYPE.POWER_DRINK), Count(ITEM_TYPE.SHOE_SPEED), Count(ITEM_TYPE.BLOOD_BOX), Count(ITEM_TYPE.IRON)];
        for (var step = 1; step <= 6; step++)
        {
            UntilReady("step " + step);
            Claim();
        }

        // The totals over six claims: four of 500 and two of 1000 make 4000 coins.
        Assert.Equal(gold + (4 * 500) + (2 * 1000), Gm.gold);
        Assert.Equal(diamonds + 20, Gm.diamond);
        Assert.Equal([items[0] + 2, items[1] + 3, items[2] + 2, items[3] + 2], [Count(ITEM_TYPE.POWER_DRINK), Count(ITEM_TYPE.SHOE_SPEED), Count(ITEM_TYPE.BLOOD_BOX), Count(ITEM_TYPE.IRON)]);
        Assert.Equal("You get 1000 Coins\nYou get 20 Diamonds\nYou get Iron Armor\n", Toast);
        Assert.True(Gm.HideOnlineReward);
        Assert.False(Home.BtnOnlineReward!.ActiveSelf);

        // Later on the same day the button must stay hidden, so the finished state has to come
        // from storage and not just from memory.
        RestartGame(Start.AddHours(3));
        OpenHome();
        Assert.False(Home.BtnOnlineReward!.ActiveSelf);

        RestartGame(Start.AddDays(1));
        OpenHome();
        Assert.True(Home.BtnOnlineReward!.ActiveSelf);
        Open();
        // A new day starts again at step 1, sixty seconds less the clock's first tick, which comes at once.
        Assert.Equal("00:59", Panel.txtTime!.Content);
        Assert.Equal("+500", Panel.listText[0].Content);
    }

    [Fact]
    public void OpenAtTheLastSecondTheTimeReadsZeroTheClaimLightsWithinASecondAndPaysOnce()
    {
        OpenHome();
        Open();
        Assert.Equal(HOME_PANEL_UI.OnlineReward, Home.currentUI.Peek());
        Assert.False(Panel.BtnClaim!.GameObject.ActiveSelf);
        Assert.True(Panel.BtnClaimOff!.ActiveSelf);
        RunUntil(() => Panel.txtTime!.Content == "00:00", "00:00", 4 * 40 * GameManager.timeLevel1);
        // At 00:00 the step is not ready yet; the claim lights on the tick after it.
        Assert.False(Panel.BtnClaim.GameObject.ActiveSelf);

        Seconds(1);
        RunFrames(1);
        Assert.True(Panel.BtnClaim.GameObject.ActiveSelf);
        Assert.False(Panel.BtnClaimOff.ActiveSelf);
        var gold = Gm.gold;

        // Two presses in one frame: the second finds no ready step and pays nothing.
        Panel.OnClickClaim();
        Panel.OnClickClaim();
        Assert.Equal(gold + 500, Gm.gold);
        // One step forward despite two presses, and the countdown to the next step is already
        // running.
        Assert.Equal(1, Gm.levelOnlineReward);
        Assert.True(Gm.IsCountingOnlineReward);
        RunFrames(30);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
    }

    [Fact]
    public void StepsFiveAndSixInOneVisitPayOneIronEach()
    {
        // Four steps already claimed on the same day, so the first one to wait for is step 5.
        RestartGame(Start, DateText.OnlineRewardStamp(Start.AddMinutes(-1), 4));
        OpenHome();
        var iron = Count(ITEM_TYPE.IRON);
        UntilReady("step 5");
        Claim();
        Assert.Equal(iron + 1, Count(ITEM_TYPE.IRON));

        UntilReady("step 6");
        Claim();
        Assert.Equal(iron + 2, Count(ITEM_TYPE.IRON));
    }

    [Fact]
    public void AClaimIsStoredSoARestartThatDayResumesAfterIt()
    {
        RestartGame(Start, DateText.OnlineRewardStamp(Start.AddMinutes(-1), 2));
        OpenHome();
        UntilReady("step 3");
        Claim();
        // The last two characters, the dash and the step count, are cut off to compare the time
        // part alone; the next line checks the count.
        Assert.Equal(DateText.OnlineRewardStamp(Now, 3)[..^2], GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward)[..^2]);
        Assert.EndsWith("-3", GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward));

        RestartGame(Now.AddHours(1));
        OpenHome();
        Open();
        // Ten minutes to step 4, less the clock's first tick, which comes at once.
        Assert.Equal("09:59", Panel.txtTime!.Content);
        // Three claimed steps mean that the window now counts towards step 4.
        Assert.Equal(3, Gm.levelOnlineReward);
        Assert.Equal("+2", Panel.listText[1].Content);
    }

    [Fact]
    public void BackClosesTheWindowOnlyOnceItHasSlidIn()
    {
        OpenHome();
        Home.OnClickOnlineReward();
        // Pressed before any frame has run, so the window is still sliding in and must ignore it.
        Taps.Back();
        Assert.True(Panel.GameObject.ActiveSelf);

        RunFrames(20);
        Taps.Back();
        RunFrames(25);
        Assert.False(Panel.GameObject.ActiveSelf);
        // The repeating tick must stop with the window, or it would go on running behind home.
        Assert.False(Panel.IsInvoking(OnlineReward.TickName));
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
    }

    /// <summary>Whole seconds until a step is ready, an hour and a bit at most.</summary>
    private void UntilReady(string what)
    {
        // Advances a second at a time and stops as soon as the step is ready. The limit is the
        // longest wait plus two seconds, so a countdown that hangs fails with the step's name
        // instead of looping forever.
        for (var s = 0; !Gm.ForceGetOnlineReward; s++)
        {
            Assert.True(s <= GameManager.timeLevel6 + 2, what + " never became ready");
            Seconds(1);
        }
    }

    private int Count(ITEM_TYPE type) => Gm.OnGetPlayerItemQuantity(type);

    /// <summary>Opens the window and lets it slide in.</summary>
    private void Open()
    {
        Home.OnClickOnlineReward();
        // One frame more than the slide takes, so the window accepts presses afterwards.
        RunFrames(21);
    }

    /// <summary>Opens the window, presses its lit claim and lets it slide out.</summary>
    private void Claim()
    {
        Open();
        // Requires a lit button first, since the direct call below would otherwise hide a step
        // that was not ready.
        Assert.True(Panel.BtnClaim!.GameObject.ActiveSelf);
        Panel.OnClickClaim();
        RunFrames(21);
        Assert.False(Panel.GameObject.ActiveSelf);
    }
}
