using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Shop;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// A way to the map's panels that no button opens: places the run's objects, opens the map on map 1, then F5
/// locks the map's buttons and slides in the hero-upgrade panel. Run with --scene Dev.MapPanels.
/// </summary>
public sealed class DevMapPanels : Component
{
    public const string SceneName = "Dev.MapPanels";
    public const Key UpgradePlayerKey = Key.F5;

    private bool _launched;

    public static void Build(SceneBuild build)
    {
        var driver = build.Add("DevMapPanels");
        GameObject.DontDestroyOnLoad(driver);
        driver.AddComponent<DevMapPanels>();
    }

    /// <summary>The run's kept objects, as the loading scene places them, then the driver.</summary>
    public static readonly Action<SceneBuild>[] Parts =
        [RunObjects.Build, SceneLoadingHandle.Build, Services.AdManager.Build, Level.Mask.Build, Build];

    protected override void Awake()
    {
        if (Component.Alive(Engine.Kept.Get<DevMapPanels>()))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Engine.Kept.Set(this);
    }

    protected override void Update()
    {
        var manager = GameManager.Instance;
        if (manager == null || !manager.IsLoaded)
        {
            return;
        }

        if (!_launched)
        {
            if (SceneLoadingHandle.Instance is { IsSwitching: false })
            {
                _launched = true;
                manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
                Services.GameAnalys.Instance?.OnSetData(MAP_TYPES.GRAY_1, 0);
                manager.OnLoadingSceneAsync(ScenesName.Map, () => SceneLoadingHandle.Instance?.OnSwitchScene());
            }

            return;
        }

        if (Engine.Services.Get<InputState>() is { } input && input.KeyWentDown(UpgradePlayerKey)
            && UIMapHandle.Instance is { } map && UIUpgradePlayerHandle.Instance is { } panel && !panel.isShowing)
        {
            map.onLockButtons();
            panel.OnShow();
        }
    }
}
