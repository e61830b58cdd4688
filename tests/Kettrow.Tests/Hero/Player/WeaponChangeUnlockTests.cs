/*
 * Ends the level 0.1 s into a change to the bow, by a heavy hit or by a win, and checks half a
 * second later that the pause, sword and spell controls are still disabled.
 */
using Kettrow.Core;
using Kettrow.Platform.Input;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Tests.Level.Hud;

namespace Kettrow.Tests.Hero.Player;

/// <summary>The unlock that follows a weapon change, when the level ends before it comes.</summary>
public sealed class WeaponChangeUnlockTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    [Theory]
    [InlineData(GAME_STATE.GAMEOVER)]
    [InlineData(GAME_STATE.WIN)]
    public void ALevelThatEndsDuringTheChangeKeepsItsControlsLocked(GAME_STATE end)
    {
        _hud.Taps.Key(Key.Digit2);
        Assert.Equal(PLAYER_ARMS.BOW, _hud.Hero.playerArms);
        _hud.RunSeconds(0.1f);
        if (end == GAME_STATE.GAMEOVER)
        {
            _hud.Hero.OnHit(1000f);
        }
        else
        {
            _hud.Hero.OnSetStateGameWin();
        }

        // Checked before the wait, so a hit that failed to end the level shows up here and not as
        // an enabled button.
        Assert.Equal(end, _hud.Gm.gameState);
        _hud.RunSeconds(0.5f);

        var hud = _hud.Hud;
        EventTrigger?[] locked = [hud.btnPauseGame, hud.btnChangeSword, hud.btnSpell, hud.btnSpell2];
        Assert.All(locked, button => Assert.False(button!.Enabled));
    }
}
