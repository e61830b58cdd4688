using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The map's weapon screen and equipped-weapon slots. Filled in later: the slots and their boards.</summary>
public sealed class UIUpgradeWeaponHandle : Component
{
    public UIUpgradeWeaponPopup? uiPopupUpgrade;

    public static UIUpgradeWeaponHandle? Instance => SceneSingleton.Get<UIUpgradeWeaponHandle>();

    /// <summary>Fills the three equipped slots and slides their panel in.</summary>
    public void OnShowPanelEquip()
    {
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }
}
