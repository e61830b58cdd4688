/*
 * Feeds each shipped level through ModelLevel.OnParseData, using the engine's own resource
 * loading, and draws zombies from it at fixed rolls. The log is checked last so that it covers the
 * parsing and the draws of the whole map. A warning therefore fails the case even when the values
 * look right.
 */
using System.Text.Json.Nodes;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform;
using Kettrow.Platform.Logging;

namespace Kettrow.Tests.Resources;

public sealed class ShippedLevelsParseTests : EngineTest
{
    public ShippedLevelsParseTests()
        : base(seed: 11)
    {
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 15)]
    [InlineData(3, 15)]
    [InlineData(4, 20)]
    [InlineData(5, 20)]
    public void EveryShippedLevelParsesWithoutWarningsAndYieldsRealZombies(int map, int count)
    {
        var levels = JsonNode.Parse(Engine.Resources.LoadText("JSON/map" + map)!)!["ModelLevel"]!.AsArray();
        Assert.Equal(count, levels.Count);
        for (var i = 0; i < levels.Count; i++)
        {
            var level = new ModelLevel();
            level.OnParseData(map, levels[i]!);
            Assert.Equal(i, level.id);
            // Tries both ends of the range, 0 and 1, as well as points between. Boss levels may
            // draw an empty zombie, but must name their boss.
            foreach (var roll in new[] { 0f, 0.37f, 0.999f, 1f })
            {
                var m = level.OnCreateModelMonster(roll);
                Assert.True(level.type == LEVEL_TYPE.KILL_BOSS || m.hp.get() > 0, $"map {map} level {i}: empty zombie at roll {roll}");
            }

            if (level.type == LEVEL_TYPE.KILL_BOSS)
            {
                Assert.NotNull(level.OnGetBossModel().name);
            }
        }

        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
