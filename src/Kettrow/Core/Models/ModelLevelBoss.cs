/*
 * Holds a boss level's two enemy mixes, each a name list paired by index with a rate list, all
 * filled by one parse of the level's boss object.
 */
using System.Text.Json.Nodes;

namespace Kettrow.Core.Models;

/// <summary>The boss waves of a boss level and its first three-star prize.</summary>
public class ModelLevelBoss
{
    public int MaxMonsterWave1;
    public int MaxMonsterWave2;
    public string? ItemReward;

    public List<string> ListMonsterNameWave1 { get; private set; } = new();

    public List<float> ListMonsterRateWave1 { get; private set; } = new();

    public List<string> ListMonsterNameWave2 { get; private set; } = new();

    public List<float> ListMonsterRateWave2 { get; private set; } = new();

    /// <summary>
    /// Parse once per instance: ReadMix appends, so a second call would add to both waves.
    /// </summary>
    public void OnParseData(JsonNode data)
    {
        LevelJson.ReadMix(data, "ListMonsterWave1", ListMonsterNameWave1, ListMonsterRateWave1);
        LevelJson.ReadMix(data, "ListMonsterWave2", ListMonsterNameWave2, ListMonsterRateWave2);
        // Int cuts toward zero, so 12.9 reads as 12.
        MaxMonsterWave1 = LevelJson.Int(data, "MaxMonsterWave1");
        MaxMonsterWave2 = LevelJson.Int(data, "MaxMonsterWave2");
        ItemReward = LevelJson.String(data, "ItemReward");
    }
}
