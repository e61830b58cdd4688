/*
 * Runs Moria's skill once from a direct call of its target check, counts the bats that come of it
 * and then waits out the cooldown.
 */
using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Waves;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>Moria from its template on a boss level with the spawner quiet: the bats it calls and when it calls again.</summary>
public sealed class BossMoriaControllerTests : BossLevelTest
{
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void ItCallsTwoBatsAndThreeOnceWaveTwoHasCome(bool waveTwo, int bats)
    {
        var boss = Begin();
        var waves = ListMonsterHandle.Instance!;
        // Set by hand, since the quiet spawner brings on no second wave.
        waves.isWave2 = waveTwo;

        boss.DoCheck();
        Assert.Equal(BOSS_STATE.SKILL_LEFT, boss.bossState);
        // The box is off for the length of the skill and must be back on after it.
        Assert.False(boss.boxCollider2D!.Enabled);
        RunUntil(() => boss.bossState != BOSS_STATE.SKILL_LEFT, "the skill's end", 40 * 3);

        Assert.Equal(bats, Bats());
        Assert.False(boss.canUsingSkill);
        Assert.True(boss.boxCollider2D!.Enabled);

        // Not again until the cooldown has passed.
        boss.DoCheck();
        Assert.NotEqual(BOSS_STATE.SKILL_LEFT, boss.bossState);
        // Twenty seconds of frames, enough to outlast the cooldown of 15.
        RunUntil(() => boss.canUsingSkill, "the cooldown's end", 40 * 20);
        Assert.Equal(15f, boss.modelMonster.skillCoolDown);
    }

    /// <summary>
    /// A type without a list counts as no bats, and hidden ones are left out.
    /// </summary>
    private int Bats() => ListMonsterHandle.Instance!.ListMonster.TryGetValue(MONSTER_TYPE.BAT, out var list) ? list.Count(z => z.GameObject.ActiveSelf) : 0;

    private ProbeMoria Begin() => Begin<ProbeMoria>(MONSTER_TYPE.MORIA, 10_000f, 8f);

    private sealed class ProbeMoria : BossMoriaController
    {
        public void DoCheck() => onCheckTargetPosition();
    }
}
