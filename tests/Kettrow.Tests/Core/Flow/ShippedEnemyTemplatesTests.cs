/*
 * Compares the level tables with the registered templates, so that a level cannot name an enemy
 * the game is unable to create. Each map file in the output's Resources/JSON folder is read, the
 * codes of its levels are collected, and each is converted to a monster type and then to a
 * template path. The test needs no engine, only static tables.
 */
using System.Text.Json;
using Kettrow.Core;
using Kettrow.Enemies.Waves;
using Kettrow.Scenes;

namespace Kettrow.Tests.Core.Flow;

/// <summary>Every zombie and boss the shipped level tables name reaches a registered template by its code.</summary>
public sealed class ShippedEnemyTemplatesTests
{
    [Fact]
    public void EveryEnemyCodeOfTheShippedTablesHasATemplate()
    {
        var paths = Templates.Paths.ToHashSet();
        // Gathers all gaps before failing, so one run lists them all. The set drops repeats and
        // keeps the message in a fixed order.
        var missing = new SortedSet<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "JSON"), "map*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var level in doc.RootElement.GetProperty("ModelLevel").EnumerateArray())
            {
                var codes = level.GetProperty("ListMonster").EnumerateArray().Select(e => e.GetProperty("idMonster").GetString()!)
                    .Append(level.GetProperty("master").GetString()!).ToList();
                // Only some levels carry boss data; where it exists, both wave lists must be
                // present, as GetProperty throws on a missing name.
                if (level.TryGetProperty("LevelBossData", out var boss))
                {
                    codes.AddRange(new[] { "ListMonsterWave1", "ListMonsterWave2" }
                        .SelectMany(w => boss.GetProperty(w).EnumerateArray()).Select(e => e.GetProperty("idMonster").GetString()!));
                }

                // A level may leave a code empty, as with no master, and that names no enemy to
                // look up.
                foreach (var code in codes.Where(c => !string.IsNullOrEmpty(c)))
                {
                    var type = DataManager.OnConvertMonsterTypeFromName(code);
                    if (!paths.Contains(ListMonsterHandle.TemplatePath(type)))
                    {
                        missing.Add($"{code} ({type}) in {Path.GetFileName(file)}");
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, "no template: " + string.Join(", ", missing));
    }
}
