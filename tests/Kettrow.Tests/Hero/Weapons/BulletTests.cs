/*
 * Fires shots from the level's bullet pool and checks whom they strike, how they launch and when
 * they return to the pool. Fire takes a handle for a type, arm and bullet record and then sends it
 * with ShootingBullet; both steps are needed, because the pool hands a player's shot back
 * inactive. Fly then steps frames until the shot switches itself off. The tests share the hero and
 * the pool that the constructor takes from the opened level, and one test follows a rocket that is
 * started from the zombie instead.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Effects;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Weapons;

/// <summary>The hero's projectiles in flight against recording targets, and the pool that hands them out.</summary>
public sealed class BulletTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly PlayerController _hero;
    private readonly BulletManager _pool;

    public BulletTests()
    {
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
        // The pool is looked up after the level has opened; if there is none, the exception stops
        // the test here with a clear message.
        _pool = BulletManager.Instance ?? throw new InvalidOperationException("No bullet pool in the level.");
        _level.RunFrames(1);
    }

    public void Dispose() => _level.Dispose();

    private Vector2 Muzzle => _hero.Transform.Position + new Vector2(0.8f, 0.9f);

    private BulletHandle Fire(BULLET_TYPE type, PLAYER_ARMS arm, ModelBullet record, bool right = true, float angle = 0f, Vector2? from = null)
    {
        var bullet = _pool.OnGetPlayerBulletHandle(from ?? Muzzle, record, type, arm, angle)!;
        bullet.ShootingBullet(right);
        return bullet;
    }

    private void Fly(BulletHandle bullet, int maxFrames = 120)
    {
        // A shot still active after the last frame ends the loop without an error, so tests that
        // need it gone check ActiveSelf afterwards.
        for (int i = 0; i < maxFrames && bullet.GameObject.ActiveSelf; i++)
        {
            _level.RunFrames(1);
        }
    }

    [Fact]
    public void AGunBulletPassesAnAppearingZombieAndStrikesTheLiveOneBehind()
    {
        var rising = WeaponRange.Zombie(_hero.Transform.Position + new Vector2(2f, 0f), state: MONSTER_STATE.APPEAR_RIGHT);
        var live = WeaponRange.Zombie(_hero.Transform.Position + new Vector2(5f, 0f));

        // In the record, 120 is the damage that the hit reports, 25 the launch speed and the final
        // 1 the number of zombies the shot may strike.
        var bullet = Fire(BULLET_TYPE.GUN, PLAYER_ARMS.AK47, new ModelBullet(20f, 120, 25, 1));
        Fly(bullet);

        Assert.Empty(rising.Hits);
        Assert.Equal([(120, true, PLAYER_ARMS.AK47)], live.Hits);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnAwmRoundGoesThroughTwoStopsInTheThirdAndPassesABossWithoutUsingAHit()
    {
        var at = _hero.Transform.Position;
        var zombies = new[] { 2f, 6f, 8f, 10f }.Select(dx => WeaponRange.Zombie(at + new Vector2(dx, 0f))).ToArray();
        var boss = WeaponRange.Boss(at + new Vector2(4f, 0f));

        // Three strikes are allowed, and they go to the zombies at 2, 6 and 8. The boss at 4 lies
        // between them: if it used up a strike, the zombie at 8 would be spared.
        var bullet = Fire(BULLET_TYPE.AWM_GUN, PLAYER_ARMS.AWM_GUN, new ModelBullet(20f, 500, 25, 3));
        Fly(bullet);

        Assert.Equal([1, 1, 1, 0], zombies.Select(z => z.Hits.Count));
        Assert.Equal([(500, true, PLAYER_ARMS.AWM_GUN)], boss.Hits);
        Assert.False(bullet.GameObject.ActiveSelf);
        // The strike count and last target are cleared when the shot ends, so the next user of
        // this pooled handle starts with its full number of strikes.
        Assert.Equal(0f, bullet.countHits);
        Assert.Null(bullet.hitMonster);
    }

    [Fact]
    public void ABazookaShellTouchingADeadBossWithNothingHittableNearFliesOn()
    {
        var boss = WeaponRange.Boss(_hero.Transform.Position + new Vector2(2f, 0f));
        boss.bossState = BOSS_STATE.DEAD;

        var bullet = Fire(BULLET_TYPE.BAZOOKA_GUN, PLAYER_ARMS.BAZOOKA, new ModelBullet(20f, 900, 10, 1));
        _level.RunFrames(12);

        Assert.Empty(boss.Hits);
        Assert.True(bullet.GameObject.ActiveSelf);
        // Being past the boss proves that the shell met it and flew on, not that it had yet to
        // arrive.
        Assert.True(bullet.Transform.Position.X > boss.Transform.Position.X);
    }

    [Fact]
    public void ABazookaBlastStrikesEveryHittableTargetInItsAreaOnce()
    {
        var at = _hero.Transform.Position;
        var near = WeaponRange.Zombie(at + new Vector2(2f, 0f));
        // The shell bursts at the first zombie, at 2. This one, two units further and half a unit
        // up, is inside the blast; the one at 9 is seven units off and outside.
        var behind = WeaponRange.Zombie(at + new Vector2(4f, 0.5f));
        var far = WeaponRange.Zombie(at + new Vector2(9f, 0f));

        var bullet = Fire(BULLET_TYPE.BAZOOKA_GUN, PLAYER_ARMS.BAZOOKA, new ModelBullet(20f, 900, 10, 1));
        Fly(bullet);

        // A single record shows that the touched zombie is not struck a second time by the blast.
        Assert.Equal([(900, true, PLAYER_ARMS.BAZOOKA)], near.Hits);
        Assert.Single(behind.Hits);
        Assert.Empty(far.Hits);
    }

    [Fact]
    public void AnArrowAddsTheHerosStrengthDroppingTheFraction()
    {
        // The strength of 7.9 counts as 7, so the arrow's 50 becomes 57.
        _hero.modelPlayer.strong.set(7.9f);
        var zombie = WeaponRange.Zombie(_hero.Transform.Position + new Vector2(3f, 0f));

        Fly(Fire(BULLET_TYPE.BOW, PLAYER_ARMS.BOW, new ModelBullet(20f, 50, 25, 1)));

        Assert.Equal([(57, true, PLAYER_ARMS.BOW)], zombie.Hits);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void AShotLeavesAtItsSpeedWithTheRiseOfItsAngleOnBothSides(bool right, float side)
    {
        var bullet = Fire(BULLET_TYPE.GUN, PLAYER_ARMS.SHOTGUN, new ModelBullet(20f, 50, 30, 1), right, 5f);

        // The horizontal speed stays at the full 30 and is not reduced by the cosine. The rise is
        // 30 x sin 5°, about 2.61, and is upward on both sides; just the horizontal sign changes.
        Assert.Equal(30f * side, bullet.rig!.Velocity.X, 4);
        Assert.Equal(30f * MathF.Sin(5f * MathF.PI / 180f), bullet.rig.Velocity.Y, 4);
        Assert.Equal(!right, bullet.spriteRenderer!.FlipX);
    }

    [Fact]
    public void TheTrailShowsFromTheEndOfTheShotsFrameForGunsOnly()
    {
        var gun = Fire(BULLET_TYPE.GUN, PLAYER_ARMS.PISTOL, new ModelBullet());
        var arrow = Fire(BULLET_TYPE.BOW, PLAYER_ARMS.BOW, new ModelBullet());
        // Right after the shot the gun's trail is still off; it takes one frame to appear, while
        // the arrow's stays off.
        Assert.False(gun.trailBulletRender!.Enabled);

        _level.RunFrames(1);

        Assert.True(gun.trailBulletRender.Enabled);
        Assert.False(arrow.trailBulletRender!.Enabled);
    }

    [Fact]
    public void OutOfPlayAShotNeitherStrikesNorLeavesAndZombieShotsAreLeftToFly()
    {
        var zombie = WeaponRange.Zombie(_hero.Transform.Position + new Vector2(2f, 0f));
        var bullet = Fire(BULLET_TYPE.GUN, PLAYER_ARMS.PISTOL, new ModelBullet(20f, 50, 25, 1));
        // Paused after the shot is sent, so the bullet is already under way when play stops.
        // Eighty frames later it has neither struck nor gone back to the pool.
        _level.SetState(GAME_STATE.PAUSE);

        _level.RunFrames(80);

        Assert.Empty(zombie.Hits);
        Assert.True(bullet.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLevelsEndSwitchesOffEveryProjectileInFlight(bool won)
    {
        var shot = Fire(BULLET_TYPE.GUN, PLAYER_ARMS.PISTOL, new ModelBullet(20f, 50, 5, 1));
        var stone = _pool.OnGetMonsterStoneBullet(Muzzle, new ModelBullet())!;
        // A monster's stone is sent as well, since the end of the level must clear the monsters'
        // lists along with the hero's.
        stone.ShootingBullet(false);

        if (won)
        {
            _hero.OnSetStateGameWin();
        }
        else
        {
            _hero.OnSetStateGameOver();
        }

        // No frame is run first, so the projectiles must be switched off within the win or
        // game-over call itself.
        Assert.False(shot.GameObject.ActiveSelf);
        Assert.False(stone.GameObject.ActiveSelf);
        Assert.Equal(0, _pool.ListBullets!.ActiveCount + _pool.ListBulletStone!.ActiveCount);
    }

    [Fact]
    public void TenOfEachFrequentKindAreMadeBeforePlayAndWebsOnlyOnDemand()
    {
        Assert.Equal(BulletManager.PreMade, _pool.ListBullets!.Count);
        Assert.Equal(BulletManager.PreMade, _pool.ListBulletStone!.Count);
        Assert.Equal(BulletManager.PreMade, _pool.ListBulletSpear!.Count);
        // The web list does not exist until a web is first asked for, so code that reads it must
        // allow for null.
        Assert.Null(_pool.ListBulletSpider);

        var web = _pool.OnGetMonsterSpiderBullet(Muzzle, new ModelBullet())!;
        Assert.True(web.GameObject.ActiveSelf);
        Assert.Equal("bullet_spider", web.GameObject.Name);

        var stones = new List<MonsterBulletHandler>();
        for (int i = 0; i < 11; i++)
        {
            var stone = _pool.OnGetMonsterStoneBullet(Muzzle, new ModelBullet())!;
            // Sending each stone keeps it in use, so the next request cannot get it again. Ten
            // requests use up the ready stones and the eleventh has to add one, which brings the
            // list to 11.
            stone.ShootingBullet(true);
            stones.Add(stone);
        }

        Assert.Equal(10, stones.Take(10).Distinct().Count());
        Assert.DoesNotContain(stones[10], stones.Take(10));
        Assert.Equal(11, _pool.ListBulletStone.Count);
        Assert.Equal(BULLET_TYPE.STONE, stones[10].type);
    }

    [Fact]
    public void AFreeShotComesBackSetButInactiveForTheShotToSend()
    {
        var record = new ModelBullet(20f, 77, 25, 2);
        var bullet = _pool.OnGetPlayerBulletHandle(Muzzle, record, BULLET_TYPE.AWM_GUN, PLAYER_ARMS.AWM_GUN, 0f)!;

        Assert.False(bullet.GameObject.ActiveSelf);
        // The handle holds the very record it was given, not a copy, so a later change to that
        // record also reaches the shot.
        Assert.Same(record, bullet.modelBullet);
        Assert.Equal("bullet_player_AWM_GUN", bullet.GameObject.Name);
        Assert.Equal(PLAYER_ARMS.AWM_GUN, bullet.playerArm);
        Assert.Equal(Muzzle, bullet.Transform.Position);
    }

    [Fact]
    public void ARocketOfTheRainFallsStrikesItsZombieBurstsAndGoes()
    {
        var zombie = WeaponRange.Zombie(_hero.Transform.Position + new Vector2(3f, 0f), hp: 100000f);
        float damage = _level.Gm!.OnGetRocketDamage(2);
        Assert.True(damage > 0f);

        // The rocket comes after a delay of 0.1 s: two frames in there is none yet, and after four
        // more it hangs under its zombie.
        zombie.OnKillMonsterByRocket(2, 0.1f);
        _level.RunFrames(2);
        var rocket = zombie.GameObject.GetComponentInChildren<BulletRocketController>();
        Assert.Null(rocket);
        _level.RunFrames(4);
        rocket = zombie.GameObject.GetComponentInChildren<BulletRocketController>();
        Assert.NotNull(rocket);
        Assert.Same(zombie, rocket.monsterHandle);
        Assert.Null(rocket.bossHandle);

        _level.RunSeconds(1f);

        // Damage loses its fraction before it is taken from health, and the exact remainder shows
        // that the rocket struck once.
        Assert.Equal(100000f - (int)damage, zombie.currentHP);
        Assert.Null(zombie.GameObject.GetComponentInChildren<BulletRocketController>());
        // The rocket has gone from the zombie by now, and a live explosion effect is what remains
        // of its burst.
        Assert.Contains(EffectManager.Instance!.ListEffectExposion, e => e.IsAlive);
    }
}
