/*
 * Checks the Hulk's charge by placing boss and hero at chosen distances, calling the boss's target
 * check by hand and running frames until its flags change. Begin opens the level and brings on the
 * probe; a test then sets the positions and targetPosition before DoCheck. A charge goes from
 * SKILL_LEFT to isUsingSKill, then through the SKILL_OFF state to idle, and by then doDamage is
 * false again.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>The Hulk from its template on a boss level with the spawner quiet: the charge's ring, its end and its blow.</summary>
public sealed class BossHulkControllerTests : BossLevelTest
{
    private const float HeroHp = 1_000f;


    /// <summary>It charges from more than 6.5 up to 7 away, less than 0.25 apart vertically.</summary>
    [Theory]
    [InlineData(6.8f, 0f, true)]
    [InlineData(7f, 0f, true)]
    [InlineData(6.4f, 0f, false)]
    [InlineData(7.2f, 0f, false)]
    [InlineData(6.8f, 0.3f, false)]
    public void TheChargeStartsInsideItsRing(float dx, float dy, bool charges)
    {
        var boss = Begin();
        var at = Hero.Transform.Position;
        boss.Transform.Position = at + new Vector2(dx, dy);
        boss.targetPosition = at;

        // At 6.8 or 7 away and level the check enters SKILL_LEFT at once, so no frame is run. 6.4
        // is too near, 7.2 too far, and 0.3 off the line too high.
        boss.DoCheck();

        Assert.Equal(charges, boss.bossState == BOSS_STATE.SKILL_LEFT);
    }

    [Fact]
    public void AChargeStopsAtTheFieldsEndAndStrikesTheHeroInItsWayOnce()
    {
        var boss = Begin();
        var at = Hero.Transform.Position;
        // The boss stands 6.8 from the hero, inside the ring, and the hero stands on the field's
        // left end, so the charge reaches both together.
        boss.Transform.Position = new Vector2(-boss.maxHorizontal + 6.8f, at.Y);
        Hero.Transform.Position = new Vector2(-boss.maxHorizontal, at.Y);
        boss.targetPosition = Hero.Transform.Position;
        boss.DoCheck();
        RunUntil(() => boss.isUsingSKill, "the charge", 40 * 3);
        Assert.Equal(-boss.maxHorizontal, boss.targetX);

        // Charging left, it raises its dust behind it, on its right.
        RunFrames(1);
        var dust = boss.Transform.Find(BossHulkController.DustChild)!;
        Assert.True(dust.GameObject.ActiveSelf);
        Assert.True(dust.Position.X > boss.Transform.Position.X);

        RunUntil(() => !boss.isUsingSKill, "the charge's end", 40 * 3);
        Assert.Equal(BOSS_STATE.SKILL_OFF_LEFT, boss.bossState);
        Assert.True(boss.Transform.Position.X <= -boss.maxHorizontal + 0.01f, $"{boss.Transform.Position.X} {boss.maxHorizontal}");
        // One blow takes 700 of 1000 and leaves 300; a second blow in the same charge would leave
        // less.
        Assert.Equal(HeroHp - (0.7f * HeroHp), Hero.modelPlayer.hp.get());

        RunUntil(() => boss.bossState == BOSS_STATE.IDLE_RIGHT || boss.bossState == BOSS_STATE.IDLE_LEFT, "the stop", 40 * 2);
        Assert.False(boss.doDamage);
        Assert.False(dust.GameObject.ActiveSelf);
    }

    /// <summary>Each charge strikes the hero in its way once: the next charge, from the other side, strikes again.</summary>
    [Fact]
    public void TheNextChargeStrikesAgain()
    {
        var boss = Begin();
        float y = Hero.Transform.Position.Y;
        foreach (float side in new[] { 1f, -1f })
        {
            Hero.Transform.Position = new Vector2(0f, y);
            boss.Transform.Position = new Vector2(side * 6.8f, y);
            boss.targetPosition = Hero.Transform.Position;
            // Armed by hand, so the second pass does not wait on a cooldown.
            boss.canUsingSkill = true;
            boss.DoCheck();
            RunUntil(() => boss.isUsingSKill, "the charge", 40 * 3);
            RunUntil(() => !boss.isUsingSKill, "the charge's end", 40 * 3);
            RunUntil(() => !boss.doDamage, "the stop", 40 * 2);

            Assert.Equal(0.3f * HeroHp, Hero.modelPlayer.hp.get(), 0.01f);
            // Without this refill a second charge that missed would still read 300 and pass.
            Hero.modelPlayer.hp.set(HeroHp);
        }
    }

    [Fact]
    public void TheFlightEndsACharge()
    {
        var boss = Begin();
        boss.Transform.Position = Hero.Transform.Position + new Vector2(6.8f, 0f);
        boss.targetPosition = Hero.Transform.Position;
        boss.DoCheck();
        RunUntil(() => boss.isUsingSKill, "the charge", 40 * 3);

        // Called in mid-charge: the flight has to clear both charge flags itself, as no frame runs
        // before the asserts.
        boss.OnRunForYourLife();

        Assert.False(boss.isUsingSKill);
        Assert.False(boss.doDamage);
        Assert.Equal("quit", boss.currentClip);
    }

    /// <summary>
    /// 9 away is outside the charge's 7, so the two set-up frames start out of its range. The dust
    /// child is added because a test looks it up by name.
    /// </summary>
    private ProbeHulk Begin() => Begin<ProbeHulk>(MONSTER_TYPE.HULK, HeroHp, 9f, BossTemplate.AddDust);

    private sealed class ProbeHulk : BossHulkController
    {
        public void DoCheck() => onCheckTargetPosition();
    }
}
