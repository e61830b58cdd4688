/*
 * Plays pooled effects, pickups and ground buffs on a running level and checks what they credit,
 * show and play. A test usually fetches an effect from the manager, places it, gives it its data
 * and then runs simulated time until it should have acted. The level fixture is shared by the
 * helpers but belongs to one test case, so gold, sound counts and pools start fresh. Order matters
 * for the buffs: the map must be set before the restart that lays them out.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level.Hud;
using Kettrow.Tests.Enemies;

namespace Kettrow.Tests.Effects;

/// <summary>
/// xUnit builds a new instance for each test case and disposes it afterwards, so no pool, gold or
/// sound count carries over between cases.
/// </summary>
public sealed class EffectManagerTests : IDisposable
{
    private readonly ZombieFixture _level = new();

    // Not a count-down: its drain would rewrite the HUD's HP text every second of the steady frames.
    public EffectManagerTests() => _level.Play(level: -1);

    private EffectManager Effects => _level.Effects;

    /// <summary>
    /// Read from the HUD's own counter, so a coin counts only once its value has really been
    /// credited there.
    /// </summary>
    private int Gold => GamePlayUIHandle.Instance!.goldZombie;

    public void Dispose() => _level.Dispose();

    [Fact]
    public void TwoCoinsInOneFrameEachCreditTheirOwnValueASecondLaterHalvesToEven()
    {
        // Both coins are fetched before any time passes, so the second request must not hand back
        // the first. Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4, where
        // rounding up would give 3 and 4. The total of 6 therefore tells the two rules apart.
        var first = Effects.OnGetGoldItemReward(Vector2.Zero)!;
        first.OnSetData(2.5f, 100);
        var second = Effects.OnGetGoldItemReward(Vector2.Zero)!;
        second.OnSetData(3.5f, 100);
        Assert.NotSame(first, second);
        Assert.Equal((2, 4), (first.gold, second.gold));

        // The two runs bracket the one-second mark: nothing at 0.9 s, both credits by 1.1 s.
        _level.RunSeconds(0.9f);
        Assert.Equal(0, Gold);
        _level.RunSeconds(0.2f);
        Assert.Equal(6, Gold);
        Assert.Equal(2, _level.Played("pick_coin"));

        // Collected, the coins free themselves; a reused one comes back as it was left, inactive.
        _level.RunSeconds(0.5f);
        Assert.False(first.GameObject.ActiveSelf);
        // Moved while it lies in the pool, so the position read below shows that fetching ignores
        // the point passed in. Whoever reuses a coin has to place it; only its timer and collected
        // flag are reset.
        first.Transform.Position = new Vector2(3f, -2f);
        var again = Effects.OnGetGoldItemReward(Vector2.Zero)!;
        Assert.Same(first, again);
        Assert.False(again.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(3f, -2f), again.Transform.Position);
        Assert.Equal((0f, false), (again.timeCount, again.isCollected));
        Assert.Equal(6, Gold);
    }

    [Fact]
    public void AVialHealsItsWholePercentOnTouchInAnyState()
    {
        var hero = _level.Player;
        // With a maximum of 100, one percent is one HP. The fraction of 7.9 is cut, not rounded,
        // so 50 becomes 57 and not 58.
        hero.maxPlayerHP = 100f;
        hero.modelPlayer.hp.set(50f);
        // Paused on purpose: a vial must not wait for the playing state to be picked up.
        _level.SetState(GAME_STATE.PAUSE);
        var vial = Effects.OnGetVacxinItem(Vector2.Zero)!;
        vial.Transform.Position = hero.Transform.Position + new Vector2(0f, 1f);
        vial.OnSetData(7.9f, 100);
        _level.RunFrames(2);
        Assert.Equal(57f, hero.modelPlayer.hp.get(), 3);
        Assert.False(vial.GameObject.ActiveSelf);
        Assert.Equal(1, _level.Played("pick_vacxin1"));
    }

    [Fact]
    public void AVialNobodyTouchesGoesAfterTenSecondsAndGrantsNothing()
    {
        var hero = _level.Player;
        hero.maxPlayerHP = 100f;
        hero.modelPlayer.hp.set(50f);
        var vial = Effects.OnGetVacxinItem(Vector2.Zero)!;
        // Six units to the side is out of touching range, so only the timer can end this vial.
        vial.Transform.Position = hero.Transform.Position + new Vector2(6f, 0f);
        vial.OnSetData(10f, 100);
        // Brackets the ten seconds: still idling at 9.9 s, gone by 10.1 s, with its healing value
        // back at 0.
        _level.RunSeconds(9.9f);
        Assert.True(vial.GameObject.ActiveSelf);
        Assert.Equal(EffectSkeletons.ItemIdle, vial.skeletonAnimation!.AnimationName);
        _level.RunSeconds(0.2f);
        Assert.False(vial.GameObject.ActiveSelf);
        Assert.Equal(0, vial.blood);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLevelsEndHidesEveryEffectAndAnUncollectedCoinCreditsNothing(bool win)
    {
        // Nothing runs between these calls and the level's end, so the coin is still waiting out
        // its second when it is hidden.
        Effects.OnGetGoldItemReward(Vector2.Zero)!.OnSetData(5f, 100);
        Effects.OnGetVacxinItem(Vector2.Zero)!.OnSetData(5f, 100);
        Effects.OnGetEffectBlood()!.OnSetData(Vector2.Zero, 3);
        if (win)
        {
            _level.Player.OnGameWin();
        }
        else
        {
            _level.Player.OnGameOver();
        }

        // Walks the manager's children instead of the three effects fetched above, so anything
        // else it keeps there must be hidden too.
        for (int i = 0; i < Effects.Transform.ChildCount; i++)
        {
            Assert.False(Effects.Transform.GetChild(i).GameObject.ActiveSelf);
        }

        // Runs past the one second a coin needs, which would expose a credit still pending after
        // the hide.
        _level.RunSeconds(1.5f);
        Assert.Equal(0, Gold);
    }

    [Fact]
    public void ARestartOnTheFirstMapBringsBackTheShoeAndTheDrinkAndClearsTheVials()
    {
        _level.Stats.OnSetData(MAP_TYPES.GRAY_1, 0);
        var vial = Effects.OnGetVacxinItem(Vector2.Zero)!;
        vial.OnSetData(5f, 100);
        // Both are switched off first, so finding them active later can only be the restart's
        // work.
        Effects.itemSpeed!.GameObject.SetActive(false);
        Effects.itemStrong!.GameObject.SetActive(false);

        Effects.OnRestartGame();

        Assert.True(Effects.itemSpeed.GameObject.ActiveSelf);
        Assert.True(Effects.itemStrong.GameObject.ActiveSelf);
        Assert.Equal(EffectSkeletons.ItemIncome, Effects.itemSpeed.skeletonAnimation!.AnimationName);
        Assert.False(vial.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheShoeGrantsItsSpeedForThirtySecondsOnTouch()
    {
        _level.Stats.OnSetData(MAP_TYPES.GRAY_1, 0);
        Effects.OnRestartGame();
        var shoe = Effects.itemSpeed!;
        // Half a unit above the hero's position is close enough to touch. The shoe is moved after
        // the restart, which would otherwise be free to place it anew.
        shoe.Transform.Position = _level.Player.Transform.Position + new Vector2(0f, 0.5f);
        _level.RunFrames(2);
        Assert.False(shoe.GameObject.ActiveSelf);
        Assert.True(_level.Player.isShoesSpeed);
    }

    [Fact]
    public void BothGroundBuffsLieWithinTheHerosReach()
    {
        _level.Stats.OnSetData(MAP_TYPES.GRAY_1, 0);
        Effects.OnRestartGame();
        var move = _level.Player.GetComponent<MovePlayer>()!;
        // The flags are paired as delegates because they must be read after the pickup; a plain
        // bool here would keep the value from before it.
        foreach (var (buff, granted) in new (Kettrow.Hero.Pickups.UIItemBuffHandle, Func<bool>)[]
        {
            (Effects.itemSpeed!, () => _level.Player.isShoesSpeed),
            (Effects.itemStrong!, () => _level.Player.isPowerDrink),
        })
        {
            // Feet a little in front of it, as far down as the walk band lets him stand.
            var at = buff.Transform.Position;
            // The lower limit wins when the buff lies near the band's edge: with a buff at -2.0
            // and a limit of -2.1, the wanted -2.3 becomes -2.1. The test thus uses only places
            // the hero can really reach.
            _level.Player.Transform.Position = new Vector2(at.X, Math.Max(at.Y - 0.3f, move.minVertical));
            _level.RunFrames(2);
            Assert.False(buff.GameObject.ActiveSelf, $"{buff.GameObject.Name} at {at} lies out of reach of a band from {move.minVertical}");
            Assert.True(granted());
        }
    }

    [Fact]
    public void ASplashDrawsAtTenAndHidesTheFrameAfterItsOwnClipOnly()
    {
        // The 700 handed over must not turn up as the drawing order, which stays at the effect's
        // own constant.
        var blood = Effects.OnGetEffectBlood()!;
        blood.OnSetData(new Vector2(1f, 1f), 700);
        Assert.Equal(MonsterBloodEffect.SortingOrder, blood.skeletonAnimation!.SortingOrder);

        // Shown without being played: nothing hides it.
        _level.RunSeconds(2f);
        Assert.True(blood.GameObject.ActiveSelf);

        blood.OnPlay(true);
        Assert.True(blood.skeletonAnimation.FlipX);
        // The hide comes on the frame after the clip's end, hence the one extra frame. Once
        // hidden, the same splash is free to be handed out again.
        _level.RunSeconds(0.36f);
        _level.RunFrames(1);
        Assert.False(blood.GameObject.ActiveSelf);
        Assert.Same(blood, Effects.OnGetEffectBlood());
    }

    [Theory]
    [InlineData(BULLET_TYPE.GUN, true)]
    [InlineData(BULLET_TYPE.BOW, true)]
    [InlineData(BULLET_TYPE.BAZOOKA_GUN, true)]
    [InlineData(BULLET_TYPE.STONE, false)]
    [InlineData(BULLET_TYPE.FIRE, false)]
    public void AnImpactPlaysItsKindOneStepAboveOrHidesAtOnce(BULLET_TYPE type, bool shown)
    {
        // The effect is drawn one above the order passed in, so 40 gives 41, even for the kinds
        // that hide at once. Only the bazooka adds a sound.
        var impact = Effects.OnExplosion(type, new Vector2(2f, 0f), 40)!;
        Assert.Equal(shown, impact.GameObject.ActiveSelf);
        Assert.Equal(41, impact.skeletonAnimation!.SortingOrder);
        Assert.Equal(type == BULLET_TYPE.BAZOOKA_GUN ? 1 : 0, _level.Played("explosion"));
        _level.RunSeconds(0.6f);
        Assert.False(impact.GameObject.ActiveSelf);
    }

    [Fact]
    public void EveryExplosionIsANewObjectThatRemovesItself()
    {
        var a = Effects.OnGetEffectExplosion(Vector2.Zero)!;
        var b = Effects.OnGetEffectExplosion(Vector2.Zero)!;
        Assert.NotSame(a, b);
        // The margin of 0.2 s leaves room for the removal after the clip. These are destroyed
        // rather than pooled, so the check is on being alive, not on being active.
        _level.RunSeconds(EffectSkeletons.ExplosionSeconds + 0.2f);
        Assert.False(a.IsAlive);
        Assert.False(b.IsAlive);
    }

    [Fact]
    public void ACasingPicksAmongItsFourArcsAndHidesWhenItLands()
    {
        var seen = new HashSet<string>();
        // Forty draws make a missed arc very unlikely: with an even choice among four, the chance
        // is about 4 × 0.75^40, or 0.004 %. Each casing has hidden before the next is asked for,
        // so the pool never needs a second one.
        for (int i = 0; i < 40; i++)
        {
            var casing = Effects.OnGetBulletCartouche(Vector2.Zero)!;
            casing.OnSetData(Vector2.Zero, 5);
            casing.OnPlay(i % 2 == 0);
            seen.Add(casing.skeletonAnimation!.AnimationName!);
            _level.RunSeconds(0.6f);
            Assert.False(casing.GameObject.ActiveSelf);
        }

        Assert.Equal(EffectSkeletons.CasingClips.ToHashSet(), seen);
        Assert.Equal(1, Effects.ListEffectCartouche!.Count);
    }

    [Fact]
    public void SteadyFramesWithPooledEffectsAndABurningZombieAllocateNothing()
    {
        // The huge HP keeps the zombie alive through both burns, so no death falls into the
        // measured frames.
        var zombie = _level.Zombie(1000000f);
        zombie.modelFireGun = new Kettrow.Core.Models.ModelGun();
        zombie.TickBurn = true;
        _level.Stats.OnSetData(MAP_TYPES.GRAY_1, 0);
        Effects.OnRestartGame();

        // One burn played out first: a burn lit and put out again within the frames reuses all it made.
        zombie.OnBurning(0);
        _level.RunSeconds(6f);
        zombie.OnBurning(0);
        var vial = Effects.OnGetVacxinItem(Vector2.Zero)!;
        vial.Transform.Position = new Vector2(6f, 0f);
        vial.OnSetData(5f, 10);
        // Lets the second burn and the vial get past their start, so that only the steady state is
        // measured.
        _level.RunSeconds(0.5f);

        _level.AssertNoAllocations(200);
    }
}
