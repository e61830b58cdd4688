using System.Text.Json.Nodes;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies.Waves;

/// <summary>The level scene with probe zombies in place of the kinds, on a level of the shipped tables or one written here.</summary>
public class SpawnerFixture : LevelTest
{
    public SpawnerFixture() => ProbeZombie.RegisterTemplates(Engine);

    public ListMonsterHandle Spawner => ListMonsterHandle.Instance ?? throw new InvalidOperationException("No spawner in the scene.");

    /// <summary>Opens map 1 at <paramref name="index"/>, first rewriting the level record when <paramref name="level"/> is given.</summary>
    public PlayerController Play(int index, string? level = null, MAP_TYPES frontier = MAP_TYPES.GRAY_1)
    {
        new GameObject("sound").AddComponent<SoundManager>();
        Boot().Select(MAP_TYPES.GRAY_1, index);
        if (level != null)
        {
            // Reading appends to the mix, so the record is emptied first.
            var record = Gm!.modelLevel!;
            record.ListMonsterName.Clear();
            record.ListMonsterRate.Clear();
            record.OnParseData(1, JsonNode.Parse(level)!);
        }

        Gm!.modelGameMap.type = frontier;
        Load();

        // Enough HP that the count-down drain never ends a run on its own.
        return StartPlaying(1_000_000f);
    }

    /// <summary>Plays on with the hero's HP topped up every frame, so the count-down drain never ends the run.</summary>
    public void RunAlive(float seconds)
    {
        for (var frame = (int)MathF.Round(seconds / FrameSeconds); frame > 0; frame--)
        {
            Hero.modelPlayer.hp.set(Hero.maxPlayerHP);
            RunFrames(1);
        }
    }

    public List<ProbeZombie> Active()
    {
        var list = new List<ProbeZombie>();
        foreach (var kind in Spawner.ListMonster.Values)
        {
            list.AddRange(kind.Where(z => z.GameObject.ActiveSelf).Cast<ProbeZombie>());
        }

        return list;
    }

    public static string Level(int type, float timePass, int countMonster, string mix, string idMonster = "-1", string master = "TK1", string extra = "") =>
        $$"""
        {"id": 0, "name": "T", "description": "d", "rank": 0, "type": {{type}}, "timePass": {{timePass}}, "countMonster": {{countMonster}},
         "idMonster": "{{idMonster}}", "goldReward": 100, "ListMonster": [{{mix}}], "master": "{{master}}"{{extra}}}
        """;
}
