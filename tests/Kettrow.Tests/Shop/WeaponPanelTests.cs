/*
 * Drives the equipment screen of the home scene and checks what it shows against what the game
 * manager holds. A test sets up arms, items or gold through Gm, calls OpenHome, shows the screen
 * with Equip.OnShow or the home button, then reads the weapons tab. Ownership and equipment are
 * mostly arranged before OnShow, because the tab builds its cells, slots and selection from the
 * manager's state when shown. Tests that send taps or the back key step one frame after showing
 * the screen. Later changes reach the tab by its own buttons, by pressing its tab again or by a
 * new OnShow.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Home;
using Kettrow.Platform.Logging;

namespace Kettrow.Tests.Shop;

/// <summary>The equipment screen on the home scene: its stack entry, its tabs, and the weapons-and-items tab.</summary>
public sealed class WeaponPanelTests : HomeFixture
{
    /// <summary>
    /// Looked up through Home on each use and assumed non-null, so every test calls OpenHome before
    /// touching it.
    /// </summary>
    private UIEquipPanel Equip => Home.equipPanel!;

    private WeaponPanel Tab => Equip.weaponPanel!;

    [Fact]
    public void HomeEquipSitsOnTopOfTheStackUntilTheBackKeyClosesTheScreen()
    {
        OpenHome();
        // The depth is measured rather than taken as zero, so the test holds whatever home has
        // already pushed; the screen must add exactly one entry and the back key remove exactly
        // that one.
        var depth = Home.currentUI.Count;
        Home.OnClickWeaponButton();
        Engine.StepFrames(1);
        Assert.True(Equip.isShowing);
        Assert.Equal(HOME_PANEL_UI.Equip, Home.currentUI.Peek());
        Assert.Equal(depth + 1, Home.currentUI.Count);

        Taps.Back();
        Assert.False(Equip.isShowing);
        Assert.Equal(depth, Home.currentUI.Count);
        // A closed screen must also leave the manager's list of gold listeners, or later gold
        // changes would still be sent to it.
        Assert.DoesNotContain(Equip.GameObject, Gm.listSupcribeGoldText);
    }

    [Theory]
    [InlineData(FocusPanel.UNKNOW)]
    [InlineData(FocusPanel.OTHER)]
    public void AValueThatIsNoTabStillPushesAndShowsButOpensNoTab(FocusPanel fp)
    {
        OpenHome();
        Equip.OnShow(fp);
        Assert.True(Equip.isShowing);
        Assert.Equal(HOME_PANEL_UI.Equip, Home.currentUI.Peek());
        // Both inputs end as UNKNOW: OTHER is not kept as the focused tab.
        Assert.Equal(FocusPanel.UNKNOW, Equip.focusPanel);
        Assert.False(Tab.GameObject.ActiveSelf || Equip.kettrowPanel!.GameObject.ActiveSelf || Equip.skillPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheHeroTabGetsTheSwordFirstAndThenTheArmTheWeaponsTabSelected()
    {
        OpenHome();
        Equip.OnShow(FocusPanel.KETTROW);
        // Opened directly on the hero tab, no weapons-tab selection exists yet, so the sword is
        // the arm handed over.
        Assert.Equal(PLAYER_ARMS.SWORD, Equip.kettrowPanel!.playerArm);
        // The open tab's button stands at X 60 and the closed one's at 30; the offset marks which
        // tab is in front.
        Assert.Equal(60f, Equip.tapKettrow!.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.AnchoredPosition.X);
        Assert.Equal(30f, Equip.tapWeapon!.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.AnchoredPosition.X);

        // Passing through the weapons tab selects the equipped bow, and that selection is what the
        // hero tab must receive on the way back.
        Equip.OnClickWeaponButton();
        Equip.OnClickKettrowButton();
        Assert.Equal(PLAYER_ARMS.BOW, Equip.kettrowPanel.playerArm);
        Assert.True(Equip.kettrowPanel.GameObject.ActiveSelf);
        Assert.False(Tab.GameObject.ActiveSelf);
    }

    [Fact]
    public void ANewGameSelectsTheEquippedBowWithItsLevelTagAndUnequip()
    {
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);

        Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.BOW], ActiveCells().Select(c => c.ArmType));
        Assert.Equal(PLAYER_ARMS.BOW, Tab.playerArm);
        var bow = Tab.GetUnitItemControllerByType(PLAYER_ARMS.BOW)!;
        Assert.True(bow.EquipedTag!.ActiveSelf && bow.HightLight!.ActiveSelf);
        Assert.Equal("+1", bow.levelWeapon!.Content);
        Assert.Equal("Level : 1", Tab.InfoInfo!.Content);
        Assert.StartsWith("*Damage : 300\n", Tab.InfoDescription!.Content);
        Assert.True(Tab.btnUnEquip!.GameObject.ActiveSelf);
        // Asserting the "or" false requires both equip looks to be off, so unequip is the one
        // button of the three on show.
        Assert.False(Tab.btnEquipOn!.GameObject.ActiveSelf || Tab.btnEquipOff!.ActiveSelf);
        Assert.Equal((PLAYER_ARMS.BOW, PLAYER_ARMS.NONE), (Tab.playerArmEquipSlot1, Tab.playerArmEquipSlot2));
        Assert.Equal(UnitItemController.IconOfArm(PLAYER_ARMS.BOW), Tab.EquipSlot1Icon!.Sprite);
        Assert.Equal("menu_weapon_null", Tab.EquipSlot2Icon!.Sprite);
    }

    [Fact]
    public void WithNoGunEquippedTheSwordIsSelectedTaggedAndOffersNoEquip()
    {
        // Done before OpenHome so that the tab is first built with both gun slots empty and has
        // only the sword to select.
        Gm.OnUnEquipArm(PLAYER_ARMS.BOW);
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);

        Assert.Equal(PLAYER_ARMS.SWORD, Tab.playerArm);
        var sword = Tab.GetUnitItemControllerByType(PLAYER_ARMS.SWORD)!;
        Assert.True(sword.EquipedTag!.ActiveSelf);
        Assert.True(Tab.btnEquipOff!.ActiveSelf);
        Assert.False(Tab.btnEquipOn!.GameObject.ActiveSelf || Tab.btnUnEquip!.GameObject.ActiveSelf);
        Assert.Equal("menu_weapon_null", Tab.EquipSlot1Icon!.Sprite);

        // The sword cannot be taken off either.
        Engine.StepFrames(1);
        Tab.OnClickToWeapon(PLAYER_ARMS.SWORD);
        Assert.False(Gm.OnUnEquipArm(PLAYER_ARMS.SWORD));
    }

    [Fact]
    public void WithBothSlotsFullAThirdGunShowsTheGreyEquipAndGunSlotsFollowOwnedOrder()
    {
        Gm.OnAddNewArm(PLAYER_ARMS.AK47);
        Gm.OnAddNewArm(PLAYER_ARMS.SHOTGUN);
        // The bow comes off and goes back on after the shotgun, so equip order (SHOTGUN, BOW)
        // differs from owned order (BOW, AK47, SHOTGUN). Without this the slot check below could
        // not tell the two orders apart.
        Gm.OnUnEquipArm(PLAYER_ARMS.BOW);
        Gm.OnEquipArm(PLAYER_ARMS.SHOTGUN);
        Gm.OnEquipArm(PLAYER_ARMS.BOW);
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);

        // The arm slots hold SHOTGUN then BOW; the tab follows the owned order: BOW, then SHOTGUN.
        Assert.Equal((PLAYER_ARMS.BOW, PLAYER_ARMS.SHOTGUN), (Tab.playerArmEquipSlot1, Tab.playerArmEquipSlot2));
        // The selection is the last equipped arm in owned order, not the one equipped most
        // recently, which is the bow.
        Assert.Equal(PLAYER_ARMS.SHOTGUN, Tab.playerArm);
        Tab.GetUnitItemControllerByType(PLAYER_ARMS.AK47)!.OnClickItem();
        Assert.True(Tab.btnEquipOff!.ActiveSelf);
        Assert.False(Tab.btnEquipOn!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The limit applies to the stored levelDamage, while the label shows one more: 8 reads "Level
    /// : 9" and can still be upgraded, 9 reads "Level : 10" and gets the grey look.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void AnArmUpgradesUpToLevelEightAndShowsTheGreyLookFromNine(int levelDamage, bool upgrade)
    {
        Gm.OnGetPlayerGun(PLAYER_ARMS.BOW)!.levelDamage = levelDamage;
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);
        Assert.Equal(upgrade, Tab.btnUpgradeOn!.GameObject.ActiveSelf);
        Assert.Equal(!upgrade, Tab.btnUpgradeOff!.ActiveSelf);
        Assert.Equal("Level : " + (levelDamage + 1), Tab.InfoInfo!.Content);
    }

    [Fact]
    public void AnItemAloneInTheSecondSlotShowsFirstAndASlotPressLightsNoCell()
    {
        Gm.OnAddItem(ITEM_TYPE.POWER_DRINK, 3);
        Gm.OnAddItem(ITEM_TYPE.BLOOD_BOX, 2);
        Gm.OnEquipItem(ITEM_TYPE.POWER_DRINK);
        Gm.OnEquipItem(ITEM_TYPE.BLOOD_BOX);
        // Emptying the first slot leaves the BLOOD_BOX alone in the manager's second one; the tab
        // must close the gap and show it first.
        Gm.OnUnEquipedItem(ITEM_TYPE.POWER_DRINK);
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);
        Engine.StepFrames(1);

        Assert.Equal((ITEM_TYPE.BLOOD_BOX, ITEM_TYPE.NONE), (Tab.ItemEquipSlot1, Tab.ItemEquipSlot2));
        Assert.Equal("x2", Tab.txtEquipItemSlot1!.Content);
        // The quantity label is shown and hidden through its parent object, so the parent's state
        // is checked and not the label's own.
        Assert.True(Tab.txtEquipItemSlot1.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(Tab.txtEquipItemSlot2!.Transform.Parent!.GameObject.ActiveSelf);

        Taps.Click(Tab.btnItemEquipSlot1);
        Assert.Equal(ITEM_TYPE.BLOOD_BOX, Tab.CurrentSelectedItem);
        Assert.Equal("Quantity : 2", Tab.InfoInfo!.Content);
        Assert.True(Tab.btnItemUnEquip!.GameObject.ActiveSelf);
        // Showing the tab lit the selected arm's cell; selecting through a slot changes the
        // details but must leave no cell lit.
        Assert.DoesNotContain(ActiveCells(), c => c.HightLight!.ActiveSelf);

        Taps.Click(Tab.btnArmEquipSlot1);
        Assert.Equal(PLAYER_ARMS.BOW, Tab.playerArm);
        Assert.DoesNotContain(ActiveCells(), c => c.HightLight!.ActiveSelf);
    }

    [Fact]
    public void CellsArePooledAndTheActiveOnesAreFoundFirst()
    {
        Gm.OnAddNewArm(PLAYER_ARMS.AK47);
        Gm.OnAddNewArm(PLAYER_ARMS.SHOTGUN);
        Gm.OnAddItem(ITEM_TYPE.POWER_DRINK, 1);
        Gm.OnAddItem(ITEM_TYPE.BLOOD_BOX, 1);
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);
        // Four arms (SWORD, BOW, AK47, SHOTGUN) and two items make six cells.
        Assert.Equal(6, Tab.ListItem.Count);

        // The POWER_DRINK is used up and leaves the owned lists; the next build reuses the pool.
        Gm.MODELPLAYERITEM.ListItemBoughtModel.RemoveAt(0);
        // The POWER_DRINK was added first, so it is index 0 in both lists; models and ids must
        // lose the same index to stay matched.
        Gm.MODELPLAYERITEM.ListItemBoughtID.RemoveAt(0);
        Equip.OnClickWeaponButton();
        // The pool keeps its six cells while five are active: four arms and the BLOOD_BOX. A cell
        // switched off may still carry an old type, so the lookup has to prefer the active one.
        Assert.Equal(6, Tab.ListItem.Count);
        Assert.Equal(5, ActiveCells().Count);
        var blood = Tab.GetUnitItemControllerByType(ITEM_TYPE.BLOOD_BOX)!;
        Assert.True(blood.GameObject.ActiveSelf);
        Assert.Equal(Tab.ItemContent, blood.Transform.Parent);
        Assert.Null(Tab.GetUnitItemControllerByType(ITEM_TYPE.IRON));
    }

    [Fact]
    public void EquipAndUnequipGoThroughTheManagerAndARefusalChangesNothing()
    {
        Gm.OnAddNewArm(PLAYER_ARMS.AK47);
        Gm.OnAddNewArm(PLAYER_ARMS.SHOTGUN);
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);
        Engine.StepFrames(1);

        Tab.GetUnitItemControllerByType(PLAYER_ARMS.AK47)!.OnClickItem();
        Taps.Click(Tab.btnEquipOn);
        // The sword counts as equipped in the manager's list but takes neither of the tab's two
        // gun slots.
        Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.BOW, PLAYER_ARMS.AK47], Gm.OnGetListArmEquiped());
        Assert.Equal(PLAYER_ARMS.AK47, Tab.playerArmEquipSlot2);
        Assert.True(Tab.btnUnEquip!.GameObject.ActiveSelf && !Tab.btnEquipOn!.GameObject.ActiveSelf);
        Assert.True(Tab.GetUnitItemControllerByType(PLAYER_ARMS.AK47)!.EquipedTag!.ActiveSelf);

        // The shown equip is stale once both slots filled elsewhere: the manager refuses, the screen stays.
        Tab.GetUnitItemControllerByType(PLAYER_ARMS.SHOTGUN)!.OnClickItem();
        // With both slots full the tab hides this button, so it is forced on to get a press
        // through to the manager.
        Tab.btnEquipOn.GameObject.SetActive(true);
        Taps.Click(Tab.btnEquipOn);
        Assert.True(Tab.btnEquipOn.GameObject.ActiveSelf);
        Assert.False(Tab.GetUnitItemControllerByType(PLAYER_ARMS.SHOTGUN)!.EquipedTag!.ActiveSelf);
        Assert.Equal((PLAYER_ARMS.BOW, PLAYER_ARMS.AK47), (Tab.playerArmEquipSlot1, Tab.playerArmEquipSlot2));

        Tab.GetUnitItemControllerByType(PLAYER_ARMS.BOW)!.OnClickItem();
        Taps.Click(Tab.btnUnEquip);
        Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.AK47], Gm.OnGetListArmEquiped());
        // Taking off the bow moves the AK47 up from the second slot to the first. The bow stays
        // selected, and with a slot free it is offered for equipping again.
        Assert.Equal((PLAYER_ARMS.AK47, PLAYER_ARMS.NONE), (Tab.playerArmEquipSlot1, Tab.playerArmEquipSlot2));
        Assert.True(Tab.btnEquipOn.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnItemEquippedOnHomeRefreshesTheTabAndKeepsItsSelection()
    {
        Gm.OnAddItem(ITEM_TYPE.POWER_DRINK, 3);
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);
        Engine.StepFrames(1);

        Tab.GetUnitItemControllerByType(ITEM_TYPE.POWER_DRINK)!.OnClickItem();
        Assert.True(Tab.ItemButton!.ActiveSelf && !Tab.ArmButton!.ActiveSelf);
        Taps.Click(Tab.btnItemEquipOn);
        Assert.Equal(ITEM_TYPE.POWER_DRINK, Gm.MODELPLAYERITEM.itemEquip);
        // Equipping uses nothing up: the slot shows all three.
        Assert.Equal((ITEM_TYPE.POWER_DRINK, "x3"), (Tab.ItemEquipSlot1, Tab.txtEquipItemSlot1!.Content));
        Assert.True(Tab.btnItemUnEquip!.GameObject.ActiveSelf);
        Assert.True(Tab.GetUnitItemControllerByType(ITEM_TYPE.POWER_DRINK)!.EquipedTag!.ActiveSelf);

        Taps.Click(Tab.btnItemUnEquip);
        Assert.Equal(ITEM_TYPE.NONE, Gm.MODELPLAYERITEM.itemEquip);
        Assert.True(Tab.btnItemEquipOn!.GameObject.ActiveSelf);

        // The emptied slot selects nothing when pressed: the arm's details stay.
        Assert.Equal(ITEM_TYPE.NONE, Tab.ItemEquipSlot1);
        // The bow is selected first so that the item details, had the empty slot brought them
        // back, would be noticed.
        Tab.OnClickToWeapon(PLAYER_ARMS.BOW);
        Taps.Click(Tab.btnItemEquipSlot1);
        Assert.True(Tab.ArmButton!.ActiveSelf);
        Assert.Equal("Bow", Tab.InfoName!.Content);
    }

    [Fact]
    public void AMessageForAGunNotOwnedLogsAnErrorAndChangesNothing()
    {
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);
        (PLAYER_ARMS, PLAYER_ARMS, string, bool) Shown() => (Tab.playerArm, Tab.CurrentSelectedArm, Tab.InfoName!.Content, Tab.btnUnEquip!.GameObject.ActiveSelf);
        // Shown reads the tab anew on each call and returns a tuple, which compares by value, so
        // this copy can be checked against the state after the message.
        var before = Shown();

        // An arm that is not owned has no cell to click, so the message a cell would send is sent
        // to the tab directly.
        Tab.GameObject.SendMessage(UnitItemController.WeaponMessage, PLAYER_ARMS.NUCLEAR_GUN, requireReceiver: false);
        Assert.Equal(before, Shown());
        Assert.True(Tab.GetUnitItemControllerByType(PLAYER_ARMS.BOW)!.HightLight!.ActiveSelf);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("NUCLEAR_GUN", StringComparison.Ordinal));
    }

    [Fact]
    public void GoldReachesTheLabelWhileOpenAndNotAfterItCloses()
    {
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);
        // OnSaveGameGold adds its argument, so passing the difference sets the total to exactly
        // 1,234 whatever the start.
        Gm.OnSaveGameGold(1234 - Gm.gold);
        Assert.Equal("1,234", Equip.lbGold!.Content);

        Equip.OnHide();
        // The total becomes 2,234, but the closed screen's label keeps 1,234 until the next OnShow
        // reads the gold again.
        Gm.OnSaveGameGold(1000);
        Assert.Equal("1,234", Equip.lbGold.Content);
        Assert.Equal(PLAYER_ARMS.BOW, Equip.playerArm);

        // A purchase while the screen is shut waits for its next showing.
        Gm.OnAddItem(ITEM_TYPE.IRON, 1);
        Home.OnBuyItemSuccess();
        Assert.Null(Tab.GetUnitItemControllerByType(ITEM_TYPE.IRON));
        Equip.OnShow(FocusPanel.WEAPON);
        Assert.Equal("2,234", Equip.lbGold.Content);
        Assert.True(Tab.GetUnitItemControllerByType(ITEM_TYPE.IRON)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheShopButtonOpensTheScenesShopOnItsItemTab()
    {
        OpenHome();
        Equip.OnShow(FocusPanel.WEAPON);
        // It must be the very shop object home holds, not a second one of the same kind.
        Assert.Same(Home.shopItemWeaponController, Tab.shopItemHandle);
        Assert.Equal(WeaponPanel.ShopCaption, Tab.btnShop!.Transform.Find("Caption")!.GameObject.GetComponent<Kettrow.Platform.Ui.Image>()!.Sprite);
    }


    /// <summary>
    /// Filters out pooled cells that are switched off and keeps pool order, which the arm-order
    /// check relies on. Each call builds a new list, so call it again after a change.
    /// </summary>
    private List<UnitItemController> ActiveCells() => Tab.ListItem.Where(c => c.GameObject.ActiveSelf).ToList();
}
