/*
 * Checks three overlays drawn about the hero: the buff auras at his legs, the flash when an item
 * is used and the mark for an empty magazine. Each has its own skeleton view, whose SortingOrder
 * must stay one step from the hero's, so the tests read his current order and compare. Scripted
 * input and the UI event system are installed before the level opens, and the joystick is then
 * dragged to walk the hero through changing orders.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Controls;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Player;

/// <summary>The auras round the legs, the use flash and the empty-magazine mark: when they show and where they sort.</summary>
public sealed class PlayerOverlayTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly PlayerController _hero;
    private readonly PlayerItemAnimation _auras;
    private readonly VirtualJoyStick _stick;

    public PlayerOverlayTests()
    {
        InputSystem.Install(_level.Engine, new ScriptedInput());
        UiEventSystem.Install(_level.Engine);
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
        _auras = _hero.playerItemAnimation!;
        _stick = GamePlayUIHandle.Instance!.joyStick!;
    }

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Asked anew at each read and from the skin being worn, because the order changes as the hero
    /// walks.
    /// </summary>
    private int LegOrder => _hero.playerSkin == PLAYER_SKIN.IRON
        ? _hero.playerIronAnimation!.OnGetSortingLayerLeg()
        : _hero.playerAnimation!.OnGetSortingLayerLeg();

    private void Drag(Vector2 direction) => Taps.Stick(_stick, direction);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAurasStayOneEitherSideOfTheLegsInEveryFrameDownTheBand(bool inSuit)
    {
        if (inSuit)
        {
            _hero.OnUseItem(ITEM_TYPE.IRON, PlayerController.HudItemSeconds);
            _level.RunSeconds(HeroSkeletons.IronIncomeSeconds + 0.2f);
        }

        var mover = _hero.playerMove!;
        // He starts just below the top edge so that the walk covers nearly the whole band. The
        // position is set by hand, so onReScale is called to match his size to it.
        _hero.Transform.LocalPosition = new Vector2(0f, mover.maxVertical - 0.01f);
        mover.onReScale();
        _hero.OnUseItem(ITEM_TYPE.POWER_DRINK, PlayerController.HudItemSeconds);
        _hero.OnUseItem(ITEM_TYPE.SHOE_SPEED, PlayerController.HudItemSeconds);
        var strong = _auras.skeletonAnimationStrong!;
        var speed = _auras.skeletonAnimationSpeed!;
        Assert.Equal(HeroSkeletons.AuraStrongClip, strong.AnimationName);
        Assert.Equal(HeroSkeletons.AuraSpeedClip, speed.AnimationName);

        // One drag is enough for the whole walk, as the stick stays held. It points mainly down,
        // with a little to the right.
        Drag(new Vector2(0.2f, -1f));
        var orders = new HashSet<int>();
        // The frame limit ends the loop even if the hero is stuck, and the checks after it would
        // then fail.
        for (int frame = 0; frame < 160 && _hero.Transform.LocalPosition.Y > mover.minVertical + 0.05f; frame++)
        {
            _level.RunFrames(1);
            // With the legs at 20, the strength aura sorts at 21 in front of them and the speed
            // aura at 19 behind.
            Assert.Equal(LegOrder + 1, strong.SortingOrder);
            Assert.Equal(LegOrder - 1, speed.SortingOrder);
            orders.Add(LegOrder);
        }

        // If the order never changed, the loop would pass without showing that the auras follow,
        // so several different values are required.
        Assert.True(orders.Count > 3, $"the legs' order took {orders.Count} values on the way down");
        Assert.True(_hero.Transform.LocalPosition.Y < 0f);

        // The buffs' end takes the auras off, tracks and all.
        _hero.ResetAnimationStrong();
        _hero.ResetAnimationSpeed();
        Assert.False(strong.GameObject.ActiveSelf);
        Assert.False(speed.GameObject.ActiveSelf);
        Assert.Null(strong.AnimationName);
    }

    [Fact]
    public void TheUseFlashSitsBeforeTheBodyAndSwitchesOffOnlyWhenNothingIsQueued()
    {
        var use = _hero.playerUseItemAnimation!;
        var view = use.skeletonAnimation!;
        _hero.OnUseItem(ITEM_TYPE.BLOOD_BOX, PlayerController.PickupItemSeconds);
        Assert.True(use.GameObject.ActiveSelf);
        Assert.Equal(HeroSkeletons.UseHPClip, view.AnimationName);
        Assert.Equal(_hero.OnGetSortingLayerBody() + 1, view.SortingOrder);

        // A second clip waits behind the first, so the end of the first must not switch the flash
        // off.
        view.State.AddAnimation(0, HeroSkeletons.UseBulletClip, false);
        _level.RunSeconds(HeroSkeletons.UseSeconds + 0.1f);
        Assert.True(use.GameObject.ActiveSelf);
        Assert.Equal(HeroSkeletons.UseBulletClip, view.AnimationName);

        // The second clip was already 0.1 s in, so another full length takes it past its end with
        // nothing left to play.
        _level.RunSeconds(HeroSkeletons.UseSeconds);
        Assert.False(use.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheEmptyMagazineMarkLoopsWhileShownAndFollowsTheBodysOrder()
    {
        var mark = _hero.playerBulletEmpty!;
        var view = mark.skeletonAnimation!;
        _hero.OnShowBulletEmpty();
        Assert.True(mark.GameObject.ActiveSelf);
        Assert.Equal(HeroSkeletons.BulletEmptyClip, view.AnimationName);
        Assert.Equal(_hero.OnGetSortingLayerBody() + 1, view.SortingOrder);
        // The mark still has its clip after two seconds, where the use flash would have switched
        // itself off.
        _level.RunSeconds(2f);
        Assert.Equal(HeroSkeletons.BulletEmptyClip, view.AnimationName);

        _hero.OnSetLayer(40, 40);
        Assert.Equal(41, view.SortingOrder);

        _hero.OnHideBulletEmpty();
        Assert.False(mark.GameObject.ActiveSelf);
        Assert.Null(view.AnimationName);
        // A hidden mark takes no new order: it keeps 41 and does not move to 61.
        _hero.OnSetLayer(60, 60);
        Assert.Equal(41, view.SortingOrder);
    }
}
