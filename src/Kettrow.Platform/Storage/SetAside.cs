using System.Globalization;

namespace Kettrow.Platform.Storage;

/// <summary>
/// Keeps unreadable content for inspection: whatever stands under a name (a file, a folder, a link) is renamed
/// to "NAME.bad-yyyyMMdd-HHmmss", or "...-1", "...-2" while that file exists. Nothing is ever overwritten: a
/// rename onto anything else standing under the new name fails.
/// </summary>
public static class SetAside
{
    /// <summary>Renames the entry at <paramref name="path"/> and returns its new full path.</summary>
    /// <exception cref="IOException">The entry is gone or could not be renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be changed.</exception>
    public static string Keep(string path, DateTime when)
    {
        var stamp = path + ".bad-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stamp;
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside, overwrite: false);
        }

        return aside;
    }
}
