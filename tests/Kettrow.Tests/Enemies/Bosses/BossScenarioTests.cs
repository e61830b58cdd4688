/*
 * Runs the two bench scenarios headless and checks that the load they are meant to measure is
 * really there after some frames. Each test populates its own engine, steps it and then reads the
 * managers through their static instances; Dispose shuts the engine down, as xUnit builds a new
 * test object per test.
 */
using Kettrow.Bench;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>The defence and boss scenarios measure what they claim: the crowd on standing cells, a boss taking every weapon.</summary>
public sealed class BossScenarioTests : IDisposable
{
    private readonly Engine _engine = Engine.CreateHeadless();

    public void Dispose() => _engine.Shutdown();

    [Fact]
    public void TheDefenceCrowdStrikesFourCellsThatHold()
    {
        Scenarios.BusiestDefense.Populate(_engine);
        _engine.StepFrames(Scenarios.BusiestDefense.WarmFrames);

        var cells = EnergyContainerManager.Instance!;
        Assert.Equal(LEVEL_TYPE.DEFENSE, GameManager.Instance!.modelLevel!.type);
        Assert.Equal(4, cells.ListEnergyTransform.Count);
        // Some cell has lost HP while four still stand: the crowd is striking, yet the load has
        // not dropped through a fall.
        Assert.Contains(cells.ListEnergyItems, c => c.currentHP < c.maxHP);
        var zombies = _engine.FindObjectsOfType<MonsterHandle>();
        Assert.Equal(40, zombies.Count);
        Assert.All(zombies, z => Assert.Contains(z.targetTransform!, cells.ListEnergyTransform));
        Assert.Equal(GAME_STATE.PLAYING, GameManager.Instance.gameState);
    }

    [Fact]
    public void TheBossTakesEveryWeaponAndFightsOnWithTheCrowd()
    {
        Scenarios.BossUnderFire.Populate(_engine);
        // Five seconds at 40 frames a second, by which time the boss must be hurt and burning.
        _engine.StepFrames(200);

        var boss = Assert.Single(ListMonsterHandle.Instance!.ListBoss);
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.True(boss.isBurning);
        Assert.True(boss.currentHP < boss.maxHP);
        // A boss that could not be hurt would make the weapons' load untrue.
        Assert.False(boss.isImortal);
        Assert.Equal(40, _engine.FindObjectsOfType<MonsterHandle>().Count);
        Assert.Equal(GAME_STATE.PLAYING, GameManager.Instance!.gameState);
        Assert.True(PlayerController.Instance!.modelPlayer.hp.get() > 0f);
    }
}
