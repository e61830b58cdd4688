/*
 * Follows the weapon upgrade popup when it is opened from the level popup's equipment screen.
 * OpenEquip brings the map, the level popup and the equipment screen up in that order, and the
 * tests then drive the popup that its weapons tab holds. Two records must stay in step:
 * Ui.mapPanel, the current panel value, and Ui.currentUI, the stack of open panels.
 */
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Map;

namespace Kettrow.Tests.Shop;

/// <summary>The weapon upgrade popup over the level popup's equipment screen: the map's panel value and stack.</summary>
public sealed class UpgradeWeaponPopupMapTests : MapFixture
{
    private WeaponPanel Tab => Ui.uiLevelHandle!.equipPanel!.weaponPanel!;

    private UIUpgradeWeaponPopup Popup => Tab.uiPopupUpgrade!;

    private void OpenEquip(int gold)
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        Gm.OnSaveGameGold(gold - Gm.gold);
        var level = Ui.uiLevelHandle!;
        level.OnShow();
        // The level popup is given time to arrive before the equipment screen is opened from it.
        Engine.StepSeconds(0.6f);
        level.onShowUIquip();
        Engine.StepFrames(1);
    }

    /// <summary>
    /// The popup arrives between 0.45 and 0.55 seconds, and the stack and panel value change then,
    /// not when it is asked to open. The second OnHide falls during the closing slide and must be
    /// ignored, or it would take the Equip entry off too.
    /// </summary>
    [Fact]
    public void TheUpgradeValueGoesOnTopOnlyOnArrivalAndTwoClosesTakeOneOff()
    {
        OpenEquip(0);
        var depth = Ui.currentUI.Count;
        Popup.OnShow(PLAYER_ARMS.BOW);
        Assert.False(Ui.canBackHard);
        Engine.StepSeconds(0.45f);
        Assert.Equal(depth, Ui.currentUI.Count);
        Assert.Equal(MAP_PANEL_UI.POPUP_EQUIP, Ui.mapPanel);
        Engine.StepSeconds(0.1f);
        Assert.Equal(MAP_PANEL_UI.Upgrade, Ui.currentUI.Peek());
        Assert.Equal(MAP_PANEL_UI.POPUP_UPGRADE, Ui.mapPanel);

        Popup.OnHide();
        Popup.OnHide();
        Engine.StepSeconds(0.6f);
        Assert.Equal(depth, Ui.currentUI.Count);
        Assert.Equal(MAP_PANEL_UI.Equip, Ui.currentUI.Peek());
        Assert.Equal(MAP_PANEL_UI.POPUP_EQUIP, Ui.mapPanel);
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The bow's first upgrade costs 210 and raises its damage from 300 to 315, leaving no gold.
    /// The next costs 220, so the whole price is reported missing.
    /// </summary>
    [Fact]
    public void APaidLevelShowsInTheTabAndAShortfallPushesTheMapsMessageValue()
    {
        OpenEquip(210);
        Popup.OnShow(PLAYER_ARMS.BOW);
        Engine.StepSeconds(0.6f);
        Taps.Click(Popup.btnUpgradeDamage);
        Assert.Equal("Level : 2", Tab.InfoInfo!.Content);
        Assert.StartsWith("*Damage : 315", Tab.InfoDescription!.Content, StringComparison.Ordinal);

        // The button is disabled while the numbers count up, so the second press waits for that to
        // end.
        Engine.StepSeconds(0.6f);
        Taps.Click(Popup.btnUpgradeDamage);
        var message = UIMapPopUpHandle.Instance!;
        Assert.Equal("You need 220 Coins", message.txtTitle!.Content);
        Assert.Equal(MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Ui.currentUI.Peek());
        message.OnClickButtonOK();
        Engine.StepSeconds(1f);
        Assert.True(UIBuyGoldController.Instance!.GameObject.ActiveSelf);
        Assert.Equal(MAP_PANEL_UI.ChangeGold, Ui.currentUI.Peek());
    }
}
