using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Level.Popups;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Services;
using Kettrow.Tests.Level.Hud;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level.Popups;

/// <summary>
/// Map 1 level 1 (or another) in play with the run's sound, ad glue and overlay, a scripted ad network, a scene
/// loader that records, progress events recorded, and the win's gold and prize handed to the HUD.
/// </summary>
public class PopupFixture : IDisposable
{
    public PopupFixture(MAP_TYPES map = MAP_TYPES.GRAY_1, int level = 0)
    {
        Level = new LevelFixture();
        var engine = Level.Engine;
        engine.Services.Set<IAdMediation>(Ads);
        HostCallSDK.ProgressEvents = Progress;
        Level.Boot();
        new GameObject("sound").AddComponent<SoundManager>();
        new GameObject("ads").AddComponent<AdManager>();
        Mask.Build(new SceneBuild(engine, engine.Scenes.ActiveScene));
        Level.RunFrames(1);
        Level.Select(map, level).Load();

        // The statistics know the level as the map's START leaves it: a replay rebuilds it from them.
        GameAnalys.Instance!.OnSetData(map, level);
        GameManager.SceneLoader = Loader;
        GameManager.LevelHud = new HudGold();
        Level.StartPlaying();
    }

    public LevelFixture Level { get; }

    public ScriptedAdMediation Ads { get; } = new();

    public RecordingProgress Progress { get; } = new();

    public RecordingSceneLoader Loader { get; } = new();

    public GameManager Gm => Level.Gm!;

    public GamePlayUIHandle Hud => GamePlayUIHandle.Instance!;

    public GamePlayUIPopupHandle Popup => Hud.popupHandle!;

    public GamePlayUIGameOver Over => Hud.uiGameOver!;

    public float TimeScale => Level.Engine.Time.TimeScale;

    public void Dispose()
    {
        Level.Dispose();
        GC.SuppressFinalize(this);
    }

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

    public void Seconds(float seconds) => Level.RunSeconds(seconds);

    /// <summary>Runs until the ready banner has put the level in play again; the frames it took.</summary>
    public int RunUntilPlaying()
    {
        for (var frame = 1; frame <= 400; frame++)
        {
            Level.RunFrames(1);
            if (Gm.gameState == GAME_STATE.PLAYING)
            {
                return frame;
            }
        }

        throw new Xunit.Sdk.XunitException("The level never came back into play.");
    }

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
