/*
 * Drives the loaded home scene and reads back what the player would notice. Each test calls
 * OpenHome, which loads the scene and steps one frame, then calls button handlers directly or
 * sends Back through the tap helper. Results are read from the panels, the currentUI stack, the
 * saved prefs, the game manager's balances and the loader's recorded requests. Those records add
 * up within a test, so a later expectation lists the earlier entries too. The overlay, ad glue and
 * scripted videos come from the base fixture.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;

namespace Kettrow.Tests.Menus.Home;

public sealed class HomeScreenTests : HomeFixture
{
    [Fact]
    public void TheFirstPlayOpensTheTutorialWhoseOkMarksItDoneSoLaterPlaysGoToTheMap()
    {
        OpenHome();
        Assert.False(Engine.Prefs.HasKey(UIHomeHandle.TutorialKey));

        // Play only requests the tutorial and must not mark it done; the stored 1 appears after
        // the tutorial's own OK.
        Home.onClickButtonPlay();
        Assert.Equal([ScenesName.Tutorial], Loader.Fades);
        Assert.Equal(0, Engine.Prefs.GetInt(UIHomeHandle.TutorialKey));

        // The fade above is checked as a recorded request, so the tutorial scene is loaded by hand
        // to get a live handle whose OK can be pressed.
        Engine.Scenes.LoadScene(ScenesName.Tutorial);
        Engine.StepFrames(1);
        var tutorial = Engine.FindObjectOfType<UITutorialHandle>()!;
        tutorial.onClickButtonOK();
        Assert.Equal(1, Engine.Prefs.GetInt(UIHomeHandle.TutorialKey));
        // OK leaves through Loads while Play goes through Fades, which is why the final Fades list
        // holds just the two Play presses: Tutorial, then Map.
        Assert.Equal([ScenesName.Map], Loader.Loads);
        Assert.False(tutorial.btnOK!.GameObject.ActiveSelf);

        OpenHome();
        Home.onClickButtonPlay();
        Assert.Equal([ScenesName.Tutorial, ScenesName.Map], Loader.Fades);
    }

    [Fact]
    public void TheHomePanelsOkOnlyHidesThePages()
    {
        OpenHome();
        var pages = Home.uiSettingHandle!.tutorialHandle!;
        Assert.False(pages.GameObject.ActiveSelf);

        // The same handle type serves as a panel here. Its OK must neither write the tutorial key
        // nor load the map, as it does in the tutorial scene.
        Home.uiSettingHandle.onClickButtonTutorial();
        Engine.StepFrames(1);
        pages.onClickButtonOK();

        Assert.False(pages.GameObject.ActiveSelf);
        Assert.False(Engine.Prefs.HasKey(UIHomeHandle.TutorialKey));
        Assert.Empty(Loader.Loads);
    }

    [Fact]
    public void BackOnTheBareHomeDoesNothingButLogHomeAndAnEmptiedStackGetsHomeBack()
    {
        OpenHome();
        Taps.Back();
        Assert.True(Logged("Home"));
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
        Assert.Empty(Loader.Fades);

        // The stack is emptied by hand to reach a state with nothing to peek at; one Back must put
        // the Home entry in again.
        Home.currentUI.Clear();
        Taps.Back();
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
    }

    [Fact]
    public void TheWheelScreenReturnsOnBackUnlessItsButtonsAreLocked()
    {
        OpenHome();
        Home.onClickButtonLuckyWheel();
        Assert.False(Home.mainPanel!.ActiveSelf);
        Assert.True(Home.luckyWheel!.GameObject.ActiveSelf);

        // With the wheel's buttons locked, Back must leave both the stack and the panels as they
        // are; after unlocking, the same press pops the entry and swaps the panels.
        Home.luckyWheel.islockBtn = true;
        Taps.Back();
        Assert.Equal(HOME_PANEL_UI.LuckyWheel, Home.currentUI.Peek());
        Assert.False(Home.mainPanel.ActiveSelf);

        Home.luckyWheel.islockBtn = false;
        Taps.Back();
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
        Assert.True(Home.mainPanel.ActiveSelf);
        Assert.False(Home.luckyWheel.GameObject.ActiveSelf);
    }

    [Fact]
    public void BackClosesTheGiftPanelAndPopsButIsIgnoredWhileAPanelSlides()
    {
        OpenHome();
        Home.onClickButtonFirstRecharge();
        Assert.True(Home.panelFirstRecharge!.ActiveSelf);

        // The lock is taken directly, so the ignored Back can be tested without timing a slide.
        Home.OnLockBack();
        Taps.Back();
        Assert.Equal(HOME_PANEL_UI.FirstRecharge, Home.currentUI.Peek());

        Home.OnUnLockBack();
        Taps.Back();
        Assert.False(Home.panelFirstRecharge.ActiveSelf);
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
    }

    [Theory]
    [InlineData(false, 20000)]
    [InlineData(true, 30000)]
    public void TheGiftPaysOnceAndItsEntryStaysGoneAfterARestart(bool ownsAk47, int gold)
    {
        // Owning the gun beforehand raises the gold from 20000 to 30000. The iron and the presence
        // of the gun are expected in both rows.
        if (ownsAk47)
        {
            Assert.True(Gm.OnAddNewArm(PLAYER_ARMS.AK47));
        }

        // Set before Home opens so the screen comes up offering the claim. The value moves from 1,
        // bought but unclaimed, to 2 once claimed.
        Gm.gotFirstCharge = 1;
        Assert.Equal(1, Engine.Prefs.GetInt(GameManager.FirstPurchaseKey));
        OpenHome();
        Assert.True(Home.btnClaimFirstRecharge!.GameObject.ActiveSelf);
        Assert.False(Home.btnFirstPurchase!.GameObject.ActiveSelf);
        Assert.True(Home.FirstRechargeNotification!.ActiveSelf);
        // Baselines are read after Home has opened, so the differences below come from the claim
        // alone.
        var before = Gm.gold;
        var iron = Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON);

        Home.onClickButtonFirstRecharge();
        Home.OnClaimFirstPurchaseClick();

        Assert.Equal(before + gold, Gm.gold);
        Assert.Equal(iron + 5, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
        Assert.NotNull(Gm.OnGetPlayerGun(PLAYER_ARMS.AK47));
        Assert.False(Home.btnFirstRecharge!.GameObject.ActiveSelf);
        Assert.False(Home.panelFirstRecharge!.ActiveSelf);
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);

        // Restarting makes the 2 come from saved state, and a newly opened Home must then hide the
        // entry.
        RestartGame();
        Assert.Equal(2, Gm.gotFirstCharge);
        OpenHome();
        Assert.False(Home.btnFirstRecharge!.GameObject.ActiveSelf);
    }

    [Fact]
    public void BeforeAnyPurchaseTheGiftOffersBuyNotClaim()
    {
        OpenHome();
        Assert.True(Home.btnFirstRecharge!.GameObject.ActiveSelf);
        Assert.False(Home.btnClaimFirstRecharge!.GameObject.ActiveSelf);
        Assert.True(Home.btnFirstPurchase!.GameObject.ActiveSelf);
        Assert.False(Home.FirstRechargeNotification!.ActiveSelf);
    }

    /// <summary>
    /// Three outcomes: no video ready shows the ads notice and plays nothing; a video closed early
    /// counts as shown but pays nothing; a watched one pays 100 and shows the toast.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 100)]
    public void VideoCoinsPayAHundredWithTheirToastOnlyForAWatchedVideo(bool ready, bool watched, int paid)
    {
        OpenHome();
        Videos.Ready = ready;
        Videos.WatchToEnd = watched;
        var before = Gm.gold;

        Home.OnClickBtnWatchVideo();

        Assert.Equal(before + paid, Gm.gold);
        Assert.Equal(!ready, Overlay.adsObj!.ActiveSelf);
        Assert.Equal(paid > 0 ? "You get 100 Coins" : string.Empty, Overlay.infoText!.Content);
        Assert.Equal(ready ? 1 : 0, Videos.Shown);
    }

    [Fact]
    public void EveryPressHandsTheVideoTheSameRewardAction()
    {
        OpenHome();
        Videos.Ready = true;
        Home.OnClickBtnWatchVideo();
        Home.OnClickBtnWatchVideo();
        // 2000 at the start plus two rewards of 100. The label below must show the new balance
        // with its thousands separator.
        Assert.Equal(2200, Gm.gold);
        // Reads the property twice: converting an instance method to a delegate on each read would
        // give two different objects and fail here.
        Assert.Same(Home.VideoReward, Home.VideoReward);
        Assert.Equal("2,200", Home.lbGold!.Content);
    }

    [Fact]
    public void TheReadyDotFollowsTheOnlineRewardWithinASecond()
    {
        OpenHome();
        Assert.False(Home.notifyOnlineReward!.ActiveSelf);
        // Stops one second short of the first reward, so the dot is still off and the countdown
        // shows a single-digit remainder.
        Seconds(GameManager.timeLevel1 - 1);
        Assert.False(Home.notifyOnlineReward.ActiveSelf);
        Assert.Matches(@"^00:0\d$", Home.txtRemainTime!.Content);

        // Two seconds pass the threshold by one, leaving the dot a second to catch up with the
        // flag.
        Seconds(2);
        Assert.True(Gm.ForceGetOnlineReward);
        Assert.True(Home.notifyOnlineReward.ActiveSelf);

        // The flag is cleared by hand, so the dot has to follow it down as well as up.
        Gm.ForceGetOnlineReward = false;
        Seconds(1);
        Assert.False(Home.notifyOnlineReward.ActiveSelf);
    }

    [Fact]
    public void TheTouchPromptAppearsAfterOneAndAHalfSecondsAndPulses()
    {
        OpenHome();
        var touch = Home.txtTouch!;
        // 1.4 seconds is short of the 1.5 second delay, and the next 0.15 brings the total to
        // 1.55.
        Engine.StepSeconds(1.4f);
        Assert.False(touch.GameObject.ActiveSelf);

        Engine.StepSeconds(0.15f);
        Assert.True(touch.GameObject.ActiveSelf);
        // One second takes the alpha down to about 0.1 and the next brings it back near 1. The
        // ranges leave room for frame steps.
        Engine.StepSeconds(1f);
        Assert.InRange(touch.Color.A, 0.09f, 0.2f);
        Engine.StepSeconds(1f);
        Assert.InRange(touch.Color.A, 0.85f, 1f);
    }

    [Fact]
    public void OnlyPlayUnsubscribesTheBalanceLabels()
    {
        OpenHome();
        Assert.Equal("2,000", Home.lbGold!.Content);
        Assert.Contains(Home.GameObject, Gm.listSupcribeGoldText);
        // Settings and the wheel open over Home, so its labels must stay subscribed to balance
        // changes; Play leaves the screen and has to remove both subscriptions.
        Home.onClickButtonSetting();
        Home.onClickButtonLuckyWheel();
        Assert.Contains(Home.GameObject, Gm.listSupcribeDiamondText);

        Home.onClickButtonPlay();
        Assert.DoesNotContain(Home.GameObject, Gm.listSupcribeGoldText);
        Assert.DoesNotContain(Home.GameObject, Gm.listSupcribeDiamondText);
    }

    [Fact]
    public void TheQuestDotShowsWhileAMissionIsDoneAndUnclaimed()
    {
        OpenHome();
        Assert.False(Home.questNotification!.ActiveSelf);

        // State 0 is a finished mission whose reward is unclaimed. It is written straight into the
        // model, so the dot is refreshed by an explicit call.
        Gm.OnGetListModelMission()[0].missionState = 0;
        Home.SetUpNotificationQuest();
        Assert.True(Home.questNotification.ActiveSelf);
    }
}
