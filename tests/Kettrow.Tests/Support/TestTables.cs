using System.Text.Json.Nodes;

namespace Kettrow.Tests.Support;

/// <summary>Resource tables of our own, small enough that a test shows which row it relies on.</summary>
public static class TestTables
{
    private static readonly int[] LevelCounts = [10, 15, 15, 20, 20];

    /// <summary>
    /// Five maps of small levels and the shipped star rewards. On map 1, level 0 pays 300, level 1 pays 75,
    /// level 2 is a boss paying 200 with the prize "GOLD7", level 3 a boss paying 100 with a prize name that
    /// is no prize; every other level pays 100.
    /// </summary>
    public static void SmallMaps(string resources)
    {
        var json = Path.Combine(resources, "JSON");
        Directory.CreateDirectory(json);
        for (var m = 0; m < LevelCounts.Length; m++)
        {
            var levels = new JsonArray();
            for (var i = 0; i < LevelCounts[m]; i++)
            {
                levels.Add(m == 0 ? FirstMapLevel(i) : Level(i, 0, 100));
            }

            File.WriteAllText(Path.Combine(json, $"map{m + 1}.json"), new JsonObject { ["ModelLevel"] = levels }.ToJsonString());
        }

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
}
