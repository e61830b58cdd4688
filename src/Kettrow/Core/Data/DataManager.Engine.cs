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

    private static readonly string[] SaveFileNames =
        [PlayerFile, GameFile, SwordFile, ItemFile, SpellFile, MapFile, GunFile, EventFile, LuckyWheelFile];

    private static string SavePath(string fileName) => SaveFolder + "/" + fileName;

    /// <summary>Whether anything (a file, a folder, a link ...) stands under the save file's name.</summary>
    private static bool SaveEntryExists(string fileName) => Engine.Current.Files.EntryExists(SavePath(fileName));

    /// <summary>The file's text, or null when there is no regular file of that name. Creates the save folder when needed.</summary>
    private static string? ReadSaveFile(string fileName)
    {
        var files = Engine.Current.Files;
        files.CreateDirectory(SaveFolder);
        string path = SavePath(fileName);
        return files.Exists(path) ? files.ReadAllText(path) : null;
    }

    /// <summary>
    /// Replaces the whole file atomically: a crash mid-write leaves the previous file whole. A good write also
    /// removes the temporary files that cut-short writes of the save files left behind.
    /// </summary>
    private static void WriteSaveFile(string fileName, string text)
    {
        var files = Engine.Current.Files;
        files.CreateDirectory(SaveFolder);
        files.WriteAllText(SavePath(fileName), text);
        foreach (string saveFile in SaveFileNames)
        {
            files.DeleteStrayTemp(SavePath(saveFile));
        }
    }

    /// <summary>Renames whatever stands under the save file's name to a new set-aside name and returns that name.</summary>
    private static string SetAsideSaveFile(string fileName, DateTime when) => Path.GetFileName(Engine.Current.Files.SetAside(SavePath(fileName), when));

    private static void LogInfo(string message) => Engine.Current.Log.Info(message);

    private static void LogWarning(string message) => Engine.Current.Log.Warning(message);

    private static void LogError(string message) => Engine.Current.Log.Error(message);
}
