using Kettrow.Platform.Storage;

namespace Kettrow.Tests.Support;

/// <summary>
/// A storage that fails on demand, as the system would: a folder (or file) that may not be written, a disk that
/// fills up halfway through a write, a file that may not be opened. Faults hold for paths at or under the
/// given path until they are lifted; set it on the engine's services to use it.
/// </summary>
public sealed class FaultyStorage : IStorageFaults
{
    private readonly List<(string Path, Fault Fault)> _faults = [];

    public enum Fault
    {
        ReadOnly,
        DiskFull,
        Unreadable,
    }

    /// <summary>How many operations the faults made fail.</summary>
    public int Failures { get; private set; }

    public FaultyStorage Add(string path, Fault fault)
    {
        _faults.Add((Path.GetFullPath(path), fault));
        return this;
    }

    public void Lift() => _faults.Clear();

    public void BeforeRead(string path) => Fail(path, Fault.Unreadable);

    public void BeforeWrite(string path) => Fail(path, Fault.ReadOnly);

    public void WhileWriting(string path, string tempPath) => Fail(path, Fault.DiskFull);

    private void Fail(string path, Fault kind)
    {
        string full = Path.GetFullPath(path);
        foreach (var (under, fault) in _faults)
        {
            if (fault != kind || !(full == under || full.StartsWith(under + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            {
                continue;
            }

            Failures++;
            throw kind switch
            {
                Fault.DiskFull => new IOException("No space left on device : '" + full + "'"),
                _ => new UnauthorizedAccessException("Access to the path '" + full + "' is denied."),
            };
        }
    }
}
