/*
 * Puts a test boss through weapon hits, beams, shocks, burns and rockets, and checks how he loses
 * HP, flees, rages, dies and reports the win. Begin clears the level, decides whether the boss may
 * die there and leaves him idle; a test then sets his HP close to the limit it is about. Hit turns
 * a path's name into the matching damage call, while burns are lit by the tests themselves.
 * Results are read from the boss, the hero and the level-wide wave, HUD and statistics singletons.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Pickups;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level.Hud;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;
using Kettrow.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>The boss base through a test kind, on map 2's first boss level with the spawner quiet.</summary>
public sealed class BossHandleTests : BossLevelTest
{
    /// <summary>
    /// Kept at a round 100 so that a strike's damage can be read straight from what is left.
    /// </summary>
    private const float HeroHp = 100f;

    /// <summary>
    /// The expected losses fit 50 plus a strength of 3.7, cut to 53, then divided and cut again: 53
    /// / 4 = 13.25 gives 13 and 53 / 5 = 10.6 gives 10. The suit does not stack with the weapon's
    /// divisor, as the AK47 and the sword both take 10 through it.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.AK47, false, 13)]
    [InlineData(PLAYER_ARMS.GATLING_GUN, false, 13)]
    [InlineData(PLAYER_ARMS.AWM_GUN, false, 10)]
    [InlineData(PLAYER_ARMS.SWORD, false, 53)]
    [InlineData(PLAYER_ARMS.SHOTGUN, false, 53)]
    [InlineData(PLAYER_ARMS.AK47, true, 10)]
    [InlineData(PLAYER_ARMS.SWORD, true, 10)]
    public void AWeaponHitIsDividedByTheWeaponAndTheSuit(PLAYER_ARMS arm, bool iron, int taken)
    {
        var boss = Begin(canDie: true);
        // The fraction matters: rounding 53.7 up would show as 54 for the sword and shotgun.
        Hero.modelPlayer.deltaStrong.set(3.7f);
        if (iron)
        {
            Hero.playerSkin = PLAYER_SKIN.IRON;
        }

        boss.OnHit(50, true, arm);

        Assert.Equal(10_000f - taken, boss.currentHP);
        Assert.Equal(arm, boss.playerArm);
    }

    /// <summary>Where it may not die, a killing hit leaves exactly the floor; the boss is immortal and runs, the level freezes.</summary>
    [Fact]
    public void OnAFleeLevelAKillingHitLeavesTheFloorAndTheRunWinsOnce()
    {
        var boss = Begin(canDie: false);
        // Stands in the level only to show that the freeze reaches ordinary zombies as well.
        var zombie = SpawnHand(new Vector2(-3f, 0f));
        // Already below the floor of 1,000, so ending at exactly 1,000 shows that a killing hit
        // raises the HP to the floor and does not merely limit the loss.
        boss.modelMonster.hp.set(600f);

        boss.OnHit(5_000, true, PLAYER_ARMS.SWORD);

        Assert.Equal(1_000f, boss.currentHP);
        Assert.True(boss.isImortal);
        Assert.True(boss.isRunForYourLife);
        Assert.True(boss.bossState is BOSS_STATE.QUIT_LEFT or BOSS_STATE.QUIT_RIGHT);
        Assert.Equal("quit", boss.currentClip);
        Assert.True(Engine.Log.Contains(BossHandle.RunLog, LogLevel.Info));
        Assert.True(Hero.playerMove!.lockMove);
        var hud = GamePlayUIHandle.Instance!;
        Assert.True(hud.lockAttack && hud.lockSkill);
        Assert.False(ListMonsterHandle.Instance!.canSpawnMonster);
        Assert.True(zombie.isRooting);

        // Untouchable, and the hero with it.
        boss.OnHit(5_000, true, PLAYER_ARMS.SWORD);
        boss.OnHitByRocket(3);
        Assert.Equal(1_000f, boss.currentHP);
        // A strike made while he runs must cost the hero nothing, or the hero could die in a level
        // that is already being won.
        boss.Strike();
        Assert.Equal(HeroHp, Hero.modelPlayer.hp.get());

        RunUntil(() => boss.Wins > 0, "the run's end", 40 * 20);
        Assert.Equal(GAME_STATE.WIN, Gm!.gameState);
        Assert.False(boss.GameObject.ActiveSelf);
        // Time goes on after the win so that a second report would be counted.
        RunSeconds(2f);
        Assert.Equal(1, boss.Wins);
        Assert.True(GameAnalys.Instance!.isGameWin);
    }

    /// <summary>Below the floor and alive, a weapon hit runs at that HP; a beam or a shock first raises it to the floor.</summary>
    [Theory]
    [InlineData("sword", 800f)]
    [InlineData("nuclear", 1_000f)]
    [InlineData("thunder", 1_000f)]
    public void BelowTheFloorAWeaponHitFleesAtItsHpAndABeamOrShockAtTheFloor(string path, float left)
    {
        var boss = Begin(canDie: false);
        // All three paths take 100 from 900 and reach 800. The sword leaves it there, while the
        // beam and the shock lift it to 1,000 before the run starts.
        boss.modelMonster.hp.set(900f);

        Hit(boss, path, 100);

        Assert.Equal(left, boss.currentHP);
        Assert.True(boss.isImortal);
        Assert.True(boss.bossState is BOSS_STATE.QUIT_LEFT or BOSS_STATE.QUIT_RIGHT);
    }

    [Fact]
    public void OnAFleeLevelABurningBossDiesByFire()
    {
        var boss = Begin(canDie: false);
        // The burn takes its damage from this model, so it has to be set before the fire is lit.
        boss.modelFireGun = new Kettrow.Core.Models.ModelGun();
        boss.modelFireGun.modelBullet.damage = 700;
        boss.modelMonster.hp.set(1_200f);

        // The first tick takes it under the floor, the second past 0: the burn knows no floor.
        boss.OnBurning(1);
        // The first tick comes within a frame: 1,200 - 700 = 500, under the floor and still no
        // run. The next one takes it to -200, which is a death by fire.
        RunFrames(1);
        Assert.Equal(500f, boss.currentHP);
        Assert.False(boss.isRunForYourLife);
        RunSeconds(1.2f);

        Assert.Equal(BOSS_STATE.DEAD_FIRE, boss.bossState);
        Assert.False(boss.isRunForYourLife);
    }

    [Theory]
    [InlineData("nuclear", "die_thunder", PLAYER_ARMS.NUCLEAR_GUN)]
    [InlineData("thunder", "die_thunder", PLAYER_ARMS.THUNDER_GUN)]
    [InlineData("sword", "die", PLAYER_ARMS.SWORD)]
    [InlineData("awm", "die", PLAYER_ARMS.AWM_GUN)]
    [InlineData("rocket", "die", PLAYER_ARMS.SWORD)]
    [InlineData("burn", "die_fire", PLAYER_ARMS.FIRE_GUN)]
    public void EachKillPlaysItsDeathAndTheReportWinsOnceByTheKillingWeapon(string path, string clip, PLAYER_ARMS arm)
    {
        var boss = Begin(canDie: true);
        var stats = GameAnalys.Instance!;
        // Low enough that one blow or one tick of 50 kills, so the weapon that struck is also the
        // one the kill is booked to.
        boss.modelMonster.hp.set(20f);

        if (path == "burn")
        {
            boss.modelFireGun = new Kettrow.Core.Models.ModelGun();
            boss.modelFireGun.modelBullet.damage = 50;
            boss.OnBurning(1);
            RunFrames(1);
        }
        else
        {
            Hit(boss, path, 500);
        }

        Assert.Equal(clip, boss.currentClip);
        // The win and the counts are checked only after the death clip has finished and the boss
        // has hidden.
        RunUntil(() => !boss.GameObject.ActiveSelf, "the death's end", 40 * 5);
        Assert.Equal(GAME_STATE.WIN, Gm!.gameState);
        Assert.True(boss.isImortal);
        Assert.Equal(1, boss.Drops);
        Assert.Equal(1, stats.zombieDead);
        // Exactly one of the two counters goes up. A rocket carries no weapon in its call, and its
        // kill is counted with the sword's.
        Assert.Equal(arm == PLAYER_ARMS.SWORD ? 1 : 0, stats.zombieDeadSword);
        Assert.Equal(arm == PLAYER_ARMS.SWORD ? 0 : 1, stats.zombieDeadGun);
    }

    [Theory]
    [InlineData(false, 0f, 8)]
    [InlineData(true, 0f, 12)]
    [InlineData(false, 100f, 8)]
    public void GoldIsEightOrTwelveInAComboAndStaysInsideTheBackground(bool combo, float beyondRight, int gold)
    {
        var boss = Begin(canDie: true);
        var camera = CameraHandle.Instance!;
        // With 100 the boss dies far outside the background; the coin must then lie 2 units inside
        // its right edge, while a boss at 0 drops it where he stands.
        boss.Transform.Position = new Vector2(beyondRight > 0f ? camera.maxBGPositionX + beyondRight : 0f, 0f);
        boss.modelMonster.hp.set(0f);
        if (combo)
        {
            // A zombie's death a moment before opens the window; the boss's is the second kill in it.
            ListMonsterHandle.Instance!.OnCheckCombo();
        }

        // The state is set directly, with the HP already at 0, so no weapon's own handling plays
        // into the gold.
        boss.Set(BOSS_STATE.DEAD);
        RunUntil(() => boss.Drops > 0, "the drop", 40 * 3);

        // Filters on active coins because the pool may hold unused ones, and Single also fails if
        // two were dropped.
        var coin = Engine.FindObjectsOfType<UIGoldItemHandle>().Single(c => c.GameObject.ActiveSelf);
        Assert.Equal(gold, coin.gold);
        Assert.Equal(beyondRight > 0f ? camera.maxBGPositionX - 2f : 0f, coin.Transform.Position.X, 3);
    }

    /// <summary>The first damage that leaves 1 to 4,000 HP brings wave two and the rage, once; a strike is then 60.</summary>
    [Theory]
    [InlineData("sword", false)]
    [InlineData("nuclear", false)]
    [InlineData("thunder", false)]
    [InlineData("rocket", false)]
    [InlineData("sword", true)]
    public void WaveTwoComesOnceFromTheFirstDamageLeavingFortyPercent(string path, bool fleeLevel)
    {
        var boss = Begin(canDie: !fleeLevel);
        var waves = ListMonsterHandle.Instance!;
        // The limit is 4,000, or 40 % of 10,000: 4,100 - 100 lands on it exactly. On a flee level
        // 1,050 - 100 = 950 crosses that limit and the floor of 1,000 in one hit, so both the wave
        // and the run must follow.
        boss.modelMonster.hp.set(fleeLevel ? 1_050f : 4_100f);

        Hit(boss, path, 100);

        Assert.True(waves.isWave2);
        Assert.Equal(1.2f, boss.RageEmpower);
        Assert.Equal(fleeLevel, boss.isRunForYourLife);
        // Skipped on the flee level, where a running boss no longer hurts the hero.
        if (!fleeLevel)
        {
            boss.Strike();
            Assert.Equal(HeroHp - 60f, Hero.modelPlayer.hp.get(), 3);
        }
    }

    [Theory]
    [InlineData("burn")]
    [InlineData("kill")]
    public void NeitherABurnTickNorAKillingHitBringsWaveTwo(string how)
    {
        var boss = Begin(canDie: true);
        // The burn goes from 4,100 to 3,900, inside the range that would bring the wave if a
        // weapon had done it. The kill jumps over the range to below 0. The HP checks in both
        // branches make sure the limit was really crossed.
        boss.modelMonster.hp.set(4_100f);
        if (how == "burn")
        {
            boss.modelFireGun = new Kettrow.Core.Models.ModelGun();
            boss.modelFireGun.modelBullet.damage = 200;
            boss.OnBurning(1);
            RunFrames(2);
            Assert.True(boss.currentHP <= 4_000f);
        }
        else
        {
            boss.OnHit(9_000, true, PLAYER_ARMS.SWORD);
            Assert.True(boss.currentHP <= 0f);
        }

        Assert.False(ListMonsterHandle.Instance!.isWave2);
        Assert.Equal(1f, boss.RageEmpower);
    }

    /// <summary>About one sword hit in ten flinches (the seeded draw), a beam tick always does, a rocket never.</summary>
    [Fact]
    public void SwordHitsFlinchAboutOneInTenBeamsAlwaysRocketsNever()
    {
        var boss = Begin(canDie: true);
        // The maximum is raised along with the HP, so a thousand hits of 1 come nowhere near the
        // 40 % limit or death, and nothing but the flinch changes the state.
        boss.modelMonster.hp.set(1_000_000f);
        boss.maxHP = 1_000_000f;
        var flinches = 0;
        for (var i = 0; i < 1_000; i++)
        {
            // Forced back to idle before each hit, or a flinch still playing from the last one
            // would be counted again.
            boss.Set(BOSS_STATE.IDLE_RIGHT, true);
            boss.OnHit(1, true, PLAYER_ARMS.SWORD);
            flinches += boss.bossState == BOSS_STATE.HIT_RIGHT ? 1 : 0;
        }

        // A tenth of 1,000 draws is 100 with a spread of about 9.5, so the band is roughly two
        // spreads wide on either side. The seed keeps the count the same from run to run.
        Assert.InRange(flinches, 80, 120);
        for (var i = 0; i < 20; i++)
        {
            boss.Set(BOSS_STATE.IDLE_LEFT, true);
            boss.OnHitNuclearGun(1f, false);
            Assert.Equal(BOSS_STATE.HIT_LEFT, boss.bossState);
            boss.Set(BOSS_STATE.IDLE_LEFT, true);
            boss.OnHitByRocket(1);
            Assert.Equal(BOSS_STATE.IDLE_LEFT, boss.bossState);
        }
    }

    [Fact]
    public void AShockDuringTheStrikeDealsNothingAndDoesNotChain()
    {
        var boss = Begin(canDie: true);
        var zombie = SpawnHand(new Vector2(-2f, 0f));
        // The zombie gets time on the level before its HP is noted as the value to compare with.
        RunSeconds(1.5f);
        float zombieHp = zombie.currentHP;
        boss.Set(BOSS_STATE.ATTACK_RIGHT);

        boss.OnElectricShocking(300, true);

        Assert.Equal(10_000f, boss.currentHP);
        Assert.Equal(zombieHp, zombie.currentHP);
        Assert.Equal("atk", boss.currentClip);

        // The same shock outside the strike is the counter-check: 10,000 - 300 = 9,700, and the
        // zombie nearby is hurt too. Without it the first half would also pass if shocks did
        // nothing at all.
        boss.Set(BOSS_STATE.IDLE_RIGHT, true);
        boss.OnElectricShocking(300, true);
        Assert.Equal(9_700f, boss.currentHP);
        Assert.Equal("hit_thunder", boss.currentClip);
        Assert.True(zombie.currentHP < zombieHp);
    }

    /// <summary>Death is final: a burn running at the kill ends with it, and a rocket due then or later falls on nothing.</summary>
    [Fact]
    public void ABurningBossKilledByTheSwordStaysInDieAndItsRocketNeverFalls()
    {
        var boss = Begin(canDie: true);
        boss.modelFireGun = new Kettrow.Core.Models.ModelGun();
        boss.modelFireGun.modelBullet.damage = 50;
        boss.modelMonster.hp.set(500f);
        boss.OnBurning(1);
        RunFrames(2);
        // Ordered half a second ahead, so it is still pending when the sword kills him on the next
        // call.
        boss.OnKillMonsterByRocket(3, 0.5f);
        boss.OnHit(1_000, true, PLAYER_ARMS.SWORD);
        float hp = boss.currentHP;

        // Looks at each frame of the death, because a late burn tick could change the clip, state
        // or HP only briefly and be missed by a check at the end.
        for (var frame = 0; frame < 60 && boss.GameObject.ActiveSelf; frame++)
        {
            RunFrames(1);
            Assert.Equal("die", boss.currentClip);
            Assert.Equal(BOSS_STATE.DEAD, boss.bossState);
            Assert.Equal(hp, boss.currentHP);
        }

        Assert.False(boss.isBurning);
        Assert.Null(boss.Transform.Find(BossHandle.RocketName));
        RunUntil(() => !boss.GameObject.ActiveSelf, "the death's end", 40 * 3);
        Assert.Equal(1, boss.Drops);
        // Searched across the whole engine as well, since a rocket need not hang under the boss to
        // have been made.
        Assert.Empty(Engine.FindObjectsOfType<BulletRocketController>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARocketDueAfterTheBossIsGoneDoesNothing(bool destroyed)
    {
        var boss = Begin(canDie: true);
        boss.OnKillMonsterByRocket(3, 0.5f);
        if (destroyed)
        {
            // As a replay does with the bosses of the last attempt.
            GameObject.Destroy(boss.GameObject);
        }
        else
        {
            boss.GameObject.SetActive(false);
        }

        // Runs well past the half second after which the rocket was due.
        RunSeconds(1f);
        if (!destroyed)
        {
            // Switching him on again must not wake the old order, so more time passes before the
            // search for rockets.
            boss.GameObject.SetActive(true);
            RunSeconds(0.5f);
        }

        Assert.Empty(Engine.FindObjectsOfType<BulletRocketController>());
    }

    [Fact]
    public void ARocketDueOnALiveBossFallsAndStrikes()
    {
        var boss = Begin(canDie: true);
        boss.OnKillMonsterByRocket(1, 0.2f);
        RunUntil(() => boss.currentHP < 10_000f, "the rocket's strike", 40 * 4);
        // The rocket's damage is cut to a whole number before it is taken off, hence the cast.
        Assert.Equal(10_000f - (int)Gm!.OnGetRocketDamage(1), boss.currentHP);
    }

    [Fact]
    public void ABossWithoutHpShowsAnEmptyBarAndSaysSoOnce()
    {
        var boss = Begin(canDie: true);
        // The bar shows HP as a share of the maximum, which cannot be worked out with a maximum of
        // 0; it must come out as 0. Two hits are made so that a message per hit would be caught.
        boss.maxHP = 0f;
        boss.OnHit(1, true, PLAYER_ARMS.SWORD);
        boss.OnHit(1, true, PLAYER_ARMS.SWORD);

        Assert.Equal(0f, boss.spriteRendererProgress!.Transform.LocalScale.X);
        Assert.Single(Engine.Log.Entries, e => e.Message.Contains("was given no HP", StringComparison.Ordinal));
    }

    /// <summary>The four templates load with the brute's clips, its events and the bone the rockets aim at.</summary>
    [Theory]
    [InlineData(MONSTER_TYPE.BUTCHER, typeof(BossButcherController), "onhook")]
    [InlineData(MONSTER_TYPE.MORIA, typeof(BossMoriaController), "onskill")]
    [InlineData(MONSTER_TYPE.KINGKONG, typeof(BossKingKongController), "onskill")]
    [InlineData(MONSTER_TYPE.HULK, typeof(BossHulkController), "onskill")]
    public void EachBossTemplateCarriesTheBruteAndItsKind(MONSTER_TYPE type, Type kind, string skillEvent)
    {
        // The templates are read straight from the resources, so no level has to be opened.
        Boot();
        var template = Engine.Resources.LoadTemplate(ListMonsterHandle.TemplatePath(type))!;
        var boss = template.GetComponent<BossHandle>();
        // IsType wants the exact class, so a template carrying the plain base or a further
        // subclass fails.
        Assert.IsType(kind, boss);
        Assert.NotNull(template.GetComponent<Kettrow.Platform.Physics.BoxCollider>());
        var data = template.Transform.GetChild(0).GameObject.GetComponent<Kettrow.Platform.Animation.Skeleton.SkeletonAnimation>()!.Data!;
        foreach (var clip in BossSkeletons.Clips)
        {
            Assert.NotNull(data.FindClip(clip.Name));
        }

        Assert.NotNull(data.FindBone(BossSkeletons.ShadowBone));
        // Events are matched by name, so renaming one in a clip without its constant breaks the
        // link; these checks catch that before a fight does.
        Assert.Contains(data.FindClip("atk")!.Events, e => e.Name == BossHandle.SkeletonEventAttack);
        Assert.Contains(data.FindClip("die")!.Events, e => e.Name == BossHandle.SkeletonEventDie);
        Assert.Contains(data.FindClip("skill")!.Events, e => e.Name == skillEvent);
        Assert.NotNull(boss);
    }

    /// <summary>
    /// The level must be open before its model can be changed, and whether he may die is settled
    /// before he appears. He ends up 10,000 HP strong and idle, facing left.
    /// </summary>
    private TestBoss Begin(bool canDie)
    {
        ClearBossLevel(HeroHp);
        Gm!.modelLevel!.bossCanDie = canDie;
        var boss = BringOn<TestBoss>("boss", MONSTER_TYPE.BUTCHER, new Vector2(3f, 0f));
        boss.Set(BOSS_STATE.IDLE_LEFT, true);
        return boss;
    }

    /// <summary>
    /// Enters the zombie in the wave manager's list, replacing any others of its type, so that
    /// level-wide effects such as the freeze can find it. Data comes before the appearance, as with
    /// the boss.
    /// </summary>
    private MonsterHandle SpawnHand(Vector2 at)
    {
        var record = DataManager.OnGetModelMonster("TK1", false);
        var template = Engine.Resources.LoadTemplate(ListMonsterHandle.TemplatePath(record.type))!;
        var zombie = GameObject.Instantiate(template, ListMonsterHandle.Instance!.Transform, at).GetComponent<MonsterHandle>()!;
        ListMonsterHandle.Instance.ListMonster[record.type] = [zombie];
        zombie.OnSetData(record, at, Hero.Transform);
        zombie.OnAppearMonster();
        return zombie;
    }

    /// <summary>
    /// The damage given is what should arrive: the sniper's is multiplied by 5 to cancel its
    /// divisor, so 500 is sent as 2,500. A rocket ignores the number and uses its own damage. An
    /// unknown name does nothing, so a new path needs a case here.
    /// </summary>
    private void Hit(BossHandle boss, string path, int damage)
    {
        switch (path)
        {
            case "sword":
                boss.OnHit(damage, true, PLAYER_ARMS.SWORD);
                break;
            case "awm":
                boss.OnHit(damage * 5, true, PLAYER_ARMS.AWM_GUN);
                break;
            case "nuclear":
                boss.OnHitNuclearGun(damage, true);
                break;
            case "thunder":
                boss.OnElectricShocking(damage, false);
                break;
            case "rocket":
                boss.OnHitByRocket(3);
                break;
        }
    }
}
