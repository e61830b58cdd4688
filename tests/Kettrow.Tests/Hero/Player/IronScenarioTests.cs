/*
 * Fills a headless engine with the busiest iron scenario, steps it through its warm-up and then
 * inspects the hero, the bullets and the game state through their singletons.
 */
using Kettrow.Bench;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform;

namespace Kettrow.Tests.Hero.Player;

/// <summary>The suit's benchmark measures what it claims: the hero in the suit, its gatling firing into the crowd.</summary>
public sealed class IronScenarioTests : IDisposable
{
    private readonly Engine _engine = Engine.CreateHeadless();

    public void Dispose() => _engine.Shutdown();

    [Fact]
    public void TheSuitFiresItsTwinGatlingThroughTheSteadyFrames()
    {
        Scenarios.BusiestIron.Populate(_engine);
        // All checks read the one moment after the warm-up, so the attack, its clip and at least
        // two live bullets must coincide there.
        _engine.StepFrames(Scenarios.BusiestIron.WarmFrames);

        var hero = PlayerController.Instance!;
        Assert.Equal(PLAYER_SKIN.IRON, hero.playerSkin);
        Assert.Equal(PLAYER_BODY_STATE.ATTACK_RIGHT, hero.playerBodyState);
        Assert.Equal("atk", hero.playerIronAnimation!.skeletonAnimationBody!.AnimationName);
        Assert.True(BulletManager.Instance!.ListBullets!.ActiveCount >= 2);
        Assert.Equal(GAME_STATE.PLAYING, GameManager.Instance!.gameState);
    }
}
