/*
 * Lays one map's progress over a sliding strip of panels and turns a tapped marker into a selected
 * level with its popup. Start makes the badges, settles which map and level are selected, moves
 * the strip there and calls OnZoomInMap, which sets modelMap and fills in badges, flag, icon and
 * chests. OnClickLevel loads the level through GameManager and walks the icon over; onArrive then
 * opens the popup and turns taps back on. Badges, flag and icon are shared by the maps, so
 * OnZoomOutMap clears them, along with the old map's markers, before another map is zoomed in.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Services;

namespace Kettrow.Menus.Map;

/// <summary>
/// The world map: a strip carrying the five map panels with their level markers, the frontier flag, the
/// walking icon, twenty reused level badges and the star chests. The strip's own object is this one.
/// </summary>
public sealed class MapHandle : Component
{
    /// <summary>Distance between two maps on the strip; map m sits at strip x = 22 - 22m.</summary>
    public const float MapSpacing = 22f;

    /// <summary>Badges made once per scene; no map has more levels.</summary>
    public const int BadgeCount = 20;

    /// <summary>
    /// Only written in this class: OnClickLevel does not check it, so whoever handles taps has to
    /// read it first.
    /// </summary>
    public bool enableSelectLevel;
    /// <summary>
    /// Record of the map on show, null after OnZoomOutMap. The private helpers that draw levels
    /// rely on OnZoomInMap having set it.
    /// </summary>
    public ModelMap? modelMap;
    public Transform? transformAchievement;
    /// <summary>
    /// Filled once by onCreateLevelAchievement; badge i serves level i of whichever map is on show.
    /// </summary>
    public List<LevelAchievement> ListLevelAchievement = new();
    public Transform? transformFlag;
    public GameObject? FlagDefault;
    public GameObject? FlagBossMap;
    public SpriteRenderer?[] starRenderer = new SpriteRenderer?[3];
    public SpriteRenderer? numberFlagRenderer;
    public Transform? transformIconZombie;
    /// <summary>
    /// Panels in map order, so map m is at index m - 1.
    /// </summary>
    public List<Transform> listMapLevel = new();
    public List<Collider> listLevelMap1 = new();
    public List<Collider> listLevelMap2 = new();
    public List<Collider> listLevelMap3 = new();
    public List<Collider> listLevelMap4 = new();
    public List<Collider> listLevelMap5 = new();
    public List<InfoChestController> listInfoChestController = new();
    public float timeTween = 0.5f;
    /// <summary>
    /// Used both to place the icon and to aim its walk, so that an icon already on the tapped
    /// marker is recognised as such.
    /// </summary>
    public Vector2 offsetFlagIconZombie = new(0f, 1.5f);

    /// <summary>The icon is on its way to a tapped marker; taps stay off until it arrives.</summary>
    public bool IsWalking { get; private set; }

    /// <summary>Strip x that shows map <paramref name="type"/>.</summary>
    public static float StripX(MAP_TYPES type) => MapSpacing - (MapSpacing * (int)type);

    /// <summary>The markers of a map, index = level index; empty for no map.</summary>
    public List<Collider> MarkersOf(MAP_TYPES type) => type switch
    {
        MAP_TYPES.GRAY_1 => listLevelMap1,
        MAP_TYPES.YELLOW_2 => listLevelMap2,
        MAP_TYPES.GREEN_3 => listLevelMap3,
        MAP_TYPES.WHILE_4 => listLevelMap4,
        MAP_TYPES.RED_5 => listLevelMap5,
        _ => [],
    };

    /// <summary>Shows map <paramref name="type"/>: its markers, badges, flag, walking icon, chests and star bar.</summary>
    public void OnZoomInMap(MAP_TYPES type)
    {
        var manager = GameManager.Instance;
        var stats = GameAnalys.Instance;
        modelMap = manager?.OnGetModelMap(type);
        if (manager == null || stats == null || modelMap == null)
        {
            Engine.Log.Error($"Map {(int)type} cannot be shown: no saved record of it.");
            return;
        }

        var markers = MarkersOf(type);
        // The smallest of the three counts bounds each index used below: 20 markers with 15 saved
        // levels show 15 levels.
        var count = Math.Min(markers.Count, Math.Min(modelMap.levels.Count, BadgeCount));
        if (count == 0)
        {
            Engine.Log.Error($"Map {(int)type} has no level markers.");
            return;
        }

        // The frontier level, where the flag stands. Clamping keeps it on a real marker: with 10
        // levels, a saved idLevel of 10 becomes 9.
        var f = Math.Clamp(modelMap.idLevel, 0, count - 1);
        var s = stats.levelID;
        var index = (int)type - 1;
        if (index < listMapLevel.Count)
        {
            listMapLevel[index].GameObject.SetActive(true);
        }

        onShowMapLevel(markers, count, f, manager.OnGetBossMap(type));
        // The step to the next level can run one past the end, as from 9 to 10 on a map of ten;
        // the last level is then selected instead.
        if (s == count)
        {
            s = count - 1;
        }

        // The icon must be placed before the selection below, because a walk starts from wherever
        // the icon stands.
        onShowFlagLevel(markers, f, s, stats.isAutoLoadNextLevel, manager.OnGetBossMap(type));
        if (stats.isAutoLoadNextLevel && s >= 0 && s < count)
        {
            UIMapHandle.Instance?.OnSelectLevel(markers[s]);
        }

        // A walk started just above ends by turning taps back on; until then they stay off.
        if (!IsWalking)
        {
            enableSelectLevel = true;
        }

        // The request to go on to the next level holds for one showing. It is cleared only here,
        // after the flag and the selection have read it.
        stats.OnDisableAutoNextLevel();
        onSetStarReward(stats.mapType, modelMap, count);
    }

    public void OnZoomOutMap()
    {
        // Taken before modelMap is cleared, since onHideMapLevel needs the map type to find which
        // markers to hide.
        var shown = modelMap?.type ?? MAP_TYPES.NONE;
        modelMap = null;
        GameManager.Instance?.OnResetLevel();
        onHideMapLevel(shown);
        OnUnlockMap();
    }

    /// <summary>Selects the tapped marker's level and opens its popup once the walking icon stands on it.</summary>
    public void OnClickLevel(Collider marker)
    {
        enableSelectLevel = false;
        if (modelMap == null)
        {
            return;
        }

        var ui = UIMapHandle.Instance;
        var type = modelMap.type;
        // The position in the list is the level index; the marker's name plays no part in choosing
        // the level.
        var i = MarkersOf(type).IndexOf(marker);
        if (i < 0)
        {
            // Something under the pointer that is no marker of this map: ignore it.
            Engine.Log.Warning($"'{marker.GameObject.Name}' is no level marker of map {(int)type}; tap ignored.");
            ReleaseTaps(ui);
            return;
        }

        if (ui != null)
        {
            ui.mapSelected = type;
        }

        if (HostCallSDK.Instance is { } sdk)
        {
            // The map names end in their number, so GRAY_1 is passed on as "1".
            sdk.map = LastCharacter(type.ToString());
            sdk.level = LastCharacter(marker.GameObject.Name);
        }

        var manager = GameManager.Instance;
        manager?.OnCreateModelLevel(type, i);
        // OnCreateModelLevel reports nothing back here, so success is read from the manager's
        // state. Comparing map and level as well stops a level loaded by an earlier tap from
        // passing for this one.
        if (manager == null || manager.modelLevel == null || manager.mapSelect != type || manager.idLevelSelect != i)
        {
            Engine.Log.Error($"Level {i} of map {(int)type} cannot be read; no popup.");
            ReleaseTaps(ui);
            return;
        }

        var target = marker.Transform.Position + offsetFlagIconZombie;
        var icon = transformIconZombie;
        // With no icon, or one already within 0.00001 of the target, there is nothing to walk and
        // the popup opens at once.
        if (icon == null || Vector2.DistanceSquared(icon.Position, target) < 1e-10f)
        {
            onArrive();
            return;
        }

        IsWalking = true;
        icon.KillTweens();
        // The duration is the same for any distance: 1 with the default timeTween of 0.5.
        icon.TweenMove(target, 2f * timeTween).OnComplete(onArrive);
    }

    /// <summary>
    /// Brings in the next map: from x 0 (map 1) to -22 (map 2). The target is measured from the
    /// present x, so the strip should be at rest on a map when this is called. No check is made for
    /// the last map.
    /// </summary>
    public void OnMoveLeft(Action? actComplete) => onMoveStrip(Transform.LocalPosition.X - MapSpacing, actComplete);

    public void OnMoveRight(Action? actComplete) => onMoveStrip(Transform.LocalPosition.X + MapSpacing, actComplete);

    public void OnLockSelectLevel() => enableSelectLevel = false;

    public void OnUnlockSelectLevel() => enableSelectLevel = true;

    public void OnLockMap()
    {
    }

    public void OnUnlockMap() => onSetEnableMap();

    public void OnShowMap(Action? actComplete)
    {
        // Starts one panel height (10) above the view with map 1 in line, then drops into place.
        Transform.LocalPosition = new Vector2(0f, 10f);
        GameObject.SetActive(true);
        Transform.TweenLocalMoveY(0f, timeTween).OnComplete(() =>
        {
            OnUnlockMap();
            actComplete?.Invoke();
        });
    }

    public void OnHideMaps() => Transform.TweenLocalMoveY(10f, timeTween).OnComplete(() =>
    {
        OnUnlockMap();
        // Switched off only when the slide has ended, so the strip stays visible on its way up.
        GameObject.SetActive(false);
    });

    public bool OnCheckMapSelect() => false;

    public Vector2 OnSelectMap() => Vector2.Zero;

    public void OnClickMap()
    {
    }

    public void OnBackFromMap()
    {
    }

    protected override void Awake()
    {
        OnUnlockMap();
        enableSelectLevel = false;
    }

    protected override void Start()
    {
        // Comes first because OnZoomInMap hands out these badges by level index.
        onCreateLevelAchievement();
        var stats = GameAnalys.Instance;
        var manager = GameManager.Instance;
        if (stats == null || manager == null || manager.modelGameMap == null)
        {
            Engine.Log.Error("The world map needs the game manager and the level statistics; nothing is shown.");
            return;
        }

        if (stats.mapType is < MAP_TYPES.GRAY_1 or > MAP_TYPES.RED_5)
        {
            Engine.Log.Error($"The map opened with no map selected ({(int)stats.mapType}); showing the frontier map.");
            // Dropped before the selection is replaced, so the step to the next level below is not
            // applied to the replacement.
            stats.OnDisableAutoNextLevel();
            manager.OnSetupCurrentLevelSelected();
        }

        // This may change stats.mapType, so it has to run before the strip is moved and the map
        // shown.
        if (stats.isAutoLoadNextLevel)
        {
            onAutoNextLevel(stats, manager);
        }

        onMove2SelectedMap(stats.mapType);
        OnZoomInMap(stats.mapType);
        UIMapHandle.Instance?.SetupBtnNextPre();
    }

    /// <summary>Moves the selection on to the level after the one just played; does not check that maps are open.</summary>
    private static void onAutoNextLevel(GameAnalys stats, GameManager manager)
    {
        var m = stats.mapType;
        var s = stats.levelID;
        var f = manager.GetCurrentLevelOfMap(m);
        if (m <= MAP_TYPES.WHILE_4)
        {
            // Level s equal to f leads to the first level of the next map, any other to s + 1.
            // With f = 14 on map 2, level 14 gives map 3 level 0, and level 3 gives map 2 level 4.
            // Map 5 has no successor, so there s equal to f leaves the selection alone.
            stats.OnSetData(s == f ? m + 1 : m, s == f ? 0 : s + 1);
        }
        else if (s != f)
        {
            stats.OnSetData(m, s + 1);
        }
    }

    private static string LastCharacter(string text) => text.Length == 0 ? string.Empty : text[^1..];

    /// <summary>
    /// Undoes the lock when a tap leads to no popup; without it the map would stay closed to
    /// further taps.
    /// </summary>
    private void ReleaseTaps(UIMapHandle? ui)
    {
        enableSelectLevel = true;
        ui?.OnUnlockButtons();
    }

    /// <summary>
    /// Ends a selection, either when the walk completes or directly from OnClickLevel when no walk
    /// is needed.
    /// </summary>
    private void onArrive()
    {
        IsWalking = false;
        var ui = UIMapHandle.Instance;
        if (ui != null)
        {
            ui.StartRoutine(ui.OnShowUILevel());
            ui.OnUnlockButtons();
        }

        enableSelectLevel = true;
    }

    private void onCreateLevelAchievement()
    {
        var template = ResourceMapHandle.Instance?.template;
        if (template == null || transformAchievement == null)
        {
            Engine.Log.Error("The world map has no badge template; levels show without badges.");
            return;
        }

        for (var i = 0; i < BadgeCount; i++)
        {
            var badge = GameObject.Instantiate(template, transformAchievement, Vector2.Zero);
            badge.Name = "level_achievement";
            badge.Transform.LocalPosition = Vector2.Zero;
            badge.Transform.LocalScale = Vector2.One;
            // Stays hidden until onShowMapLevel assigns it a level.
            badge.SetActive(false);
            var component = badge.GetComponent<LevelAchievement>();
            if (component != null)
            {
                ListLevelAchievement.Add(component);
            }
        }
    }

    private void onMove2SelectedMap(MAP_TYPES type) => Transform.LocalPosition = new Vector2(StripX(type), Transform.LocalPosition.Y);

    private void onMoveStrip(float targetX, Action? actComplete)
    {
        Transform.KillTweens();
        Transform.TweenLocalMoveX(targetX, timeTween).OnComplete(() =>
        {
            // Sets the exact end position, so that rounding in the tween cannot build up over
            // repeated slides, each of which starts from the present x.
            Transform.LocalPosition = new Vector2(targetX, Transform.LocalPosition.Y);
            actComplete?.Invoke();
        });
    }

    /// <summary>
    /// Splits the levels around the frontier f. With ten levels and f = 3, badges 0 to 2 show as
    /// won, 3 gives way to the flag, 4 to 9 show as locked with their markers off, and 10 to 19 are
    /// hidden.
    /// </summary>
    private void onShowMapLevel(List<Collider> markers, int count, int f, bool[] boss)
    {
        for (var i = 0; i < count; i++)
        {
            var marker = markers[i];
            var badge = i < ListLevelAchievement.Count ? ListLevelAchievement[i] : null;
            var isBoss = i < boss.Length && boss[i];
            if (i > f)
            {
                marker.GameObject.SetActive(false);
                badge?.OnSetData(marker.Transform.Position, modelMap!, i, isBoss, isOpen: false);
            }
            else if (i == f)
            {
                marker.GameObject.SetActive(true);
                // The flag stands here; a badge left from another map would show under it.
                badge?.OnHide();
            }
            else
            {
                marker.GameObject.SetActive(true);
                badge?.OnSetData(marker.Transform.Position, modelMap!, i, isBoss, isOpen: true);
            }
        }

        // Hides badges a longer map may have left on show.
        for (var i = count; i < ListLevelAchievement.Count; i++)
        {
            ListLevelAchievement[i].OnHide();
        }
    }

    /// <summary>
    /// Needs f to be a valid index into both markers and modelMap.levels, which the clamp in
    /// OnZoomInMap ensures.
    /// </summary>
    private void onShowFlagLevel(List<Collider> markers, int f, int s, bool autoNext, bool[] boss)
    {
        var resources = ResourceMapHandle.Instance;
        if (transformFlag != null)
        {
            transformFlag.Position = markers[f].Transform.Position;
            transformFlag.GameObject.SetActive(true);
        }

        var isBoss = f < boss.Length && boss[f];
        FlagBossMap?.SetActive(isBoss);
        FlagDefault?.SetActive(!isBoss);
        if (!isBoss && numberFlagRenderer != null)
        {
            numberFlagRenderer.Sprite = resources?.OnGetNumber(f);
        }

        var stars = modelMap!.levels[f];
        // A star count outside 1 to 3 lights none, the same rule the badges follow.
        var lit = stars is >= 1 and <= 3 ? stars : 0;
        for (var k = 0; k < starRenderer.Length; k++)
        {
            if (starRenderer[k] is { } star)
            {
                star.Sprite = k < lit ? resources?.spriteStar : resources?.spriteStarDisable;
            }
        }

        if (transformIconZombie != null)
        {
            // Normally the icon starts on the flag. When moving on to a level just before the
            // frontier it starts on that level instead: s = 3 and f = 4 give 3, so it need not
            // walk back from the flag.
            var start = autoNext && f >= 1 && f == s + 1 ? f - 1 : f;
            IsWalking = false;
            // A walk still under way would pull the icon off the position set next.
            transformIconZombie.KillTweens();
            transformIconZombie.Position = markers[start].Transform.Position + offsetFlagIconZombie;
            transformIconZombie.GameObject.SetActive(true);
        }
    }

    private void onHideMapLevel(MAP_TYPES shown)
    {
        // For NONE the marker list is empty, and only the shared objects are hidden. Panels are
        // left active.
        foreach (var marker in MarkersOf(shown))
        {
            marker.GameObject.SetActive(false);
        }

        transformFlag?.GameObject.SetActive(false);
        transformIconZombie?.GameObject.SetActive(false);
        foreach (var badge in ListLevelAchievement)
        {
            badge.OnHide();
        }

        enableSelectLevel = false;
    }

    private void onSetStarReward(MAP_TYPES type, ModelMap map, int count)
    {
        var rewards = GameManager.Instance?.gameStarReward.GameReward;
        var index = (int)type - 1;
        if (rewards != null && index >= 0 && index < rewards.Count)
        {
            var chests = new[] { rewards[index].Reward1, rewards[index].Reward2, rewards[index].Reward3 };
            // Chest i takes reward i + 1; the loop ends at the shorter of the two lists.
            for (var i = 0; i < listInfoChestController.Count && i < chests.Length; i++)
            {
                if (chests[i] != null)
                {
                    listInfoChestController[i].SetupData(chests[i], type);
                }
            }
        }

        // Runs even when the map has no rewards. The maximum is three stars a level, so ten levels
        // give 30.
        UIMapHandle.Instance?.SetCurrentStar(map.OnGetMapStar(), 3 * count);
    }

    /// <summary>
    /// Only writes the frontier map to the log; no state changes, so OnUnlockMap does not affect
    /// taps.
    /// </summary>
    private void onSetEnableMap()
    {
        var frontier = GameManager.Instance?.modelGameMap?.type ?? MAP_TYPES.NONE;
        Engine.Log.Info("Current Map: " + frontier);
    }
}
