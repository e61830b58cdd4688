using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The equipment screen. Filled in later: its three tabs, labels and their looks.</summary>
public sealed class UIEquipPanel : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 100;

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIEquipPanel Build(SceneBuild b, Transform parent)
    {
        var equip = b.Screen<UIEquipPanel>("UIEquipPanel", parent, CanvasOrder);
        equip.weaponPanel = WeaponPanel.Build(b, equip.Transform);
        equip.kettrowPanel = KettrowPanel.Build(b, equip.Transform);
        equip.skillPanel = SkillPanel.Build(b, equip.Transform);
        return equip;
    }

    public WeaponPanel? weaponPanel;

    public SkillPanel? skillPanel;
    public KettrowPanel? kettrowPanel;

    /// <summary>The tab last asked for; UNKNOW until the screen is shown.</summary>
    public FocusPanel focusPanel;

    /// <summary>Whether the screen is open: its object is active.</summary>
    public bool isShowing => GameObject.ActiveSelf;

    /// <summary>
    /// Opens the screen on a tab (WEAPON, KETTROW or SKILL; another value opens none), listening to the gold and
    /// diamond balances and pushing its panel on the map's or the home screen's stack where there is one.
    /// </summary>
    public void OnShow(FocusPanel fp)
    {
        if (GameManager.Instance is { } manager)
        {
            manager.OnSubcribeGoldText(GameObject);
            manager.OnSubcribeDiamondText(GameObject);
        }

        if (UIMapHandle.Instance is { } map)
        {
            map.mapPanel = MAP_PANEL_UI.POPUP_EQUIP;
            map.currentUI.Push(MAP_PANEL_UI.Equip);
        }

        if (UIHomeHandle.Instance is { } home)
        {
            home.currentUI.Push(HOME_PANEL_UI.Equip);
        }

        GameObject.SetActive(true);
        focusPanel = fp is FocusPanel.WEAPON or FocusPanel.KETTROW or FocusPanel.SKILL ? fp : FocusPanel.UNKNOW;
    }

    /// <summary>Stops listening to the gold and diamond balances.</summary>
    public void OnUnsupcribeText()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.OnUnSubcribeGoldText(GameObject);
            manager.OnUnSubcribeDiamondText(GameObject);
        }
    }

    public void OnHide()
    {
    }
}
