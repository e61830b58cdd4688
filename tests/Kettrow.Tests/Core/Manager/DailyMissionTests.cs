using Kettrow.Core;
using Kettrow.Core.Models;

namespace Kettrow.Tests.Core.Manager;

public sealed class DailyMissionTests : GameTest
{
    [Theory]
    [InlineData(25 * 60, true)]
    [InlineData(24 * 60, true)]
    [InlineData(0, false)]
    [InlineData((23 * 60) + 59, false)]
    public void MissionsADayOldAreReplaced(int minutesOld, bool replaced)
    {
        var gm = StartManager();
        var before = gm.OnGetListModelMission().ToList();
        Assert.Equal(3, before.Count);
        foreach (var m in before)
        {
            m.timeBegin = Now.AddMinutes(-minutesOld);
        }

        var after = gm.OnGetListModelMission();

        Assert.Same(gm.modelGameData.ListMission, after);
        Assert.Equal(3, after.Count);
        Assert.Equal(after.Select(m => m.type), gm.modelGameData.ListMissionID);
        Assert.Equal(3, after.Select(m => m.type).Distinct().Count());
        foreach (var m in after)
        {
            Assert.Equal(replaced, !before.Contains(m));
            Assert.Equal(replaced ? Now : Now.AddMinutes(-minutesOld), m.timeBegin);
        }
    }

    [Fact]
    public void OnlyTheOldMissionIsReplacedAndItsKindLeavesTheIdList()
    {
        var gm = StartManager();
        var list = gm.OnGetListModelMission();
        var old = list[1];
        old.timeBegin = Now.AddHours(-30);

        gm.OnGetListModelMission();

        Assert.DoesNotContain(old, list);
        Assert.Equal(3, list.Count);
        Assert.Equal(list.Select(m => m.type), gm.modelGameData.ListMissionID);
        Assert.Equal(-1, list[2].missionState);
    }

    [Fact]
    public void WithTwoMissionsNoneIsRemovedAndOneIsAdded()
    {
        var gm = StartManager();
        var data = gm.modelGameData;
        gm.OnGetListModelMission();
        data.ListMission.RemoveAt(2);
        data.ListMissionID.RemoveAt(2);
        var kept = data.ListMission.ToList();
        foreach (var m in kept)
        {
            m.timeBegin = Now.AddHours(-30);
        }

        var after = gm.OnGetListModelMission();

        Assert.Equal(3, after.Count);
        Assert.Same(kept[0], after[0]);
        Assert.Same(kept[1], after[1]);
    }

    [Fact]
    public void AClaimPaysOnceAndIsSaved()
    {
        var gm = StartManager();
        var mission = gm.OnGetListModelMission()[0];
        mission.missionState = 0;
        var gold = gm.gold;

        gm.OnClaimMission(mission);
        gm.OnClaimMission(mission);
        gm.OnClaimMission(DataManager.OnGetModelMission(MISSION_TYPE.PASS_LEVEL));

        Assert.Equal(gold + 300, gm.gold);
        Assert.Equal(1, mission.missionState);
        var saved = DataManager.OnLoadDataGame();
        Assert.Equal(gold + 300, saved.gold.get());
        Assert.Equal(1, saved.ListMission[0].missionState);
    }

    [Fact]
    public void AnUpdatedListIsTakenAndSaved()
    {
        var gm = StartManager();
        var list = gm.OnGetListModelMission();
        list[0].currentMission = 7f;
        var replacement = new List<ModelMission>(list);

        gm.OnUpdateMission(replacement);

        Assert.Same(replacement, gm.modelGameData.ListMission);
        Assert.Equal(7f, DataManager.OnLoadDataGame().ListMission[0].currentMission);
    }
}
