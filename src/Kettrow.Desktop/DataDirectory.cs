/*
 * Picks the folder for saves by taking the first usable source in a fixed order; it only builds
 * the path and creates nothing. The environment is read through a delegate, so the caller decides
 * where variables come from.
 */
namespace Kettrow.Desktop;

/// <summary>Where saves live: the option, else $KETTROW_DATA_DIR, else $XDG_DATA_HOME/kettrow, else ~/.local/share/kettrow.</summary>
public static class DataDirectory
{
    public static string Resolve(string? option, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrEmpty(option))
        {
            return Path.GetFullPath(option);
        }

        string? fromEnv = environment("KETTROW_DATA_DIR");
        if (!string.IsNullOrEmpty(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }

        string? xdg = environment("XDG_DATA_HOME");
        // A relative value is passed over, while a relative option or KETTROW_DATA_DIR is resolved
        // against the current directory.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "kettrow");
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "kettrow");
    }
}
