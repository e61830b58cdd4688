using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Storage;

namespace Kettrow.Tests.Core.Data;

/// <summary>
/// Writes that fail for a while (a read-only folder, a full disk): the records keep their values, stay marked,
/// and are written again at the next save point once the folder takes writes again.
/// </summary>
public sealed class SaveRetryTests : GameTest
{
    private const string EmptyScene = "Empty";

    private readonly FaultyStorage _faults = new();

    public SaveRetryTests()
        : base(seed: 3, now: Wednesday)
    {
    }

    public static TheoryData<string> SavePoints() => ["another save", "the end of a level", "a scene change", "quitting"];

    /// <summary>A level won while the folder is read-only; the folder is writable again before the next save point.</summary>
    [Theory]
    [MemberData(nameof(SavePoints))]
    public void AWinSavedWhileTheFolderWasReadOnlyIsWrittenAtTheNextSavePoint(string savePoint)
    {
        var gm = Win(Fault());
        Assert.Equal(2000, GoldOnDisk());
        Assert.Equal([DataManager.GameFile, DataManager.MapFile], DataManager.OnGetPendingFiles().Order());
        _faults.Lift();

        switch (savePoint)
        {
            case "another save":
                DataManager.OnSaveDataPlayer(gm.modelPlayer);
                break;
            case "the end of a level":
                gm.OnSetGameState(GAME_STATE.PLAYING);
                gm.OnSetGameState(GAME_STATE.GAMEOVER);
                break;
            case "a scene change":
                Engine.Scenes.Register(EmptyScene, _ => { });
                Engine.Scenes.LoadScene(EmptyScene);
                break;
        }

        if (savePoint != "quitting")
        {
            Assert.Empty(DataManager.OnGetPendingFiles());
            Assert.True(Engine.Log.Contains("game.txt is written again"));
        }

        Restart();
        Assert.Equal(2191, DataManager.OnLoadDataGame().gold.get());
        Assert.Equal(2, DataManager.OnLoadDataGameMap().listMap[0].levels[0]);
    }

    [Fact]
    public void AFolderThatStaysReadOnlyPlaysOnAndLogsEachFailedWrite()
    {
        var gm = Win(Fault());
        int before = Engine.Log.Entries.Count(e => e.Level == LogLevel.Error);
        gm.OnSaveGameGold(9);

        // The gold's own write and the map's retry each fail and say so.
        Assert.Equal(before + 2, Engine.Log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(2200, gm.modelGameData.gold.get());
        Assert.Empty(Directory.GetFiles(SaveDir, ".*.tmp"));
    }

    [Fact]
    public void AFullDiskKeepsTheOldFileWholeAndGivesTheTemporaryFileBack()
    {
        var gm = StartManager();
        string before = File.ReadAllText(Path.Combine(SaveDir, DataManager.GameFile));
        Engine.Services.Set<IStorageFaults>(_faults.Add(Path.Combine(SaveDir, DataManager.GameFile), FaultyStorage.Fault.DiskFull));

        gm.OnSaveGameGold(500);

        Assert.Equal(1, _faults.Failures);
        Assert.Equal(before, File.ReadAllText(Path.Combine(SaveDir, DataManager.GameFile)));
        Assert.False(File.Exists(Path.Combine(SaveDir, ".game.txt.tmp")));
        _faults.Lift();
        Assert.True(DataManager.OnSavePendingFiles());
        Restart();
        Assert.Equal(2500, DataManager.OnLoadDataGame().gold.get());
    }

    [Fact]
    public void TheNextGoodWriteRemovesTheTemporaryFilesThatCutShortWritesLeft()
    {
        var gm = StartManager();
        // A kill between the temporary file and the rename leaves it; nothing writes "game.txt" for a while.
        File.WriteAllText(Path.Combine(SaveDir, ".game.txt.tmp"), "HALF");
        File.WriteAllText(Path.Combine(SaveDir, ".notes.txt.tmp"), "not ours");

        DataManager.OnSaveDataPlayer(gm.modelPlayer);

        Assert.False(File.Exists(Path.Combine(SaveDir, ".game.txt.tmp")));
        Assert.True(File.Exists(Path.Combine(SaveDir, ".notes.txt.tmp")));
    }

    private FaultyStorage Fault() => _faults.Add(SaveDir, FaultyStorage.Fault.ReadOnly);

    /// <summary>Map 1 level 1 won with two stars and 191 gold, with the faults set while it is won.</summary>
    private GameManager Win(FaultyStorage faults)
    {
        var gm = StartManager();
        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        Engine.Services.Set<IStorageFaults>(faults);
        gm.OnSetGameState(GAME_STATE.PLAYING);
        gm.OnSetGameState(GAME_STATE.WIN);
        gm.OnGameWin(2);
        gm.OnSaveGameGold(191);
        return gm;
    }

    /// <summary>The gold "game.txt" holds now, read as another run would read it.</summary>
    private int GoldOnDisk()
    {
        var gold = Newtonsoft.Json.Linq.JObject.Parse(ReadPlain(DataManager.GameFile))["gold"]!;
        return gold.Value<int>("value") ^ ~gold.Value<int>("key");
    }
}
