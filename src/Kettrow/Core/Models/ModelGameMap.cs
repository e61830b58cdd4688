namespace Kettrow.Core.Models;

/// <summary>World progress, saved in "map.txt". Entry t - 1 of <see cref="listMap"/> is map type t.</summary>
public class ModelGameMap
{
    /// <summary>The frontier map (highest opened).</summary>
    public MAP_TYPES type;

    /// <summary>The frontier level index (0-based) on the frontier map.</summary>
    public int level;
    public int totalStar;
    public List<ModelMap> listMap = null!;

    public void OnUpdateTotalStar() => totalStar = listMap.Sum(map => map.OnGetMapStar());
}
