namespace Kettrow.Tests.Support;

/// <summary>
/// The window's input scripts checked in under src/Kettrow.Desktop/Scripts. A test that writes one from its run
/// compares the two; with KETTROW_WRITE_SCRIPTS=1 it writes the file from the run first.
/// </summary>
public static class CheckedInScript
{
    /// <summary>The scripts' folder in the source tree above the test run.</summary>
    public static string Folder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Kettrow.sln")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir!.FullName, "src", "Kettrow.Desktop", "Scripts");
    }

    /// <summary>
    /// The checked-in <paramref name="file"/> with "\n" line ends; with KETTROW_WRITE_SCRIPTS=1,
    /// <paramref name="rewriteWith"/> is written over it before it is read.
    /// </summary>
    public static string Text(string file, string rewriteWith)
    {
        string path = Path.Combine(Folder(), file);
        if (Environment.GetEnvironmentVariable("KETTROW_WRITE_SCRIPTS") == "1")
        {
            File.WriteAllText(path, rewriteWith);
        }

        return File.ReadAllText(path).ReplaceLineEndings("\n");
    }
}
