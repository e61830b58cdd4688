using System.Text.Json.Nodes;
using Kettrow.Core.GameSupport;

namespace Kettrow.Core.Models;

/// <summary>One level of a map's level table.</summary>
public class ModelLevel
{
    public bool bossCanDie;

    /// <summary>Index of the level within its map, 0-based.</summary>
    public int id { get; private set; }

    public MAP_TYPES map { get; private set; }

    /// <summary>Stars already won, 0..3.</summary>
    public int rank { get; private set; }

    public LEVEL_TYPE type { get; private set; }

    public string description { get; private set; } = string.Empty;

    public string? name { get; private set; }

    /// <summary>Count-down in seconds (time and defence levels).</summary>
    public float timePass { get; private set; }

    /// <summary>Kills needed.</summary>
    public int countMonster { get; private set; }

    /// <summary>The code that must be killed, or "-1" (or empty) when the level names none.</summary>
    public string idMonster { get; private set; } = string.Empty;

    public int goldReward { get; private set; }

    public List<string> ListMonsterName { get; private set; } = new();

    public string master { get; private set; } = string.Empty;

    /// <summary>Cumulative rates, in step with <see cref="ListMonsterName"/>.</summary>
    public List<float> ListMonsterRate { get; private set; } = new();

    public ModelLevelBoss levelBossData { get; private set; } = new();

    /// <summary>True when the level names a code that must be killed.</summary>
    private bool HasTarget => idMonster != "-1" && idMonster.Length > 0;

    /// <summary>Fills the record from a level object; a missing or mistyped member throws <see cref="InvalidDataException"/>.</summary>
    public void OnParseData(int mapNumber, JsonNode data)
    {
        id = LevelJson.Int(data, "id");
        name = LevelJson.String(data, "name");
        description = LevelJson.String(data, "description");
        rank = LevelJson.Int(data, "rank");
        type = (LEVEL_TYPE)LevelJson.Int(data, "type");
        timePass = LevelJson.Float(data, "timePass");
        countMonster = LevelJson.Int(data, "countMonster");
        idMonster = LevelJson.String(data, "idMonster");
        goldReward = LevelJson.Int(data, "goldReward");
        bossCanDie = LevelJson.OptionalBool(data, "bossCanDie");
        LevelJson.ReadMix(data, "ListMonster", ListMonsterName, ListMonsterRate);
        master = LevelJson.String(data, "master");
        if (data["LevelBossData"] is { } boss)
        {
            levelBossData.OnParseData(boss);
        }

        map = (MAP_TYPES)mapNumber;
    }

    public void OnSetLevelRank(int stars) => rank = Math.Clamp(stars, 0, 3);

    /// <summary>
    /// The zombie for a roll in [0, 1]: the first entry whose cumulative rate reaches the roll. A roll past the
    /// last rate takes the last entry. Codes other than the kill target come stronger on a target level.
    /// </summary>
    public ModelMonster OnCreateModelMonster(float roll)
    {
        if (ListMonsterName.Count == 0)
        {
            return new ModelMonster();
        }

        var index = ListMonsterRate.Count - 1;
        for (var i = 0; i < ListMonsterRate.Count; i++)
        {
            if (ListMonsterRate[i] >= roll)
            {
                index = i;
                break;
            }
        }

        var code = ListMonsterName[index];
        return DataManager.OnGetModelMonster(code, HasTarget && code != idMonster);
    }

    public ModelMonster OnCreareModelMonsterMaster() => DataManager.OnGetModelMonster(master, HasTarget);

    public BossModel OnGetBossModel()
    {
        foreach (var code in ListMonsterName)
        {
            if (MonsterID.CheckIsBoss(code))
            {
                return DataManager.OnGetModelBoss(code);
            }
        }

        return new BossModel();
    }

    public ModelMonster[] OnGetArrayModelMonster()
    {
        var list = new List<ModelMonster>();
        foreach (var code in ListMonsterName)
        {
            if (!MonsterID.CheckIsBoss(code))
            {
                list.Add(DataManager.OnGetModelMonster(code, true));
            }
        }

        return list.ToArray();
    }

    public int OnGetMonsterNumber() => OnGetArrayModelMonster().Length;
}
