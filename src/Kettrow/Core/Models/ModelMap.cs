namespace Kettrow.Core.Models;

/// <summary>One map inside "map.txt": its frontier level and the stars of each level.</summary>
public class ModelMap
{
    public MAP_TYPES type;

    /// <summary>Map key text ("MAP_GRAY" and so on).</summary>
    public string? name;

    // kept; the game never changes it
    public int rank;

    /// <summary>Frontier level index (0-based) within this map.</summary>
    public int idLevel;

    /// <summary>Stars won per level, 0 to 3.</summary>
    public List<int> levels = null!;

    public ModelMap()
    {
    }

    public ModelMap(MAP_TYPES type, string name, int numberLevel)
    {
        this.type = type;
        this.name = name;
        levels = [.. new int[numberLevel]];
    }

    /// <summary>Keeps <paramref name="levels"/> itself, not a copy.</summary>
    public ModelMap(MAP_TYPES type, string name, int rank, int idLevel, List<int> levels)
    {
        this.type = type;
        this.name = name;
        this.rank = rank;
        this.idLevel = idLevel;
        this.levels = levels;
    }

    public int OnGetMapStar() => levels.Sum();

    public int OnGetMapTotalStar() => 3 * levels.Count;

    /// <summary>True when every level has a star (and for a map without levels).</summary>
    public bool OnCheckClearMap() => levels.TrueForAll(stars => stars != 0);

    /// <summary>Stars needed to open this map.</summary>
    public int OnGetStarUnlockMap() => type switch
    {
        MAP_TYPES.GRAY_1 => 0,
        MAP_TYPES.YELLOW_2 => 25,
        MAP_TYPES.GREEN_3 => 70,
        MAP_TYPES.WHILE_4 => 115,
        MAP_TYPES.RED_5 => 175,
        _ => 10000,
    };

    /// <summary>Stars needed to pass this map.</summary>
    public int onStarRequirePass() => type switch
    {
        MAP_TYPES.GRAY_1 => 25,
        MAP_TYPES.YELLOW_2 => 70,
        MAP_TYPES.GREEN_3 => 115,
        MAP_TYPES.WHILE_4 => 175,
        _ => 10000,
    };
}
