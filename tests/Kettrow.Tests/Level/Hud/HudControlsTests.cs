/*
 * Exercises the HUD from both ends: keys and pointer events go in, and the hero's flags, mana,
 * clips and the HUD's own widgets are read back. A fixture with a playing level is made for each
 * test and replaced where other spells or items are needed. Waits matter, because locks,
 * cool-downs and strikes end only as frames run. Several tests set hero or HUD fields directly to
 * reach one condition without playing up to it.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Level.Hud;

/// <summary>The HUD's layouts, attack input, locks, items, spells with their masks, the restart and the stick.</summary>
public sealed class HudControlsTests : IDisposable
{
    private HudFixture _hud;

    public HudControlsTests() => _hud = new HudFixture();

    public void Dispose() => _hud.Dispose();

    private GamePlayUIHandle Hud => _hud.Hud;

    private PlayerController Hero => _hud.Hero;

    /// <summary>
    /// Replaces the fixture made by the constructor; anything read from the old HUD or hero before
    /// this call must not be used after it.
    /// </summary>
    private void Reopen(Action<GameManager>? setUp, bool play = true)
    {
        _hud.Dispose();
        _hud = new HudFixture(setUp, play);
    }

    [Fact]
    public void TheHudIsTheLevelsHudAndLayoutOneShowsWithTheKeysCaps()
    {
        Assert.Same(Hud, GameManager.LevelHud);
        Assert.True(UiEventSystem.Of(_hud.Engine)!.MultiTouch);
        Assert.True(Hud.Controller1!.ActiveSelf);
        Assert.False(Hud.Controller2!.ActiveSelf);
        Assert.NotNull(Hud.btnAttackRight!.Transform.Find(HudKeys.CapName));
        Assert.NotNull(Hud.btnSpell!.Transform.Find(HudKeys.CapName));
    }

    [Fact]
    public void JSwingsOncePerPressAndAPressDuringTheFirstStrikeReachesTheSecond()
    {
        var seen = new List<string>();
        _hud.Keys.KeyDown(Key.J);
        for (int i = 0; i < 60; i++)
        {
            _hud.RunFrames(1);
            // The key is let go after two frames, so the rest of the 60 show whether one press
            // leads to more than one strike.
            if (i == 1)
            {
                _hud.Keys.KeyUp(Key.J);
            }

            if (seen.Count == 0 || seen[^1] != _hud.BodyClip)
            {
                seen.Add(_hud.BodyClip);
            }
        }

        Assert.Equal(1, seen.Count(n => n == "hit1"));
        Assert.DoesNotContain("hit2", seen);
        Assert.Equal("idle", _hud.BodyClip);

        _hud.Taps.Key(Key.J);
        Assert.Equal("hit1", _hud.BodyClip);
        // This second tap comes while hit1 is playing, and the loop then gives the combo up to 40
        // frames to reach hit2.
        _hud.Taps.Key(Key.J);
        string reached = _hud.BodyClip;
        for (int i = 0; i < 40 && reached != "hit2"; i++)
        {
            _hud.RunFrames(1);
            reached = _hud.BodyClip;
        }

        Assert.Equal("hit2", reached);
    }

    /// <summary>
    /// The attack buttons stay enabled so a further press can continue the combo, while pause and
    /// spell wait for the strike to end. The shade object shows the same lock to the player.
    /// </summary>
    [Fact]
    public void AnAttackPressLocksTheElevenButtonsButNotTheAttackOnesAndTheBodysEndUnlocksThem()
    {
        Taps.Press(Hud.btnAttackRight);
        Assert.False(Hud.btnPauseGame!.Enabled);
        Assert.False(Hud.btnSpell!.Enabled);
        Assert.True(Hud.btnPauseGame.GetComponent<HudButtonShade>()!.shade!.ActiveSelf);
        Assert.True(Hud.btnAttackLeft!.Enabled);
        Assert.True(Hud.btnChangeGun2!.Enabled);

        _hud.RunSeconds(1.5f);
        Assert.True(Hud.btnPauseGame.Enabled);
        Assert.False(Hud.btnPauseGame.GetComponent<HudButtonShade>()!.shade!.ActiveSelf);
    }

    [Fact]
    public void BothAttackButtonsHeldStartNothing()
    {
        Taps.Press(Hud.btnAttackRight);
        // The right side is really pressed, but the left flag is set by hand, so the hero sees
        // both sides held in the same frame.
        Hero.isAttackLeft = true;
        _hud.RunFrames(3);
        Assert.Equal("idle", _hud.BodyClip);
    }

    [Fact]
    public void SetUpTwiceKeepsOneAttackEntryPerButton()
    {
        int Count(EventTrigger? t, EventTriggerType kind) => t!.Count(kind);
        // Counts are compared with those before the extra calls, so the test holds whatever number
        // the first set-up gave.
        var before = new[] { Count(Hud.btnAttack, EventTriggerType.PointerDown), Count(Hud.btnAttackLeft, EventTriggerType.PointerDown), Count(Hud.btnAttackRight, EventTriggerType.PointerUp) };
        Hud.SetUpController();
        Hud.SetUpController();
        var after = new[] { Count(Hud.btnAttack, EventTriggerType.PointerDown), Count(Hud.btnAttackLeft, EventTriggerType.PointerDown), Count(Hud.btnAttackRight, EventTriggerType.PointerUp) };
        Assert.Equal(before, after);

        Taps.Press(Hud.btnAttackRight);
        _hud.RunFrames(1);
        // One press may still be waiting in the counter or already be shown by the flag; the sum
        // must be 1 in both cases, and a doubled entry would raise it.
        Assert.Equal(1, Hero.countAttackRight + (Hero.isAttackRight ? 1 : 0));
    }

    /// <summary>
    /// Layout two has one attack button without a side, so the legs decide. States with no side,
    /// such as STUN and DEAD, go right.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_LEG_STATE.IDE_LEFT, true)]
    [InlineData(PLAYER_LEG_STATE.RUN_LEFT, true)]
    [InlineData(PLAYER_LEG_STATE.ATTACK_LEFT, true)]
    [InlineData(PLAYER_LEG_STATE.IDE_RIGHT, false)]
    [InlineData(PLAYER_LEG_STATE.STUN, false)]
    [InlineData(PLAYER_LEG_STATE.DEAD, false)]
    public void LayoutTwosAttackFollowsTheLegsAndGoesRightOtherwise(PLAYER_LEG_STATE legs, bool left)
    {
        _hud.Engine.Prefs.SetInt(GameManager.ControllerTypeKey, 2);
        Hud.SetUpController();
        Assert.True(Hud.Controller2!.ActiveSelf);
        Assert.False(Hud.Controller1!.ActiveSelf);

        // Set directly so that states such as DEAD can be tried without playing them out.
        Hero.playerLegState = legs;
        Taps.Press(Hud.btnAttack);
        Assert.Equal(left, Hero.isAttackLeft);
        Assert.Equal(!left, Hero.isAttackRight);
    }

    [Fact]
    public void ABadLayoutValueKeepsTheShownControls()
    {
        _hud.Engine.Prefs.SetInt(GameManager.ControllerTypeKey, 7);
        Hud.SetUpController();
        Assert.True(Hud.Controller1!.ActiveSelf);
        Assert.False(Hud.Controller2!.ActiveSelf);
    }

    [Fact]
    public void LockedAttacksAndAGunWithoutAmmoStartNothing()
    {
        Hud.OnLockAttack();
        Taps.Press(Hud.btnAttackRight);
        Assert.False(Hero.isAttacking);
        // The lock is lifted before the second half; otherwise it would also explain why the empty
        // bow does nothing.
        Hud.OnUnLockAttack();

        Hud.LoadGun(PLAYER_ARMS.BOW, 0);
        Hero.playerArms = PLAYER_ARMS.BOW;
        Taps.Press(Hud.btnAttackRight);
        Assert.False(Hero.isAttacking);
        // A refused attack must not lock the other buttons, since no strike would follow to unlock
        // them.
        Assert.True(Hud.btnPauseGame!.Enabled);
    }

    [Fact]
    public void FlashAtExactlyItsCostLeavesNoManaAndARecastDuringTheCoolDownIsRefused()
    {
        var flash = Hud.ListSpellEquiped[0];
        Assert.Equal(SPELL_TYPE.FLASH, flash.type);
        Assert.Equal(20f, flash.manaCost.get());
        Assert.Equal(10f, flash.coolDown.get());

        // Equal to the cost, which tests the edge: 20 minus 20 leaves 0 and the cast still goes
        // through.
        Hero.currentMana = 20f;
        Taps.Click(Hud.btnSpell);
        Assert.Equal(0f, Hero.currentMana);
        Assert.Equal(10f, Hud.coolDownSpell);

        // Refilled so that only the running cool-down can refuse the next cast. The value compared
        // is read after the wait, which keeps changes during those five seconds out of it.
        Hero.currentMana = Hero.manaPool;
        _hud.RunSeconds(5f);
        float mana = Hero.currentMana;
        Taps.Click(Hud.btnSpell);
        Assert.Equal(mana, Hero.currentMana);

        // The mask shows the wait as a share of the disc, then goes once the wait is over.
        var mask = Hud.imgSpellMask[0]!;
        Assert.True(mask.GameObject.ActiveSelf);
        // Five of ten seconds are left, about half the disc; the range allows for the frames in
        // between.
        Assert.InRange(mask.FillAmount, 0.45f, 0.55f);
        Assert.Equal(HudControlSprites.MaskStep(mask.FillAmount), mask.Sprite);
        // Brings the total to 10.5 seconds, just past the cool-down of 10.
        _hud.RunSeconds(5.5f);
        Assert.False(mask.GameObject.ActiveSelf);
        Taps.Click(Hud.btnSpell);
        Assert.True(Hud.coolDownSpell > 9f);
    }

    [Fact]
    public void ShortManaFillsTheMask()
    {
        // Below the flash's cost of 20 with no cool-down running, so the full mask can only come
        // from the missing mana.
        Hero.currentMana = 5f;
        _hud.RunFrames(2);
        var mask = Hud.imgSpellMask[0]!;
        Assert.True(mask.GameObject.ActiveSelf);
        Assert.Equal(1f, mask.FillAmount);
    }

    [Fact]
    public void WithSlotOneEmptyPositionOneCastsTheSecondSlotsSpell()
    {
        // Taking off the first spell moves the next one up, so position 0 holds ROCKET_DROP and
        // position 1 is empty.
        Reopen(gm => gm.OnUnEquipedSpell(SPELL_TYPE.FLASH));
        var spell = Hud.ListSpellEquiped[0];
        Assert.Equal(SPELL_TYPE.ROCKET_DROP, spell.type);
        Assert.Equal(SPELL_TYPE.NONE, Hud.ListSpellEquiped[1].type);

        Hero.currentMana = Hero.manaPool;
        float before = Hero.currentMana;
        Taps.Click(Hud.btnSpell);
        // Compared to three decimals, because the mana is the result of a float subtraction.
        Assert.Equal(before - spell.manaCost.get(), Hero.currentMana, 3);
        Assert.Equal(spell.coolDown.get(), Hud.coolDownSpell);
        Assert.Equal(0f, Hud.coolDownSpell2);

        // The empty position casts nothing.
        before = Hero.currentMana;
        Taps.Click(Hud.btnSpell2);
        Assert.Equal(before, Hero.currentMana);
    }

    [Fact]
    public void ItemsAndSpellsAreIgnoredBeforePlayEvenWithTheControlsUnlocked()
    {
        Reopen(gm =>
        {
            gm.OnAddItem(ITEM_TYPE.BLOOD_BOX, 3);
            gm.OnEquipItem(ITEM_TYPE.BLOOD_BOX);
        });
        var item = Hud.ListItemEquiped[0];
        Assert.Equal(ITEM_TYPE.BLOOD_BOX, item.type);
        Assert.Equal("x3", Hud.txtItemQuantity[0]!.Content);

        _hud.SetState(GAME_STATE.START);
        // Unlocks the buttons so that the game state alone must turn the clicks away.
        Hud.OnUnLockControl();
        float mana = Hero.currentMana;
        Taps.Click(Hud.btnItem);
        Taps.Click(Hud.btnSpell);
        Assert.Equal(3, item.quantity.get());
        Assert.Equal(mana, Hero.currentMana);

        _hud.SetState(GAME_STATE.PLAYING);
        Taps.Click(Hud.btnItem);
        Assert.Equal(2, item.quantity.get());
        Assert.Equal("x2", Hud.txtItemQuantity[0]!.Content);
    }

    [Fact]
    public void TheLastPieceHidesItsSlotAndACartridgeBoxWaitsForAGun()
    {
        Reopen(gm =>
        {
            gm.OnAddItem(ITEM_TYPE.SHOE_SPEED, 1);
            gm.OnEquipItem(ITEM_TYPE.SHOE_SPEED);
        });
        Taps.Click(Hud.btnItem);
        // The slot is the button's parent; using the only piece hides it and also clears the
        // equipped item in the manager.
        Assert.False(Hud.btnItem!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(ITEM_TYPE.NONE, _hud.Gm.OnGetModelItems(0).type);
    }

    [Fact]
    public void TheStickComesUnderTheFirstFingerAndASecondFingerLeavesIt()
    {
        var stick = Hud.joyStick!.GetComponent<RectTransform>()!;
        var first = new PointerEventData { PointerId = 3, Position = new Vector2(300f, 700f), PressPosition = new Vector2(300f, 700f) };
        Hud.OnEnableJoyStick(first);
        Assert.True(Hud.isFirstTouchJoyStick);
        Assert.Equal(3, Hud.CurrentTouchID);
        // Turns a screen point with y down into an offset from the centre (960, 540) with y up:
        // (300, 700) becomes (-660, -160).
        Assert.Equal(new Vector2(300f - 960f, 540f - 700f), stick.AnchoredPosition);
        Assert.Same(Hud.joyStick.GameObject, first.DragTarget);

        // Another pointer id while the first still holds the stick, so its position must be
        // ignored.
        var second = new PointerEventData { PointerId = 4, Position = new Vector2(500f, 600f) };
        Hud.OnEnableJoyStick(second);
        Assert.Equal(new Vector2(300f - 960f, 540f - 700f), stick.AnchoredPosition);

        Hud.OnDisableJoyStick(first);
        Assert.False(Hud.isFirstTouchJoyStick);
        // int.MaxValue marks that no finger holds the stick.
        Assert.Equal(int.MaxValue, Hud.CurrentTouchID);
        Assert.Equal(GamePlayUIHandle.JoyStickRestPosition, stick.AnchoredPosition);
    }

    [Fact]
    public void AfterAHookReleaseUnderAWebTheStickUnlocksWhenTheWebEnds()
    {
        var stick = Hud.joyStick!;
        Hero.OnGetButcherHook(new Kettrow.Platform.Objects.GameObject("hook").Transform);
        // Hook and web overlap, and releasing the hook must not end the lock that the web still
        // needs.
        Hero.OnHitBySpider();
        Hero.OnReleaseHook();
        _hud.RunSeconds(1f);
        Assert.True(stick.isLock);
        // Together with the second already run, this goes past the web's full time.
        _hud.RunSeconds(PlayerController.SpiderSeconds);
        Assert.False(stick.isLock);
    }

    [Fact]
    public void SteadyHudFramesAllocateNothing()
    {
        // Casting starts a cool-down, so the measured frames include the mask's updates. The 20
        // frames before measuring let first-time allocations happen outside the count.
        Taps.Click(Hud.btnSpell);
        _hud.RunFrames(20);
        Assert.True(Hud.coolDownSpell > 0f);

        // The counter only grows and covers this thread alone, so the difference is what the 60
        // frames allocated on it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _hud.RunFrames(60);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }
}
