namespace Kettrow.Core.Models;

/// <summary>
/// Overlay of a world-map tile: the stars collected against the stars that open the map, and the lock.
/// </summary>
public class ModelMapUnlock
{
    private readonly IMapUnlockView _view;
    private readonly Func<ModelGameMap> _gameMap;

    /// <param name="gameMap">The game manager's map record, read at each <see cref="OnShow"/>.</param>
    public ModelMapUnlock(IMapUnlockView view, Func<ModelGameMap> gameMap)
    {
        _view = view;
        _gameMap = gameMap;
        _view.MatchTextSortingToName();
    }

    public MAP_TYPES type { get; private set; } = MAP_TYPES.GRAY_1;

    public void OnShow(MAP_TYPES type)
    {
        this.type = type;
        _view.SetOverlayShown(true);
        ModelGameMap gameMap = _gameMap();
        _view.SetText(gameMap.totalStar + "/" + StarsToUnlock(gameMap, type));
    }

    public void OnHide() => _view.SetOverlayShown(false);

    public void OnSelectMap() => _view.SetOverlayShown(false);

    public void OnDeselectMap() => _view.SetOverlayShown(true);

    public void OnLockMap() => _view.SetLockShown(true);

    public void OnUnLockMap()
    {
        _view.SetLockShown(false);
        _view.SetStarShown(false);
        _view.SetTextShown(false);
    }

    internal static int StarsToUnlock(ModelGameMap gameMap, MAP_TYPES type)
    {
        if (type == MAP_TYPES.NONE)
            return 0;
        int index = (int)type - 1;
        if (index < 0 || index >= gameMap.listMap.Count)
            return 10000;
        return gameMap.listMap[index].OnGetStarUnlockMap();
    }
}
