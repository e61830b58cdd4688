/*
 * Tests the quest panel and its achievement tab: how counters in the prefs become progress, how a
 * claim pays and is remembered, how rows are ordered, and how the tabs switch. OpenAchievements
 * writes the counters before home opens, then goes through the quest button to the tab, so the
 * rows are filled from stored values. Claims are checked in three places: the gold balance, a flag
 * in the prefs and the events caught by RecordingProgress. The tab depends on a SocialManager,
 * which BeforeManager places in the scene unless a test opts out.
 */
using Kettrow.Core;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Objects;
using Kettrow.Services;
using Kettrow.Tests.Menus.Home;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Menus.Rewards;

public sealed class UIQuestControllerTests : HomeFixture
{
    private const string Athlete = "CgkIr2Wqx7LnEAIQDw";
    /// <summary>
    /// The prefs key under which the claim of this row is stored: 1 once it is claimed.
    /// </summary>
    private const string Senior = "CgkIr2Wqx7LnEAIQAQ";
    private const string Captain = "CgkIr2Wqx7LnEAIQAw";

    private readonly RecordingProgress _progress = new();
    /// <summary>
    /// Read only when BeforeManager runs, so a test that sets it has to call RestartGame afterwards
    /// for it to count.
    /// </summary>
    private bool _withoutSocial;

    /// <summary>
    /// Sends the progress events to the recorder, so a test can count what was reported.
    /// </summary>
    public UIQuestControllerTests() => HostCallSDK.ProgressEvents = _progress;

    private UIQuestController Quest => Home.questPanel!;

    private UIQuestAchievementController Tab => Quest._achievement!;

    /// <summary>
    /// Looks a row up by name because its place on screen changes with claims. Single also fails
    /// when a name is missing or appears twice.
    /// </summary>
    private AchievementItem Row(string name) => Tab.ListItem.Single(r => r.model!.name == name);

    protected override void BeforeManager()
    {
        base.BeforeManager();
        if (!_withoutSocial)
        {
            new GameObject("social").AddComponent<SocialManager>();
        }
    }

    private void OpenAchievements(params (string Key, int Value)[] counters)
    {
        foreach (var (key, value) in counters)
        {
            Engine.Prefs.SetInt(key, value);
        }

        OpenHome();
        Home.onClickButtonQuest();
        // The panel needs a frame to start before the tab is switched.
        RunFrames(1);
        Quest.OnClickAchievementButton();
    }

    /// <summary>
    /// A counter of 40 is capped at 15/15 with a full bar. -1 means that the counter is not written
    /// at all, which must read as 0/15.
    /// </summary>
    [Theory]
    [InlineData(15, "15/15", 1f, true)]
    [InlineData(40, "15/15", 1f, true)]
    [InlineData(-1, "0/15", 0f, false)]
    public void TheAthleteRowReadsTheSpeedCounter(int counter, string progress, float fill, bool unlocked)
    {
        OpenAchievements(counter >= 0 ? [("PlayerMoveSpeedLevel", counter)] : []);
        var row = Row("Athlete");

        Assert.Equal(progress, row.txtProgressValue.Content);
        Assert.Equal(fill, row.imgProgress.FillAmount, 4);
        Assert.Equal(unlocked, row.model!.isUnlocked);
        Assert.Equal(unlocked, row.btnClaim.Interactable);
        Assert.Equal(unlocked, row.imgIconNoti.GameObject.ActiveSelf);
        Assert.Equal(unlocked ? "menu_btn_green" : "menu_btn_gray", row.imgButtonClaim.Sprite);
        Assert.Equal(unlocked ? "menu_claim" : "menu_claim_disable", row.imgTextClaim.Sprite);
        Assert.Equal("menu_medal_athlete", row.imgIcon.Sprite);
        Assert.Equal("4,000", row.txtGoldClaim.Content);
        // Reading a missing counter must not create it, so the key exists only if the test wrote
        // it.
        Assert.Equal(counter >= 0, Engine.Prefs.HasKey("PlayerMoveSpeedLevel"));
    }

    [Fact]
    public void SixHundredKillsUnlockSeniorAndCaptainOnly()
    {
        OpenAchievements(("KillMonsterNumber", 600));

        // One kill counter feeds four rows with targets 50, 500, 2000 and 5000. At 600 kills the
        // first two are capped and unlocked, while the others show the raw count; Colonel's bar
        // stands at 600 / 2000 = 0.3.
        Assert.Equal(
            [("Senior", "50/50", true), ("Captain", "500/500", true), ("Colonel", "600/2000", false), ("General", "600/5000", false)],
            new[] { "Senior", "Captain", "Colonel", "General" }.Select(n => (n, Row(n).txtProgressValue.Content, Row(n).model!.isUnlocked)));
        Assert.Equal(0.3f, Row("Colonel").imgProgress.FillAmount, 4);
        Assert.Equal(9, Tab.Content!.Transform.ChildCount);
    }

