namespace Kettrow.Desktop.Art;

/// <summary>The world map: its five maps' pictures, level pins and paths.</summary>
internal static class MapArt
{
    // Filled in later: the world map screen registers its names here.
    public static void Register()
    {
    }
}
