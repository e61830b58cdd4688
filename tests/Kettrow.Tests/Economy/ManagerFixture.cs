/*
 * Gives economy tests a loaded GameManager over a temp folder. The constructor writes the level
 * tables once, then Start builds a headless engine on them; Restart repeats only Start, so the
 * saved data stays. The managers are reached through static members, which is why Start sets them
 * and Dispose clears them. The two fakes live as long as the fixture, so their records run on
 * across a Restart.
 */
using System.Text.Json.Nodes;
using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Services;
using Kettrow.Tests.Core;

namespace Kettrow.Tests.Economy;

/// <summary>
/// A started game manager over a fresh data folder and small level tables of our own: on map 1, level 0 pays
/// 300, level 1 pays 75, level 2 is a boss paying 200 with the prize "GOLD7", level 3 a boss paying 100 with a
/// prize name that is no prize; every other level pays 100.
/// </summary>
public abstract class ManagerFixture : IDisposable
{
    /// <summary>
    /// One entry a map, giving map1.json to map5.json; level ids count from 0, so the first map has
    /// 0 to 9.
    /// </summary>
    private static readonly int[] _levelCounts = [10, 15, 15, 20, 20];

    private readonly string _root = Directory.CreateTempSubdirectory("kettrow-economy-").FullName;

    protected ManagerFixture()
    {
        WriteTables(Path.Combine(_root, "res"));
        Start();
    }

    protected Engine Engine { get; private set; } = null!;

    protected GameManager Gm { get; private set; } = null!;

    protected FakeHud Hud { get; } = new();

    protected FakeTracking Tracking { get; } = new();

    protected GameAnalys Stats { get; private set; } = null!;

    public void Dispose()
    {
        // The engine stops before its folder is deleted, and the static hooks are cleared so that
        // a later test does not call this one's fakes.
        Engine.Shutdown();
        GameManager.LevelHud = null;
        GameManager.WeaponTracking = null;
        DataManager.StarRewardClaimed = null;
        DataManager.ResetSaveState();
        ProtectedClock.Reset();
        Directory.Delete(_root, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A new run reading everything back from the files.</summary>
    protected void Restart()
    {
        Engine.Shutdown();
        Start();
    }

    /// <summary>Selects a level and wins it with the given stars.</summary>
    protected void Win(MAP_TYPES map, int level, int stars)
    {
        Gm.OnResetLevel();
        Gm.OnCreateModelLevel(map, level);
        // Makes sure the wanted level is selected before the win is paid.
        Assert.Equal(level, Gm.modelLevel!.id);
        Gm.OnGameWin(stars);
    }

    private void Start()
    {
        GameSettings.Current = TestSettings.With("0123456789abcdef01234567", "12345678");
        // Static save state outlives an engine; without the reset, a Restart could see old values
        // from memory instead of the files.
        DataManager.ResetSaveState();
        Engine = Engine.CreateHeadless(Path.Combine(_root, "data"), resourcesPath: Path.Combine(_root, "res"));
        // Looks up Engine at each call, so it follows the new engine after a Restart.
        ProtectedClock.Now = () => Engine.Clock.Now;
        GameManager.LevelHud = Hud;
        GameManager.WeaponTracking = Tracking;
        Stats = new GameObject("stats").AddComponent<GameAnalys>();
        Gm = new GameObject("gm").AddComponent<GameManager>();
        // Loading takes some frames; the assertion shows that 12 were enough.
        Engine.StepFrames(12);
        Assert.True(Gm.IsLoaded);
    }

    private static void WriteTables(string res)
    {
        var json = Path.Combine(res, "JSON");
        Directory.CreateDirectory(json);
        for (var m = 0; m < _levelCounts.Length; m++)
        {
            var levels = new JsonArray();
            for (var i = 0; i < _levelCounts[m]; i++)
            {
                levels.Add(m == 0 ? FirstMapLevel(i) : Level(i, 0, 100));
            }

            File.WriteAllText(Path.Combine(json, $"map{m + 1}.json"), new JsonObject { ["ModelLevel"] = levels }.ToJsonString());
        }

        // Unlike the levels, the star rewards are the table shipped with the tests.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Resources", "JSON", "GameStarReward.json"), Path.Combine(json, "GameStarReward.json"));
    }

    private static JsonObject FirstMapLevel(int i) => i switch
    {
        0 => Level(i, 0, 300),
        1 => Level(i, 2, 75),
        2 => Boss(i, 200, "GOLD7"),
        3 => Boss(i, 100, "NOT_A_PRIZE"),
        _ => Level(i, 1, 100),
    };

    private static JsonObject Level(int id, int type, int gold) => new()
    {
        ["id"] = id,
        ["name"] = "L" + id,
        ["description"] = "",
        ["rank"] = 0,
        ["type"] = type,
        ["timePass"] = 60,
        ["countMonster"] = 5,
        ["idMonster"] = "-1",
        ["goldReward"] = gold,
        ["ListMonster"] = new JsonArray(new JsonObject { ["idMonster"] = "TK1", ["rate"] = 1.0 }),
        ["master"] = "TK1",
    };

    private static JsonObject Boss(int id, int gold, string prize)
    {
        // A boss is a plain level of type 3 with extra data. The prize name is written as given,
        // so "NOT_A_PRIZE" reaches the game's own reading of it.
        var level = Level(id, 3, gold);
        level["LevelBossData"] = new JsonObject
        {
            ["MaxMonsterWave1"] = 2,
            ["MaxMonsterWave2"] = 2,
            ["ItemReward"] = prize,
            ["ListMonsterWave1"] = new JsonArray(new JsonObject { ["idMonster"] = "TK1", ["rate"] = 1.0 }),
            ["ListMonsterWave2"] = new JsonArray(new JsonObject { ["idMonster"] = "TK1", ["rate"] = 1.0 }),
        };
        return level;
    }

    protected sealed class FakeHud : ILevelHud
    {
        /// <summary>
        /// One list for both kinds of call keeps their order: gold 300 with bonus 50 is noted as
        /// "gold 300/50".
        /// </summary>
        public List<string> Calls { get; } = new();

        public ITEM_LUCKY_WHEEL rewardItem
        {
            // Noted as the enum's number, so tests must compare with that, not with the name.
            set => Calls.Add("prize " + (int)value);
        }

        public void OnSetGold(int goldPassLevel, int goldBonus) => Calls.Add($"gold {goldPassLevel}/{goldBonus}");
    }

    protected sealed class FakeTracking : IWeaponTracking
    {
        public List<(int IsSale, int Weapon)> Posts { get; } = new();

        public void PostWeaponBoughtTracking(int isSale, int weapon) => Posts.Add((isSale, weapon));
    }
}
