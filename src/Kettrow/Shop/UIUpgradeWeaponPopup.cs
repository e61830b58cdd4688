using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The weapon upgrade popup. Filled in later: the arm's damage levels and the upgrade purchase.</summary>
public sealed class UIUpgradeWeaponPopup : Component
{
    /// <summary>Places the popup, hidden, over <paramref name="parent"/>.</summary>
    public static UIUpgradeWeaponPopup Build(SceneBuild b, Transform parent)
    {
        var upgrade = b.Stretch("UIUpgradeWeaponPopup", parent);
        var popup = upgrade.GameObject.AddComponent<UIUpgradeWeaponPopup>();
        upgrade.GameObject.SetActive(false);
        return popup;
    }

    public void OnShow(PLAYER_ARMS arm)
    {
    }

    public void OnHide()
    {
    }
}
