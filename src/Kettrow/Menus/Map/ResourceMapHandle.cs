using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Map;

/// <summary>
/// The map scene's sprite table: the scene builder sets the pictures. Filled in later: the item, arm,
/// spell and achievement pictures and their lookups.
/// </summary>
public sealed class ResourceMapHandle : Component
{
    /// <summary>Template of a level badge.</summary>
    public GameObject? template;

    /// <summary>Level number pictures by level index.</summary>
    public List<string> numbers = new();

    /// <summary>Map title pictures by map value, index 0 for none.</summary>
    public List<string> spriteTitleMapName = new();

    public string? spriteStar;
    public string? spriteStarDisable;
    public string? spriteStarLarger;
    public string? spriteStarDisableLarger;

    public static ResourceMapHandle? Instance => SceneSingleton.Get<ResourceMapHandle>();

    public string? OnGetTitleMap(MAP_TYPES type)
    {
        var index = (int)type;
        return index >= 0 && index < spriteTitleMapName.Count ? spriteTitleMapName[index] : null;
    }

    /// <summary>The number picture of a level index; none past the table.</summary>
    public string? OnGetNumber(int index) => index >= 0 && index < numbers.Count ? numbers[index] : null;

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }
}
