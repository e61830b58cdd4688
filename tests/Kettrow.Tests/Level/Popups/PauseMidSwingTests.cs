using Kettrow.Core;
using Kettrow.Hero.Player;

namespace Kettrow.Tests.Level.Popups;

/// <summary>A pause that lands in the middle of a sword swing.</summary>
public sealed class PauseMidSwingTests : IDisposable
{
    private readonly PopupFixture _game = new();

    public void Dispose() => _game.Dispose();

    private PlayerController Hero => _game.Hero;

    [Fact]
    public void TheHeroHoldsHisSwingWhilePausedAndStandsFacingTheSameWayOnResume()
    {
        // A tap of the right attack: the request stays up until the swing ends.
        Hero.isAttackRight = true;
        _game.RunFrames(2);
        Assert.Equal(PLAYER_BODY_STATE.ATTACK_RIGHT, Hero.playerBodyState);

        _game.Hud.onClickButtonPauseGame();
        _game.RunFrames(10);
        Assert.Equal(0f, _game.TimeScale);
        Assert.Equal((PLAYER_BODY_STATE.ATTACK_RIGHT, false), (Hero.playerBodyState, Hero.isBodyLeft));

        _game.Popup.onClickButtonResum();
        var bodies = new List<PLAYER_BODY_STATE>();
        for (int frame = 0; frame < 40; frame++)
        {
            _game.RunFrames(1);
            bodies.Add(Hero.playerBodyState);
        }

        Assert.All(bodies, body => Assert.Equal(PLAYER_BODY_STATE.IDE_RIGHT, body));
        Assert.False(Hero.isBodyLeft);
    }
}
