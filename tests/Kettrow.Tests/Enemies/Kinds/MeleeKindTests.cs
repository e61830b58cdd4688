/*
 * Plays single melee zombies against a standing hero and checks entrance, chase, strike and
 * reactions to blows. Each test opens a level with Begin first, because Spawn reaches Place, which
 * needs the level's spawner and hero. Spawn fetches the zombie's record, may change its speed, and
 * hands it to Place. Tests that wait for an event step one frame at a time up to a cap, so an
 * event that never comes ends the loop and fails an assertion instead of hanging.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Waves;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Tests.Enemies.Kinds;

/// <summary>The melee kinds from their shipped templates, one at a time beside a hero who stands still.</summary>
public sealed class MeleeKindTests : KindTest
{
    /// <summary>
    /// Zombie code and the HP its first strike takes: a DOG row of 50 expects the hero at 1000 - 50
    /// = 950.
    /// </summary>
    public static TheoryData<string, float> Strikes() => new()
    {
        { "TK1", 25f },
        { "DOG", 50f },
        { "DOGFISH", 50f },
        { "BAT", 50f },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void EachKindEntersChasesAndStrikes(string code, float damage)
    {
        var hero = Begin(2);
        // Four units to the hero's right, which is why it must enter and walk leftward below.
        var zombie = Spawn(code, hero.Transform.Position + new Vector2(4f, 0.3f));
        Assert.True(zombie.monsterState is MONSTER_STATE.APPEAR_LEFT);
        float startX = zombie.Transform.Position.X;
        bool walked = false;
        // Stops on the first frame the HP differs from 1000, so a second strike cannot blur the
        // damage check.
        for (var frame = 0; frame < 40 * 20 && hero.modelPlayer.hp.get() == 1000f; frame++)
        {
            RunFrames(1);
            // Gathered over the frames, because the zombie has left its walk by the time the
            // strike lands.
            walked |= zombie.monsterState == MONSTER_STATE.WALK_LEFT;
        }

        Assert.True(walked);
        Assert.True(zombie.Transform.Position.X < startX);
        Assert.Equal(1000f - damage, hero.modelPlayer.hp.get());
    }

    [Fact]
    public void AHeroWhoStepsOutOfReachBeforeTheStrikeLandsIsNotHit()
    {
        var hero = Begin(2);
        // Starting 0.3 away leaves next to no chase before the swing.
        var zombie = Spawn("TK1", hero.Transform.Position + new Vector2(0.3f, 0f));
        for (var frame = 0; frame < 40 * 10 && zombie.monsterState is not (MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT); frame++)
        {
            RunFrames(1);
        }

        Assert.True(zombie.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT);

        // The swing has started; the hero leaves before its "onatk".
        hero.Transform.Position += new Vector2(-3f, 0f);
        // Long enough for the swing to play out; full HP then shows that reach is judged when the
        // blow lands, not when the swing starts.
        RunSeconds(1f);
        Assert.Equal(1000f, hero.modelPlayer.hp.get());
    }

    [Fact]
    public void TheBraveBlastsForTwoHundredAndIsGoneUncounted()
    {
        var hero = Begin(2);
        var spawner = ListMonsterHandle.Instance!;
        var zombie = Spawn("TS1", hero.Transform.Position + new Vector2(3f, 0f));
        // Set by hand so that the 0 expected at the end proves the blast took one off the live
        // count, while monsterDead stays 0.
        spawner.countMonster = 1;
        for (var frame = 0; frame < 40 * 20 && zombie.GameObject.ActiveSelf; frame++)
        {
            RunFrames(1);
        }

        Assert.False(zombie.GameObject.ActiveSelf);
        Assert.Equal(800f, hero.modelPlayer.hp.get());
        Assert.Equal(0, spawner.monsterDead);
        Assert.Equal(0, spawner.countMonster);
    }

    [Fact]
    public void TheBatIgnoresTheSword()
    {
        Begin(2);
        var bat = Spawn("BAT", new Vector2(2f, 0f));
        RunFrames(3);
        float hp = bat.currentHP;
        var state = bat.monsterState;
        // No frame runs between reading HP and state and this blow, so a change could come from
        // OnHit alone. The rifle hit that follows proves the bat could be hurt at all.
        bat.OnHit(500, true, PLAYER_ARMS.SWORD);
        Assert.Equal(hp, bat.currentHP);
        Assert.Equal(state, bat.monsterState);
        bat.OnHit(10, true, PLAYER_ARMS.AK47);
        Assert.True(bat.currentHP < hp);
    }

    [Fact]
    public void AContainerIsStruckAtAnyDistanceAndIsApproachedFromBelow()
    {
        // Begin swaps this in for the scene's container manager, so blows on the container end up
        // in Hits.
        var stub = new RecordingContainers();
        Begin(4, stub);
        var container = new GameObject("container");
        container.Transform.Position = new Vector2(2f, 0.5f);

        // Level with the container: it first moves down, then strikes from below.
        var zombie = Spawn("TK1", new Vector2(2.05f, 0.5f), container.Transform);
        bool sawAttack = false;
        float startY = zombie.Transform.Position.Y;
        for (var frame = 0; frame < 40 * 20 && stub.Hits.Count == 0; frame++)
        {
            RunFrames(1);
            if (zombie.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT)
            {
                // The container shifts along x alone, so its height stays 0.5 and the zombie must
                // be below 0.4 in each attack frame.
                Assert.True(zombie.Transform.Position.Y < 0.5f - 0.1f);
                sawAttack = true;

                // Far away at the strike: a container is hit anyway.
                container.Transform.Position += new Vector2(20f, 0f);
            }
        }

        Assert.True(sawAttack);
        Assert.True(zombie.Transform.Position.Y < startY);
        // Fails on zero or several hits; the loop ended at the first one.
        var (target, hp) = Assert.Single(stub.Hits);
        Assert.Same(container.Transform, target);
        Assert.Equal(25f, hp);
    }

    [Fact]
    public void AThunderFlinchAfterASwordBlowTurnsTheHitBoxBackOn()
    {
        Begin(2);
        var zombie = Spawn("TK4", new Vector2(3f, 0f));
        RunSeconds(1.5f);
        var box = zombie.GetComponent<BoxCollider>()!;
        zombie.OnHit(1, true, PLAYER_ARMS.SWORD);
        // Passes whichever way the blow switched the box off: the component, its object or a
        // parent.
        Assert.False(box.Enabled && box.GameObject.ActiveSelf && box.IsActiveAndEnabled);
        // The shock comes in the same frame as the blow, so the flinch starts while the box is
        // still off and has to restore it itself.
        zombie.OnElectricShocking(1, false);
        Assert.True(zombie.monsterState is MONSTER_STATE.HIT_LEFT_THUNDER or MONSTER_STATE.HIT_RIGHT_THUNDER);
        RunSeconds(0.6f);
        Assert.True(box.IsActiveAndEnabled);
    }

    /// <summary>
    /// The two speeds sit either side of the limit, and 1.4 itself already runs. The state is
    /// WALK_LEFT for both; the clip alone differs.
    /// </summary>
    [Theory]
    [InlineData(1.39f, "walk")]
    [InlineData(1.4f, "run")]
    public void AHandWalksBelowTheRunSpeedAndRunsFromIt(float speed, string clip)
    {
        Begin(2);
        var zombie = Spawn("TK1", new Vector2(4f, 0f), speed: speed);
        RunSeconds(1.5f);
        Assert.Equal(MONSTER_STATE.WALK_LEFT, zombie.monsterState);
        Assert.Equal(clip, zombie.currentClip);
    }

    private MonsterHandle Spawn(string code, Vector2 at, Transform? target = null, float? speed = null)
    {
        var record = DataManager.OnGetModelMonster(code, false);
        // The speed must be in the record before Place passes it to OnSetData; null keeps the
        // record's own speed.
        if (speed != null)
        {
            record.speed.set(speed.Value);
        }

        return Place(record, at, target);
    }
}
