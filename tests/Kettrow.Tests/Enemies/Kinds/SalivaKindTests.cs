/*
 * Checks the spitting zombie's behaviour and, separately, the spit effect that slows the hero.
 * Zombie tests go through Spawn, which fixes the record's ranges and calls Place. Effect tests go
 * through Spit, which takes an effect from EffectManager, sets it up and plays it with no zombie
 * involved. Both need Begin to have loaded the level first. The hero's isSaliva flag links the
 * two: a catching spit sets it, and the tests clear or preset it to see when a spit may take hold.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Tests.Enemies.Kinds;

/// <summary>The spitter from its shipped template, and its spit from the effect pool, beside a hero who stands still.</summary>
public sealed class SalivaKindTests : KindTest
{
    [Fact]
    public void AHeroInTheBandIsSpatAtBackToBackAndSlowed()
    {
        var hero = Begin();
        var zombie = Spawn(hero.Transform.Position + new Vector2(6f, 0f));
        var attacks = new List<int>();
        var idles = new List<int>();
        var before = zombie.monsterState;
        for (var frame = 0; frame < 40 * 15 && attacks.Count < 3; frame++)
        {
            RunFrames(1);
            // Acts on a change of state, so an attack is recorded once, with the frame it began.
            if (zombie.monsterState != before)
            {
                if (zombie.monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT)
                {
                    attacks.Add(frame);
                }
                else if (zombie.monsterState is MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.IDLE_RIGHT)
                {
                    idles.Add(frame);
                }

                before = zombie.monsterState;
            }

            // He stays in its band: the zombie keeps still while it spits.
            hero.Transform.Position = new Vector2(zombie.Transform.Position.X - 2.7f, zombie.Transform.Position.Y);
        }

        Assert.Equal(3, attacks.Count);

        // One clip each, a frame of standing between them.
        float clip = ZombieSkeletons.ClipsOf(MONSTER_TYPE.SALIVA).First(c => c.Name == "split").Seconds;
        // Two gaps between three attacks. If the clip fills 20 frames, a gap of 20 to 23 passes,
        // which covers the standing frame and rounding.
        for (int i = 1; i < attacks.Count; i++)
        {
            Assert.InRange(attacks[i] - attacks[i - 1], (int)(clip / FrameSeconds), (int)(clip / FrameSeconds) + 3);
        }

        Assert.True(hero.isSaliva);
        // Slowing is held as a negative change to his speed.
        Assert.True(hero.modelPlayer.deltaSpeedSaliva.get() < 0f);
    }

    [Fact]
    public void ASpitOverASlowedHeroSlowsHimOnlyOnceHisSlowingHasEnded()
    {
        var hero = Begin();
        // Preset by hand, so the spit finds a hero who is already slowed.
        hero.isSaliva = true;
        var spit = Spit(hero.Transform.Position + new Vector2(2f, 1f), left: true, scale: 1f);
        RunFrames(8);
        Assert.True(spit.isCatching);
        // The spit is past its catch event and over the hero, yet has not taken him, so it is not
        // used up.
        Assert.Null(spit.hitObject);

        // His slowing runs out while the spit still plays: now it takes.
        hero.isSaliva = false;
        // One frame is enough because the spit goes on looking while it is catching.
        RunFrames(1);
        Assert.True(hero.isSaliva);
        Assert.NotNull(spit.hitObject);
        // Kept now, since the flag is about to be cleared to test for a second slowing.
        float slowed = hero.modelPlayer.deltaSpeedSaliva.get();

        // Never twice: cleared again, he stays unslowed until the next spit.
        hero.isSaliva = false;
        RunFrames(3);
        Assert.False(hero.isSaliva);
        Assert.True(slowed < 0f);
    }

    [Fact]
    public void NothingHappensBeforeTheCatchEvent()
    {
        var hero = Begin();
        var spit = Spit(hero.Transform.Position + new Vector2(2f, 1f), left: true, scale: 1f);
        // The cast drops the part frame and one more is taken off, so the run ends short of the
        // event: 6.4 frames would give 5.
        int before = (int)(RangedZombieSkeletons.SpitCatchAt / FrameSeconds) - 1;
        RunFrames(before);
        Assert.False(spit.isCatching);

        // He steps out of the box just before the spit begins to catch.
        hero.Transform.Position += new Vector2(0f, 3f);
        // A full clip length on top of the frames already run, so the spit has passed its catch
        // and been put away.
        RunSeconds(RangedZombieSkeletons.SpitSeconds);
        Assert.False(hero.isSaliva);
        Assert.False(spit.GameObject.ActiveSelf);
    }

    /// <summary>
    /// At scale 1 the box takes the mark at 2.3 but not at -0.3, and at 0.7 the reverse. Those
    /// marks are 2.6 apart, more than the width of 2.5, so the box has moved. Upward, half the
    /// height is 0.25: 0.2 is caught, 0.3 is not.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.3f, 0f, true)]
    [InlineData(0.7f, 2.3f, 0f, false)]
    [InlineData(0.7f, -0.3f, 0f, true)]
    [InlineData(1f, -0.3f, 0f, false)]
    [InlineData(0.7f, 1f, 0.2f, true)]
    [InlineData(0.7f, 1f, 0.3f, false)]
    public void TheBoxIsTwoAndAHalfByAHalfAtAnyDepthOnlyItsCentreMoves(float scale, float ahead, float up, bool caught)
    {
        var hero = Begin();
        // Moves the hero's own body out of the way, so the mark alone can be caught.
        hero.Transform.Position += new Vector2(0f, 3f);

        // A small mark on the hero's layer: whatever the box finds counts as him.
        var mark = new GameObject("mark");
        mark.Layer = GameLayers.Player;
        var from = new Vector2(0f, -2f);
        mark.Transform.Position = from + new Vector2(ahead, up);
        // Just 0.01 to either side, so the mark tests the box's edges almost as a point.
        mark.AddComponent(new BoxCollider { Size = new Vector2(0.02f, 0.02f) });
        Spit(from, left: false, scale);
        RunSeconds(0.3f);
        Assert.Equal(caught, hero.isSaliva);
    }

    /// <summary>
    /// Right of the hero it leaves to the right, left of him to the left, the opposite of its usual
    /// approach.
    /// </summary>
    [Theory]
    [InlineData(3f, MONSTER_STATE.WALK_RIGHT)]
    [InlineData(-3f, MONSTER_STATE.WALK_LEFT)]
    public void WhenHitItWalksOffAwayFromTheHero(float side, MONSTER_STATE away)
    {
        var hero = Begin();
        // A height gap of 1.5 against a deltaY of 0.2 keeps it from spitting before it is hit.
        var zombie = Spawn(hero.Transform.Position + new Vector2(side, 1.5f));
        RunSeconds(1.5f);
        zombie.OnHit(1, side < 0f, PLAYER_ARMS.AK47);
        Assert.True(zombie.monsterState is MONSTER_STATE.HIT_LEFT or MONSTER_STATE.HIT_RIGHT);
        RunSeconds(0.5f);
        Assert.Equal(away, zombie.monsterState);
    }

    [Fact]
    public void ItWearsItsBubbleFromItsEntranceUntilItsDeathBegins()
    {
        var hero = Begin();
        var zombie = (MonsterSalivaController)Spawn(hero.Transform.Position + new Vector2(6f, 0f));
        var bubble = zombie.skeletonBubble!;
        // Place has already called OnAppearMonster, but the bubble shows only once frames run.
        Assert.False(bubble.GameObject.ActiveSelf);
        RunFrames(2);
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal(MonsterSalivaController.BubbleClip, bubble.AnimationName);
        // One above the body, so the bubble is drawn in front of it.
        Assert.Equal(zombie.skeletonAnimation!.SortingOrder + 1, bubble.SortingOrder);
        RunSeconds(1.5f);
        // Damage meant to kill in one blow, so a single frame later the death has begun and the
        // bubble must be gone.
        zombie.OnHit(100000, true, PLAYER_ARMS.AK47);
        RunFrames(1);
        Assert.Equal(MONSTER_STATE.DEAD, zombie.monsterState);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    private MonsterSalivaEffect Spit(Vector2 at, bool left, float scale)
    {
        // The effect is given its place and scale before OnPlay starts it in the chosen direction;
        // the one scale serves both axes.
        var spit = EffectManager.Instance!.OnGetEffectSaliva(at)!;
        spit.OnSetData(at, 500, new Vector2(scale));
        spit.OnPlay(left);
        return spit;
    }

    private MonsterHandle Spawn(Vector2 at)
    {
        // Fixes the reach at 3 before Place hands the record over; the 2.7 at which the first test
        // holds the hero lies inside it.
        var record = DataManager.OnGetModelMonster("NB1", false);
        record.speed.set(1.5f);
        record.hat = MONSTER_HAT.NONE;
        record.distance = 3f;
        record.deltaX = 3f;
        record.deltaY = 0.2f;
        record.timeBeginFind = 5f;
        return Place(record, at);
    }
}
