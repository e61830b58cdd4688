/*
 * Picks the data folder from the first usable source and only computes its path, without creating
 * or checking the folder.
 */
namespace Kettrow.Platform.Storage;

/// <summary>Where the player's data lives: an explicit option, then KETTROW_DATA_DIR, then the XDG data home.</summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "KETTROW_DATA_DIR";

    public static string Resolve(string? option, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(option))
        {
            return Path.GetFullPath(option);
        }

        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }

        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is skipped, not resolved against the working directory as the
        // two sources above are: "data" falls through to HOME, and HOME=/home/a gives
        // /home/a/.local/share/kettrow.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "kettrow");
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", "kettrow");
    }
}
