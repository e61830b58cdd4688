/*
 * Checks how a run is left from the pause, win and game-over panels. The tests bring the level to
 * an end through PopupFixture, call the panels' button handlers directly, and then read the shared
 * GameAnalys and manager state the next scene or run would start from. Time has to be run between
 * the end of the run and the panel checks, because panels open and grow over several frames.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Services;
using Kettrow.Tests.Level.Hud;

namespace Kettrow.Tests.Level.Popups;

public sealed class ReplayTests : IDisposable
{
    private readonly PopupFixture _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Replays() => new() { "pause", "win", "over" };

    [Theory]
    [MemberData(nameof(Replays))]
    public void EachReplayEndsInANewReadyBanner(string from)
    {
        // Raised beforehand so that the later check proves the replay clears it; left unset, that
        // check would pass even if the replay did nothing.
        GameAnalys.Instance!.OnEnableAutoNextLevel();
        switch (from)
        {
            case "pause":
                _game.Hud.onClickButtonPauseGame();
                _game.RunFrames(1);
                _game.Popup.onClickButtonRePlay();
                break;
            case "win":
                _game.Win(goldZombie: 10);
                _game.Seconds(2f);
                _game.Popup.onClickButtonGameWinRestart();
                break;
            default:
                // The hero's death plays, then raises the notice that opens the panel.
                PlayerController.Instance!.OnSetStateGameOver();
                _game.Seconds(3f);
                Assert.True(_game.Over.btnReplay!.GameObject.ActiveSelf);
                _game.Over.onClickButtonReplay();
                break;
        }

        Assert.Equal(1f, _game.TimeScale);
        Assert.False(GameAnalys.Instance.isAutoLoadNextLevel);
        // The replay must go through the ready banner first, so play may not have begun yet;
        // RunUntilPlaying then waits for it.
        Assert.NotEqual(GAME_STATE.PLAYING, _game.Gm.gameState);
        _game.RunUntilPlaying();
        _game.Seconds(0.3f);

        Assert.False(_game.Popup.GameObject.ActiveSelf);
        Assert.False(_game.Over.GameObject.ActiveSelf);
        // A replay has to wipe the last win's figures, or the next popup would start from them;
        // one sum covers all three as long as none is negative.
        Assert.Equal(0, _game.Popup.goldReward + _game.Popup.goldBonus + _game.Popup.rank);
    }

    [Fact]
    public void TheGameOverBandGrowsThenShowsItsButtonsAndHomeSelectsTheFrontier()
    {
        var frontier = _game.Gm.OnGetModelMap(MAP_TYPES.GRAY_1)!.idLevel;
        // Selects a level three past the map's idLevel, so that Home visibly has to move the
        // selection back to it.
        GameAnalys.Instance!.OnSetData(MAP_TYPES.GRAY_1, frontier + 3);
        _game.Gm.OnSetGameState(GAME_STATE.GAMEOVER);
        _game.Hud.onGameOver();

        var band = _game.Over.imgPanel!;
        Assert.Equal(0f, band.Size.Y);
        Assert.False(_game.Over.btnHome!.GameObject.ActiveSelf);
        _game.Seconds(0.6f);
        Assert.Equal(_game.Over.sizeImage, band.Size);
        Assert.True(_game.Over.imgTitle!.GameObject.ActiveSelf);
        Assert.True(_game.Over.btnWeapon!.GameObject.ActiveSelf);

        _game.Over.onClickButtonHome();
        Assert.Equal(frontier, GameAnalys.Instance.levelID);
        Assert.Equal([ScenesName.Map], _game.Loader.Changes);
        Assert.Equal(GAME_STATE.GAMEOVER, _game.Gm.gameState);
    }

    [Fact]
    public void TheTabsOpenTheEquipmentScreenOnTheirTab()
    {
        _game.Gm.OnSetGameState(GAME_STATE.GAMEOVER);
        _game.Hud.onGameOver();
        _game.Over.onClickButtonKettrow();

        Assert.True(_game.Over.equipPanel!.isShowing);
        Assert.Equal(FocusPanel.KETTROW, _game.Over.equipPanel.focusPanel);
        Assert.Contains(_game.Over.equipPanel.GameObject, _game.Gm.listSupcribeGoldText);
        // The screen joins the gold-text list when it opens and must leave it on request, or the
        // list would keep holding it.
        _game.Over.equipPanel.OnUnsupcribeText();
        Assert.DoesNotContain(_game.Over.equipPanel.GameObject, _game.Gm.listSupcribeGoldText);
    }
}
