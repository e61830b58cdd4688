/*
 * Runs a PlayerController inside an opened level and checks the values that its calls and timers
 * leave behind. xUnit builds a new instance of the class for each test case, so every case begins
 * with its own level and a hero at 100 HP, and Dispose closes that level again. A test calls the
 * hero's methods directly, moves the clock with RunFrames or RunSeconds where a timer matters,
 * then reads the hero, his model and the game manager's state.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Player;

/// <summary>The hero's harm, healing, hindrances and timers, on map 1 level 2 (no count-down drain).</summary>
public sealed class PlayerControllerTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly PlayerController _hero;

    public PlayerControllerTests()
    {
        // The level has to be open before StartPlaying can hand back its hero. The 100 HP given
        // here is the base for the literals below, such as 70 after a hit of 30.
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
    }

    public void Dispose() => _level.Dispose();

    private float Hp => _hero.modelPlayer.hp.get();

    [Fact]
    public void StartingFillsHpAndManaFromTheManager()
    {
        var gm = _level.Gm!;
        // Starting again replaces the constructor's 100 HP, so the expected values are read from
        // the manager and not written as numbers.
        _hero.OnStartGame();
        Assert.Equal(gm.playerHP, Hp);
        Assert.Equal(gm.playerHP, _hero.maxPlayerHP);
        Assert.Equal(gm.playerSpeed, _hero.modelPlayer.speed.get());
        Assert.Equal(_hero.manaPool, _hero.currentMana);
        Assert.True(_hero.IsStarted);
    }

    [Fact]
    public void HitsLowerHpAndExactlyZeroLoses()
    {
        _hero.OnHit(30f);
        Assert.Equal(70f, Hp);
        Assert.Equal(GAME_STATE.PLAYING, _level.Gm!.gameState);

        // 30 and 70 add up to the full 100, so HP lands on zero exactly. A loss that needed HP
        // below zero would leave the hero standing here.
        _hero.OnHit(70f);
        Assert.Equal(0f, Hp);
        Assert.Equal(GAME_STATE.GAMEOVER, _level.Gm.gameState);
        Assert.Equal(PLAYER_BODY_STATE.DEAD, _hero.playerBodyState);
        Assert.Equal(PLAYER_LEG_STATE.DEAD, _hero.playerLegState);
    }

    [Fact]
    public void AHitOfTheWholeHpLeavesZeroAndEndsTheLevel()
    {
        _hero.OnHit(100f);
        Assert.Equal(0f, Hp);
        Assert.Equal(GAME_STATE.GAMEOVER, _level.Gm!.gameState);
    }

    [Theory]
    [InlineData(GAME_STATE.START, false)]
    [InlineData(GAME_STATE.PAUSE, false)]
    [InlineData(GAME_STATE.WIN, false)]
    [InlineData(GAME_STATE.GAMEOVER, false)]
    [InlineData(GAME_STATE.PLAYING, true)]
    public void HitsIgnoredOutsidePlaying(GAME_STATE state, bool changeSkin)
    {
        _level.SetState(state);
        if (changeSkin)
        {
            // The game is in PLAYING for this row, so only the change of skin can be what stops
            // the hit. Without that guard HP would read 70.
            _hero.playerBodyState = PLAYER_BODY_STATE.CHANGE_SKIN;
        }

        _hero.OnHit(30f);
        Assert.Equal(100f, Hp);
        Assert.Equal(state, _level.Gm!.gameState);
    }

    [Fact]
    public void DamagePastTheArmourIsLost()
    {
        // The armour is set by field and not by using the item, because that would start the
        // change of skin, during which hits are ignored.
        _hero.playerSkin = PLAYER_SKIN.IRON;
        _hero.maxPlayerHPIron = 200f;
        _hero.currentPlayerHPIron = 200f;

        _hero.OnHit(50f);
        Assert.Equal(150f, _hero.currentPlayerHPIron);

        // 250 meets the 150 of armour left. The other 100 is dropped and not passed on, otherwise
        // the hero's own 100 HP would be gone and the game over.
        _hero.OnHit(250f);
        Assert.Equal(0f, _hero.currentPlayerHPIron);
        Assert.Equal(100f, Hp);
        Assert.Equal(GAME_STATE.PLAYING, _level.Gm!.gameState);
    }

    [Theory]
    [InlineData(GAME_STATE.PLAYING)]
    [InlineData(GAME_STATE.PAUSE)]
    [InlineData(GAME_STATE.GAMEOVER)]
    public void AVialHealsToTheMaximumInAnyState(GAME_STATE state)
    {
        _hero.modelPlayer.hp.set(90f);
        _level.SetState(state);
        // 90 + 30 would be 120, so the maximum of 100 cuts it. From 50 the same vial gives the
        // full 30.
        _hero.OnGetBloodItem(30f);
        Assert.Equal(100f, Hp);

        _hero.modelPlayer.hp.set(50f);
        _hero.OnGetBloodItem(30f);
        Assert.Equal(80f, Hp);
    }

    [Fact]
    public void ASpitCostsTenInItsFirstFrameAndFiftyOverFiveSeconds()
    {
        _level.RunFrames(1);
        _hero.OnSaliva();
        // Read before another frame runs, so the call itself must apply the slowdown, a negative
        // offset of one fifth of the base speed.
        Assert.Equal(-0.2f * _hero.modelPlayer.speed.get(), _hero.modelPlayer.deltaSpeedSaliva.get());

        _level.RunFrames(1);
        Assert.Equal(90f, Hp);

        // More spit while it runs neither extends nor restarts it.
        _level.RunSeconds(2f);
        // This second spit comes about 2 s in. If it restarted the effect, that would last until
        // about 7 s and still be running at the checks below, which are made at about 6 s.
        _hero.OnSaliva();
        _level.RunSeconds(4f);

        Assert.Equal(50f, Hp);
        Assert.False(_hero.isSaliva);
        Assert.Equal(0f, _hero.modelPlayer.deltaSpeedSaliva.get());
    }

    [Fact]
    public void TheWebHoldsForFiveSeconds()
    {
        _hero.OnHitBySpider();
        Assert.True(_hero.playerMove!.lockMove);

        // 4.9 s and then 5.1 s bracket the five seconds, which leaves room for the length of a
        // frame on both sides.
        _level.RunSeconds(4.9f);
        Assert.True(_hero.isSpiderRoot);
        Assert.True(_hero.spiderRoot!.ActiveSelf);
        Assert.True(_hero.playerMove.lockMove);

        _level.RunSeconds(0.2f);
        Assert.False(_hero.isSpiderRoot);
        Assert.False(_hero.spiderRoot.ActiveSelf);
        Assert.False(_hero.playerMove.lockMove);
    }

    /// <summary>
    /// Each pair of rows brackets a limit: a count of 1 lasts beyond 0.40 s but not 0.46 s, a count
    /// of 2 beyond 0.21 s but not 0.27 s. A count of 2 falls straight to 0, not to 1, and a count
    /// of 3 is still there after 2 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0.40f, 1)]
    [InlineData(1, 0.46f, 0)]
    [InlineData(2, 0.21f, 2)]
    [InlineData(2, 0.27f, 0)]
    [InlineData(3, 2f, 3)]
    public void ComboCountsDecay(int count, float seconds, int left)
    {
        _hero.countAttackLeft = count;
        _hero.countAttackRight = count;
        _level.RunSeconds(seconds);
        Assert.Equal(left, _hero.countAttackLeft);
        Assert.Equal(left, _hero.countAttackRight);
    }

    /// <summary>
    /// If the stroke outlasted the decay, the count would drop to 0 while the clip was still
    /// playing.
    /// </summary>
    [Fact]
    public void TheSecondSwordStrokeEndsBeforeACountOfTwoDecays() =>
        Assert.True(HeroSkeletons.Body().FindClip("hit2")!.Duration < PlayerController.ComboTwoDecay);

    [Theory]
    [InlineData(false, 1.8f)]
    [InlineData(true, -1.8f)]
    public void TheHookLetsGoBesideTheBossAndFreesTheHeroAfterScaledTime(bool bossFacesLeft, float side)
    {
        var boss = new GameObject("boss");
        boss.Transform.Position = new Vector2(3f, 1f);
        var view = boss.AddComponent<Kettrow.Platform.Animation.Skeleton.SkeletonAnimation>();
        view.FlipX = bossFacesLeft;
        boss.AddComponent<BossHandle>();
        // The hook is a child of the boss and the hero becomes a child of the hook, so moving the
        // boss carries both along.
        var hook = new GameObject("hook", boss.Transform);
        hook.Transform.LocalPosition = new Vector2(-1f, 0.5f);

        _hero.OnGetButcherHook(hook.Transform);
        Assert.True(_hero.isGetHook);
        Assert.Same(hook.Transform, _hero.Transform.Parent);
        Assert.Equal(PLAYER_LEG_STATE.STUN, _hero.playerLegState);
        Assert.True(_hero.playerMove!.lockMove);

        // The boss moves after the catch, so the landing place must come from where he stands at
        // release: x is -2 + 1.8 = -0.2 when he faces right and -2 - 1.8 = -3.8 when he faces
        // left.
        boss.Transform.Position = new Vector2(-2f, 0f);
        _hero.OnReleaseHook();
        Assert.False(_hero.isGetHook);
        Assert.Null(_hero.hook);
        Assert.Same(_level.Resources.Transform, _hero.Transform.Parent);
        Assert.Equal(new Vector2(-2f + side, 0.5f), _hero.Transform.Position);

        // Paused, the release waits.
        _level.Engine.Time.TimeScale = 0f;
        _level.RunSeconds(2f);
        Assert.True(_hero.playerMove.lockMove);

        _level.Engine.Time.TimeScale = 1f;
        // The lock holds at 0.6 s and is gone at 0.75 s of scaled time. The two paused seconds
        // count for nothing.
        _level.RunSeconds(0.6f);
        Assert.True(_hero.playerMove.lockMove);
        _level.RunSeconds(0.15f);
        Assert.False(_hero.playerMove.lockMove);
        Assert.Equal(PLAYER_LEG_STATE.IDE_RIGHT, _hero.playerLegState);
    }

    [Fact]
    public void GameOverAndWinNotifyTheirSubscribers()
    {
        int over = 0, won = 0;
        // Raised before anyone subscribes, so this must pass without a handler. It also explains
        // why the count below is 1 after two calls.
        _hero.OnGameOver();
        _hero.playerGameOver += () => over++;
        _hero.playerGameWin += () => won++;
        _hero.OnGameOver();
        _hero.OnGameWin();
        Assert.Equal((1, 1), (over, won));

        _hero.OnSetStateGameWin();
        Assert.Equal(GAME_STATE.WIN, _level.Gm!.gameState);
        _hero.OnHit(30f);
        Assert.Equal(100f, Hp);
    }

    [Fact]
    public void RestartPutsTheHeroBackAboveTheFieldWithEverythingCleared()
    {
        _hero.OnSaliva();
        _hero.OnHitBySpider();
        _hero.countAttackLeft = 3;
        _hero.playerArms = PLAYER_ARMS.AK47;
        _hero.OnRestartGame();

        // The entry starts at once and puts him on the origin; its clip drops him from above.
        Assert.Equal(Vector2.Zero, _hero.Transform.LocalPosition);
        Assert.Equal("incom", _hero.playerAnimation!.skeletonAnimationBody!.AnimationName);
        Assert.False(_hero.isSaliva);
        Assert.False(_hero.isSpiderRoot);
        Assert.False(_hero.playerMove!.lockMove);
        Assert.Equal(0, _hero.countAttackLeft);
        Assert.Equal(PLAYER_ARMS.SWORD, _hero.playerArms);
        Assert.True(_hero.Collider!.ActiveSelf);
    }

    [Fact]
    public void ASteadyPlayingFrameAllocatesNothing()
    {
        _hero.modelPlayer.hp.set(1_000_000f);
        _hero.maxPlayerHP = 1_000_000f;
        _hero.currentMana = 0f;
        _hero.countAttackLeft = 1;

        // The hero alone: a zombie's arrival makes its fresh record.
        ListMonsterHandle.Instance!.canSpawnMonster = false;
        // Warm-up frames let one-time allocations happen before the measurement starts.
        _level.RunFrames(60);

        long allocated = EngineTest.SteadyAllocation(() => _level.RunFrames(200));

        // Zero bytes would prove little if the game had stopped, so the state is checked first.
        Assert.Equal(GAME_STATE.PLAYING, _level.Gm!.gameState);
        Assert.Equal(0, allocated);
    }
}
