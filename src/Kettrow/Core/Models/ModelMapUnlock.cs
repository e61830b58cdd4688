using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Core.Models;

/// <summary>
/// Overlay of a world-map tile: the stars collected against the stars that open the map, and the lock.
/// The tile's renderers are set when the map scene is built; the overlay is this object.
/// </summary>
public class ModelMapUnlock : Component
{
    public MAP_TYPES type = MAP_TYPES.GRAY_1;
    public TextMesh? textValue;
    public SpriteRenderer? rendererName;
    public SpriteRenderer? rendererStar;
    public SpriteRenderer? rendererLock;

    /// <summary>Where the stars come from; the game manager's map record unless a scene sets another.</summary>
    public Func<ModelGameMap?> GameMap { get; set; } = () => GameManager.Instance?.modelGameMap;

    /// <summary>The text renderer of the stars.</summary>
    public TextMesh? textRenderer => textValue;

    public void OnShow(MAP_TYPES type)
    {
        this.type = type;
        GameObject.SetActive(true);
        if (textValue != null && GameMap() is { } gameMap)
        {
            textValue.Text = gameMap.totalStar + "/" + StarsToUnlock(gameMap, type);
        }
    }

    public void OnHide() => GameObject.SetActive(false);

    public void OnSelectMap() => GameObject.SetActive(false);

    public void OnDeselectMap() => GameObject.SetActive(true);

    public void OnLockMap() => Show(rendererLock, true);

    public void OnUnLockMap()
    {
        Show(rendererLock, false);
        Show(rendererStar, false);
        if (textValue != null)
        {
            textValue.Enabled = false;
        }
    }

    internal static int StarsToUnlock(ModelGameMap gameMap, MAP_TYPES type)
    {
        if (type == MAP_TYPES.NONE)
        {
            return 0;
        }

        int index = (int)type - 1;
        if (index < 0 || index >= gameMap.listMap.Count)
        {
            return 10000;
        }

        return gameMap.listMap[index].OnGetStarUnlockMap();
    }

    /// <summary>The star text draws with the name plate's sorting.</summary>
    protected override void Awake()
    {
        if (textValue != null && rendererName != null)
        {
            textValue.SortingLayerName = rendererName.SortingLayerName;
            textValue.SortingOrder = rendererName.SortingOrder;
        }
    }

    private static void Show(SpriteRenderer? renderer, bool shown)
    {
        if (renderer != null)
        {
            renderer.Enabled = shown;
        }
    }
}
