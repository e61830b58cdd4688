using System.Runtime.InteropServices;
using System.Text;

namespace Kettrow.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the text goes to a temporary file in the
/// same folder, is flushed to disk, and is then renamed over the old file in one step; the folder is flushed
/// after the rename so the new name itself survives a power cut.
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
        FlushFolder(folder);
    }

    /// <summary>
    /// Flushes a folder's entries (names) to disk. True when done; false where the system offers no way
    /// (.NET cannot open a folder as a stream) or the flush failed: the file itself is already on disk then.
    /// </summary>
    internal static bool FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            var fd = Open(folder, ReadOnly);
            if (fd < 0)
            {
                return false;
            }

            try
            {
                return Fsync(fd) == 0;
            }
            finally
            {
                _ = Close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private const int ReadOnly = 0;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    private sealed record RenameHook(Action<string> Call);
}
