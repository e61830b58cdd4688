using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Tests.Support;

/// <summary>
/// The level scene over a started game manager and a fresh data folder: select a map and level, load
/// "4.GamePlay", then start the hero and put the game in the state a test needs. A test derives from it or
/// holds one; the HUD, popup, zombie and spawner set-ups derive from it.
/// </summary>
public class LevelTest : GameTest
{
    public const float FrameSeconds = FrameTime;

    public LevelTest() => GamePlayScene.Register(Engine);

    public new Engine Engine => base.Engine;

    public GameManager? Gm { get; private set; }

    public PlayerController Hero => PlayerController.Instance ?? throw new InvalidOperationException("No hero in the scene.");

    public GamePlayResources Resources => GamePlayResources.Instance ?? throw new InvalidOperationException("No level resources in the scene.");

    /// <summary>Starts the kept game manager and the level statistics and waits for the load.</summary>
    public LevelTest Boot()
    {
        new GameObject("stats").AddComponent<GameAnalys>();
        Gm = StartManager();
        return this;
    }

    public LevelTest Select(MAP_TYPES map, int level)
    {
        Gm!.OnCreateModelLevel(map, level);
        Assert.Equal(level, Gm.modelLevel!.id);
        return this;
    }

    public LevelTest Load()
    {
        Engine.Scenes.LoadScene(ScenesName.GamePlay);
        Engine.StepFrames(1);
        return this;
    }

    /// <summary>Boots, selects and loads in one go.</summary>
    public LevelTest Open(MAP_TYPES map, int level) => Boot().Select(map, level).Load();

    /// <summary>The entry has completed: the hero's record is built and the ready banner has run into play.</summary>
    public PlayerController StartPlaying(float hp = 100f)
    {
        var hero = Hero;

        // The entry's completion starts the level; starting it by hand as well would start it twice.
        // The ready banner then takes about 1.2 s to start play.
        for (int frame = 0; frame < 300 && !(hero.IsStarted && Gm!.gameState == GAME_STATE.PLAYING); frame++)
        {
            RunFrames(1);
        }

        Assert.True(hero.IsStarted);
        Assert.Equal(GAME_STATE.PLAYING, Gm!.gameState);
        hero.modelPlayer.hp.set(hp);
        hero.maxPlayerHP = hp;
        return hero;
    }

    public void SetState(GAME_STATE state) => Gm!.OnSetGameState(state);

    public void RunFrames(int frames) => RunFrames(frames, FrameTime);

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / FrameSeconds));
}
