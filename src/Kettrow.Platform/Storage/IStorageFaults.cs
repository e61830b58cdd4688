namespace Kettrow.Platform.Storage;

/// <summary>
/// Makes a run's file operations fail the way the system makes them fail: a folder that may not be written, a
/// disk that fills up mid-write, a file that may not be opened. Set on the engine's services by tests; a normal
/// run has none and the real errors come from the system.
/// </summary>
public interface IStorageFaults
{
    /// <summary>Before a file is opened for reading: throws what opening <paramref name="path"/> should meet.</summary>
    void BeforeRead(string path);

    /// <summary>Before the temporary file of a write to <paramref name="path"/> is created: throws what creating it should meet.</summary>
    void BeforeWrite(string path);

    /// <summary>Half of the temporary file <paramref name="tempPath"/> is written: throws what writing the rest should meet.</summary>
    void WhileWriting(string path, string tempPath);
}
