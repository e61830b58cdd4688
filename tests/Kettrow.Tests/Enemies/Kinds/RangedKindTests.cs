/*
 * Drives the throwing zombies and their projectiles, both together and apart. Tests of a zombie
 * open the level with Begin and then use Spawn, which fixes the record's ranges and timings so the
 * distances in the tests can be worked out from known numbers. Tests of a projectile take one
 * straight from BulletManager and shoot it with no zombie present. Several loops compare the
 * zombie's state before and after a frame, which counts an attack once however many frames it
 * lasts. Loops that wait for an event are capped, and the assertions after them fail if it did not
 * come.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Tests.Enemies.Kinds;

/// <summary>The stone, spear and spider throwers from their shipped templates, beside a hero who stands still.</summary>
public sealed class RangedKindTests : KindTest
{
    /// <summary>
    /// Zombie code, HP lost to the first hit, and whether that hit also roots the hero.
    /// </summary>
    public static TheoryData<string, float, bool> Throws() => new()
    {
        { "ND1", 25f, false },
        { "NK1", 50f, false },
        { "SPIDER", 25f, true },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void EachThrowerKeepsItsDistanceAndHitsTheHero(string code, float damage, bool roots)
    {
        var hero = Begin();
        var zombie = Spawn(code, hero.Transform.Position + new Vector2(6f, 0f));
        // Starts at the largest float so the first attack frame replaces it. Were there no attack
        // it would pass the distance check, but the HP check before that would already have
        // failed.
        float closest = float.MaxValue;
        for (var frame = 0; frame < 40 * 20 && hero.modelPlayer.hp.get() == 1000f; frame++)
        {
            RunFrames(1);
            // Distance matters during the attack alone; on its way in the zombie is farther off.
            if (zombie.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT)
            {
                closest = MathF.Min(closest, MathF.Abs(zombie.Transform.Position.X - hero.Transform.Position.X));
            }
        }

        Assert.Equal(1000f - damage, hero.modelPlayer.hp.get());
        // Spawn sets deltaX to 4 by default, so the zombie must have thrown from more than 4 -
        // KeepAway away.
        Assert.True(closest > zombie.modelMonster.deltaX - MonsterRangedController.KeepAway, $"threw from {closest}");
        Assert.Equal(roots, hero.isSpiderRoot);
        if (roots)
        {
            Assert.True(hero.playerMove!.lockMove);
            // The loop stopped on the frame of the hit, so the timer is read while still fresh;
            // the range leaves room for time already counted.
            Assert.InRange(hero.timeSpiderRoot, 4.5f, 5f);
        }
    }

    /// <summary>
    /// Reason, distance from zombie to target, and how far past the camera's right edge the zombie
    /// stands, where 0 means it is placed relative to the hero instead.
    /// </summary>
    public static TheoryData<string, float, float> NoThrow() => new()
    {
        // Too close across: it walks on until it is farther.
        { "too close", 3.4f, 0f },
        // Off the screen's side: within reach, yet it holds its throw.
        { "off screen", 3.8f, 1f },
        // Level with the hero at his very x, with a reach that would allow it: there is no side to throw to.
        { "equal x", 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(NoThrow))]
    public void AStoneThrowerOutOfItsBandNeverThrows(string why, float across, float beyondEdge)
    {
        var hero = Begin();
        var camera = CameraHandle.Instance!;
        var target = new GameObject("target").Transform;
        // For the off-screen row the zombie is at maxCameraX + 1 and its target at maxCameraX + 1
        // - 3.8, that is 2.8 inside the edge. For the too-close row the target falls on the hero's
        // own x.
        float x = beyondEdge > 0f ? camera.maxCameraX + beyondEdge : hero.Transform.Position.X + across;
        target.Position = new Vector2(x - across, hero.Transform.Position.Y);
        // With the usual deltaX of 4, a distance of 0 would be refused as too close; 0.4 leaves
        // the missing side as the thing under test.
        var zombie = Spawn("ND1", new Vector2(x, target.Position.Y), target, deltaX: across == 0f ? 0.4f : 4f);
        Stand(zombie);

        // Its timer has long run out: only its band holds it back.
        for (var frame = 0; frame < 20; frame++)
        {
            RunFrames(1);
            // Checked after each frame rather than at the end, since a throw could start and
            // finish in between; the reason is the failure message.
            Assert.False(zombie.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT, why);
        }
    }

    [Fact]
    public void AThrowBegunWalkingIsFollowedByASecondOnTheFirstIdleFrame()
    {
        var hero = Begin();
        var zombie = Spawn("ND1", hero.Transform.Position + new Vector2(6f, 0f), delay: 0.5f);
        // Gains an entry only when the state changed over a frame, so neighbours differ and the
        // entries around the first attack are the phases before and after it.
        var states = new List<MONSTER_STATE>();
        for (var frame = 0; frame < 40 * 10 && states.Count(IsAttack) < 2; frame++)
        {
            var before = zombie.monsterState;
            RunFrames(1);
            if (zombie.monsterState != before)
            {
                states.Add(zombie.monsterState);
            }
        }

        // Walking, the first throw, one frame of standing, the second.
        int first = states.FindIndex(IsAttack);
        // The test for first > 0 guards the index: it rejects both no attack, which is -1, and an
        // attack with nothing recorded before it.
        Assert.True(first > 0 && states[first - 1] is MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT, string.Join(",", states));
        Assert.True(states[first + 1] is MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.IDLE_RIGHT);
        Assert.True(IsAttack(states[first + 2]), string.Join(",", states));
    }

    /// <summary>
    /// A throw to the left turns by a positive angle, counter-clockwise, and one to the right by
    /// the same angle negated.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void ASpearSpinsTwoThousandDegreesASecondCounterClockwiseToTheLeft(bool right, float sign)
    {
        Begin();
        // Five units above the hero, so the spear meets nothing during the four measured frames.
        var spear = BulletManager.Instance!.OnGetMonsterSpearBullet(Hero.Transform.Position + new Vector2(2f, 5f), new ModelBullet { speed = 10, damage = 50 })!;
        spear.ShootingBullet(right);
        RunFrames(4);
        // Four frames of turning, compared to two decimal places because the angle is summed in
        // floats.
        Assert.Equal(sign * MonsterBulletHandler.SpinSpeed * 4 * FrameSeconds, spear.Transform.LocalRotation, 2);
    }

    /// <summary>
    /// Message, projectile, HP the hero loses and whether he is rooted. A loss of 0 also tells the
    /// test to put an obstacle in the way.
    /// </summary>
    public static TheoryData<string, string, float, bool> Outcomes() => new()
    {
        { "stone on the hero", "stone", 25f, false },
        { "spear on the hero", "spear", 50f, false },
        { "web on the hero", "web", 25f, true },
        { "web on a container", "web", 0f, false },
        { "stone on something else", "stone", 0f, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void AProjectileIsSpentOnTheFirstThingItMeets(string what, string kind, float heroDamage, bool rooted)
    {
        var containers = new RecordingContainers();
        var hero = Begin(containers: containers);
        Vector2 at = hero.Transform.Position + new Vector2(2f, 1f);
        GameObject? other = null;
        // The obstacle rows start the shot at 4 above the hero's position instead of 1, so that it
        // cannot reach him and the obstacle takes the hit.
        if (heroDamage == 0f)
        {
            // A container or another collider on the projectile's mask stands in the way, well above the hero.
            at += new Vector2(0f, 3f);
            other = new GameObject("in the way");
            other.Layer = GameLayers.Energy;
            // The box offset of 0.5 cancels the 0.5 taken off here, so the box is centred exactly
            // 1 to the left at the projectile's own height and spans 0.7 to 1.3 ahead of it.
            other.Transform.Position = at - new Vector2(1f, 0.5f);
            other.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1f), Offset = new Vector2(0f, 0.5f) });
        }

        var pool = BulletManager.Instance!;
        var model = new ModelBullet { speed = 10, damage = kind == "spear" ? 50 : 25 };
        var bullet = kind switch
        {
            "stone" => pool.OnGetMonsterStoneBullet(at, model),
            "spear" => pool.OnGetMonsterSpearBullet(at, model),
            _ => pool.OnGetMonsterSpiderBullet(at, model),
        };
        // False shoots to the left, toward the hero or the obstacle.
        bullet!.ShootingBullet(false);
        RunSeconds(1f);

        Assert.False(bullet.GameObject.ActiveSelf, what);
        Assert.Equal(1000f - heroDamage, hero.modelPlayer.hp.get());
        Assert.Equal(rooted, hero.isSpiderRoot);
        if (other != null)
        {
            // One blow of the model's 25 reaches the container manager, carrying the obstacle's
            // transform; the hero keeps his 1,000 HP and is not rooted.
            var (target, hp) = Assert.Single(containers.Hits);
            Assert.Same(other.Transform, target);
            Assert.Equal(25f, hp);
        }
        else
        {
            // A hit on the hero must not be reported to the containers as well.
            Assert.Empty(containers.Hits);
        }
    }

    [Fact]
    public void AProjectileLeavesAtTheScreensSideAndFliesOnOutOfPlay()
    {
        var hero = Begin();
        var camera = CameraHandle.Instance!;
        // Half a unit inside the right edge and well above the hero, so the edge is what ends its
        // flight.
        var stone = BulletManager.Instance!.OnGetMonsterStoneBullet(new Vector2(camera.maxCameraX - 0.5f, hero.Transform.Position.Y + 5f), new ModelBullet { speed = 10 })!;
        stone.ShootingBullet(true);
        // Paused after the shot: the stone must still move on the next frame, and be put away
        // within five.
        SetState(GAME_STATE.PAUSE);
        float x = stone.Transform.Position.X;
        RunFrames(1);
        Assert.True(stone.Transform.Position.X > x);
        RunFrames(4);
        Assert.False(stone.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("ND1", true)]
    [InlineData("SPIDER", true)]
    [InlineData("NK1", false)]
    public void InTheSweepAfterAWinStoneAndSpiderCountForTheComboAndSpearsWithHpLeftDoNot(string code, bool counts)
    {
        var hero = Begin();
        // The scene's spawner has to go first, and a frame is run for its removal, so that the
        // recording one can become the Instance that Place reads.
        GameObject.Destroy(ListMonsterHandle.Instance!.GameObject);
        RunFrames(1);
        var waves = new GameObject("recording").AddComponent<RecordingWaves>();
        // Begin quieted the spawner that was just destroyed, so its replacement must be quieted
        // too.
        waves.canSpawnMonster = false;
        var zombie = Spawn(code, hero.Transform.Position + new Vector2(6f, 0f));
        RunSeconds(1.5f);
        // Taken right before the kill, so checks made while the zombie entered do not count.
        int before = waves.ComboChecks;
        zombie.OnKillMonster();
        RunFrames(2);
        Assert.Equal(counts ? before + 1 : before, waves.ComboChecks);
    }

    [Theory]
    [InlineData("ND1")]
    [InlineData("NK1")]
    [InlineData("SPIDER")]
    [InlineData("NB1")]
    public void AThunderFlinchAfterASwordBlowTurnsTheHitBoxBackOn(string code)
    {
        var hero = Begin();
        var zombie = Spawn(code, hero.Transform.Position + new Vector2(6f, 0f));
        RunSeconds(1.5f);
        var box = zombie.GetComponent<BoxCollider>()!;
        zombie.OnHit(1, true, PLAYER_ARMS.SWORD);
        Assert.False(box.IsActiveAndEnabled);
        zombie.OnElectricShocking(1, false);
        Assert.True(zombie.monsterState is MONSTER_STATE.HIT_LEFT_THUNDER or MONSTER_STATE.HIT_RIGHT_THUNDER);
        // Must outlast the flinch, since the box is expected back on once it is over.
        RunSeconds(0.6f);
        Assert.True(box.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData("ND1")]
    [InlineData("NB1")]
    public void AMissingProjectileOrSpitLogsOneErrorAndTheZombieFightsOn(string code)
    {
        var hero = Begin();
        // The spitter draws on the effect template and the stone thrower on the bullet template.
        // Either is removed before the zombie exists, so its first attack already finds nothing to
        // launch.
        if (code == "NB1")
        {
            Resources.templateEffectSaliva = null;
        }
        else
        {
            BulletManager.Instance!.templateBulletStone = null;
        }

        var zombie = Spawn(code, hero.Transform.Position + new Vector2(6f, 0f), delay: 0.5f);
        int attacks = 0;
        var before = zombie.monsterState;
        for (var frame = 0; frame < 40 * 20 && attacks < 3; frame++)
        {
            RunFrames(1);
            if (zombie.monsterState != before && IsAttack(zombie.monsterState))
            {
                attacks++;
            }

            before = zombie.monsterState;
            // Keeps the hero 3.8 to the left at the same height, just inside the reach of 4, so
            // the attacks follow one another without a chase.
            hero.Transform.Position = new Vector2(zombie.Transform.Position.X - 3.8f, zombie.Transform.Position.Y);
        }

        RunSeconds(1f);
        Assert.Equal(3, attacks);
        // Three attacks but a single error: the failure is logged once, not per throw, and with no
        // projectile the hero loses nothing.
        Assert.Single(Engine.Log.Entries, e => e.Level == Kettrow.Platform.Logging.LogLevel.Error);
        Assert.Equal(1000f, hero.modelPlayer.hp.get());
    }

    [Theory]
    [InlineData("ND1")]
    [InlineData("NK1")]
    [InlineData("SPIDER")]
    [InlineData("NB1")]
    public void ThrowingSpittingAndFlyingMakeNoGarbageOnceWarm(string code)
    {
        var hero = Begin();

        // It aims at a mark with no body, so its missiles and spits fly on to the screen's side.
        var mark = new GameObject("mark").Transform;
        mark.Position = hero.Transform.Position + new Vector2(0f, 1.5f);
        var zombie = Spawn(code, mark.Position + new Vector2(3.7f, 0f), mark, delay: 0.5f);
        int throws = 0;
        var before = zombie.monsterState;
        // Runs its full 800 frames with no early exit, because this is the warm-up that must fill
        // pools and caches before allocations are measured.
        for (int frame = 0; frame < 40 * 20; frame++)
        {
            RunFrames(1);
            throws += zombie.monsterState != before && IsAttack(zombie.monsterState) ? 1 : 0;
            before = zombie.monsterState;
            mark.Position = new Vector2(zombie.Transform.Position.X - 3.7f, zombie.Transform.Position.Y);
        }

        // Shows that throws really happened while warming up; otherwise the allocation check could
        // pass on an idle zombie.
        Assert.True(throws > 3);
        AssertNoAllocations(160);
    }

    private static bool IsAttack(MONSTER_STATE state) => state is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT;

    /// <summary>Out of its crack and standing, facing its target, with its attack timer run out.</summary>
    private void Stand(MonsterHandle zombie)
    {
        // The wait ends when the zombie becomes hittable, or after 200 frames.
        for (var frame = 0; frame < 200 && !zombie.isHittable; frame++)
        {
            RunFrames(1);
        }

        // Rooting breaks off its walk and the immediate release leaves it standing but free to
        // act.
        zombie.OnRoot(true);
        zombie.OnRoot(false);
        // Far beyond the delay of 1 that Spawn sets by default, and set last so that the steps
        // before cannot use it up.
        zombie.timeCountAttack = 100f;
    }

    private MonsterHandle Spawn(string code, Vector2 at, Transform? target = null, float deltaX = 4f, float delay = 1f)
    {
        // Overrides the shipped ranges, speed and delay before Place hands the record over, so the
        // tests' distances hold whatever the data says: by default a reach of 4 across and 0.2 in
        // height.
        var record = DataManager.OnGetModelMonster(code, false);
        record.speed.set(1.5f);
        record.hat = MONSTER_HAT.NONE;
        record.hpHat = 0f;
        record.distance = 4f;
        record.deltaX = deltaX;
        record.deltaY = 0.2f;
        record.timeDelayAttack = delay;
        record.timeBeginFind = 5f;
        return Place(record, at, target);
    }
}
