/*
 * Populates the test engine from the bench's own scenario, steps it past the warm-up and then
 * inspects the live scene, so a change to spawning or damage that thins the load fails here and
 * does not pass as a faster benchmark.
 */
using Kettrow.Bench;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform;

namespace Kettrow.Tests.Enemies.Waves;

/// <summary>The busiest scenario measures what it claims: a level in play with 40 zombies fighting a living hero.</summary>
public sealed class BusiestLevelTests : EngineTest
{
    [Fact]
    public void FortyZombiesFightAHeroWhoStaysAlive()
    {
        Scenarios.BusiestLevel.Populate(Engine);
        Engine.StepFrames(Scenarios.BusiestLevel.WarmFrames + 200);

        // Inactive children are fetched too, so the total and the active count are checked apart
        // and no idle zombie can hide among the 40.
        var zombies = ListMonsterHandle.Instance!.GameObject.GetComponentsInChildren<MonsterHandle>(includeInactive: true);
        Assert.Equal(40, zombies.Count);
        Assert.Equal(40, zombies.Count(z => z.GameObject.ActiveSelf));
        Assert.Contains(zombies, z => z.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT or MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT);
        Assert.Equal(GAME_STATE.PLAYING, GameManager.Instance!.gameState);
        Assert.True(PlayerController.Instance!.modelPlayer.hp.get() > 0f);
        Assert.Equal(100, Engine.FindObjectsOfType<MonsterEffectBurning>().Count);
    }
}
