using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Shop;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// A way to the map's panels that no button opens: places the run's objects, opens the map on map 1, then F5
/// locks the map's buttons and slides in the hero-upgrade panel, F6 zooms into the map on show (its weapon
/// slots slide in), F7 slides in the weapon screen and F8 the item shop. Run with --scene Dev.MapPanels.
/// </summary>
public sealed class DevMapPanels : DevSceneDriver<DevMapPanels>
{
    public const string SceneName = "Dev.MapPanels";
    public const Key UpgradePlayerKey = Key.F5;
    public const Key ZoomInKey = Key.F6;
    public const Key WeaponScreenKey = Key.F7;
    public const Key ItemShopKey = Key.F8;

    /// <summary>The run's kept objects, as the loading scene places them, then the driver.</summary>
    public static readonly Action<SceneBuild>[] Parts = RunParts(Build);

    public static void Build(SceneBuild build) => BuildDriver(build, "DevMapPanels");

    protected override bool Launch(GameManager manager)
    {
        if (SceneLoadingHandle.Instance is not { IsSwitching: false })
        {
            return false;
        }

        manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        Services.GameAnalys.Instance?.OnSetData(MAP_TYPES.GRAY_1, 0);
        manager.OnLoadingSceneAsync(ScenesName.Map, () => SceneLoadingHandle.Instance?.OnSwitchScene());
        return true;
    }

    protected override void Drive(GameManager manager)
    {
        if (Engine.Services.Get<InputState>() is not { } input || UIMapHandle.Instance is not { } map)
        {
            return;
        }

        if (input.KeyWentDown(UpgradePlayerKey) && UIUpgradePlayerHandle.Instance is { } panel && !panel.isShowing)
        {
            map.onLockButtons();
            panel.OnShow();
        }

        // The strip keeps the map on show at its centre, so the zoom aims at the origin.
        if (input.KeyWentDown(ZoomInKey) && Services.GameAnalys.Instance is { } stats)
        {
            map.onZoomInMap(stats.mapType, System.Numerics.Vector2.Zero, null, false);
        }

        if (input.KeyWentDown(WeaponScreenKey))
        {
            UIUpgradeWeaponHandle.Instance?.OnShow();
        }

        if (input.KeyWentDown(ItemShopKey))
        {
            ShopItemHandle.Instance?.OnShowPanel();
        }
    }
}
