/*
 * Drives the hero's sword, flame and thunder attacks in an opened level and checks which targets
 * are struck, for how much and how far they are pushed. The constructor leaves the hero playing
 * and attacking to the right, and targets are placed by offsets from the hero's position. Swing
 * starts a sweep and steps frames until the sword object goes inactive; tests that need just the
 * first ray start the sweep themselves and run one frame. The gun tests add the arm to the level
 * and select it in playerArms before they call the hero's fire method, which reads its target side
 * from the body state.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Weapons;

/// <summary>The sword's sweep, the flame's ray and the thunder's first hit against recording targets.</summary>
public sealed class ArmsTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly PlayerController _hero;
    private readonly PlayerSword _sword;

    public ArmsTests()
    {
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
        _sword = _hero.playerSword!;
        _hero.playerBodyState = PLAYER_BODY_STATE.ATTACK_RIGHT;
        _hero.isAttackRight = true;
    }

    public void Dispose() => _level.Dispose();

    private Vector2 Hero => _hero.Transform.Position;

    /// <summary>Starts a sweep and runs it out; the sweep's angles, one per frame it was active.</summary>
    private List<float> Swing()
    {
        // X is passed to Atan2 before Y, so angles are measured from upright: a ray of (0, 1)
        // gives 0, (1, 0) gives 90 and (-1, 0) gives -90. Rounding to whole degrees lets the tests
        // compare them exactly.
        var angles = new List<float>();
        _hero.OnDetectMonster();
        Assert.True(_sword.GameObject.ActiveSelf);
        // A full sweep takes eleven frames; the cap of twenty stops a sweep that never ends from
        // hanging the test. The ray is read after each frame, so the frame that switches the sword
        // off is counted too.
        for (int frame = 0; frame < 20 && _sword.GameObject.ActiveSelf; frame++)
        {
            _level.RunFrames(1);
            var d = _sword.RayDirection;
            angles.Add(MathF.Round(MathF.Atan2(d.X, d.Y) * 180f / MathF.PI));
        }

        return angles;
    }

    [Fact]
    public void ASwingThatMeetsNothingCastsElevenTimesAndEndsAtZero()
    {
        var angles = Swing();
        // Eleven steps of 9 degrees: the first ray is already one step from upright and the last
        // is at 11 x 9 = 99.
        Assert.Equal([9f, 18f, 27f, 36f, 45f, 54f, 63f, 72f, 81f, 90f, 99f], angles);
        Assert.False(_sword.GameObject.ActiveSelf);
        Assert.Equal(0f, _sword.degree);
    }

    [Fact]
    public void ALeftSwingSweepsTheOtherWayFromTheLeftOfTheHero()
    {
        // The right-hand flag set by the constructor stays true here; the test changes the body
        // state and adds the left flag.
        _hero.playerBodyState = PLAYER_BODY_STATE.ATTACK_LEFT;
        _hero.isAttackLeft = true;
        var zombie = WeaponRange.Zombie(Hero + new Vector2(-1f, 0f));

        var angles = Swing();

        Assert.Equal(-9f, angles[0]);
        Assert.True(_sword.Transform.LocalPosition.X < 0f);
        Assert.NotEmpty(zombie.Hits);
        Assert.All(zombie.Hits, h => Assert.False(h.FromRight));
        // Each strike pushes the zombie 0.25 away from the hero, so two strikes would move it from
        // -1 to -1.5.
        Assert.Equal(Hero.X - 1f - (0.25f * zombie.Hits.Count), zombie.Transform.Position.X, 4);
    }

    [Fact]
    public void AZombieOneUnitAwayIsStruckAndPushedOnEveryFrameTheRayMeetsIt()
    {
        // Strength is cut to a whole number before it is added: 50 + 7 = 57, not 57.9.
        _level.Gm!.modelSword.damage = 50f;
        _hero.modelPlayer.strong.set(7.9f);
        var zombie = WeaponRange.Zombie(Hero + new Vector2(1f, 0f));

        var angles = Swing();

        // The exact count depends on how many rays cross the zombie while it is being pushed, so
        // the test asks for at least two and derives the final position from the recorded count.
        Assert.True(zombie.Hits.Count >= 2, $"struck {zombie.Hits.Count} times");
        Assert.All(zombie.Hits, h => Assert.Equal((57, true, PLAYER_ARMS.SWORD), h));
        Assert.Equal(Hero.X + 1f + (0.25f * zombie.Hits.Count), zombie.Transform.Position.X, 4);

        // Strikes do not end the swing: it runs its whole sweep.
        Assert.Equal(11, angles.Count);
    }

    [Fact]
    public void TheIronSuitsSwordStrikesForFourThousand()
    {
        _hero.playerSkin = PLAYER_SKIN.IRON;
        // The large health keeps the zombie alive however often it is hit: even eleven strikes
        // take 44000 of 100000. A dead one would no longer be struck.
        var zombie = WeaponRange.Zombie(Hero + new Vector2(1f, 0f), hp: 100000f);
        Swing();
        Assert.NotEmpty(zombie.Hits);
        Assert.All(zombie.Hits, h => Assert.Equal(4000, h.Hp));
        Assert.Equal(4f, _sword.RAY_LENGHT);
        Assert.Equal(1.3f, _sword.deltaY);
    }

    [Fact]
    public void BatsAreNeverStruckAndAnAppearingZombieShieldsTheOneBehind()
    {
        var bat = WeaponRange.Zombie(Hero + new Vector2(1f, 0f), MONSTER_TYPE.BAT);
        Assert.Equal(11, Swing().Count);
        Assert.Empty(bat.Hits);
        // The bat is removed and a frame run before the second half, so that it cannot affect the
        // rays meant for the two zombies.
        Kettrow.Platform.Objects.GameObject.Destroy(bat.GameObject);
        _level.RunFrames(1);

        // The appearing zombie stands nearer, at 0.9 against 1.6. It takes no hit itself yet stops
        // the ray, unlike a dead zombie, which lets the ray through to a target behind.
        var appearing = WeaponRange.Zombie(Hero + new Vector2(0.9f, 0f), state: MONSTER_STATE.APPEAR_RIGHT);
        var behind = WeaponRange.Zombie(Hero + new Vector2(1.6f, 0f));
        Assert.Equal(11, Swing().Count);
        Assert.Empty(appearing.Hits);
        Assert.Empty(behind.Hits);
    }

    /// <summary>Two overlapping targets on the first, nearly upright ray of a right swing: the near one first.</summary>
    private Vector2 Near => SwordFeet + new Vector2(0.43f, 0f);

    private Vector2 Behind => SwordFeet + new Vector2(0.58f, 0f);

    /// <summary>
    /// The hero's transform turns the sword's right-hand offset into a world point, so both target
    /// positions follow from the same constant the sword uses.
    /// </summary>
    private Vector2 SwordFeet => _hero.Transform.TransformPoint(PlayerSword.OffsetRight);

    [Fact]
    public void ADeadZombieIsPassedOverAndTheRayGoesOn()
    {
        var dead = WeaponRange.Zombie(Near, hp: 0f);
        var behind = WeaponRange.Zombie(Behind);
        _hero.OnDetectMonster();
        // One frame casts the 9 degree ray alone, so the single hit behind must come from the same
        // ray that met the dead zombie.
        _level.RunFrames(1);
        Assert.Empty(dead.Hits);
        Assert.Single(behind.Hits);
    }

    [Fact]
    public void ADeadZombieAloneOnTheRayEndsTheSwing()
    {
        var dead = WeaponRange.Zombie(Near, hp: 0f);
        // With nothing live behind it, the dead zombie ends the sweep on the first ray: one angle
        // is recorded instead of eleven.
        Assert.Single(Swing());
        Assert.Empty(dead.Hits);
    }

    [Fact]
    public void ABossAloneIsStruckOncePushedATenthAndTheSwingEnds()
    {
        var boss = WeaponRange.Boss(Hero + new Vector2(1f, 0f));
        var angles = Swing();
        Assert.Single(boss.Hits);
        Assert.Single(angles);
        // A boss moves 0.1 for its strike, from 1 to 1.1, where a zombie would move 0.25.
        Assert.Equal(Hero.X + 1.1f, boss.Transform.Position.X, 4);
        Assert.False(_sword.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWalkGoesOnPastABossToTheZombieBehind()
    {
        var boss = WeaponRange.Boss(Near);
        var zombie = WeaponRange.Zombie(Behind);
        _hero.OnDetectMonster();
        // Both hits must fall in this one frame. Striking the boss therefore does not cut the ray
        // short, although a boss met alone ends the swing.
        _level.RunFrames(1);
        Assert.Single(boss.Hits);
        Assert.Single(zombie.Hits);
    }

    /// <summary>
    /// The rows at 0.7 lie inside the limit on both sides; 0.75 is already outside, so the upper
    /// limit itself does not count as a hit.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(-0.7f, true)]
    [InlineData(0.75f, false)]
    [InlineData(-0.8f, false)]
    public void OnlyTargetsWithinThreeQuartersOfAUnitOfTheSwordsHeightAreStruck(float dy, bool struck)
    {
        var zombie = WeaponRange.Zombie(Hero + new Vector2(1f, dy));
        Swing();
        Assert.Equal(struck, zombie.Hits.Count > 0);
    }

    [Fact]
    public void NoSweepOutsidePlaying()
    {
        _level.SetState(GAME_STATE.PAUSE);
        _hero.OnDetectMonster();
        _level.RunFrames(5);
        // Starting the attack still activates the sword while paused, but five frames leave the
        // sweep at zero degrees.
        Assert.True(_sword.GameObject.ActiveSelf);
        Assert.Equal(0f, _sword.degree);
    }

    [Fact]
    public void TheFlameLightsEveryTargetOnItsThreeUnitsOnceAndSkipsThoseAlreadyBurning()
    {
        Assert.True(_level.Gm!.OnAddNewArm(PLAYER_ARMS.FIRE_GUN));
        // Damage is read from the level's own bullet model, so the expected burn follows the game
        // data.
        int damage = _level.Gm.OnGetModelBullet(PLAYER_ARMS.FIRE_GUN)!.damage;
        _hero.playerArms = PLAYER_ARMS.FIRE_GUN;
        var near = WeaponRange.Zombie(Hero + new Vector2(1f, 0f));
        var burning = WeaponRange.Zombie(Hero + new Vector2(1.8f, 0f));
        burning.isBurning = true;
        var boss = WeaponRange.Boss(Hero + new Vector2(2.4f, 0f));
        var far = WeaponRange.Zombie(Hero + new Vector2(4.5f, 0f));

        // The flame starts 0.6 ahead of the hero; three units from there end at 3.6, which takes
        // in the targets at 1, 1.8 and 2.4 and leaves out the one at 4.5.
        _hero.OnBurningMonster(Hero + new Vector2(0.6f, 0.15f));
        var gun = _hero.playerFireGun!;
        Assert.True(gun.GameObject.ActiveSelf);
        Assert.True(gun.isBurning);
        _level.RunFrames(1);
        // The test sets the flag by hand after the first burn, so the next three frames skip this
        // zombie. The boss has no such mark set and is burned on all 1 + 3 = 4 frames.
        near.isBurning = true;
        _level.RunFrames(3);

        Assert.Equal([damage], near.Burns);
        Assert.Empty(burning.Burns);
        Assert.Equal(4, boss.Burns.Count);
        Assert.Empty(far.Burns);

        gun.OnCancleAttack();
        Assert.False(gun.GameObject.ActiveSelf);
        Assert.False(gun.isBurning);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 180f)]
    public void BothEffectsPointTheWayFired(bool left, float direction)
    {
        _level.Gm!.OnAddNewArm(PLAYER_ARMS.FIRE_GUN);
        _level.Gm.OnAddNewArm(PLAYER_ARMS.THUNDER_GUN);
        _hero.playerBodyState = left ? PLAYER_BODY_STATE.ATTACK_LEFT : PLAYER_BODY_STATE.ATTACK_RIGHT;
        // The arm is selected anew before each call, so both effects exist when their directions
        // are compared.
        _hero.playerArms = PLAYER_ARMS.FIRE_GUN;
        _hero.OnBurningMonster(Hero);
        _hero.playerArms = PLAYER_ARMS.THUNDER_GUN;
        _hero.OnDisChargingMonster(Hero);

        var fire = _hero.playerFireGun!.bulletEffect!;
        var thunder = _hero.playerThunderGun!.bulletEffect!;
        Assert.Equal(direction, fire.particleFire!.Direction);
        Assert.Equal(direction, fire.particleSmoke!.Direction);
        Assert.Equal(direction, thunder.particleElectricBolt!.Direction);
        Assert.Equal(direction, thunder.particleSparkles!.Direction);
        // The sparkles are also moved to the hero's firing side, not just turned.
        Assert.Equal(left, thunder.particleSparkles.Transform.LocalPosition.X < 0f);

        // The depth rule from the effect's height: the smoke just under the fire, the bolt just under the rest.
        int order = fire.OrderAt(fire.Transform.Position.Y);
        Assert.Equal(order, fire.particleFire.SortingOrder);
        Assert.Equal(order - 1, fire.particleSmoke.SortingOrder);
        Assert.Equal(thunder.particleElectricBolt.SortingOrder + 1, thunder.particleHit!.SortingOrder);
    }

    [Fact]
    public void ThunderShocksOnlyTheFirstTargetWithinFourAsTheChainsStart()
    {
        Assert.True(_level.Gm!.OnAddNewArm(PLAYER_ARMS.THUNDER_GUN));
        int damage = _level.Gm.OnGetModelBullet(PLAYER_ARMS.THUNDER_GUN)!.damage;
        _hero.playerArms = PLAYER_ARMS.THUNDER_GUN;
        var first = WeaponRange.Zombie(Hero + new Vector2(2f, 0f));
        var second = WeaponRange.Zombie(Hero + new Vector2(3f, 0f));

        _hero.OnDisChargingMonster(Hero + new Vector2(0.8f, 0.3f));

        // No frame is run after the call, so the shock has to land within it. The second zombie,
        // at 3, is in reach too and is spared because the nearer one took the shock.
        Assert.Equal([(damage, true)], first.Shocks);
        Assert.Empty(second.Shocks);
        Assert.True(_hero.playerThunderGun!.isDischarging);
    }

    [Fact]
    public void ThunderFallsBackToABossAndMissesWhatIsOutOfReach()
    {
        _level.Gm!.OnAddNewArm(PLAYER_ARMS.THUNDER_GUN);
        _hero.playerArms = PLAYER_ARMS.THUNDER_GUN;
        var boss = WeaponRange.Boss(Hero + new Vector2(2f, 0f));
        // At six units to the left this zombie is on the wrong side for the first shot and beyond
        // the reach of four for the second.
        var far = WeaponRange.Zombie(Hero + new Vector2(-6f, 0f));

        _hero.OnDisChargingMonster(Hero);
        Assert.Single(boss.Shocks);
        Assert.True(boss.Shocks[0].IsGenerate);

        _hero.playerBodyState = PLAYER_BODY_STATE.ATTACK_LEFT;
        _hero.OnDisChargingMonster(Hero);
        Assert.Empty(far.Shocks);
        // The boss now stands behind the hero, so its count stays at the one shock from the first
        // shot.
        Assert.Single(boss.Shocks);
    }
}
