using System.Text;

namespace Kettrow.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the text goes to a temporary file in the
/// same folder, is flushed to disk, and is then renamed over the old file in one step.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Test seam: runs after the temporary file is complete and before the rename. Held by the running engine.</summary>
    internal static Action<string>? BeforeRename
    {
        get => RunServices.Get<RenameHook>()?.Call;
        set => RunServices.Set(value is null ? null : new RenameHook(value));
    }

    public static void WriteAllText(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + ".tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Utf8NoBom.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }

        BeforeRename?.Invoke(path);
        File.Move(temp, path, overwrite: true);
    }

    private sealed record RenameHook(Action<string> Call);
}