    [Fact]
    public void AClaimPaysOnceAlsoAfterReopeningAndReportsTheFirstClaimOnce()
    {
        OpenAchievements(("KillMonsterNumber", 600));
        var gold = Gm.gold;
        var senior = Row("Senior");

        senior.btnClaim.Click();
        // Covers a double press; the press after reopening below covers a row filled again from
        // the stored flag. Together the three presses may pay 500 once.
        senior.btnClaim.Click();
        Quest.OnHide();
        Home.onClickButtonQuest();
        Quest.OnClickAchievementButton();
        Row("Senior").btnClaim.Click();

        Assert.Equal(gold + 500, Gm.gold);
        Assert.Equal(1, Engine.Prefs.GetInt(Senior));
        Assert.True(senior.imgIconTick.GameObject.ActiveSelf);
        Assert.False(senior.imgButtonClaim.GameObject.ActiveSelf);
        // One claim sends two events, and the repeated presses must add none.
        Assert.Equal(["CompleteAchievementNumber Senior", "CompleteAchievementTimes Senior"], _progress.Events.Where(e => e.StartsWith("CompleteAchievement", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnclaimedRowsComeFirstWithTheLastFilledOnTopAndClaimedRowsKeepTheirOrder()
    {
        OpenAchievements(("KillMonsterNumber", 600));
        // Captain is claimed before Senior, yet Senior ends up above it, so the order of claiming
        // does not decide the order of claimed rows.
        Row("Captain").btnClaim.Click();
        Row("Senior").btnClaim.Click();

        var order = Enumerable.Range(0, Tab.Content!.Transform.ChildCount)
            .Select(i => Tab.Content.Transform.GetChild(i).GameObject.Name).ToList();
        Assert.Equal(
            ["Weapons dealer", "Warrior", "Iron amor", "Immediate kill", "General", "Colonel", "Athlete", "Senior", "Captain"],
            order);
        Assert.True(Engine.Prefs.GetInt(Captain) == 1);
    }

    [Fact]
    public void TheQuestPanelOpensOnDailyWithTheMissionsAndItsBalancesAndClosesBackToHome()
    {
        Gm.OnSaveGameGold(12_345 - Gm.gold);
        OpenHome();
        Home.onClickButtonQuest();
        RunFrames(1);

        Assert.Equal(HOME_PANEL_UI.Quest, Home.currentUI.Peek());
        // Compared with the balance at this moment rather than 12,345, since opening home may have
        // paid a check-in in between.
        Assert.Equal(Gm.gold.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), Quest.lbGold!.Content);
        Assert.Equal(FocusPanel.DAILY, Quest.FocusPanel);
        Assert.True(Quest.missionPanel!.GameObject.ActiveSelf);
        Assert.False(Tab.GameObject.ActiveSelf);
        Assert.Equal(Quest.activePosionX, Quest.tapDaily!.AnchoredPosition.X);
        Assert.Equal(Quest.deactivePosionX, Quest.tapAchievement!.AnchoredPosition.X);
        var missions = Gm.OnGetListModelMission();
        Assert.Equal(missions.Select(m => m.description), Quest.missionPanel.listMissionItem.Select(r => r.txtMissionName.Content));
        Assert.Contains("EnterTaskNumber ", _progress.Events);

        // The tab buttons are live once the panel has started.
        Taps.Click(Quest.btnAchievementDeactive);
        Assert.Equal(FocusPanel.ACHIEVEMENT, Quest.FocusPanel);
        Assert.Equal(Quest.activePosionX, Quest.tapAchievement.AnchoredPosition.X);
        // The change can show only if going back to the daily tab fills the mission list again.
        missions[0].description = "renamed";
        Taps.Click(Quest.btnDailyDeactive);
        Assert.Equal("renamed", Quest.missionPanel.listMissionItem[0].txtMissionName.Content);

        Quest.OnHide();
        // The panel has no weapon tab to open here: the request ends on the daily tab.
        Quest.OnShow(FocusPanel.WEAPON);
        Assert.Equal(FocusPanel.DAILY, Quest.FocusPanel);
        Taps.Back();
        Assert.False(Quest.GameObject.ActiveSelf);
        Assert.Equal(HOME_PANEL_UI.Home, Home.currentUI.Peek());
    }

    [Fact]
    public void WithoutTheGameServicesSeatTheTabStaysEmptyAndSaysSoOnce()
    {
        _withoutSocial = true;
        // The game built by the fixture already has the SocialManager, so a new one is built with
        // the flag set.
        RestartGame();
        OpenAchievements();
        Quest.OnClickDailyButton();
        Quest.OnClickAchievementButton();

        Assert.Empty(Tab.ListItem);
        // The tab is opened twice, but the notice may be logged just once.
        Assert.Single(Engine.Log.Entries, e => e.Message.Contains("achievement tab stays empty", StringComparison.Ordinal));
    }
}
