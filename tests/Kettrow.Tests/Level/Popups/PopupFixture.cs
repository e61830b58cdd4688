using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Level.Popups;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level.Popups;

/// <summary>
/// Map 1 level 1 (or another) in play with the run's sound, ad glue and overlay, a scripted ad network, a scene
/// loader that records, progress events recorded, and the win's gold and prize handed to the HUD.
/// </summary>
public class PopupFixture : LevelTest
{
    public PopupFixture(MAP_TYPES map = MAP_TYPES.GRAY_1, int level = 0)
    {
        Engine.Services.Set<IAdMediation>(Ads);
        HostCallSDK.ProgressEvents = Progress;
        Boot();
        new GameObject("sound").AddComponent<SoundManager>();
        new GameObject("ads").AddComponent<AdManager>();
        PlaceOverlay();
        RunFrames(1);
        Select(map, level).Load();

        // The statistics know the level as the map's START leaves it: a replay rebuilds it from them.
        GameAnalys.Instance!.OnSetData(map, level);
        GameManager.SceneLoader = Loader;
        GameManager.LevelHud = new HudGold();
        StartPlaying();
    }

    public ScriptedAdMediation Ads { get; } = new();

    public RecordingProgress Progress { get; } = new();

    public RecordingSceneLoader Loader { get; } = new();

    public new GameManager Gm => base.Gm!;

    /// <summary>The level's HUD (the scene's, not the stand-in set before it loads).</summary>
    public new GamePlayUIHandle Hud => GamePlayUIHandle.Instance!;

    public GamePlayUIPopupHandle Popup => Hud.popupHandle!;

    public GamePlayUIGameOver Over => Hud.uiGameOver!;

    public float TimeScale => Engine.Time.TimeScale;

    /// <summary>The level is won with the rank the statistics give for this HP, as the hero's victory does.</summary>
    public int Win(float hp = 100f, int goldZombie = 0)
    {
        Hud.goldZombie = goldZombie;
        Gm.OnSetGameState(GAME_STATE.WIN);
        GameAnalys.Instance!.OnGameWin(hp, 100f);
        var rank = GameAnalys.Instance.rank;
        Hud.OnGameWin(rank);
        return rank;
    }

    public void Seconds(float seconds) => RunSeconds(seconds);

    /// <summary>Runs until the ready banner has put the level in play again; the frames it took.</summary>
    public int RunUntilPlaying() => RunUntil(() => Gm.gameState == GAME_STATE.PLAYING, "The level's return to play");

    /// <summary>Hands the game manager's win to the HUD, as the HUD status does.</summary>
    private sealed class HudGold : ILevelHud
    {
        public ITEM_LUCKY_WHEEL rewardItem
        {
            set => GamePlayUIHandle.Instance!.rewardItem = value;
        }

        public void OnSetGold(int goldPassLevel, int goldBonus)
        {
            var hud = GamePlayUIHandle.Instance!;
            hud.goldPassLevel = goldPassLevel;
            hud.goldBonus = goldBonus;
        }
    }
}
