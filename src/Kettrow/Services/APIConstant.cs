using Kettrow.Core;

namespace Kettrow.Services;

/// <summary>Constants of the tracking client. The address and the key come from the settings, never from code.</summary>
public static class APIConstant
{
    public const string PATH = "/api/Brenvolt";
    public const string GET_CONFIG = "getConfig";

    /// <summary>The tracking address: the TRACKING_URL setting + <see cref="PATH"/>; null while the setting is unset or refused.</summary>
    public static string? PROTOCOL => Base(null) is { } host ? host + PATH : null;

    /// <summary>The cipher key shared with the save files.</summary>
    public static string ENCRYPT_KEY => GameSettings.Current.EncryptKey;

    /// <summary>The setting's scheme and host, or null; a refused address is logged to <paramref name="log"/>.</summary>
    public static string? Base(Kettrow.Platform.Logging.Log? log) => GameSettings.Current.ServiceBase(GameSettings.TrackingUrlName, log);

    public enum CMD_CODE
    {
        Unknown = 0,
        WinLoseTracking = 5,
        WeaponUsedTracking = 10,
        GoldpackBoughtTracking = 15,
        WeaponBoughtTracking = 20,
    }

    public enum API
    {
        get_config = 1,
        Win_Lose_Tracking = 2,
        Weapon_Used_Tracking = 3,
        Goldpack_Bought_Tracking = 4,
        Weapon_Bought_Tracking = 5,
    }
}
