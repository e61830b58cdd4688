using Kettrow.Core;
using Kettrow.Core.Models;

namespace Kettrow.Level;

/// <summary>The level the scene plays: the game manager's selected record, when it is one the scene can play.</summary>
public static class LevelSelection
{
    /// <summary>The map shown when there is no playable level.</summary>
    public const MAP_TYPES FallbackMap = MAP_TYPES.GRAY_1;

    /// <summary>A running game manager with a selected level on one of the five maps.</summary>
    public static bool TryGet(out GameManager manager, out ModelLevel level)
    {
        manager = GameManager.Instance!;
        level = manager?.modelLevel!;
        return manager != null && level != null && level.map >= MAP_TYPES.GRAY_1 && level.map <= MAP_TYPES.RED_5;
    }

    /// <summary>Why the scene cannot play, for the log; null when it can.</summary>
    public static string? Problem()
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return "no game manager is running";
        }

        var level = manager.modelLevel;
        if (level == null)
        {
            return "no level is selected";
        }

        return level.map is < MAP_TYPES.GRAY_1 or > MAP_TYPES.RED_5 ? $"the selected level is on map {(int)level.map}, not one of 1-5" : null;
    }
}
