using Kettrow.Platform;
using Kettrow.Platform.Storage;

namespace Kettrow.Core;

/// <summary>Static support functions shared by the screens.</summary>
public static partial class GameSupportUI
{
    private static Prefs Prefs => Engine.Current.Prefs;

    /// <summary>The stored integer; a missing key is written as 0 (and flushed) first.</summary>
    public static int OnGetIntPlayerPrefs(string key)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, 0);
            Prefs.Save();
            return 0;
        }
        return Prefs.GetInt(key);
    }

    public static void OnSetIntPlayerPrefs(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>The stored text, or "" when missing; a read never writes.</summary>
    public static string OnGetStringPlayerPrefs(string key) => Prefs.HasKey(key) ? Prefs.GetString(key) : "";

    public static void OnSetStringPlayerPrefs(string key, string value)
    {
        Prefs.SetString(key, value);
        Prefs.Save();
    }

    /// <summary>Deletes every preference (a fresh install).</summary>
    public static void OnDeleteAllPlayerPrefs()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }
}
