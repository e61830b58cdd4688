/*
 * Pins down how a zombie takes damage, dies, burns, loses its helmet and is hit by rockets. The
 * constructor starts a level, each test spawns a TestZombie from the fixture, and blows land by
 * direct calls, many of them through Hit. Results are read first from the zombie itself, then,
 * after stepping the engine through the clips, from the recorded deaths, combo checks and kill
 * stats. Tests that depend on time must step frames, since burns, falling rockets and death
 * reports advance only with the engine.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Enemies;

public sealed class MonsterHandleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own fixture and its
    /// own level.
    /// </summary>
    private readonly ZombieFixture _level = new();

    public MonsterHandleTests() => _level.Play();

    /// <summary>
    /// Public because a public theory takes it as a parameter. Inside this class the name hides
    /// System.IO.Path. A new member needs a case in Hit and rows in DamagePaths.
    /// </summary>
    public enum Path
    {
        Sword,
        Gun,
        Nuclear,
        BurnTick,
        ThunderFirst,
        ThunderChained,
        Rocket,
        KillMonster,
    }

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Each path except KillMonster has a blow of 30 survived (100 to 70) and one that kills (20 to
    /// -10), which shows that HP is not held at zero. A null weapon means that no kill is counted,
    /// either because the zombie lives or because the death is automatic.
    /// </summary>
    public static TheoryData<Path, float, float, MONSTER_STATE, bool, string?, string?, int, string?> DamagePaths() => new()
    {
        // path, HP before, HP after, state, hit box on, sound, effect shown, "KillMonsterNumber" raised by, weapon of the counted kill
        { Path.Sword, 100f, 70f, MONSTER_STATE.HIT_LEFT, false, "z_hit", "blood", 0, null },
        { Path.Sword, 20f, -10f, MONSTER_STATE.DEAD, true, "z_die", "dead", 1, "sword" },
        { Path.Gun, 100f, 70f, MONSTER_STATE.HIT_LEFT, true, null, "blood", 0, null },
        { Path.Gun, 20f, -10f, MONSTER_STATE.DEAD, true, "z_die", "dead", 1, "gun" },
        { Path.Nuclear, 100f, 70f, MONSTER_STATE.HIT_LEFT, true, null, "blood", 0, null },
        { Path.Nuclear, 20f, -10f, MONSTER_STATE.DEAD_FIRE, true, null, null, 0, "gun" },
        { Path.BurnTick, 100f, 70f, MONSTER_STATE.WALK_LEFT, true, "z_burn", null, 0, null },
        { Path.BurnTick, 20f, -10f, MONSTER_STATE.DEAD_FIRE, true, "z_burn", null, 0, "gun" },
        { Path.ThunderFirst, 100f, 70f, MONSTER_STATE.HIT_LEFT_THUNDER, true, null, null, 0, null },
        { Path.ThunderFirst, 20f, -10f, MONSTER_STATE.DEAD_THUNDER, true, null, null, 0, "gun" },
        { Path.ThunderChained, 100f, 70f, MONSTER_STATE.HIT_LEFT_THUNDER, true, null, null, 0, null },
        { Path.ThunderChained, 20f, -10f, MONSTER_STATE.DEAD_THUNDER, true, null, null, 0, "gun" },
        { Path.Rocket, 100f, 70f, MONSTER_STATE.HIT_LEFT, true, null, "blood", 0, null },
        // A rocket kill sounds but shows no splash; the weapon reported is the one of the last hit that set it (none yet: the sword).
        { Path.Rocket, 20f, -10f, MONSTER_STATE.DEAD, true, "z_die", null, 0, "sword" },
        { Path.KillMonster, 100f, 100f, MONSTER_STATE.DEAD, true, null, null, 0, null },
    };

    [Theory]
    [MemberData(nameof(DamagePaths))]
    public void EveryDamagePathLeavesItsMark(Path path, float hp, float hpAfter, MONSTER_STATE state, bool hitBox, string? sound, string? effect, int counted, string? killedBy)
    {
        var zombie = _level.Zombie(hp);
        // The hero's strength bonus would be added to sword and bullet blows and spoil the table's
        // 30.
        _level.Player.modelPlayer.deltaStrong.set(0f);
        _level.Resources.RoketEffectTemplate = null;
        // The counters are read before the blow and compared by how much they grow, so the test
        // does not depend on where they start.
        int before = GameSupportUI.OnGetIntPlayerPrefs(MonsterHandle.KillMonsterNumberKey);
        int shots = _level.Sounds.OneShots.Count;
        int kills = _level.Stats.zombieDead;
        int swordKills = _level.Stats.zombieDeadSword;
        // Were the rocket's damage 50, a row of 100 HP would start at 120 and still end at 70.
        if (path == Path.Rocket)
        {
            // The table's blow of 30 in the rocket's own damage.
            zombie.modelMonster.hp.set(hp - 30f + (int)_level.Gm!.OnGetRocketDamage(1));
        }

        Hit(zombie, path);

        // State, hit box, sound and effects are checked before any frame runs, because the clips
        // then move the zombie on.
        Assert.Equal(hpAfter, zombie.currentHP);
        Assert.Equal(state, zombie.monsterState);
        Assert.Equal(hitBox, zombie.boxCollider2D!.Enabled);
        // Only sounds played since the blow count, and the zombies' speak clips are left out
        // because they are not part of the hit.
        var played = _level.Sounds.OneShots.Skip(shots).Select(s => s.Clip).Where(c => !c.Contains("speak", StringComparison.Ordinal)).ToList();
        if (sound == null)
        {
            Assert.Empty(played);
        }
        else
        {
            Assert.Contains(played, c => c.Contains(sound, StringComparison.Ordinal));
        }

        // A missing effect list counts as no effect shown.
        Assert.Equal(effect == "blood" ? 1 : 0, _level.Effects.ListEffectBlood?.ActiveCount ?? 0);
        Assert.Equal(effect == "dead" ? 1 : 0, _level.Effects.ListEffectDead?.ActiveCount ?? 0);
        Assert.Equal(before + counted, GameSupportUI.OnGetIntPlayerPrefs(MonsterHandle.KillMonsterNumberKey));

        // The death clip plays out: a kill is counted once, an automatic death only frees the zombie.
        _level.RunSeconds(1.5f);
        if (MonsterHandle.IsDeath(state))
        {
            Assert.False(zombie.GameObject.ActiveSelf);
            Assert.Single(_level.Waves.Deaths);
            Assert.Equal(killedBy == null, _level.Waves.Deaths[0].IsAutoDead);
        }

        // Read after the death clip, for rows that survive as well. A gun kill raises the total
        // but must leave the sword count alone.
        Assert.Equal(kills + (killedBy == null ? 0 : 1), _level.Stats.zombieDead);
        Assert.Equal(swordKills + (killedBy == "sword" ? 1 : 0), _level.Stats.zombieDeadSword);
    }

    [Theory]
    [InlineData(MONSTER_STATE.APPEAR_RIGHT)]
    [InlineData(MONSTER_STATE.DEAD)]
    [InlineData(MONSTER_STATE.DEAD_THUNDER)]
    [InlineData(MONSTER_STATE.DEAD_FIRE)]
    public void AnAppearingOrDyingZombieTakesNoDamage(MONSTER_STATE state)
    {
        var zombie = _level.Zombie(100f);
        // Written straight to the field, so no clip starts and only the state can turn the blows
        // away.
        zombie.monsterState = state;
        // Rockets skip the test for appearing zombies; dying ones are past them too.
        var paths = MonsterHandle.IsDeath(state)
            ? new[] { Path.Sword, Path.Gun, Path.Nuclear, Path.BurnTick, Path.ThunderFirst, Path.Rocket }
            : new[] { Path.Sword, Path.Gun, Path.Nuclear, Path.BurnTick, Path.ThunderFirst };
        foreach (var path in paths)
        {
            Hit(zombie, path);
            // Put back after each blow, so that every path meets the same state even if an earlier
            // one changed it.
            zombie.monsterState = state;
        }

        Assert.Equal(100f, zombie.currentHP);
        Assert.False(zombie.isBurning);
    }

    [Fact]
    public void AHelmetTakesAWholeBlowThenBreaksOnTheNext()
    {
        var zombie = _level.Zombie(100f, hat: MONSTER_HAT.BROWN, hpHat: 5f);
        var hat = zombie.skeletonAnimationHat!;
        var broken = zombie.skeletonAnimationHatBreak!;
        Assert.True(hat.GameObject.ActiveSelf);
        Assert.False(broken.GameObject.ActiveSelf);

        // The helmet's 5 points go to -95 and the 95 left over does not spill into the body. It
        // stays on screen until the next hit.
        zombie.OnHit(100, true, PLAYER_ARMS.PISTOL);
        Assert.Equal(100f, zombie.currentHP);
        Assert.Equal(-95f, zombie.modelMonster.hpHat);
        Assert.True(hat.GameObject.ActiveSelf);

        // With the helmet's points already spent, the whole 30 reaches the body: 100 - 30 = 70.
        zombie.OnHit(30, true, PLAYER_ARMS.PISTOL);
        Assert.Equal(70f, zombie.currentHP);
        Assert.False(hat.GameObject.ActiveSelf);
        Assert.True(broken.GameObject.ActiveSelf);
        Assert.Equal(MonsterHandle.HatBreakClip, broken.AnimationName);
    }

    [Fact]
    public void AHeroStrengthBonusAddsItsWholePartToSwordAndBullets()
    {
        var zombie = _level.Zombie(100f);
        // Only the whole 7 of 7.8 counts: 100 - 10 - 7 = 83. The nuclear gun gets no bonus, so its
        // 10 leaves 73.
        _level.Player.modelPlayer.deltaStrong.set(7.8f);
        zombie.OnHit(10, true, PLAYER_ARMS.PISTOL);
        Assert.Equal(83f, zombie.currentHP);
        zombie.OnHitNuclearGun(10f, true);
        Assert.Equal(73f, zombie.currentHP);
    }

    [Theory]
    [InlineData("atk", false)]
    [InlineData("atk1", true)]
    public void ThunderPassesOverAZombieInItsFirstStrikeOnly(string clip, bool shocked)
    {
        var zombie = _level.Zombie(100f);
        zombie.Set(MONSTER_STATE.ATTACK_LEFT, false);
        // Setting the attack state plays "atk" in both rows, so the clip is replaced here. The
        // state stays the same, which shows that the clip name decides.
        zombie.skeletonAnimation!.SetAnimation(0, clip, false);
        zombie.OnElectricShocking(30, false);
        Assert.Equal(shocked ? 70f : 100f, zombie.currentHP);
    }

    [Fact]
    public void TheChainReachesEveryLiveZombieStrictlyInsideTheScreenOnce()
    {
        // The first zombie has only 20 HP, so the 30 that starts the chain also kills it.
        var first = _level.Zombie(20f, x: 1f);
        var inside = _level.Zombie(100f, x: 3f);
        var onEdge = _level.Zombie(100f, x: 3f);
        var appearing = _level.Zombie(100f, x: 2f);
        var dead = _level.Zombie(0f, x: 2.5f);
        // Moved exactly onto the camera limit, which counts as outside.
        onEdge.Transform.Position = new Vector2(_level.Camera.maxCameraX, onEdge.Transform.Position.Y);
        appearing.monsterState = MONSTER_STATE.APPEAR_LEFT;

        first.OnElectricShocking(30, true);

        // The chain runs although the first zombie died of it.
        Assert.Equal(MONSTER_STATE.DEAD_THUNDER, first.monsterState);
        Assert.Equal(70f, inside.currentHP);
        Assert.Equal(100f, onEdge.currentHP);
        Assert.Equal(100f, appearing.currentHP);
        Assert.Equal(0f, dead.currentHP);
        // One bolt, for the one zombie the chain reached.
        Assert.Equal(1, _level.Engine.FindObjectOfType<LightningBoltManager>()!.ListLightningBoltCount);
    }

    [Fact]
    public void ABurnTicksOnItsFirstFrameEveryFullSecondAndEndsAfterFiveSeconds()
    {
        var zombie = _level.Zombie(1000f);
        // The gun is set before the fire is lit because each tick takes its damage from it.
        zombie.modelFireGun = FireGun(10);
        zombie.OnBurning(0);
        Assert.True(zombie.isBurning);
        var effect = zombie.effectBurning!;
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal(MonsterHandle.BurningChild, effect.Name);

        // TestZombie burns in its own Update only when this is set, so no tick has happened before
        // the next frame.
        zombie.TickBurn = true;
        _level.RunFrames(1);
        Assert.Equal(990f, zombie.currentHP);
        Assert.Equal(zombie.modelMonster.speed.get() * 0.5f, zombie.speedMove);

        // Six seconds outlast the burn. Five ticks of 10 in all, the first one included, take 1000
        // to 950.
        _level.RunSeconds(6f);
        Assert.False(zombie.isBurning);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Equal(950f, zombie.currentHP);

        // Lit again, the same effect comes back.
        zombie.OnBurning(0);
        Assert.Same(effect, zombie.effectBurning);
        Assert.True(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABurnThatKillsNeverKillsTwice()
    {
        // The first tick leaves 5 HP and the one a second later brings it to -5, within the 1.1
        // seconds. The two seconds after that would show a further tick or a second death report.
        var zombie = _level.Zombie(15f);
        zombie.modelFireGun = FireGun(10);
        zombie.OnBurning(0);
        zombie.TickBurn = true;
        _level.RunSeconds(1.1f);
        Assert.Equal(MONSTER_STATE.DEAD_FIRE, zombie.monsterState);
        Assert.False(zombie.isBurning);
        _level.RunSeconds(2f);

        Assert.Equal(1, _level.Waves.ComboChecks);
        Assert.Equal(1, zombie.Drops);
        Assert.Single(_level.Waves.Deaths);
    }

    [Fact]
    public void ARocketFallsOnGameTimeNamedForTheFreeingStepAndNeverOnALaterLife()
    {
        var template = GameObject.CreateTemplate("rocket", _level.Engine);
        template.AddComponent<BulletRocketController>();
        _level.Resources.RoketEffectTemplate = template;
        var zombie = _level.Zombie(100f);

        zombie.OnKillMonsterByRocket(1, 0.5f);
        // A second of frames passes with the time scale at 0, twice the rocket's delay, and no
        // rocket may appear.
        _level.SetState(GAME_STATE.PAUSE);
        _level.Engine.Time.TimeScale = 0f;
        _level.RunSeconds(1f);
        Assert.Null(zombie.Transform.Find(MonsterHandle.RocketName));
        _level.Engine.Time.TimeScale = 1f;
        _level.RunSeconds(0.6f);
        Assert.NotNull(zombie.Transform.Find(MonsterHandle.RocketName));

        // Freed with a rocket on it and one still to come: neither reaches the next life.
        zombie.OnKillMonsterByRocket(1, 0.5f);
        zombie.GameObject.SetActive(false);
        zombie.GameObject.SetActive(true);
        _level.RunFrames(1);
        Assert.Null(zombie.Transform.Find(MonsterHandle.RocketName));
        // Outlasts the 0.5 second delay of the second rocket, which would have fallen by now had
        // it survived the zombie being switched off.
        _level.RunSeconds(1f);
        Assert.Null(zombie.Transform.Find(MonsterHandle.RocketName));
    }

    [Fact]
    public void ARocketPassesOverADyingZombie()
    {
        var zombie = _level.Zombie(100f);
        // An automatic death keeps the HP at 100, so any damage from the rocket would show.
        zombie.OnKillMonster();
        zombie.OnHitByRocket(1);
        Assert.Equal(100f, zombie.currentHP);
        Assert.Equal(MONSTER_STATE.DEAD, zombie.monsterState);
    }

    [Fact]
    public void TheBarShowsTheShareOfHpAndAnEmptyOneForAZombieWithoutHp()
    {
        var zombie = _level.Zombie(100f);
        zombie.OnHit(25, true, PLAYER_ARMS.PISTOL);
        Assert.True(zombie.spriteRendererBG!.GameObject.ActiveSelf);
        Assert.Equal(0.75f, zombie.spriteRendererProgress!.Transform.LocalScale.X, 4);

        // HP stays above zero while the maximum is zero, so a plain division would give infinity;
        // the bar must show 0.
        zombie.maxHP = 0f;
        zombie.modelMonster.hp.set(50f);
        zombie.OnHit(1, true, PLAYER_ARMS.PISTOL);
        Assert.Equal(0f, zombie.spriteRendererProgress.Transform.LocalScale.X);
    }

    [Fact]
    public void TheGroundCrackTakesTheColoursOfTheMapPlayed()
    {
        // The level played here gives "map1", and so does a map type of NONE.
        var zombie = _level.Zombie();
        Assert.Equal("map1", zombie.skeletonAnimationGround!.SkinName);
        Assert.Equal("map1", MonsterHandle.GroundSkinOf(MAP_TYPES.NONE));
        Assert.Equal("map4", MonsterHandle.GroundSkinOf(MAP_TYPES.WHILE_4));
    }

    [Fact]
    public void AWeaponOfAnEarlierLifeIsReportedForARocketKill()
    {
        // Both hits fall on the same zombie: the rocket leaves playerArm as the AK47 hit set it.
        var zombie = _level.Zombie(100f);
        zombie.OnHit(10, true, PLAYER_ARMS.AK47);
        Assert.Equal(PLAYER_ARMS.AK47, zombie.playerArm);
        zombie.OnHitByRocket(3);
        Assert.Equal(PLAYER_ARMS.AK47, zombie.playerArm);
    }

    private static ModelGun FireGun(int damage)
    {
        var gun = new ModelGun();
        gun.modelBullet.damage = damage;
        return gun;
    }

    /// <summary>
    /// Lands one blow of 30 for each path except two: the rocket brings its own damage, and
    /// KillMonster takes no HP.
    /// </summary>
    private void Hit(TestZombie zombie, Path path)
    {
        switch (path)
        {
            case Path.Sword:
                zombie.OnHit(30, true, PLAYER_ARMS.SWORD);
                break;
            case Path.Gun:
                zombie.OnHit(30, true, PLAYER_ARMS.PISTOL);
                break;
            case Path.Nuclear:
                zombie.OnHitNuclearGun(30f, true);
                break;
            // Lights the zombie and ticks once by hand. TickBurn stays off, so frames stepped
            // later add no more burn damage.
            case Path.BurnTick:
                zombie.modelFireGun = FireGun(30);
                zombie.OnBurning(0);
                zombie.BurnTick();
                break;
            // The true flag starts the chain to other zombies; the chained case below passes
            // false.
            case Path.ThunderFirst:
                zombie.OnElectricShocking(30, true);
                break;
            case Path.ThunderChained:
                zombie.OnElectricShocking(30, false);
                break;
            // The 1 must match the one given to OnGetRocketDamage in the damage test, or the
            // adjusted HP no longer fits the table.
            case Path.Rocket:
                zombie.OnHitByRocket(1);
                break;
            case Path.KillMonster:
                zombie.OnKillMonster();
                break;
        }
    }
}
