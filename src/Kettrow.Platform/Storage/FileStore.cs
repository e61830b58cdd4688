namespace Kettrow.Platform.Storage;

/// <summary>
/// Files under the app's data folder. Paths are relative to it and may not leave it.
/// </summary>
public sealed class FileStore
{
    public FileStore(string dataPath)
    {
        DataPath = Path.GetFullPath(dataPath);
    }

    /// <summary>The app's data folder (absolute).</summary>
    public string DataPath { get; }

    public string FullPath(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(DataPath, relativePath));
        var root = DataPath.EndsWith(Path.DirectorySeparatorChar) ? DataPath : DataPath + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal) && full != DataPath)
        {
            throw new ArgumentException($"Path '{relativePath}' leaves the data folder.", nameof(relativePath));
        }

        return full;
    }

    public bool Exists(string relativePath) => File.Exists(FullPath(relativePath));

    /// <summary>Whether anything at all stands at the path: a file, a folder, a link (even a broken one) ...</summary>
    public bool EntryExists(string relativePath) => Path.Exists(FullPath(relativePath));

    public string ReadAllText(string relativePath)
    {
        var full = FullPath(relativePath);
        AtomicFile.Faults?.BeforeRead(full);
        return File.ReadAllText(full);
    }

    /// <summary>Writes the whole file atomically (UTF-8, no byte-order mark).</summary>
    public void WriteAllText(string relativePath, string text) => AtomicFile.WriteAllText(FullPath(relativePath), text);

    public void CreateDirectory(string relativePath) => Directory.CreateDirectory(FullPath(relativePath));

    /// <summary>
    /// Removes the temporary file a write to the path left behind when it was cut short (a kill, a power cut);
    /// call it only between writes. False when one is there and cannot be removed.
    /// </summary>
    public bool DeleteStrayTemp(string relativePath)
    {
        var temp = AtomicFile.TempPath(FullPath(relativePath));
        return !File.Exists(temp) || AtomicFile.TryDelete(temp);
    }

    public void Delete(string relativePath)
    {
        var full = FullPath(relativePath);
        if (File.Exists(full))
        {
            File.Delete(full);
        }
    }

    /// <summary>Renames whatever stands at the path to a new "NAME.bad-&lt;time&gt;[-n]" name (see <see cref="Storage.SetAside"/>) and returns that path.</summary>
    public string SetAside(string relativePath, DateTime when) =>
        Path.GetRelativePath(DataPath, Storage.SetAside.Keep(FullPath(relativePath), when));

    /// <summary>Renames a file inside the data folder; fails rather than overwrite the target.</summary>
    public void Move(string fromRelative, string toRelative) => File.Move(FullPath(fromRelative), FullPath(toRelative), overwrite: false);
}
