/*
 * Takes up a new game's bow with the 2 key, fires it with J and checks that a zombie four units
 * ahead is struck once and one arrow is spent.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Input;
using Kettrow.Tests.Level.Hud;

namespace Kettrow.Tests.Hero.Weapons;

/// <summary>A new game's bow, taken up and fired with the keys as a player does: the arrow flies and strikes.</summary>
public sealed class ArrowFromTheHudTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void ANewGamesArrowStrikesTheZombieAheadWithOneOfTwoHundredFiftySpent()
    {
        _hud.Taps.Key(Key.Digit2);
        _hud.RunSeconds(0.5f);
        Assert.Equal(PLAYER_ARMS.BOW, _hud.Hero.playerArms);
        var zombie = WeaponRange.Zombie(_hud.Hero.Transform.Position + new Vector2(4f, 0f), hp: 100000f);

        _hud.Taps.Key(Key.J);
        // Stops at the first hit; after 80 frames without one the loop gives up and the single-hit
        // check below fails.
        for (int frame = 0; frame < 80 && zombie.Hits.Count == 0; frame++)
        {
            _hud.RunFrames(1);
        }

        var hit = Assert.Single(zombie.Hits);
        Assert.Equal(PLAYER_ARMS.BOW, hit.Arm);
        Assert.True(hit.FromRight);
        Assert.Equal(249, _hud.Hud.OnGetNumberBullet(PLAYER_ARMS.BOW));
    }
}
