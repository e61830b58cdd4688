/*
 * Checks the KingKong's slam from wind-up to landing: who starts it, who is hurt and when the
 * warning shows. DoCheck starts the slam from the stored targetPosition, and the damage is settled
 * later, as it lands. Tests therefore move the hero or the stored target between the two steps to
 * tell the start's rules from the landing's.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>The KingKong from its template on a boss level with the spawner quiet: the slam, its ring and its warning.</summary>
public sealed class BossKingKongControllerTests : BossLevelTest
{
    private const float HeroHp = 1_000f;


    /// <summary>It slams within its reach of 2.7 and level with the stored target; the slam takes 250 inside 4.4.</summary>
    [Theory]
    [InlineData(2.5f, 0f, 0f, true, 250f)]
    [InlineData(2.5f, 0f, 1.7f, true, 250f)]
    [InlineData(2.5f, 0f, 2.1f, true, 0f)]
    [InlineData(2.9f, 0f, 0f, false, 0f)]
    [InlineData(2.5f, 0.6f, 0f, false, 0f)]
    public void TheSlamTakes250InsideItsRing(float dx, float dy, float heroSteps, bool slams, float taken)
    {
        var boss = Begin();
        var at = Hero.Transform.Position;
        boss.Transform.Position = at + new Vector2(dx, dy);
        boss.targetPosition = at;

        boss.DoCheck();
        Assert.Equal(slams, boss.bossState == BOSS_STATE.SKILL_LEFT);
        if (!slams)
        {
            // Rows that start no slam end here, so their damage of 0 is not checked.
            return;
        }

        Assert.True(boss.SkillWarning!.ActiveSelf);
        // The hero steps away after the start, so the landing measures anew: 2.5 + 1.7 = 4.2 is
        // inside 4.4 and hurts, 2.5 + 2.1 = 4.6 does not.
        Hero.Transform.Position -= new Vector2(heroSteps, 0f);
        RunUntil(() => boss.bossState != BOSS_STATE.SKILL_LEFT, "the slam's end", 40 * 3);

        Assert.Equal(HeroHp - taken, Hero.modelPlayer.hp.get());
        Assert.False(boss.SkillWarning.ActiveSelf);
        Assert.False(boss.canUsingSkill);
    }

    [Fact]
    public void TheSlamMissesAHeroMoreThanOneAndAHalfOffItsLine()
    {
        var boss = Begin();
        var at = Hero.Transform.Position;
        boss.Transform.Position = at + new Vector2(2f, 0f);
        boss.targetPosition = at;
        boss.DoCheck();
        // Only the stored target moves, to 1.6 below the boss's line; the hero stays 2 away and
        // level. That he is spared shows the landing goes by targetPosition.
        boss.targetPosition = at - new Vector2(0f, 1.6f);

        RunUntil(() => boss.bossState != BOSS_STATE.SKILL_LEFT, "the slam's end", 40 * 3);

        Assert.Equal(HeroHp, Hero.modelPlayer.hp.get());
    }

    [Fact]
    public void AHitThatCutsTheSlamShortHidesItsWarning()
    {
        var boss = Begin();
        boss.Transform.Position = Hero.Transform.Position + new Vector2(2f, 0f);
        boss.targetPosition = Hero.Transform.Position;
        boss.DoCheck();
        Assert.True(boss.SkillWarning!.ActiveSelf);

        // Set before the hit, because the test needs this hit to put the boss into its hit state.
        boss.modelMonster.percentDohitAnimation = 1f;
        boss.OnHit(10, true, PLAYER_ARMS.SWORD);

        Assert.Equal(BOSS_STATE.HIT_LEFT, boss.bossState);
        Assert.False(boss.SkillWarning.ActiveSelf);
    }

    /// <summary>
    /// 8 away is well beyond the slam's reach of 2.7, and the warning is built at the 4.4 of the
    /// damage ring.
    /// </summary>
    private ProbeKingKong Begin() => Begin<ProbeKingKong>(MONSTER_TYPE.KINGKONG, HeroHp, 8f, root => BossTemplate.AddWarning(root, 4.4f));

    private sealed class ProbeKingKong : BossKingKongController
    {
        public void DoCheck() => onCheckTargetPosition();
    }
}
