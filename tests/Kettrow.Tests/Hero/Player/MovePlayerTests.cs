/*
 * Checks how the hero moves and how the camera follows him, in a real level with scripted keys and
 * a simulated finger on the stick. The constructor installs input, opens the level and keeps the
 * hero, his mover and the stick. Tests then place the hero through Position and either call the
 * mover directly, for one exact step, or run frames so that stick, legs and camera work together.
 * Expected numbers follow from the camera size, the background's half width of 16 and the hero's
 * speed.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Controls;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Player;

/// <summary>The walkable band, the depth rule, the stick and its keys, and the follow camera, at camera size 5.</summary>
public sealed class MovePlayerTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly ScriptedInput _keys = new();
    private readonly PlayerController _hero;
    private readonly MovePlayer _mover;
    private readonly VirtualJoyStick _stick;

    public MovePlayerTests()
    {
        // Input and UI events go in before the level opens, so they are already there when its
        // scene is built and the hero's entry plays.
        InputSystem.Install(_level.Engine, _keys);
        UiEventSystem.Install(_level.Engine);
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
        _mover = _hero.playerMove!;
        _stick = GamePlayUIHandle.Instance!.joyStick!;
    }

    public void Dispose() => _level.Dispose();

    private Vector2 Position
    {
        get => _hero.Transform.LocalPosition;
        set => _hero.Transform.LocalPosition = value;
    }

    private RectTransform Ring => _stick.GetComponent<RectTransform>()!;

    /// <summary>A finger on the stick at <paramref name="direction"/> times the ring's half size from its centre.</summary>
    private void Drag(Vector2 direction) => Taps.Stick(_stick, direction);

    [Fact]
    public void TheBandAndTheDepthRuleFollowTheCamera()
    {
        Assert.Equal(5f, CameraHandle.Instance!.maxY, 4);
        Assert.Equal(-2.5f, _mover.minVertical, 4);
        Assert.Equal(2.2f, _mover.maxVertical, 4);
        // The height is the distance between the two limits: 2.2 - (-2.5) = 4.7.
        Assert.Equal(4.7f, _mover.heightPositonY, 4);
        Assert.Equal(16f - 1.3f, _mover.maxHorizontal, 4);

        Position = new Vector2(0f, -2.5f);
        _mover.onReScale();
        // The bottom of the band is nearest the viewer: full size and the highest sorting order,
        // 1000. The top gives 0.7 and 100, so a lower hero is drawn over what stands behind.
        Assert.Equal(1f, _hero.Transform.LocalScale.X, 4);
        Assert.Equal(1000, _hero.OnGetSortingLayerBody());

        Position = new Vector2(0f, 2.2f);
        _mover.onReScale();
        Assert.Equal(0.7f, _hero.Transform.LocalScale.X, 4);
        Assert.Equal(100, _hero.OnGetSortingLayerBody());

        Position = Vector2.Zero;
        _mover.onReScale();
        // Height 0 lies 2.5 of 4.7 up the band, and a straight line from 1 to 0.7 gives 1 - 0.3 *
        // 2.5 / 4.7 = 0.84.
        Assert.Equal(0.84f, _hero.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void AHeroAboveTheBandIsClampedJustInsideIt()
    {
        Position = new Vector2(20f, 3f);
        _mover.OnMoveSword();
        // From (20, 3) x is cut to the limit of 14.7, but y to 2.19, which is 0.01 under the top
        // of 2.2, so he does not count as standing on the edge.
        Assert.Equal(new Vector2(14.7f, 2.19f), Position);
        Assert.False(_mover.isMinOrMax);
    }

    [Fact]
    public void PushedDownAtTheBottomHeStandsWithIdleLegs()
    {
        Position = new Vector2(1f, -2.5f);
        Drag(-Vector2.UnitY);
        // Running legs are set first, so the idle legs below must come from the mover and not from
        // the start of play.
        _hero.OnSetAnimationLeg(PLAYER_LEG_STATE.RUN_LEFT);
        _level.RunFrames(5);

        Assert.Equal(new Vector2(1f, -2.5f), Position);
        Assert.Equal(PLAYER_LEG_STATE.IDE_RIGHT, _hero.playerLegState);
        Assert.Equal("idle", _hero.playerAnimation!.skeletonAnimationLeg!.AnimationName);
    }

    [Fact]
    public void AReleasedStickReadsOneOneSoTheBottomEdgeGivesOneStepUpRight()
    {
        Assert.Equal((1f, 1f), (_stick.MoveX, _stick.MoveY));
        Position = new Vector2(0f, -2.5f);
        // Ten frames yield only one step: it lifts him off the bottom edge, and from inside the
        // band the released stick moves him no further.
        _level.RunFrames(10);

        float step = _hero.modelPlayer.speed.get() * LevelTest.FrameSeconds;
        Assert.Equal(step, Position.X, 4);
        Assert.Equal(-2.5f + step, Position.Y, 4);
    }

    [Fact]
    public void TheStickRunsTheLegsAVerticalStickRunsLeftAndTheKnobStaysInATHird()
    {
        // The finger is five half sizes out, yet the input is cut to length 1 and the knob to a
        // third of the ring's width; 0.001 allows for rounding.
        Drag(new Vector2(5f, 0f));
        Assert.Equal(Vector2.UnitX, _stick.inputVector);
        Assert.True(Ring.Size.X / 3f + 0.001f >= _stick.joinstickImg!.GetComponent<RectTransform>()!.AnchoredPosition.Length());
        Assert.Equal(Vector2.One, Ring.Scale);
        _level.RunFrames(1);
        Assert.Equal(PLAYER_LEG_STATE.RUN_RIGHT, _hero.playerLegState);

        // With x at exactly 0 the stick does not count as pointing right, so legs and body turn
        // left.
        Drag(Vector2.UnitY * 0.5f);
        _level.RunFrames(1);
        Assert.Equal(PLAYER_LEG_STATE.RUN_LEFT, _hero.playerLegState);
        Assert.Equal(PLAYER_BODY_STATE.IDE_LEFT, _hero.playerBodyState);

        _stick.OnPointerUp(new PointerEventData());
        Assert.Equal(PLAYER_LEG_STATE.IDE_LEFT, _hero.playerLegState);
        // The ring shrinks to 0.7 when let go and is at full scale while touched.
        Assert.Equal(new Vector2(0.7f, 0.7f), Ring.Scale);
        Assert.False(_stick.isMoving);
    }

    [Theory]
    [InlineData(PLAYER_ARMS.SWORD, false)]
    [InlineData(PLAYER_ARMS.AK47, true)]
    public void WhileAnAttackIsRequestedOnlyAGunLetsTheLegsRun(PLAYER_ARMS arm, bool runs)
    {
        _hero.playerArms = arm;
        _hero.isAttackRight = true;
        Drag(Vector2.UnitX);
        _level.RunFrames(1);
        Assert.Equal(runs, _hero.playerLegState == PLAYER_LEG_STATE.RUN_RIGHT);
    }

    [Theory]
    [InlineData(PLAYER_BODY_STATE.ATTACK_RIGHT, 0.6f, 0.8f, 0.09f, 0.12f)]
    [InlineData(PLAYER_BODY_STATE.ATTACK_LEFT, 0.6f, -0.8f, -0.09f, -0.12f)]
    [InlineData(PLAYER_BODY_STATE.IDE_RIGHT, 0.6f, 0.8f, 0f, 0f)]
    public void EachLungeIsAShareOfTheSticksReach(PLAYER_BODY_STATE body, float x, float y, float dx, float dy)
    {
        // The reach is 0.15 per axis at full stick: 0.6 * 0.15 = 0.09 and 0.8 * 0.15 = 0.12. The
        // attack's side sets the sign of x, so a stick at 0.6 still lunges to -0.09 on a left
        // attack, while y keeps the stick's own sign.
        Drag(new Vector2(x, y));
        _hero.playerBodyState = body;
        _mover.OnMoveSword();
        Assert.Equal(dx, Position.X, 4);
        Assert.Equal(dy, Position.Y, 4);
    }

    [Fact]
    public void WithTheStickReleasedEveryStandingStrikeLungesUpAndTowardTheAttack()
    {
        _hero.playerBodyState = PLAYER_BODY_STATE.ATTACK_LEFT;
        _mover.OnMoveSword();
        // The released stick reads (1, 1), which gives the full 0.15 on both axes, with x turned
        // to the left by the attack.
        Assert.Equal(new Vector2(-0.15f, 0.15f), Position);
    }

    [Fact]
    public void DHeldOneSecondWalksTheSpeedAndAPlusDStandsStill()
    {
        float speed = _hero.modelPlayer.speed.get();
        _keys.KeyDown(Key.D);
        _level.RunSeconds(1f);
        // The walk may fall up to two frames short of one second's distance, but may not exceed it
        // beyond rounding.
        Assert.InRange(Position.X, speed - (2 * speed * LevelTest.FrameSeconds), speed + 0.0001f);
        Assert.Equal(0f, Position.Y, 4);
        Assert.Equal(PLAYER_LEG_STATE.RUN_RIGHT, _hero.playerLegState);

        _keys.KeyUp(Key.D);
        _level.RunFrames(3);
        // The last walk is wiped out first, so any drift while both keys are held shows as a
        // distance from zero.
        Position = Vector2.Zero;
        _keys.KeyDown(Key.A);
        _keys.KeyDown(Key.D);
        _level.RunSeconds(0.5f);
        Assert.Equal(Vector2.Zero, Position);
        Assert.False(_stick.isMoving);
        Assert.Equal(PLAYER_LEG_STATE.IDE_RIGHT, _hero.playerLegState);
    }

    [Fact]
    public void WalkingFramesAllocateNothing()
    {
        // Both the straight and the diagonal walk run before measuring, so that what is allocated
        // on first use is not counted.
        _keys.KeyDown(Key.D);
        _level.RunFrames(30);
        _keys.KeyDown(Key.W);
        _level.RunFrames(10);

        long allocated = EngineTest.SteadyAllocation(() => _level.RunFrames(60));

        Assert.Equal(PLAYER_LEG_STATE.RUN_RIGHT, _hero.playerLegState);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheCameraStopsAtTheBackgroundsEdgeAndKeepsItsHeightAtZero()
    {
        var camera = CameraHandle.Instance!;
        Assert.Same(camera, GameManager.SpellCamera);
        // Half the view is 5 * 16 / 9, about 8.89, so the camera can go no further than 16 - 8.89
        // = 7.11 before its right edge meets the background's.
        Assert.Equal(5f * 16f / 9f, camera.widthScreen, 3);

        Position = new Vector2(14.7f, 2f);
        // Five seconds let the camera catch up with the jump. The hero stands at height 2, yet the
        // camera's own height stays 0.
        _level.RunSeconds(5f);
        Assert.Equal(16f - camera.widthScreen, camera.Transform.Position.X, 3);
        Assert.Equal(0f, camera.Transform.Position.Y, 4);
        Assert.Equal(camera.Transform.Position.X + camera.widthScreen, camera.maxCameraX, 3);

        Position = new Vector2(-14.7f, 0f);
        _level.RunSeconds(5f);
        Assert.Equal(-16f + camera.widthScreen, camera.Transform.Position.X, 3);

        camera.OnRestartGame();
        Assert.Equal(Vector2.Zero, camera.Transform.Position);
        GameObject.Destroy(camera.GameObject);
        _level.RunFrames(1);
        Assert.Null(GameManager.SpellCamera);
    }
}
