/*
 * Exercises the pause popup: when a pause is accepted, how it stops and restarts time, and what
 * its mission rows, layout knob, music switch and exit button do. Tests press buttons by calling
 * the click handlers directly on a level already in play. The pause changes the game state at once
 * but the time scale a frame later, so tests run one frame after pausing before they use the
 * popup.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Tests.Level.Hud;

namespace Kettrow.Tests.Level.Popups;

public sealed class PausePopupTests : IDisposable
{
    private readonly PopupFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each case forces the state on a running level, so the refusal comes from the state alone.
    /// The half second gives a late stop or a late popup time to show.
    /// </summary>
    [Theory]
    [InlineData(GAME_STATE.START)]
    [InlineData(GAME_STATE.WIN)]
    [InlineData(GAME_STATE.GAMEOVER)]
    public void PauseDoesNothingOutsidePlay(GAME_STATE state)
    {
        _game.Gm.OnSetGameState(state);
        _game.Hud.onClickButtonPauseGame();
        _game.Seconds(0.5f);

        Assert.Equal(state, _game.Gm.gameState);
        Assert.Equal(1f, _game.TimeScale);
        Assert.False(_game.Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void PauseStopsTimeAfterTheFrameAndShowsTheMissions()
    {
        _game.Hud.onClickButtonPauseGame();

        Assert.Equal(GAME_STATE.PAUSE, _game.Gm.gameState);
        // Still 1 here: the state has changed within the click, but time stops only once the frame
        // has run.
        Assert.Equal(1f, _game.TimeScale);
        _game.RunFrames(1);

        Assert.Equal(0f, _game.TimeScale);
        Assert.True(_game.Popup.objGamePause!.ActiveInHierarchy);
        var rows = _game.Popup.dailyMission!.listMissionItem;
        Assert.All(rows, row => Assert.True(row.btnClaim.Interactable));
        // Both sides are sorted because the rows need not follow the order of the manager's list.
        Assert.Equal(_game.Gm.OnGetListModelMission().Select(m => m.description).Order(), rows.Select(r => r.txtMissionName.Content).Order());
    }

    [Fact]
    public void AClaimKeepsThePauseAndRefillsTheRows()
    {
        var mission = _game.Gm.OnGetListModelMission()[0];
        // Progress equal to the maximum makes the mission claimable. It is set before the pause so
        // that the popup fills its rows from it.
        mission.currentMission = mission.maxMission;
        mission.missionState = 0;
        var gold = _game.Gm.gold;
        _game.Hud.onClickButtonPauseGame();
        _game.RunFrames(1);

        // The row is found by its mission object, not by position, as the rows may be ordered
        // differently.
        var row = _game.Popup.dailyMission!.listMissionItem.First(r => r.modelMission == mission);
        row.onClickButtonClaim();

        Assert.Equal(GAME_STATE.PAUSE, _game.Gm.gameState);
        Assert.Equal(0f, _game.TimeScale);
        Assert.Equal(gold + mission.goldReward.get(), _game.Gm.gold);
        Assert.True(row.imgTickClaim.GameObject.ActiveSelf);
    }

    [Fact]
    public void ResumeRestartsTimeAndPlayAndThePanelShrinksAway()
    {
        _game.Hud.onClickButtonPauseGame();
        _game.RunFrames(1);
        _game.Popup.onClickButtonResum();

        Assert.Equal((1f, GAME_STATE.PLAYING), (_game.TimeScale, _game.Gm.gameState));
        // The claim buttons go dead within the click, so nothing can be claimed while the panel is
        // still shrinking.
        Assert.All(_game.Popup.dailyMission!.listMissionItem, row => Assert.False(row.btnClaim.Interactable));
        _game.Seconds(0.3f);
        Assert.False(_game.Popup.objGamePause!.ActiveSelf);
        Assert.False(_game.Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLayoutKnobIgnoresPressesUntilItsMoveEnds()
    {
        _game.Hud.onClickButtonPauseGame();
        _game.RunFrames(1);
        Assert.Equal(1, _game.Gm.controllerType);
        Assert.Equal(-20f, _game.Popup.btnSelect!.AnchoredPosition.X);

        _game.Popup.onClickSelectControllType();
        _game.Seconds(0.1f);
        // This press falls 0.1 s into the knob's move and must be dropped; had it counted, the
        // type would be back at 1.
        _game.Popup.onClickSelectControllType();
        Assert.Equal(2, _game.Gm.controllerType);
        Assert.False(_game.Popup.canClickSelecControl);

        // Paused: the knob moves on unscaled time.
        _game.Seconds(0.15f);
        Assert.True(_game.Popup.canClickSelecControl);
        Assert.Equal(22f, _game.Popup.btnSelect.AnchoredPosition.X, 3);
        // The knob has arrived by 0.25 s, but the two images' colours are read 0.1 s later, at
        // 0.35 s.
        _game.Seconds(0.1f);
        Assert.Equal(0.5f, _game.Popup.imgSelectControllType1!.Color.A);
        Assert.Equal(1f, _game.Popup.imgSelectControllType2!.Color.A);

        _game.Popup.onClickSelectControllType();
        Assert.Equal(1, _game.Gm.controllerType);
    }

    [Fact]
    public void TurningMusicOnStartsTheLevelMusicAndTheSwitchShowsIt()
    {
        var sound = SoundManager.Instance!;
        // Music is switched off before the popup opens, so that the popup draws the off sprite and
        // the click below turns it on.
        sound.OnSetBGM((int)SOUND_STATE.OFF);
        _game.Hud.onClickButtonPauseGame();
        _game.RunFrames(1);
        Assert.Equal("popup_switch_off", _game.Popup.imgButtonMusic!.Sprite);

        _game.Popup.onClickButtonMusic();

        Assert.False(sound.isMuteBGM);
        // The silent backend keeps the clip it was asked to loop, which shows the level music was
        // started without any sound being played.
        Assert.Equal(sound.audioResource!.OnGetAudioClip(SoundName.GamePlayBackground), ((Kettrow.Platform.Audio.SilentAudioBackend)_game.Engine.Services.Get<Kettrow.Platform.Audio.IAudioBackend>()!).LoopingClip);
        Assert.Equal("popup_icon_music_on", _game.Popup.imgIconMusic!.Sprite);
    }

    [Fact]
    public void ExitGoesToTheMapWithoutChangingTheState()
    {
        _game.Hud.onClickButtonPauseGame();
        _game.RunFrames(1);
        _game.Popup.onClickButtonExit();

        // The fixture's loader only records the request, so the level is still there to inspect.
        // Time must run again for the next scene, while the state stays PAUSE.
        Assert.Equal([ScenesName.Map], _game.Loader.Changes);
        Assert.Equal((1f, GAME_STATE.PAUSE), (_game.TimeScale, _game.Gm.gameState));
        Assert.False(_game.Popup.btnResum!.Enabled);
    }
}
