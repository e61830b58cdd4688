/*
 * Drives the weapon slots through keys, button clicks and direct calls, then reads the ammo text,
 * slot order and weapon index. A test starts with the fixture's default sword and bow; those that
 * need other arms replace the fixture before touching the HUD. Weapon indices count from 1 while
 * the slot list counts from 0, so index 2 is the bow in slot 1. Changing weapon locks the controls
 * for a short time, which is why several tests wait or unlock between presses.
 */
using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;

namespace Kettrow.Tests.Level.Hud;

/// <summary>The weapon slots, their stacking, the weapon buttons and the layout-2 cycle, and the level's ammo.</summary>
public sealed class HudAmmoTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Reopen swaps it; the properties below read it on each use and so
    /// follow the new fixture.
    /// </summary>
    private HudFixture _hud;

    public HudAmmoTests() => _hud = new HudFixture();

    public void Dispose() => _hud.Dispose();

    private GamePlayUIHandle Hud => _hud.Hud;

    private GamePlayUIGunEquiped W(int i) => Hud.ListUIGunEquiped[i]!;

    private void Reopen(Action<GameManager>? setUp)
    {
        // The old fixture goes first, so two never exist side by side.
        _hud.Dispose();
        _hud = new HudFixture(setUp);
    }

    /// <summary>
    /// Adds the pistol to the default sword and bow, which makes it the third arm, in slot 2.
    /// </summary>
    private static void ThreeArms(GameManager gm)
    {
        gm.OnAddNewArm(PLAYER_ARMS.PISTOL);
        gm.OnEquipArm(PLAYER_ARMS.PISTOL);
    }

    private static void SwordOnly(GameManager gm) => gm.OnUnEquipArm(PLAYER_ARMS.BOW);

    [Fact]
    public void ANewGameShowsTheBowBehindTheSwordWithTwoHundredFiftyAndTheSecondGunButtonsGrey()
    {
        Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.BOW], Hud.ListArmIDEquiped);
        Assert.Equal(PLAYER_ARMS.BOW, W(1).type);
        Assert.Equal("x250", W(1).txtGunAmmob!.Content);
        Assert.False(W(0).txtGunAmmob!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(W(2).GameObject.ActiveSelf);
        // A higher sibling index is drawn later, so the sword lies over the bow here.
        Assert.True(W(0).Transform.SiblingIndex > W(1).Transform.SiblingIndex);

        Assert.True(Hud.isOneOrTwo);
        Assert.Equal(GamePlayUIHandle.GunButtonGrey, Hud.btnChangeGunTwo!.GetComponent<Kettrow.Platform.Ui.Image>()!.Color);
        Assert.Equal(GamePlayUIHandle.GunButtonGrey, Hud.btnChangeGun2Two!.GetComponent<Kettrow.Platform.Ui.Image>()!.Color);
        Assert.False(Hud.btnChangeGun2Two.Enabled);

        // The unlock enables the second-gun button of layout 1 again; pressing it still does nothing, not even the lock.
        Assert.True(Hud.btnChangeGunTwo.Enabled);
        // With two arms there is no third slot to go to, so the index stays at 1 and the pause
        // button stays enabled.
        _hud.Taps.Key(Key.Digit3);
        Assert.Equal(1, Hud.weaponUsedIndex);
        Assert.True(Hud.btnPauseGame!.Enabled);
    }

    [Fact]
    public void ABowShotCountsDownAndTheLastShotShowsNone()
    {
        _hud.Taps.Key(Key.Digit2);
        Assert.Equal(2, Hud.weaponUsedIndex);
        Assert.True(W(1).Transform.SiblingIndex > W(0).Transform.SiblingIndex);

        Hud.OnAttack(PLAYER_ARMS.BOW, false);
        Assert.Equal("x249", W(1).txtGunAmmob!.Content);
        Assert.Equal(249, Hud.OnGetNumberBullet(PLAYER_ARMS.BOW));
        Assert.Equal(0, Hud.OnGetNumberBullet(PLAYER_ARMS.AK47));
        Assert.Equal(0, Hud.OnGetNumberBullet(PLAYER_ARMS.SWORD));

        // Set to one by hand to reach the edge at once: the next shot gives 0, and the one after
        // must not go below it.
        W(1).numberBullet = 1;
        Hud.OnAttack(PLAYER_ARMS.BOW, false);
        Assert.Equal("x0", W(1).txtGunAmmob!.Content);
        Assert.Equal(0, W(1).numberBullet);
        Hud.OnAttack(PLAYER_ARMS.BOW, false);
        Assert.Equal(0, W(1).numberBullet);

        // A cartridge box fills the gun in hand again.
        Hud.OnUpdateNumberBullet();
        Assert.Equal("x250", W(1).txtGunAmmob!.Content);
    }

    [Fact]
    public void SavedAmmoIsWrittenToTheGunFileAndARestartWithoutItBringsBackTheStart()
    {
        _hud.Taps.Key(Key.Digit2);
        Hud.OnAttack(PLAYER_ARMS.BOW, false);
        // No save came before this restart, so the spent arrow comes back: 249 returns to 250.
        Hud.OnRestartGame();
        Assert.Equal("x250", W(1).txtGunAmmob!.Content);
        Assert.Equal(1, Hud.weaponUsedIndex);

        // The restart left the index on the sword, so the bow's index is set directly, without the
        // lock of a weapon change.
        Hud.weaponUsedIndex = 2;
        Hud.OnAttack(PLAYER_ARMS.BOW, false);
        Hud.SaveAmmoData();
        // Entry 0 of the gun file is the bow, since the sword takes no place in that list.
        Assert.Equal(249, DataManager.OnLoadDataPlayerGun().ListModelGun[0].numberBullet);
        Hud.OnRestartGame();
        Assert.Equal("x249", W(1).txtGunAmmob!.Content);
    }

    /// <summary>
    /// Starting from index 1, three arms give 2, 3, 1, 2 and two arms alternate. The sword alone
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 2, 3, 1, 2 })]
    [InlineData(2, new[] { 2, 1, 2, 1 })]
    [InlineData(1, new[] { 1, 1, 1, 1 })]
    public void TheLayoutTwoCycleGoesThroughTheArmsThereAre(int arms, int[] indices)
    {
        Reopen(gm =>
        {
            if (arms == 3)
            {
                ThreeArms(gm);
            }
            else if (arms == 1)
            {
                SwordOnly(gm);
            }
        });
        _hud.Engine.Prefs.SetInt(GameManager.ControllerTypeKey, 2);
        Hud.SetUpController();
        Assert.Equal(arms, Hud.ListArmIDEquiped.Count);

        var seen = new List<int>();
        foreach (int _ in indices)
        {
            // The last change may still hold the lock, so it is lifted before each press;
            // otherwise the cycle could miss a step.
            Hud.OnUnLockControl();
            _hud.Taps.Key(Key.K);
            seen.Add(Hud.weaponUsedIndex);
        }

        Assert.Equal(indices, seen);
        if (arms == 3)
        {
            // At the second gun the cycle keeps the sword just behind it.
            Hud.OnUnLockControl();
            _hud.Taps.Key(Key.K);
            Assert.Equal(3, Hud.weaponUsedIndex);
            // The slots need time to reach their places, so positions are compared only after this
            // wait.
            _hud.RunSeconds(0.3f);
            Assert.Equal(Hud.UIGunEquipedSlot0, Rect(2).AnchoredPosition);
            Assert.Equal(Hud.UIGunEquipedSlot1, Rect(0).AnchoredPosition);
            Assert.Equal(Hud.UIGunEquipedSlot2, Rect(1).AnchoredPosition);
        }
    }

    private Kettrow.Platform.Ui.RectTransform Rect(int i) => W(i).GetComponent<Kettrow.Platform.Ui.RectTransform>()!;

    [Fact]
    public void WithTheBowJAndDHeldWalkAndShoot()
    {
        _hud.Taps.Key(Key.Digit2);
        // Lets the weapon change finish, so the keys below do not meet locked controls.
        _hud.RunSeconds(0.5f);
        Assert.Equal(PLAYER_ARMS.BOW, _hud.Hero.playerArms);
        Assert.True(Hud.btnPauseGame!.Enabled);

        float x = _hud.Hero.Transform.LocalPosition.X;
        _hud.Keys.KeyDown(Key.D);
        _hud.Keys.KeyDown(Key.J);
        _hud.RunSeconds(2f);
        Assert.True(_hud.Hero.Transform.LocalPosition.X > x + 0.5f);
        Assert.True(W(1).numberBullet < 250);
        // How many shots fit in two seconds is left open; the text only has to agree with the
        // count that remains.
        Assert.Equal(GamePlayUIGunEquiped.AmmoText(W(1).numberBullet), W(1).txtGunAmmob!.Content);
    }

    [Theory]
    [InlineData(Key.Digit2, PLAYER_ARMS.BOW)]
    [InlineData(Key.Digit3, PLAYER_ARMS.PISTOL)]
    public void AfterAWeaponButtonTheControlsUnlockByTheChangesEnd(Key key, PLAYER_ARMS arm)
    {
        Reopen(ThreeArms);
        _hud.Taps.Key(key);
        Assert.False(Hud.btnPauseGame!.Enabled);
        Assert.Equal(arm, _hud.Hero.playerArms);
        // The lock is seen right after the press and must be gone 0.45 seconds later.
        _hud.RunSeconds(0.45f);
        Assert.True(Hud.btnPauseGame.Enabled);
    }

    [Fact]
    public void WithTheSwordAloneTheGunButtonsDoNothingAndStayGrey()
    {
        Reopen(SwordOnly);
        Assert.Equal(GamePlayUIHandle.GunButtonGrey, Hud.btnChangeGun!.GetComponent<Kettrow.Platform.Ui.Image>()!.Color);
        Assert.False(Hud.btnChangeGun2!.Enabled);
        Assert.False(W(1).GameObject.ActiveSelf);

        _hud.Taps.Key(Key.Digit2);
        _hud.Taps.Key(Key.Digit3);
        Assert.Equal(1, Hud.weaponUsedIndex);
        Assert.True(Hud.btnPauseGame!.Enabled);
    }

    [Fact]
    public void AGunEquippedBetweenRunsIsUsableAtTheReplay()
    {
        _hud.Gm.OnAddNewArm(PLAYER_ARMS.AK47);
        // Equipping changes only the manager's data; the HUD takes the new gun in at the restart
        // that follows.
        _hud.Gm.OnEquipArm(PLAYER_ARMS.AK47);
        Hud.OnRestartGame();
        Hud.OnUnLockControl();

        Assert.False(Hud.isOneOrTwo);
        Assert.True(Hud.btnChangeGun2Two!.Enabled);
        Assert.Equal(Kettrow.Platform.Rendering.Color.White, Hud.btnChangeGunTwo!.GetComponent<Kettrow.Platform.Ui.Image>()!.Color);
        _hud.Taps.Key(Key.Digit3);
        Assert.Equal(3, Hud.weaponUsedIndex);
        Assert.Equal(PLAYER_ARMS.AK47, W(2).type);
        Assert.True(Hud.OnGetNumberBullet(PLAYER_ARMS.AK47) > 0);
    }

    [Fact]
    public void SwitchingLayoutsWithTheSecondGunInHandRearrangesTheSlots()
    {
        Reopen(ThreeArms);
        _hud.Taps.Key(Key.Digit3);
        Assert.Equal(3, Hud.weaponUsedIndex);
        // The layout is read from the preferences by SetUpController, so writing the value alone
        // would change nothing.
        _hud.Engine.Prefs.SetInt(GameManager.ControllerTypeKey, 2);
        Hud.SetUpController();
        _hud.RunSeconds(0.3f);
        Assert.Equal(Hud.UIGunEquipedSlot1, Rect(0).AnchoredPosition);
        Assert.Equal(Hud.UIGunEquipedSlot2, Rect(1).AnchoredPosition);
    }

    [Fact]
    public void AWeaponButtonOutsidePlayLocksTheControlsAndChangesNothing()
    {
        _hud.SetState(GAME_STATE.PAUSE);
        // The click gets through to the lock but not to the weapon change, so the index stays at
        // 1.
        Taps.Click(Hud.btnChangeGun);
        Assert.Equal(1, Hud.weaponUsedIndex);
        Assert.False(Hud.btnPauseGame!.Enabled);
    }
}
