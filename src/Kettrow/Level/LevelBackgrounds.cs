namespace Kettrow.Level;

/// <summary>The background pictures of the five maps, in map order (index = map - 1).</summary>
public static class LevelBackgrounds
{
    /// <summary>The art themes of the maps: Lost city, Desert, Forest, Ice land, Volcano.</summary>
    public static readonly string[] Themes = ["ruins", "dunes", "pines", "ice", "lava"];

    /// <summary>Sky and far layer of each map.</summary>
    public static readonly string[] Far = Themes.Select(t => $"level_{t}_far").ToArray();

    /// <summary>Ground and near layer of each map.</summary>
    public static readonly string[] Near = Themes.Select(t => $"level_{t}_near").ToArray();
}
