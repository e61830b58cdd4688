using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// A way to the level's popups while no waves decide a level: places the run's objects, opens map 1 level 1,
/// then F9 wins it (the hero's victory plays, then the win popup) and F10 loses it (his death, then the
/// game-over panel). Run with --scene Dev.Popups.
/// </summary>
public sealed class DevPopups : DevSceneDriver<DevPopups>
{
    public const string SceneName = "Dev.Popups";
    public const Key WinKey = Key.F9;
    public const Key LoseKey = Key.F10;

    /// <summary>Gold the hero is said to have picked up before the win.</summary>
    public const int PickedUpGold = 1250;

    /// <summary>The run's kept objects, as the loading scene places them, then the driver.</summary>
    public static readonly Action<SceneBuild>[] Parts = RunParts(Build);

    public static void Build(SceneBuild build) => BuildDriver(build, "DevPopups");

    protected override bool Launch(GameManager manager)
    {
        if (SceneLoadingHandle.Instance is not { IsSwitching: false })
        {
            return false;
        }

        manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        Services.GameAnalys.Instance?.OnSetData(MAP_TYPES.GRAY_1, 0);
        if (Services.HostCallSDK.Instance is { } sdk)
        {
            (sdk.map, sdk.level) = ("1", "0");
        }

        manager.OnLoadingSceneAsync(ScenesName.GamePlay, () => SceneLoadingHandle.Instance?.OnSwitchScene());
        return true;
    }

    protected override void Drive(GameManager manager)
    {
        var input = Engine.Services.Get<InputState>();
        if (input == null || manager.gameState != GAME_STATE.PLAYING || PlayerController.Instance is not { } hero)
        {
            return;
        }

        if (input.KeyWentDown(WinKey))
        {
            GameManager.LevelHud ??= new DevLevelHud();
            if (GamePlayUIHandle.Instance is { } hud)
            {
                hud.goldZombie = PickedUpGold;
            }

            hero.OnSetStateGameWin();
        }
        else if (input.KeyWentDown(LoseKey))
        {
            hero.OnSetStateGameOver();
        }
    }
}
