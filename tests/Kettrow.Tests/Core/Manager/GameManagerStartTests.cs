/*
 * Checks what the game manager holds after start-up and how it selects levels. Loading is spread
 * over frames, and most tests use StartManager to get a manager that has finished. They then read
 * its records, select levels by map and index, or change the stored data. Where persistence
 * matters, files or preferences are altered around a restart and a second manager is started to
 * show what was kept.
 */
using System.Text.Json.Nodes;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Core.Manager;

public sealed class GameManagerStartTests : GameTest
{
    [Fact]
    public void AFreshStartHasEveryRecordAndTable()
    {
        var gm = StartManager();

        Assert.Same(gm, GameManager.Instance);
        Assert.Equal("Game Manager", gm.GameObject.Name);
        Assert.Equal(40, Engine.Time.TargetFrameRate);
        Assert.NotNull(gm.modelPlayer);
        Assert.NotNull(gm.modelGameData);
        Assert.NotNull(gm.modelSword);
        Assert.NotNull(gm.MODELPLAYERITEM);
        Assert.NotNull(gm.MODELPLAYERSPELL);
        Assert.NotNull(gm.MODELPLAYERARM);
        Assert.NotNull(gm.modelEvent);
        Assert.Equal(5, gm.modelGameMap.listMap.Count);
        Assert.Equal(5, gm.ListJsonDataMap.Count);
        Assert.Equal(5, gm.gameStarReward.GameReward.Count);
        Assert.Equal(30, gm.checkinGiftData.dailyGifts.Count);
        Assert.Null(gm.modelLevel);
        Assert.Equal(GAME_STATE.START, gm.gameState);
        // A first start must also write these files, since later starts load from them.
        foreach (var file in new[] { "player.txt", "game.txt", "katana.txt", "item.txt", "spell.txt", "map.txt", "guns.txt", "event.txt" })
        {
            Assert.True(File.Exists(Path.Combine(DataDir, "Data", file)), file);
        }

        gm.OnSetGameState(GAME_STATE.PAUSE);
        Assert.Equal(GAME_STATE.PAUSE, gm.gameState);
    }

    [Fact]
    public void ALoadStepRunsInAFrameOfItsOwn()
    {
        // The component is added by hand so that the test can stop between the load steps.
        var gm = new GameObject("gm").AddComponent<GameManager>();
        Engine.StepFrames(1);
        Assert.NotNull(gm.modelPlayer);
        Assert.Null(gm.modelGameData);
        Engine.StepFrames(1);
        Assert.NotNull(gm.modelGameData);
        Assert.Null(gm.MODELPLAYERARM);
        // One step has run per frame so far: the player after the first, the game data after the
        // second. Seven more frames, nine altogether, complete the load.
        Engine.StepFrames(7);
        Assert.True(gm.IsLoaded);
    }

    [Fact]
    public void LevelSelectionRemembersThePair()
    {
        var gm = StartManager();
        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 2);
        var first = gm.modelLevel;
        Assert.NotNull(first);
        Assert.Equal(2, first.id);
        Assert.Equal(MAP_TYPES.GRAY_1, first.map);

