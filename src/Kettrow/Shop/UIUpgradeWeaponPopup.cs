using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The weapon upgrade popup. Filled in later: the arm's damage levels and the upgrade purchase.</summary>
public sealed class UIUpgradeWeaponPopup : Component
{
    public void OnShow(PLAYER_ARMS arm)
    {
    }

    public void OnHide()
    {
    }
}
