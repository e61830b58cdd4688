/*
 * Steps the Butcher through its hook skill: the throw, the catch, the release beside him and the
 * strike, or a miss. Tests place the boss by hand, set his target to the hero's position and call
 * his target check directly, so the distance is exact when the throw is decided. Throw does this
 * at 5.3 units, inside the ring, and the clip then runs on by frames. Who holds the hero is read
 * from the parent of his transform.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Logging;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>The Butcher from its template on a boss level with the spawner quiet: the hook's ring, the catch and the strike.</summary>
public sealed class BossButcherControllerTests : BossLevelTest
{
    /// <summary>The hook flies only inside its ring: more than 5.0 and at most 5.5 away, less than 0.8 apart vertically.</summary>
    [Theory]
    [InlineData(5.25f, 0f, true)]
    [InlineData(5.5f, 0f, true)]
    [InlineData(4.9f, 0f, false)]
    [InlineData(5.7f, 0f, false)]
    [InlineData(5.2f, 0.85f, false)]
    public void TheHookIsThrownInsideItsRing(float dx, float dy, bool throws)
    {
        // The last case isolates the vertical rule: 5.2 across and 0.85 up is about 5.27 away,
        // inside the ring, so only the height can refuse it. The value 5.5 tests the included
        // outer edge.
        var boss = Begin();
        var at = Hero.Transform.Position;
        boss.Transform.Position = at + new Vector2(dx, dy);
        boss.targetPosition = at;

        boss.DoCheck();

        Assert.Equal(throws, boss.bossState == BOSS_STATE.SKILL_LEFT);
        Assert.Equal(throws, boss.hookCollider!.Enabled);
    }

    [Fact]
    public void ACaughtHeroHangsOnTheHookThenLandsBesideTheButcherForAStrike()
    {
        var boss = Throw();

        // Catching re-parents the hero to the hook, so he moves with it; the stun keeps his legs
        // from acting meanwhile.
        RunUntil(() => Hero.Transform.Parent == boss.hookController!.Transform, "the catch", 40 * 2);
        Assert.Equal(PLAYER_LEG_STATE.STUN, Hero.playerLegState);

        RunUntil(() => Hero.Transform.Parent != boss.hookController!.Transform, "the release", 40 * 2);
        Assert.Equal(GamePlayResources.Instance!.Transform, Hero.Transform.Parent);
        // He is set down 1.8 units to the boss's left, the side he was caught from, where the
        // following left strike is aimed.
        Assert.Equal(1.8f, boss.Transform.Position.X - Hero.Transform.Position.X, 2);
        Assert.False(boss.hookCollider!.Enabled);

        RunUntil(() => boss.bossState != BOSS_STATE.SKILL_LEFT, "the skill's end", 40 * 2);
        Assert.Equal(BOSS_STATE.ATTACK_LEFT, boss.bossState);
        Assert.False(boss.canUsingSkill);
        Assert.False(boss.hookController!.IsGetPlayer());
    }

    /// <summary>Whatever cuts the skill short, the hook lets the hero go onto the level and switches off.</summary>
    [Theory]
    [InlineData("hit")]
    [InlineData("death")]
    [InlineData("flight")]
    [InlineData("disable")]
    public void LeavingTheSkillWhileHoldingTheHeroLetsHimGo(string how)
    {
        var boss = Throw();
        RunUntil(() => Hero.Transform.Parent == boss.hookController!.Transform, "the catch", 40 * 2);

        switch (how)
        {
            case "hit":
                // Raised to 1 so that this single hit flinches for certain; a flinch left to
                // chance would not reliably break off the skill.
                boss.modelMonster.percentDohitAnimation = 1f;
                boss.OnHit(10, true, PLAYER_ARMS.SWORD);
                break;
            case "death":
                boss.OnHit(1_000_000, true, PLAYER_ARMS.SWORD);
                Assert.True(boss.isDying);
                break;
            case "flight":
                boss.OnRunForYourLife();
                break;
            default:
                boss.GameObject.SetActive(false);
                break;
        }

        // No frame runs between the interruption and these checks, so the release must happen
        // inside the call that ends the skill. A hero left on the hook would otherwise stay tied
        // to a dying, fleeing or disabled boss.
        Assert.Equal(GamePlayResources.Instance!.Transform, Hero.Transform.Parent);
        Assert.False(boss.hookCollider!.Enabled);
        Assert.False(boss.hookController!.IsGetPlayer());
    }

    [Fact]
    public void AMissReChecksTheTargetAtOnceAndWalksOn()
    {
        var boss = Throw();
        // Moving him after the throw widens the gap from 5.3 to 8.3 units, so the hook comes back
        // empty. The skill still counts as used.
        Hero.Transform.Position -= new Vector2(3f, 0f);

        RunUntil(() => boss.bossState != BOSS_STATE.SKILL_LEFT, "the skill's end", 40 * 3);

        Assert.NotEqual(boss.hookController!.Transform, Hero.Transform.Parent);
        Assert.Equal(BOSS_STATE.WALK_LEFT, boss.bossState);
        Assert.False(boss.canUsingSkill);
    }

    [Fact]
    public void AButcherWithoutItsHookLogsOnceAndFightsOn()
    {
        var boss = Begin(hook: false);
        var at = Hero.Transform.Position;
        for (int i = 0; i < 2; i++)
        {
            // Given back on each pass so that both checks really try to throw; otherwise the
            // second would be refused earlier and the single log entry would prove nothing.
            boss.canUsingSkill = true;
            boss.Transform.Position = at + new Vector2(5.3f, 0f);
            boss.targetPosition = at;
            boss.DoCheck();
        }

        Assert.Single(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message == BossButcherController.MissingHookLog);
        Assert.NotEqual(BOSS_STATE.SKILL_LEFT, boss.bossState);
        Assert.False(boss.canUsingSkill);
    }

    /// <summary>
    /// Leaves the boss at the start of a throw and asserts it, so a caller's later failure is about
    /// the catch or the miss and not about a throw that never began.
    /// </summary>
    private ProbeButcher Throw()
    {
        var boss = Begin();
        var at = Hero.Transform.Position;
        boss.Transform.Position = at + new Vector2(5.3f, 0f);
        boss.targetPosition = at;
        boss.DoCheck();
        Assert.Equal(BOSS_STATE.SKILL_LEFT, boss.bossState);
        return boss;
    }

    /// <summary>
    /// Without the hook no dressing step is passed, which leaves the boss with his bare template.
    /// </summary>
    private ProbeButcher Begin(bool hook = true) =>
        Begin<ProbeButcher>(MONSTER_TYPE.BUTCHER, 1_000f, 8f, hook ? BossTemplate.AddHook : null);

    /// <summary>The Butcher with its target check reachable, so a test can hold it where it stands.</summary>
    private sealed class ProbeButcher : BossButcherController
    {
        public void DoCheck() => onCheckTargetPosition();
    }
}
