/*
 * Exercises the map's weapon screen: the three equipment slots, the list of arm rows, the buy,
 * equip and upgrade buttons, and the popups they lead to. A test usually prepares guns and
 * strength through Gm, calls ZoomIn to open the map and bring in the slots, and calls
 * Screen.OnShow when it needs the list as well. It then taps and steps the engine so that slides
 * and counters can finish. Results are read from both the model in Gm and the widgets, because a
 * press must change the two together. Ui.mapPanel matters throughout, as it decides what a tap on
 * a slot does.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Map;

namespace Kettrow.Tests.Shop;

/// <summary>The map's weapon screen: its slots with their ammo and packs, its rows, buttons and shortfalls.</summary>
public sealed class UpgradeWeaponHandleTests : MapFixture
{
    private UIUpgradeWeaponHandle Screen => UIUpgradeWeaponHandle.Instance!;

    private UIWeaponEquip Slot(int i) => Screen.listWeaponEquip[i]!;

    /// <summary>The map zoomed in on map 1 with <paramref name="gold"/>; the slots have slid in unless <paramref name="settle"/> is false.</summary>
    private void ZoomIn(int gold = 0, bool settle = true)
    {
        // The map has to be open before the zoom, and the gold is set as a difference because
        // OnSaveGameGold adds to the balance.
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Gm.OnSaveGameGold(gold - Gm.gold);
        Ui.onZoomInMap(MAP_TYPES.GRAY_1, Vector2.Zero, null, false);
        Engine.StepFrames(1);
        if (settle)
        {
            // The slots take up to 0.6 seconds to slide in and ignore presses until then; passing
            // settle as false lets a test catch them on the way.
            Engine.StepSeconds(0.6f);
        }
    }

    /// <summary>
    /// Gives the player an arm and optionally sets its ammo. A negative bullets or capacity leaves
    /// the gun's own value alone, so zero can still be asked for. The arm must be added first,
    /// because OnGetPlayerGun returns null for a gun that is not owned.
    /// </summary>
    private void Own(PLAYER_ARMS arm, int bullets = -1, int capacity = -1, bool equip = false)
    {
        Gm.OnAddNewArm(arm);
        var gun = Gm.OnGetPlayerGun(arm)!;
        if (capacity >= 0)
        {
            gun.numberBulletFullAmmo = capacity;
        }

        if (bullets >= 0)
        {
            gun.numberBullet = bullets;
        }

        if (equip)
        {
            // OnEquipArm reports whether the arm found a slot; asserting it makes a failed setup
            // stop here instead of in a later check.
            Assert.True(Gm.OnEquipArm(arm));
        }
    }

    /// <summary>
    /// The limits are four fifths and two fifths of the capacity, rounded down. For 250 they are
    /// 200 and 100, so 200 is full, 199 half and 99 low. For 7 they are 5 and 2 (from 5.6 and 2.8),
    /// so 5 is full, 4 and 2 are half and 1 is low.
    /// </summary>
    [Theory]
    [InlineData(200, 250, UIWeaponEquip.ColourFull)]
    [InlineData(199, 250, UIWeaponEquip.ColourHalf)]
    [InlineData(100, 250, UIWeaponEquip.ColourHalf)]
    [InlineData(99, 250, UIWeaponEquip.ColourLow)]
    [InlineData(5, 7, UIWeaponEquip.ColourFull)]
    [InlineData(4, 7, UIWeaponEquip.ColourHalf)]
    [InlineData(2, 7, UIWeaponEquip.ColourHalf)]
    [InlineData(1, 7, UIWeaponEquip.ColourLow)]
    public void TheAmmoImageTakesItsColourFromWholeFifthsOfTheCapacity(int bullets, int capacity, string hex)
    {
        ZoomIn();
        Slot(1).UpdateCurrentBulletStatusColor(bullets, capacity);
        Assert.Equal(GameSupportUI.OnGetColorByHexCode(hex), Slot(1).imgCurrentBulletQuantity!.Color);
    }

    /// <summary>
    /// A pack holds 20 rounds. 230 + 20 just reaches 250 and is offered, while 240 + 20 = 260 would
    /// overflow and is not.
    /// </summary>
    [Theory]
    [InlineData(240, false)]
    [InlineData(230, true)]
    public void APackIsOfferedOnlyWhileAWholePackFitsUnderTheCapacity(int bullets, bool offered)
    {
        var bow = Gm.OnGetPlayerGun(PLAYER_ARMS.BOW)!;
        (bow.numberBullet, bow.numberBulletFullAmmo) = (bullets, 250);
        ZoomIn();
        // A new game has the bow in slot 1, which is why the ammo tests set up the bow and read
        // that slot.
        Assert.Equal(PLAYER_ARMS.BOW, Slot(1).playerArm);
        Assert.Equal(offered, Slot(1).btnBuyAmmo!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One press moves 20 rounds and 20 gold: 230 becomes 250 and 100 becomes 80. The model and the
    /// gold label change at once, the offer disappears on the next frame, and the slot's quantity
    /// is checked after the purchase notice has had 1.1 seconds to finish.
    /// </summary>
    [Fact]
    public void ABoughtPackFillsTheGunPaysSavesAndHidesTheOfferOnceNoWholePackFits()
    {
        var bow = Gm.OnGetPlayerGun(PLAYER_ARMS.BOW)!;
        (bow.numberBullet, bow.numberBulletFullAmmo) = (230, 250);
        ZoomIn(100);
        var slot = Slot(1);
        Taps.Click(slot.btnBuyAmmo);
        Assert.Equal((250, 80, "80"), (bow.numberBullet, Gm.gold, Ui.lbGold!.Content));
        Assert.Equal(("+20", "-20"), (slot.txtAmmoBuy!.Content, slot.txtGoldBuy!.Content));
        Engine.StepFrames(1);
        Assert.True(slot.objInfoBuyAmmo!.ActiveSelf);
        Assert.False(slot.btnBuyAmmo!.GameObject.ActiveSelf);
        Engine.StepSeconds(1.1f);
        Assert.Equal("250", slot.txtCurrentQuantity!.Content);
        Assert.False(slot.objInfoBuyAmmo.ActiveSelf);

        // Restarting and asking Gm for the bow again shows that the purchase was saved, not just
        // held in memory.
        RestartGame();
        Assert.Equal(250, Gm.OnGetPlayerGun(PLAYER_ARMS.BOW)!.numberBullet);
    }

    /// <summary>
    /// The pack fits, so it is offered, and the 10 gold against a price of 20 is what refuses it.
    /// The offer stays on show afterwards.
    /// </summary>
    [Fact]
    public void APackGoldCannotPayChangesNothing()
    {
        var bow = Gm.OnGetPlayerGun(PLAYER_ARMS.BOW)!;
        (bow.numberBullet, bow.numberBulletFullAmmo) = (230, 250);
        ZoomIn(10);
        Taps.Click(Slot(1).btnBuyAmmo);
        Engine.StepFrames(2);
        Assert.Equal((230, 10), (bow.numberBullet, Gm.gold));
        Assert.False(Slot(1).objInfoBuyAmmo!.ActiveSelf);
        Assert.True(Slot(1).btnBuyAmmo!.GameObject.ActiveSelf);
    }

    /// <summary>Equipped [SWORD, AK47, empty]: the sword without ammo, the gun with its block, and a bare plus.</summary>
    private void SwordGunAndEmpty()
    {
        // Unequipping the bow frees slot 1, and the gun then takes that first free slot rather
        // than slot 2. The array holds arm numbers, 0 for the sword and 4 for the AK47, with -1
        // for an empty slot.
        Assert.True(Gm.OnUnEquipArm(PLAYER_ARMS.BOW));
        Own(PLAYER_ARMS.AK47, equip: true);
        Assert.Equal([0, 4, -1], Gm.OnGetPlayerArmEquiped());
    }

    [Fact]
    public void TheSlotsShowTheSwordWithoutAmmoTheGunAndAnEmptyPlus()
    {
        SwordGunAndEmpty();
        ZoomIn();
        Assert.Equal(("None", false, true), (Slot(0).txtAmmoWeapon!.Content, Slot(0).rectBulletQuantityBG!.GameObject.ActiveSelf, Slot(0).isEquip));
        Assert.Equal((PLAYER_ARMS.AK47, true), (Slot(1).playerArm, Slot(1).rectBulletQuantityBG!.GameObject.ActiveSelf));
        Assert.Equal(ResourceMapHandle.Instance!.OnGetIconArm(PLAYER_ARMS.AK47), Slot(1).imgIconWeapon!.Sprite);
        var empty = Slot(2);
        Assert.Equal((false, false, true, false), (empty.isEquip, empty.imgIconWeapon!.GameObject.ActiveSelf, empty.imgIconPlus!.GameObject.ActiveSelf, empty.rectBulletQuantityBG!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// On the map a slot press opens or closes its board, and at most one of the two boards tried
    /// here is open at a time. The first press comes before the slots have arrived and is ignored,
    /// as is a press on the empty slot.
    /// </summary>
    [Fact]
    public void OnTheMapAPressTogglesItsBoardAndClosesTheOthersAndTheEmptySlotIgnoresIt()
    {
        SwordGunAndEmpty();
        ZoomIn(settle: false);
        Assert.False(Slot(1).btnWeaponClick!.Enabled);
        Taps.Click(Slot(1).btnWeaponClick);
        Assert.False(Slot(1).isBoardShowing);
        Engine.StepSeconds(0.6f);
        Assert.Equal(UIUpgradeWeaponHandle.endPanelWeaponEquip, Screen.rectPanelWeaponEquip!.AnchoredPosition);

        Taps.Click(Slot(2).btnWeaponClick);
        Assert.False(Slot(2).isBoardShowing);
        Taps.Click(Slot(1).btnWeaponClick);
        Assert.True(Slot(1).isBoardShowing);
        // The board's position is read without stepping the engine, so the move to endX, and back
        // to startX below, takes effect within the press.
        Assert.Equal(Slot(1).endX, Slot(1).rectTransform!.AnchoredPosition.X);
        Taps.Click(Slot(0).btnWeaponClick);
        Assert.Equal((true, false), (Slot(0).isBoardShowing, Slot(1).isBoardShowing));
        Assert.Equal(Slot(1).startX, Slot(1).rectTransform!.AnchoredPosition.X);
        Taps.Click(Slot(0).btnWeaponClick);
        Assert.False(Slot(0).isBoardShowing);
        // Closing the board must not bring up an ammo block for the sword, which has none.
        Assert.False(Slot(0).rectBulletQuantityBG!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// An arm that is not owned shows its requirements in place of the purchase block. The strength
    /// badge stays locked because a new player is below the level it names.
    /// </summary>
    [Fact]
    public void AnUnownedGunsRowShowsItsMapBadgeAndALockedStrengthBadge()
    {
        ZoomIn();
        Screen.OnShow();
        var row = Screen.Row(PLAYER_ARMS.DUAL_PISTOL)!;
        var sprites = ResourceMapHandle.Instance!;
        Assert.True(row.rectRequirement!.GameObject.ActiveSelf);
        Assert.False(row.rectPurchase!.GameObject.ActiveSelf);
        // Strength is stored from zero and shown from one, so "Lv 3" stands for a levelStrong of
        // 2, the value the buying tests set.
        Assert.Equal(("Lost city LV10", 30f, "Lv 3"), (row.txtMapRequire!.Content, row.txtMapRequire.FontSize, row.txtLevelRequire!.Content));
        Assert.Equal(sprites.spriteIconLock, row.imgLevelRequireTick!.Sprite);
        Assert.Equal(GameSupportUI.OnGetColorByHexCode(row.hexColorRequireLock), row.imgLevelRequireBG!.Color);
        Assert.Equal(sprites.spriteWeaponItemDisable, row.imgWeaponBG!.Sprite);
    }

    /// <summary>
    /// The scroll position runs from 1 at the top to 0 at the bottom. The bow sits one of eleven
    /// steps down, 1 - 1/11 = 10/11, and the nuclear gun is at the very end.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, 0f)]
    [InlineData(PLAYER_ARMS.BOW, 10f / 11f)]
    public void SelectingFromASlotScrollsTheListToTheArmsRow(PLAYER_ARMS arm, float position)
    {
        // The bow is owned and equipped from the start; other arms need a slot of their own before
        // one can be tapped.
        if (arm != PLAYER_ARMS.BOW)
        {
            Own(arm, equip: true);
        }

        ZoomIn();
        Screen.OnShow();
        Engine.StepSeconds(0.6f);
        // OnShow leaves mapPanel at MAP, where a slot tap would toggle its board. With
        // UPGRADE_WEAPON set, the same tap selects the arm in the list.
        Ui.mapPanel = MAP_PANEL_UI.UPGRADE_WEAPON;
        var slot = Screen.listWeaponEquip.First(s => s!.playerArm == arm)!;
        Taps.Click(slot.btnWeaponClick);
        Engine.StepSeconds(0.6f);
        Assert.Equal(arm, Screen.playerArm);
        Assert.Equal(position, Screen.scrollRectListWeaponItem!.VerticalNormalizedPosition, 3);
        // The selected row is shifted sideways to its localSelectPosX, which marks it in the list.
        Assert.Equal(Screen.Row(arm)!.localSelectPosX, Screen.Row(arm)!.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.AnchoredPosition.X);
    }

    /// <summary>
    /// A levelStrong of 2 meets "Lv 3" and 5,000 gold covers the price of 4,000, so the buy button
    /// is green. Equip stays grey because the gun is not owned yet.
    /// </summary>
    [Fact]
    public void AGunGoldAndStrengthCanPayShowsAGreenBuyWithItsPrice()
    {
        Gm.modelPlayer.levelStrong.set(2);
        ZoomIn(5_000);
        Screen.OnShow();
        Screen.OnClickItem(PLAYER_ARMS.DUAL_PISTOL);
        var sprites = ResourceMapHandle.Instance!;
        Assert.Equal((true, false), (Screen.btnBuy!.GameObject.ActiveSelf, Screen.btnUpgrade!.GameObject.ActiveSelf));
        Assert.Equal((sprites.spriteButtonGreen, sprites.spriteTextBuyBig, "4,000"), (Screen.imgButtonBuy!.Sprite, Screen.imgTitleButtonBuy!.Sprite, Screen.txtGoldBuy!.Content));
        Assert.Equal(sprites.spriteButtonGray, Screen.imgButtonEquip!.Sprite);
    }

    /// <summary>
    /// With the sword and bow in slots 0 and 1, the new gun goes to index 2. The press must update
    /// the model, the slot, the row's mark and the button, which changes to unequip.
    /// </summary>
    [Fact]
    public void AnOwnedGunWithASlotFreeCanBeEquippedIntoIt()
    {
        Own(PLAYER_ARMS.AK47);
        ZoomIn();
        Screen.OnShow();
        Screen.OnClickItem(PLAYER_ARMS.AK47);
        Assert.Equal(ResourceMapHandle.Instance!.spriteButtonBlue, Screen.imgButtonEquip!.Sprite);
        Assert.True(Screen.btnUpgrade!.GameObject.ActiveSelf);

        Taps.Click(Screen.btnEquip);
        Assert.Equal((int)PLAYER_ARMS.AK47, Gm.OnGetPlayerArmEquiped()[2]);
        Assert.Equal(PLAYER_ARMS.AK47, Slot(2).playerArm);
        Assert.True(Screen.btnUnEquip!.GameObject.ActiveSelf);
        Assert.True(Screen.Row(PLAYER_ARMS.AK47)!.imgEquip!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The price of 4,000 less 2,500 leaves 1,500 missing. Strength is left at its starting value,
    /// too low for this gun, so the gold shortfall is what gets reported when both fall short.
    /// </summary>
    [Fact]
    public void AGoldShortfallMarksTheMapAndOkGivesItsPanelBackBeforeTheStore()
    {
        ZoomIn(2_500);
        Screen.OnShow();
        Ui.mapPanel = MAP_PANEL_UI.UPGRADE_WEAPON;
        var depth = Ui.currentUI.Count;
        Screen.OnClickItem(PLAYER_ARMS.DUAL_PISTOL);
        Taps.Click(Screen.btnBuy);
        var popup = UIMapPopUpHandle.Instance!;
        Assert.Equal("You need 1,500 Coins", popup.txtTitle!.Content);
        Assert.Equal((MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, MAP_PANEL_UI.UPGRADE_WEAPON, depth), (Ui.mapPanel, Ui.preMapPanel, Ui.currentUI.Count));

        popup.OnClickButtonOK();
        Engine.StepSeconds(1f);
        // OK puts mapPanel back to the value kept in preMapPanel, and the store then adds its own
        // IAP entry to the stack.
        Assert.Equal(MAP_PANEL_UI.UPGRADE_WEAPON, Ui.mapPanel);
        Assert.True(UIStoreHandle.Instance!.GameObject.ActiveSelf, "OK opens no store");
        Assert.Equal(MAP_PANEL_UI.IAP, Ui.currentUI.Peek());
        Assert.Equal(2_500, Gm.gold);
    }

    /// <summary>
    /// With 30,000 gold the price is no obstacle. At strength 3 the unpassed map level is the
    /// reason and is explained; at strength 0 the press is refused without a popup. Either way the
    /// gold, the map's panel value and the list of owned guns stay as they were.
    /// </summary>
    [Theory]
    [InlineData(3, "You need pass map Desert level 2 to unlock")]
    [InlineData(0, null)]
    public void ABuyRefusedWithGoldEnoughExplainsOnlyTheMapRequirement(int strength, string? message)
    {
        Gm.modelPlayer.levelStrong.set(strength);
        ZoomIn(30_000);
        Screen.OnShow();
        Screen.OnClickItem(PLAYER_ARMS.AK47);
        Taps.Click(Screen.btnBuy);
        var popup = UIMapPopUpHandle.Instance!;
        Assert.Equal(message != null, popup.rectPanelPopUp!.GameObject.ActiveSelf);
        if (message != null)
        {
            Assert.Equal(message, popup.txtTitle!.Content);
        }

        Assert.Equal((MAP_PANEL_UI.MAP, 30_000), (Ui.mapPanel, Gm.gold));
        Assert.Null(Gm.OnGetPlayerGun(PLAYER_ARMS.AK47));
    }

    /// <summary>
    /// Buying takes 4,000 of the 5,000 gold and switches the row from requirements to its purchase
    /// block. Unequipping the bow then leaves -1 at index 1, so the gap stays where it was, and the
    /// bow can be equipped again because it is still owned.
    /// </summary>
    [Fact]
    public void ABoughtGunTurnsItsRowOwnedAndUnequippingEmptiesItsSlot()
    {
        Gm.modelPlayer.levelStrong.set(2);
        ZoomIn(5_000);
        Screen.OnShow();
        Screen.OnClickItem(PLAYER_ARMS.DUAL_PISTOL);
        Taps.Click(Screen.btnBuy);
        Assert.Equal(1_000, Gm.gold);
        var row = Screen.Row(PLAYER_ARMS.DUAL_PISTOL)!;
        Assert.Equal((true, false, true), (row.rectPurchase!.GameObject.ActiveSelf, row.rectRequirement!.GameObject.ActiveSelf, Screen.btnUpgrade!.GameObject.ActiveSelf));

        Screen.OnClickItem(PLAYER_ARMS.BOW);
        Taps.Click(Screen.btnUnEquip);
        Assert.Equal(-1, Gm.OnGetPlayerArmEquiped()[1]);
        Assert.False(Slot(1).isEquip);
        Assert.Equal((true, ResourceMapHandle.Instance!.spriteButtonBlue), (Screen.btnEquip!.GameObject.ActiveSelf, Screen.imgButtonEquip!.Sprite));
        Assert.False(Screen.Row(PLAYER_ARMS.BOW)!.imgEquip!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The bubble is shown while the button is held, so the press and the release are sent
    /// separately. Its centre must match the button's height to the nearest whole unit.
    /// </summary>
    [Fact]
    public void HoldingARowsInfoButtonShowsItsDescriptionBesideTheRow()
    {
        ZoomIn();
        Screen.OnShow();
        Engine.StepSeconds(0.6f);
        var row = Screen.Row(PLAYER_ARMS.PISTOL)!;
        Taps.Press(row.btnInfo);
        var bubble = Screen.rectWeaponDescriptionBG!;
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal(DataManager.OnGetModelGunDefault(PLAYER_ARMS.PISTOL)!.description, Screen.txtWeaponDescription!.Content);
        Assert.Equal(Taps.Centre(row.btnInfo!).Y, Taps.Centre(bubble).Y, 0);
        Taps.Release(row.btnInfo);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    /// <summary>The popup's close writes the equipment screen's panel value; left so, paging, add-gold and the slots stay dead.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterItsUpgradePopupClosesTheMapGetsItsPanelBackAndTheDamageIsRedrawn(bool backKey)
    {
        ZoomIn(10_000);
        Screen.OnShow();
        Engine.StepSeconds(0.6f);
        var depth = Ui.currentUI.Count;
        Taps.Click(Screen.btnUpgrade);
        // Opening the popup stores MAP in preMapPanel; that is the value the close has to put
        // back.
        Assert.Equal((MAP_PANEL_UI.UPGRADE_WEAPON_2, MAP_PANEL_UI.MAP), (Ui.mapPanel, Ui.preMapPanel));
        var popup = Screen.uiPopupUpgrade!;
        Engine.StepSeconds(1f);
        // No row was clicked, so the popup opens for the sword, the screen's initial selection.
        Assert.Equal((UIUpgradeWeaponPopup.PopupState.Open, PLAYER_ARMS.SWORD, MAP_PANEL_UI.Upgrade), (popup.state, popup.playerArm, Ui.currentUI.Peek()));
        // The map screen owns a popup separate from the one in the level popup's equipment screen,
        // so a change to one instance does not reach the other.
        Assert.NotSame(Ui.uiLevelHandle!.equipPanel!.weaponPanel!.uiPopupUpgrade, popup);

        Taps.Click(popup.btnUpgradeDamage);
        if (backKey)
        {
            Taps.Back();
        }
        else
        {
            Taps.Click(popup.btnClose);
        }

        Engine.StepSeconds(1f);
        Assert.Equal((UIUpgradeWeaponPopup.PopupState.Closed, false), (popup.state, popup.GameObject.ActiveSelf));
        // The close must restore mapPanel, clear preMapPanel to NONE and take its entry off the
        // stack, by the back key as well as by the button.
        Assert.Equal((MAP_PANEL_UI.MAP, MAP_PANEL_UI.NONE, depth), (Ui.mapPanel, Ui.preMapPanel, Ui.currentUI.Count));
        Assert.Equal("(Lv2)", Screen.txtInfoLevelDamage!.Content);
        Assert.Equal(GameSupportUI.FormatMoney(Gm.modelSword.damage), Screen.txtInfoDamageValue!.Content);
    }

    /// <summary>
    /// The back key is blocked from the call to OnHide until the slide ends, so it cannot act on a
    /// half-closed screen. The buttons are switched off at the end of the slide.
    /// </summary>
    [Fact]
    public void HidingTheScreenBlocksTheBackKeyAndSlidesBothPanelsAway()
    {
        ZoomIn();
        Screen.OnShow();
        Engine.StepSeconds(0.6f);
        Assert.Equal(UIUpgradeWeaponHandle.endPanelButtonsPos, Screen.rectButtonsUpgradeWeapon!.AnchoredPosition);
        Screen.OnHide();
        Assert.False(Ui.canBackHard);
        Engine.StepSeconds(0.7f);
        Assert.False(Screen.isShowing);
        Assert.False(Screen.rectButtonsUpgradeWeapon.GameObject.ActiveSelf);
        Assert.True(Ui.canBackHard);
    }
}
