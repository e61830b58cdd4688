/*
 * Checks AtomicFile on a real temporary folder: flushing a folder reports whether it worked, and
 * an overwrite leaves nothing behind but the target.
 */
using Kettrow.Platform.Storage;

namespace Kettrow.Tests.Platform.Storage;

public sealed class AtomicFileFlushTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("kettrow-flush-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheFolderIsFlushedWhereTheSystemAllowsIt()
    {
        Assert.Equal(OperatingSystem.IsLinux(), AtomicFile.FlushFolder(_dir));
        Assert.False(AtomicFile.FlushFolder(Path.Combine(_dir, "missing")));
    }

    [Fact]
    public void AWriteLeavesOnlyTheNewFile()
    {
        string path = Path.Combine(_dir, "Data", "game.txt");
        AtomicFile.WriteAllText(path, "OLD");
        AtomicFile.WriteAllText(path, "NEW");

        Assert.Equal("NEW", File.ReadAllText(path));
        // The Data folder was never created here, so the first write made it; one entry means no
        // temporary file survived either write.
        Assert.Equal([path], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
    }
}