        // Selecting the pair already selected keeps the same record, including changes made to it
        // during play.
        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 2);
        Assert.Same(first, gm.modelLevel);

        // Only the latest pair is remembered, so going to level 3 and back builds a new record for
        // level 2.
        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 3);
        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 2);
        Assert.NotSame(first, gm.modelLevel);

        var again = gm.modelLevel;
        // Resetting forgets the pair too; otherwise the next selection of level 2 would be taken
        // as a repeat and leave the record null.
        gm.OnResetLevel();
        Assert.Null(gm.modelLevel);
        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 2);
        Assert.NotSame(again, gm.modelLevel);

        // Out of range: the record stays, the pair is remembered.
        var kept = gm.modelLevel;
        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 99);
        Assert.Same(kept, gm.modelLevel);
        // After this call the selected index and the record disagree: 99 is remembered while
        // modelLevel still describes level 2.
        Assert.Equal(99, gm.idLevelSelect);
        Assert.Null(gm.OnGetDataMap(MAP_TYPES.GRAY_1, 99));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    public void RankComesFromTheStoredStars(int stored, int rank)
    {
        var gm = StartManager();
        // Index 1 of the map list belongs to YELLOW_2. A stored 7 comes out as rank 3, the
        // highest.
        gm.modelGameMap.listMap[1].levels[4] = stored;
        gm.OnCreateModelLevel(MAP_TYPES.YELLOW_2, 4);
        Assert.Equal(rank, gm.modelLevel!.rank);
    }

    [Fact]
    public void ABrokenLevelObjectSelectsNothing()
    {
        var gm = StartManager();
        // An object with nothing but an id cannot be turned into a level. The selection then
        // leaves no record and index -1, and the problem is logged.
        gm.ListJsonDataMap[0]["ModelLevel"]!.AsArray()[0] = new JsonObject { ["id"] = 0 };
        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);

        Assert.Null(gm.modelLevel);
        Assert.Equal(-1, gm.idLevelSelect);
        Assert.True(Engine.Log.Contains("cannot be read"));
    }

    [Fact]
    public void BossMapMarksTheBossLevels()
    {
        var gm = StartManager();
        var bosses = gm.OnGetBossMap(MAP_TYPES.GRAY_1);
        Assert.Equal(10, bosses.Length);
        Assert.True(bosses[9]);
        // The result has one flag per level object, and an object without boss data counts as
        // false.
        gm.ListJsonDataMap[0] = new JsonObject { ["ModelLevel"] = new JsonArray(new JsonObject(), new JsonObject()) };
        Assert.Equal(new[] { false, false }, gm.OnGetBossMap(MAP_TYPES.GRAY_1));
        Assert.Null(gm.OnGetModelMap(MAP_TYPES.NONE));
        Assert.NotNull(gm.OnGetModelMap(MAP_TYPES.RED_5));
    }

    [Fact]
    public void AShortStarFlagPreferenceIsPaddedAndApplied()
    {
        StartManager();
        // A start without a player file clears the preferences, so the first start creates that
        // file before the preference is written.
        Restart();
        Engine.Prefs.SetString("GameStarReward", "[true,false,true,true,true,true]");
        var gm = StartManager();

        var flags = System.Text.Json.JsonSerializer.Deserialize<bool[]>(Engine.Prefs.GetString("GameStarReward"))!;
        // Five maps with three rewards each need 15 flags, stored map by map. Index 2 is therefore
        // Reward3 of the first map, and index 6, the first padded one, is Reward1 of the third
        // map.
        Assert.Equal(15, flags.Length);
        Assert.Equal(new[] { true, false, true, true, true, true }, flags[..6]);
        Assert.True(gm.gameStarReward.GameReward[0].Reward3.isClaimed);
        Assert.False(gm.gameStarReward.GameReward[0].Reward2.isClaimed);
        Assert.False(gm.gameStarReward.GameReward[2].Reward1.isClaimed);
    }

    [Fact]
    public void ControllerTypeDefaultsToOneAndPersists()
    {
        var gm = StartManager();
        Assert.Equal(1, gm.controllerType);
        // The default is written to the preferences as well, not just returned.
        Assert.Equal(1, Engine.Prefs.GetInt("CONTROLLER_TYPE"));
        gm.controllerType = 2;
        Restart();
        Assert.Equal(2, StartManager().controllerType);
    }

    [Fact]
    public void DeletingThePlayerFileClearsPreferencesAndKeepsOtherFiles()
    {
        var gm = StartManager();
        gm.modelGameMap.listMap[0].levels[0] = 3;
        DataManager.OnSaveDataMap(gm.modelGameMap);
        Engine.Prefs.SetInt("SFX", 1);
        Engine.Prefs.SetInt("FirstPurchase", 2);
        Engine.Prefs.Save();
        Restart();
        // The missing player file alone is what makes the next start drop the preferences; the map
        // file beside it must keep its stars.
        File.Delete(Path.Combine(DataDir, "Data", "player.txt"));

        gm = StartManager();

        Assert.False(Engine.Prefs.HasKey("SFX"));
        Assert.Equal(0, gm._gotFirstCharge);
        Assert.Equal(3, gm.modelGameMap.listMap[0].levels[0]);
    }
}
