using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Menus.Map;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// A way to the map's daily reward boxes, which nothing in the game opens yet: places the run's objects, opens
/// map 1 and, once the map is up, the boxes; F9 grants the extra box and F10 closes the panel (the day moves
/// on). Run with --scene Dev.DailyBoxes.
/// </summary>
public sealed class DailyBoxesScene : Component
{
    public const string SceneName = "Dev.DailyBoxes";
    public const Key ExtraKey = Key.F9;
    public const Key CloseKey = Key.F10;

    /// <summary>Frames the map is given to settle before the boxes open.</summary>
    public const int SettleFrames = 20;

    private bool _launched;
    private int _mapFrames;

    /// <summary>The run's kept objects, as the loading scene places them, then the driver.</summary>
    public static readonly Action<SceneBuild>[] Parts =
        [RunObjects.Build, SceneLoadingHandle.Build, Services.AdManager.Build, Mask.Build, Build];

    public static void Build(SceneBuild build)
    {
        var driver = build.Add("DailyBoxes");
        GameObject.DontDestroyOnLoad(driver);
        driver.AddComponent<DailyBoxesScene>();
    }

    /// <summary>The boxes of the map on show; none before the map is up.</summary>
    public static UIDailyRewardHandle? Panel =>
        UIMapHandle.Instance?.uiDailyReward?.GetComponent<UIDailyRewardHandle>();

    protected override void Awake()
    {
        if (Component.Alive(Engine.Kept.Get<DailyBoxesScene>()))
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
            if (SceneLoadingHandle.Instance is { IsSwitching: false } && Services.GameAnalys.Instance is { } stats)
            {
                _launched = true;
                stats.OnSetData(MAP_TYPES.GRAY_1, manager.GetCurrentLevelOfMap(MAP_TYPES.GRAY_1));
                manager.OnFadingSceneAsync(ScenesName.Map, null);
            }

            return;
        }

        if (Panel is not { } panel)
        {
            return;
        }

        if (_mapFrames < SettleFrames && ++_mapFrames == SettleFrames)
        {
            panel.OnShow();
        }

        var input = Engine.Services.Get<InputState>();
        if (input == null || _mapFrames < SettleFrames)
        {
            return;
        }

        if (input.KeyWentDown(ExtraKey))
        {
            panel.rewardOpenExtra();
        }
        else if (input.KeyWentDown(CloseKey))
        {
            panel.OnHide();
        }
    }
}
