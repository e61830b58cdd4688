/*
 * Checks the pause keys against a running level built by HudFixture. Key events go in through the
 * fixture, frames are run so the game can react, and the outcome is read from the manager's state,
 * the pause panel and the time scale. xUnit makes a new instance, and so a new fixture, for each
 * case.
 */
using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Tests.Level.Hud;

namespace Kettrow.Tests.Level.Popups;

public sealed class PopupKeysTests : IDisposable
{
    private readonly HudFixture _game = new();

    public void Dispose() => _game.Dispose();

    private bool PanelUp => _game.Hud.popupHandle!.objGamePause!.ActiveSelf;

    [Theory]
    [InlineData(Key.P, Key.P)]
    [InlineData(Key.P, Key.Escape)]
    [InlineData(Key.Escape, Key.P)]
    [InlineData(Key.Escape, Key.Escape)]
    public void EitherPauseKeyPausesAndEitherClosesThePausePanel(Key pause, Key resume)
    {
        _game.Taps.Key(pause);
        _game.RunFrames(10);
        Assert.Equal(GAME_STATE.PAUSE, _game.Gm.gameState);
        Assert.True(PanelUp);

        // State and time scale are checked straight after the tap, but the panel only after
        // another half second, because it may still be up when play resumes.
        _game.Taps.Key(resume);
        Assert.Equal(GAME_STATE.PLAYING, _game.Gm.gameState);
        Assert.Equal(1f, _game.Engine.Time.TimeScale);
        _game.RunSeconds(0.5f);
        Assert.False(PanelUp);
    }

    [Fact]
    public void AnEscapeShorterThanAFramePausesAndStaysPaused()
    {
        // Both events fall between two frames, so the press must still be noticed, yet count once:
        // a second toggle would close the panel again.
        _game.Keys.KeyDown(Key.Escape);
        _game.Keys.KeyUp(Key.Escape);
        _game.RunFrames(10);

        Assert.Equal(GAME_STATE.PAUSE, _game.Gm.gameState);
        Assert.True(PanelUp);
    }

    // The pause panel lies over the HUD's buttons: in layout 2 the cycle button sits under REPLAY, in layout 1
    // K aims at the first gun, under the layout switch.
    [Theory]
    [InlineData(1, HudKeys.CycleKey)]
    [InlineData(2, HudKeys.CycleKey)]
    [InlineData(1, HudKeys.AttackKey)]
    [InlineData(2, HudKeys.AttackKey)]
    [InlineData(1, HudKeys.GunKey)]
    [InlineData(2, HudKeys.GunTwoKey)]
    [InlineData(1, HudKeys.SpellKey)]
    [InlineData(2, HudKeys.Spell2Key)]
    public void HudKeysPressNothingOfThePausePanelOverTheirButtons(int layout, Key key)
    {
        _game.Gm.controllerType = layout;
        _game.Hud.SetUpController();
        _game.RunFrames(2);
        _game.Taps.Key(Key.P);
        _game.RunFrames(10);

        _game.Taps.Key(key);
        _game.RunFrames(10);

        Assert.Equal(GAME_STATE.PAUSE, _game.Gm.gameState);
        Assert.True(PanelUp);
        // Catches a key that reached the layout switch under the panel, which the state and panel
        // checks alone would miss.
        Assert.Equal(layout, _game.Gm.controllerType);
    }
}
