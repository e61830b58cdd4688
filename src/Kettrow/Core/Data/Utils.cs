namespace Kettrow.Core;

public static class Utils
{
    // Extensions tried, in order, when a resource name is given without one.
    private static readonly string[] TextExtensions = [".txt", ".json", ".xml"];

    /// <summary>The running engine's data folder, where the save files and preferences live.</summary>
    public static string DataPath => Kettrow.Platform.Engine.Current.Files.DataPath;

    /// <summary>Folder of the text resources: the running engine's, else the one shipped beside the executable.</summary>
    public static string ResourceFolder =>
        Kettrow.Platform.Engine.CurrentOrNull?.Resources.Root ?? Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Shuffles in place, every order equally likely.</summary>
    /// <param name="range">Random integer in [min, max), e.g. the game's seeded random source.</param>
    public static void Shuffle<T>(IList<T> list, Func<int, int, int> range)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(range);
        for (int i = list.Count; i > 1; i--)
        {
            int j = range(0, i);
            (list[j], list[i - 1]) = (list[i - 1], list[j]);
        }
    }

    /// <summary>
    /// The text of the resource with this name, or null when there is none. A name ending in ".xml"
    /// loses every ".xml", as resource names carry no extension.
    /// </summary>
    public static string? LoadConfig(string assetFile)
    {
        ArgumentNullException.ThrowIfNull(assetFile);
        if (assetFile.EndsWith(".xml", StringComparison.Ordinal))
        {
            assetFile = assetFile.Replace(".xml", string.Empty, StringComparison.Ordinal);
        }

        if (assetFile.Length == 0)
        {
            return null;
        }

        string basePath = Path.Combine(ResourceFolder, assetFile);
        foreach (string candidate in TextExtensions.Select(extension => basePath + extension).Prepend(basePath))
        {
            if (File.Exists(candidate))
            {
                return File.ReadAllText(candidate);
            }
        }
        return null;
    }

    public static string getDataPath() => DataPath;
}
