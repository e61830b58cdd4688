/*
 * Checks the daily mission rows in the two places that show them, the pause list and the quest
 * panel. Both fill their rows from the manager's mission list, and a claim pays, marks the mission
 * and fills the list again. The tests write mission fields directly, where missionState is -1 for
 * running, 0 for ready to claim and 1 for claimed. A description changed after a fill serves as a
 * probe, since it reaches the screen only through another fill.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Level.Popups;
using Kettrow.Menus.Rewards;
using Kettrow.Tests.Services;

namespace Kettrow.Tests.Menus.Rewards;

public sealed class MissionListTests : StatsFixture
{
    [Fact]
    public void A_day_later_the_pause_list_shows_three_fresh_missions_then_unlocks()
    {
        var pause = UIDailyMissionPause.Create(ScreenKit.Canvas("pause", 10).Transform);
        // ToList keeps the first day's missions even if the manager changes its own list in place.
        var old = Gm.OnGetListModelMission().ToList();
        pause.OnShow();
        pause.onHide();
        // Hiding leaves the claim buttons switched off, so the next OnShow has to switch them on
        // again.
        Assert.All(pause.listMissionItem, row => Assert.False(row.btnClaim.Interactable));

        Clock.Advance(TimeSpan.FromDays(1));
        pause.OnShow();

        Assert.All(pause.listMissionItem, row =>
        {
            Assert.DoesNotContain(row.modelMission, old);
            // The new missions start at the time of the showing that made them, not at the
            // previous day's time.
            Assert.Equal(Clock.Now, row.modelMission!.timeBegin);
            Assert.True(row.btnClaim.Interactable);
        });
        Assert.Equal(3, pause.listMissionItem.Select(r => r.modelMission).Distinct().Count());
    }

    [Fact]
    public void A_claim_in_the_pause_list_pays_once_moves_the_row_first_and_refills_the_list()
    {
        var pause = UIDailyMissionPause.Create(ScreenKit.Canvas("pause", 10).Transform);
        var missions = Gm.OnGetListModelMission();
        var done = missions[2];
        done.type = MISSION_TYPE.KILL_ZOMBIE_KATANA;
        done.currentMission = done.maxMission;
        done.missionState = 0;
        pause.OnShow();
        missions[0].description = "changed after the fill";
        var gold = Gm.gold;

        var row = pause.listMissionItem[2];
        row.btnClaim.Click();
        // The second press finds the state at 1 and must not pay again.
        row.btnClaim.Click();

        Assert.Equal(gold + done.goldReward.get(), Gm.gold);
        Assert.Equal(1, done.missionState);
        // Only the row's place on screen changes. listMissionItem keeps its order, which is why
        // index 0 below still shows missions[0].
        Assert.Equal(0, row.Transform.SiblingIndex);
        Assert.True(row.imgTickClaim.GameObject.ActiveSelf);
        Assert.False(row.imgButtonClaim.GameObject.ActiveSelf);
        Assert.Equal("changed after the fill", pause.listMissionItem[0].txtMissionName.Content);
    }

    [Fact]
    public void A_claim_on_the_quest_panel_refills_its_own_list()
    {
        var quest = UIMissionHandle.Create(ScreenKit.Canvas("quest", 10).Transform);
        var missions = Gm.OnGetListModelMission();
        // Progress beyond the maximum still counts as claimable.
        missions[1].currentMission = missions[1].maxMission + 3;
        missions[1].missionState = 0;
        quest.onSetData();
        missions[0].description = "renamed";

        quest.listMissionItem[1].btnClaim.Click();

        Assert.Equal(1, missions[1].missionState);
        Assert.Equal("renamed", quest.listMissionItem[0].txtMissionName.Content);
    }

    [Fact]
    public void Pressing_claim_on_a_running_mission_pays_nothing()
    {
        var quest = UIMissionHandle.Create(ScreenKit.Canvas("quest", 10).Transform);
        var mission = Gm.OnGetListModelMission()[0];
        // Progress is full but the state still says running, so this shows that the state decides
        // about payment. The refused press leaves a log entry.
        mission.currentMission = mission.maxMission;
        mission.missionState = -1;
        quest.onSetData();
        var gold = Gm.gold;

        quest.listMissionItem[0].btnClaim.Click();

        Assert.Equal(gold, Gm.gold);
        Assert.Equal(-1, mission.missionState);
        Assert.True(Engine.Log.Contains("onClickButtonClaim"));
    }

    /// <summary>
    /// The rows cover a partial bar (3 / 10 = 0.3), progress above the maximum, which fills the bar
    /// to 1 while the text keeps 15/10, a claimed mission, and a maximum of zero, which must give
    /// an empty bar rather than a division result that is no number.
    /// </summary>
    [Theory]
    [InlineData(3f, 10f, -1, 0.3f, false)]
    [InlineData(15f, 10f, 0, 1f, false)]
    [InlineData(10f, 10f, 1, 1f, true)]
    [InlineData(0f, 0f, -1, 0f, false)]
    public void A_row_shows_progress_reward_reset_time_and_the_claimed_tick(float current, float max, int state, float fill, bool tick)
    {
        var quest = UIMissionHandle.Create(ScreenKit.Canvas("quest", 10).Transform);
        var mission = new ModelMission(new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Local))
        {
            description = "Kill zombies",
            currentMission = current,
            maxMission = max,
            missionState = state,
            goldReward = new ProtectedInteger(1500),
        };
        var row = quest.listMissionItem[2];

        row.OnSetData(mission);

        Assert.Equal($"{current}/{max}", row.txtProgress.Content);
        Assert.Equal("1,500", row.txtGoldClaim.Content);
        Assert.StartsWith("Reset time\n", row.txtReset.Content, StringComparison.Ordinal);
        Assert.Equal(fill, row.imgProgress.FillAmount, 3);
        Assert.Equal(tick, row.imgTickClaim.GameObject.ActiveSelf);
        Assert.Equal(!tick, row.imgButtonClaim.GameObject.ActiveSelf);
        // Filling a row with a claimed mission moves it to the front; otherwise the third row
        // stays at index 2.
        Assert.Equal(tick ? 0 : 2, row.Transform.SiblingIndex);
    }
}
