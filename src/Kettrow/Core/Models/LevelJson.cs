using System.Text.Json;
using System.Text.Json.Nodes;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;

namespace Kettrow.Core.Models;

/// <summary>Reads the members of a level object; a missing or mistyped member throws <see cref="InvalidDataException"/>.</summary>
internal static class LevelJson
{
    public static JsonNode Required(JsonNode data, string key) =>
        data[key] ?? throw new InvalidDataException($"level member \"{key}\" is missing");

    public static string String(JsonNode data, string key)
    {
        var node = Required(data, key);
        return node.GetValueKind() == JsonValueKind.String
            ? node.GetValue<string>()
            : throw new InvalidDataException($"level member \"{key}\" is not a string");
    }

    public static double Number(JsonNode data, string key)
    {
        var node = Required(data, key);
        return node.GetValueKind() == JsonValueKind.Number
            ? node.GetValue<double>()
            : throw new InvalidDataException($"level member \"{key}\" is not a number");
    }

    /// <summary>An integer member, cut toward zero; an integral number written with a point ("8.0") reads as 8.</summary>
    public static int Int(JsonNode data, string key) => (int)Math.Truncate(Number(data, key));

    public static float Float(JsonNode data, string key) => (float)Number(data, key);

    public static bool OptionalBool(JsonNode data, string key)
    {
        var node = data[key];
        return node?.GetValueKind() switch
        {
            null => false,
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new InvalidDataException($"level member \"{key}\" is not true or false"),
        };
    }

    /// <summary>
    /// Appends a zombie mix in order. Codes that are neither zombie codes nor boss names are logged and left
    /// out, so their share falls to the next entry instead of yielding an empty zombie.
    /// </summary>
    public static void ReadMix(JsonNode data, string key, List<string> names, List<float> rates)
    {
        if (Required(data, key) is not JsonArray list)
        {
            throw new InvalidDataException($"level member \"{key}\" is not an array");
        }

        foreach (var entry in list)
        {
            if (entry == null)
            {
                throw new InvalidDataException($"level member \"{key}\" holds a null entry");
            }

            var code = String(entry, "idMonster");
            var rate = Float(entry, "rate");
            if (!DataManager.IsKnownEnemyCode(code))
            {
                Engine.Current.Log.Warning($"Level table: unknown enemy code \"{code}\" in {key}; left out of the mix.");
                continue;
            }

            names.Add(code);
            rates.Add(rate);
        }
    }

    public static bool IsBossCode(string code) => MonsterID.CheckIsBoss(code);
}
