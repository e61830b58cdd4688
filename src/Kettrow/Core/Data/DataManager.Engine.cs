using Kettrow.Platform;

namespace Kettrow.Core;

public static partial class DataManager
{
    /// <summary>Folder of the save files inside the app's data folder.</summary>
    public const string SaveFolder = "Data";

    /// <summary>Local wall-clock time of the running engine.</summary>
    internal static DateTime Now()
    {
        DateTime now = Engine.Current.Clock.Now;
        return now.Kind switch
        {
            DateTimeKind.Utc => now.ToLocalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(now, DateTimeKind.Local),
            _ => now,
        };
    }

    /// <summary>Now as a 64-bit date: a local date-time in <see cref="DateTime.ToBinary"/> form.</summary>
    internal static long NowBinary() => Now().ToBinary();

    /// <summary>An integer in [min, maxExclusive) from the engine's random source.</summary>
    internal static int RandomRange(int min, int maxExclusive) => Engine.Current.Random.Range(min, maxExclusive);

    private static string SavePath(string fileName) => SaveFolder + "/" + fileName;

    private static bool SaveFileExists(string fileName) => Engine.Current.Files.Exists(SavePath(fileName));

    /// <summary>The file's text, or null when it does not exist. Creates the save folder when needed.</summary>
    private static string? ReadSaveFile(string fileName)
    {
        var files = Engine.Current.Files;
        files.CreateDirectory(SaveFolder);
        string path = SavePath(fileName);
        return files.Exists(path) ? files.ReadAllText(path) : null;
    }

    /// <summary>Replaces the whole file atomically: a crash mid-write leaves the previous file whole.</summary>
    private static void WriteSaveFile(string fileName, string text)
    {
        var files = Engine.Current.Files;
        files.CreateDirectory(SaveFolder);
        files.WriteAllText(SavePath(fileName), text);
    }

    /// <summary>Renames a save file; fails rather than overwrite the target.</summary>
    private static void MoveSaveFile(string fileName, string newName) => Engine.Current.Files.Move(SavePath(fileName), SavePath(newName));

    private static void LogWarning(string message) => Engine.Current.Log.Warning(message);

    private static void LogError(string message) => Engine.Current.Log.Error(message);
}
