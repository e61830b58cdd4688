namespace Kettrow.Platform.Services;

/// <summary>
/// The install id lives in its own file, not in preferences, so clearing preferences keeps it.
/// </summary>
public static class InstallId
{
    public const string FileName = "install-id";

    /// <summary>Reads the id from the data folder, making and saving a new one when absent or unreadable.</summary>
    public static string LoadOrCreate(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out Guid existing))
            {
                return existing.ToString("D");
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        string id = Guid.NewGuid().ToString("D");
        try
        {
            Directory.CreateDirectory(dataDirectory);
            string temp = path + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException)
        {
            // Still usable for this run; the next run tries to store one again.
        }
        catch (UnauthorizedAccessException)
        {
        }

        return id;
    }
}
