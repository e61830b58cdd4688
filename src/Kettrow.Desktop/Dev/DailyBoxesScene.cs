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
public sealed class DailyBoxesScene : DevSceneDriver<DailyBoxesScene>
{
    public const string SceneName = "Dev.DailyBoxes";
    public const Key ExtraKey = Key.F9;
    public const Key CloseKey = Key.F10;

    /// <summary>Frames the map is given to settle before the boxes open.</summary>
    public const int SettleFrames = 20;

    private int _mapFrames;

    /// <summary>The run's kept objects, as the loading scene places them, then the driver.</summary>
    public static readonly Action<SceneBuild>[] Parts = RunParts(Build);

    public static void Build(SceneBuild build) => BuildDriver(build, "DailyBoxes");

    /// <summary>The boxes of the map on show; none before the map is up.</summary>
    public static UIDailyRewardHandle? Panel =>
        UIMapHandle.Instance?.uiDailyReward?.GetComponent<UIDailyRewardHandle>();

    protected override bool Launch(GameManager manager)
    {
        if (SceneLoadingHandle.Instance is not { IsSwitching: false } || Services.GameAnalys.Instance is not { } stats)
        {
            return false;
        }

        stats.OnSetData(MAP_TYPES.GRAY_1, manager.GetCurrentLevelOfMap(MAP_TYPES.GRAY_1));
        manager.OnFadingSceneAsync(ScenesName.Map, null);
        return true;
    }

    protected override void Drive(GameManager manager)
    {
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
