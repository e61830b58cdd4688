using Kettrow.Platform;
using Newtonsoft.Json;

namespace Kettrow.Core;

public static partial class DataManager
{
    /// <summary>Preference holding the claimed flags of the star chests: a JSON array of booleans, three per map.</summary>
    public const string StarRewardPrefKey = "GameStarReward";

    /// <summary>
    /// Called after a chest's flag is stored, with the map and the chest index; the game manager marks the
    /// chest claimed in its star table.
    /// </summary>
    public static Action<MAP_TYPES, int>? StarRewardClaimed
    {
        get => RunServices.Get<StarRewardHook>()?.Claimed;
        set => RunServices.Set(value is null ? null : new StarRewardHook(value));
    }

    /// <summary>Stores the claimed flag of chest <paramref name="index"/> (0..2) of map <paramref name="type"/> (1..5).</summary>
    public static void OnSaveClaimGameMapStarReward(MAP_TYPES type, int index, bool claimed)
    {
        int position = ((int)type - 1) * 3 + index;
        if (position < 0)
        {
            return;
        }

        List<bool> flags = ReadStarFlags();
        // a missing or short preference gets padded rather than failing the claim
        while (flags.Count <= position)
        {
            flags.Add(false);
        }

        flags[position] = claimed;
        GameSupportUI.OnSetStringPlayerPrefs(StarRewardPrefKey, JsonConvert.SerializeObject(flags));
        StarRewardClaimed?.Invoke(type, index);
    }

    private static List<bool> ReadStarFlags()
    {
        string text = GameSupportUI.OnGetStringPlayerPrefs(StarRewardPrefKey);
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            return JsonConvert.DeserializeObject<List<bool>>(text) ?? [];
        }
        catch (JsonException e)
        {
            LogWarning($"Preference {StarRewardPrefKey} is not a list of flags ({e.Message}); starting from none claimed.");
            return [];
        }
    }

    // The claim callback of this run, kept in the engine's services.
    private sealed record StarRewardHook(Action<MAP_TYPES, int> Claimed);
}
