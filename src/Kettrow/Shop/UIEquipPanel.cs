using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The equipment screen. Filled in later: its three tabs, labels and panel values.</summary>
public sealed class UIEquipPanel : Component
{
    public WeaponPanel? weaponPanel;

    public SkillPanel? skillPanel;

    /// <summary>Whether the screen is open: its object is active.</summary>
    public bool isShowing => GameObject.ActiveSelf;

    public void OnHide()
    {
    }
}
