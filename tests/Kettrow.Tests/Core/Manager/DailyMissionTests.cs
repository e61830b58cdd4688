/*
 * Checks that the player has three daily missions of different kinds and that the list of kinds
 * stays in step with the list of missions. OnGetListModelMission does the upkeep when it is
 * called: it replaces missions a day old and fills up a short list, working on the live list of
 * the game data. The tests age or remove missions, call it again and compare both lists. Others
 * claim a mission, swap the list, or damage the saved file and start again, reading the result
 * back from the loaded data.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Logging;
using Newtonsoft.Json.Linq;

namespace Kettrow.Tests.Core.Manager;

public sealed class DailyMissionTests : GameTest
{
    /// <summary>
    /// The limit is inclusive: at exactly 24 hours a mission is replaced, at 23 hours 59 minutes it
    /// is kept with its start time.
    /// </summary>
    [Theory]
    [InlineData(25 * 60, true)]
    [InlineData(24 * 60, true)]
    [InlineData(0, false)]
    [InlineData((23 * 60) + 59, false)]
    public void MissionsADayOldAreReplaced(int minutesOld, bool replaced)
    {
        var gm = StartManager();
        // ToList takes a copy because the manager changes its list in place; the comparison below
        // needs the missions as they were before.
        var before = gm.OnGetListModelMission().ToList();
        Assert.Equal(3, before.Count);
        foreach (var m in before)
        {
            m.timeBegin = Now.AddMinutes(-minutesOld);
        }

        var after = gm.OnGetListModelMission();

        Assert.Same(gm.modelGameData.ListMission, after);
        Assert.Equal(3, after.Count);
        // Order matters here as well: the kind at each index must belong to the mission at the
        // same index.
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

        // The list fetched before the second call is checked after it, which works because the
        // manager edits that same list.
        Assert.DoesNotContain(old, list);
        Assert.Equal(3, list.Count);
        Assert.Equal(list.Select(m => m.type), gm.modelGameData.ListMissionID);
        // The old mission stood at index 1. Its removal moves the third one down, and the
        // replacement is appended at index 2 with state -1.
        Assert.Equal(-1, list[2].missionState);
    }

    [Fact]
    public void WithTwoMissionsNoneIsRemovedAndOneIsAdded()
    {
        var gm = StartManager();
        var data = gm.modelGameData;
        gm.OnGetListModelMission();
        // Both lists lose the same index, so they are short but still in step.
        data.ListMission.RemoveAt(2);
        data.ListMissionID.RemoveAt(2);
        var kept = data.ListMission.ToList();
        foreach (var m in kept)
        {
            // At 30 hours these two are past the limit, yet they must survive: a list of two is
            // only filled up, and nothing is taken out of it in that call.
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
        // State 0 lets the mission be claimed, and a claim turns it to 1. The second call finds 1
        // and pays nothing, and the separately fetched mission pays nothing either, so three calls
        // add 300 once.
        mission.missionState = 0;
        var gold = gm.gold;

        gm.OnClaimMission(mission);
        gm.OnClaimMission(mission);
        gm.OnClaimMission(DataManager.OnGetModelMission(MISSION_TYPE.PASS_LEVEL));

        Assert.Equal(gold + 300, gm.gold);
        Assert.Equal(1, mission.missionState);
        // Loading the record again reads what the claim saved, with no save call from the test.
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
        // A new list around the same missions lets the test see that the manager takes over the
        // list it is given, not just the contents.
        var replacement = new List<ModelMission>(list);

        gm.OnUpdateMission(replacement);

        Assert.Same(replacement, gm.modelGameData.ListMission);
        Assert.Equal(7f, DataManager.OnLoadDataGame().ListMission[0].currentMission);
    }

    /// <summary>Mission lists of a damaged "game.txt": the kinds, then the missions by kind ("null" for a null entry, none for a missing member).</summary>
    public static TheoryData<string, string, string?, bool> DamagedMissionLists() => new()
    {
        { "missions missing beside three kinds", "1,2,3", null, false },
        { "missions missing beside all four kinds", "1,2,3,4", null, false },
        { "two missions short of their kinds", "1,2,3", "4", false },
        { "kinds missing beside two missions", "", "2,3", false },
        { "a null mission", "1,2,3", "1,null,3", true },
        { "only null missions", "1,2,3", "null,null,null", true },
    };

    [Theory]
    [MemberData(nameof(DamagedMissionLists))]
    public async Task ADamagedMissionListStartsTheGameWithThreeMissionsInStep(string _, string kinds, string? missions, bool warned)
    {
        // This first start writes a valid game file, which the test then edits; its first mission
        // serves as the pattern for the damaged entries.
        StartManager();
        var game = JObject.Parse(ReadPlain(DataManager.GameFile));
        var template = (JObject)game["ListMission"]![0]!;
        // RemoveEmptyEntries turns an empty text into an empty array; without it int.Parse would
        // throw on the empty piece.
        game["ListMissionID"] = new JArray(kinds.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(k => (object)int.Parse(k)).ToArray());
        game.Remove("ListMission");
        // With null the member stays removed, so the file has no mission list at all, which
        // differs from a list holding null entries.
        if (missions is not null)
        {
            game["ListMission"] = new JArray(missions.Split(',').Select(k => k == "null" ? JValue.CreateNull() : (JToken)Mission(template, int.Parse(k))).ToArray());
        }

        WritePlain(DataManager.GameFile, game.ToString(Newtonsoft.Json.Formatting.None));
        Restart();

        // The home screen asks for the missions as soon as it starts.
        var gm = await HangGuard.Within(StartManager, "the start-up");
        // The guard turns an endless search for a free kind into a failed test instead of a stuck
        // run.
        var list = await HangGuard.Within(gm.OnGetListModelMission, "the home screen's missions");

        Assert.Equal(3, list.Count);
        Assert.Equal(3, list.Select(m => m.type).Distinct().Count());
        Assert.Equal(list.Select(m => m.type), gm.modelGameData.ListMissionID);
        // Readable missions must survive the repair. For kinds "1,2,3" with the single mission
        // "4", kind 4 stays in the list and the kinds are rebuilt around it.
        foreach (var kept in (missions ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Where(k => k != "null"))
        {
            Assert.Contains((MISSION_TYPE)int.Parse(kept), list.Select(m => m.type));
        }

        // A warning is expected just for null entries; missing or short lists are repaired without
        // one, and no row may log an error.
        Assert.Equal(warned, Engine.Log.Contains("null mission", LogLevel.Warning));
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    private static JObject Mission(JObject template, int kind)
    {
        // Cloning keeps the pattern unchanged, so entries built from it do not share one kind.
        var mission = (JObject)template.DeepClone();
        mission["type"] = kind;
        return mission;
    }
}
