using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Waves;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Scenes;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level;

/// <summary>
/// A level opened straight into its scene, as "--level" opens it (the statistics never told which level it is),
/// then ended for real and replayed: the replay must start it as the first load did.
/// </summary>
public sealed class ReplayFreshLoadTests : IDisposable
{
    private readonly LevelTest _level = new();

    public void Dispose() => _level.Dispose();

    private GameManager Gm => _level.Gm!;

    private GamePlayUIHandle Hud => GamePlayUIHandle.Instance!;

    public static TheoryData<string, int> Ends() => new()
    {
        // Map 1 level 3 counts kills: no count-down drain, the zombies' strikes kill.
        { "death by strikes", 2 },
        // Map 1 level 1 counts down: the drain takes the last HP.
        { "death by the count-down drain", 0 },
        { "win popup", 0 },
        { "pause", 0 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void AReplayStartsTheLevelAsAFreshLoadDoes(string end, int level)
    {
        Templates.Register(_level.Engine);
        _level.Open(MAP_TYPES.GRAY_1, level);
        var first = Fresh();
        var hero = _level.Hero;

        switch (end)
        {
            case "death by strikes":
                hero.modelPlayer.hp.set(20f);
                RunUntil(() => Gm.gameState == GAME_STATE.GAMEOVER, "the zombies' kill", 40 * 60);
                Assert.True(hero.modelPlayer.hp.get() <= 0f);
                Assert.True(ListMonsterHandle.Instance!.countMonster > 0);
                OpenBandAndReplay();
                break;
            case "death by the count-down drain":
                hero.modelPlayer.hp.set(5f);
                RunUntil(() => Gm.gameState == GAME_STATE.GAMEOVER, "the drain's kill", 40 * 10);
                Assert.True(hero.modelPlayer.hp.get() <= 0f);
                OpenBandAndReplay();
                break;
            case "win popup":
                hero.OnSetStateGameWin();
                var popup = Hud.popupHandle!;
                RunUntil(() => popup.btnGameWinRestart!.GameObject.ActiveInHierarchy, "the win popup's buttons", 40 * 8);
                popup.onClickButtonGameWinRestart();
                break;
            default:
                _level.RunSeconds(3f);
                Hud.onClickButtonPauseGame();
                _level.RunFrames(1);
                Hud.popupHandle!.onClickButtonRePlay();
                break;
        }

        Assert.Equal(first, Fresh());
    }

    private void OpenBandAndReplay()
    {
        var over = Hud.uiGameOver!;
        RunUntil(() => over.btnReplay!.GameObject.ActiveInHierarchy, "the game-over band's buttons", 40 * 6);
        over.onClickButtonReplay();
    }

    /// <summary>
    /// What a start of the level shows: the ready banner, then PLAYING with the level's record and full HP with
    /// its text; then the clock runs and zombies come.
    /// </summary>
    private string Fresh()
    {
        var ready = Hud.rectUIGameReady!.GameObject;
        RunUntil(() => ready.ActiveInHierarchy, "the ready banner", 40 * 4);
        RunUntil(() => Gm.gameState == GAME_STATE.PLAYING, "play after the ready banner", 40 * 4);
        var hero = _level.Hero;
        string start = $"level {Gm.modelLevel?.map}:{Gm.modelLevel?.id}, hp {hero.modelPlayer.hp.get()}/{hero.maxPlayerHP} \"{Hud.txtPlayerHP!.Content}\"";
        var waves = ListMonsterHandle.Instance!;
        RunUntil(() => waves.countMonster > 0, "a zombie", 40 * 10);
        Assert.Equal(GAME_STATE.PLAYING, Gm.gameState);
        if (Gm.modelLevel!.type == LEVEL_TYPE.COUNT_TIME)
        {
            Assert.True(waves.countTimePass > 0f, "the count-down stands still");
        }

        return start;
    }

    private void RunUntil(Func<bool> done, string what, int maxFrames)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done())
            {
                return;
            }

            _level.RunFrames(1);
        }

        Assert.Fail($"{what} never came in {maxFrames} frames.");
    }
}
