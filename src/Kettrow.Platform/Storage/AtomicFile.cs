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

    /// <summary>The running engine's injected faults; none in a normal run.</summary>
    internal static IStorageFaults? Faults => RunServices.Get<IStorageFaults>();

    /// <summary>The temporary file a write to <paramref name="path"/> goes through: ".NAME.tmp" beside it.</summary>
    public static string TempPath(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "." + Path.GetFileName(path) + ".tmp");

    public static void WriteAllText(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = TempPath(path);
        var faults = Faults;
        faults?.BeforeWrite(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                int half = faults is null ? bytes.Length : bytes.Length / 2;
                stream.Write(bytes, 0, half);
                faults?.WhileWriting(path, temp);
                stream.Write(bytes, half, bytes.Length - half);
                stream.Flush(flushToDisk: true);
            }

            BeforeRename?.Invoke(path);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a partial temporary file: give its space back. The old file is whole.
            TryDelete(temp);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>Deletes a leftover file when it can; false when it is still there.</summary>
    internal static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return !File.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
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
