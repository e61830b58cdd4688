using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Map;

namespace Kettrow.Tests.Shop;

/// <summary>The equipment screen over the map's level popup: its stack entries, and the popup refreshed on close.</summary>
public sealed class EquipPanelMapTests : MapFixture
{
    [Fact]
    public void OpenedFromTheLevelPopupItSitsOnTheMapStackAndClosingRefreshesThePopup()
    {
        Gm.OnAddNewArm(PLAYER_ARMS.AK47);
        Gm.OnAddItem(ITEM_TYPE.POWER_DRINK, 3);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        var level = Ui.uiLevelHandle!;
        level.OnShow();
        Engine.StepSeconds(0.6f);
        Assert.False(level.Slot2On!.ActiveSelf);
        var depth = Ui.currentUI.Count;

        level.onShowUIquip();
        var equip = level.equipPanel!;
        var tab = equip.weaponPanel!;
        Assert.Equal(MAP_PANEL_UI.POPUP_EQUIP, Ui.mapPanel);
        Assert.Equal(MAP_PANEL_UI.Equip, Ui.currentUI.Peek());

        // The map's table gives the pictures while the map runs.
        Assert.Equal(ResourceMapHandle.Instance!.OnGetIconWeaponArm(PLAYER_ARMS.BOW), tab.EquipSlot1Icon!.Sprite);

        Engine.StepFrames(1);
        tab.GetUnitItemControllerByType(PLAYER_ARMS.AK47)!.OnClickItem();
        Taps.Click(tab.btnEquipOn);
        tab.GetUnitItemControllerByType(ITEM_TYPE.POWER_DRINK)!.OnClickItem();
        Taps.Click(tab.btnItemEquipOn);

        // An item equipped here shows in the popup at once; the tab keeps the item selected after its rebuilds.
        Assert.Equal(ITEM_TYPE.POWER_DRINK, tab.CurrentSelectedItem);
        Assert.True(tab.btnItemUnEquip!.GameObject.ActiveSelf);
        Assert.Equal(ResourceMapHandle.Instance.OnGetIconItem(ITEM_TYPE.POWER_DRINK), level.imgItemIcon[0]!.Sprite);

        equip.OnHide();
        Assert.Equal(MAP_PANEL_UI.LEVEL, Ui.mapPanel);
        Assert.Equal(depth, Ui.currentUI.Count);
        Assert.True(level.Slot2On.ActiveSelf);
        Assert.Equal(ResourceMapHandle.Instance.OnGetIconWeaponArm(PLAYER_ARMS.AK47), level.imgIconWeaponSlot2!.Sprite);
    }

    [Fact]
    public void TheHeroTabsShortfallOverTheLevelPopupPushesTheMapsMessageValueAndOkPopsIt()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Gm.OnSaveGameGold(1_000 - Gm.gold);
        Gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        var level = Ui.uiLevelHandle!;
        level.OnShow();
        Engine.StepSeconds(0.6f);
        level.onShowUIquip();
        var equip = level.equipPanel!;
        equip.OnClickKettrowButton();
        Engine.StepFrames(1);
        var depth = Ui.currentUI.Count;

        Taps.Click(equip.kettrowPanel!.rowHP.btnUpgrade);
        var popup = UIMapPopUpHandle.Instance!;
        Assert.Equal("You need 100 Coins", popup.txtTitle!.Content);
        Assert.Equal(MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Ui.currentUI.Peek());
        Assert.Equal(depth + 1, Ui.currentUI.Count);

        // OK pops the value and opens the gold exchange; closing it leaves the map's depth.
        popup.OnClickButtonOK();
        Engine.StepSeconds(1f);
        Assert.Equal(MAP_PANEL_UI.ChangeGold, Ui.currentUI.Peek());
        Kettrow.Shop.UIBuyGoldController.Instance!.OnClose();
        Assert.Equal(depth, Ui.currentUI.Count);
        Assert.Equal(1_000, Gm.gold);
    }
}
