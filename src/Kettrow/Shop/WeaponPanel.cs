using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The weapons-and-items tab of the equipment screen. Filled in later: its cells and slots.</summary>
public sealed class WeaponPanel : Component
{
    public UIUpgradeWeaponPopup? uiPopupUpgrade;

    public UIShopItemWeaponController? shopItemHandle;

    public void OnRefreshItemUse()
    {
    }
}
