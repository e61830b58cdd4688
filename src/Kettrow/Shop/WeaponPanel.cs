using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The weapons-and-items tab of the equipment screen. Filled in later: its cells and slots.</summary>
public sealed class WeaponPanel : Component
{
    /// <summary>Places the tab, hidden, in the equipment screen.</summary>
    public static WeaponPanel Build(SceneBuild b, Transform parent)
    {
        var tab = b.Stretch("WeaponPanel", parent).GameObject.AddComponent<WeaponPanel>();
        tab.GameObject.SetActive(false);
        return tab;
    }

    public UIUpgradeWeaponPopup? uiPopupUpgrade;

    public UIShopItemWeaponController? shopItemHandle;

    public void OnRefreshItemUse()
    {
    }
}
