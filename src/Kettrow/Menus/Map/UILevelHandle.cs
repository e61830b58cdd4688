using Kettrow.Platform.Objects;
using Kettrow.Shop;

namespace Kettrow.Menus.Map;

/// <summary>
/// The level popup of the map screen. Filled in later: ranks, gun, item and spell slots, the shortcuts and
/// the start button.
/// </summary>
public sealed class UILevelHandle : Component
{
    public UIEquipPanel? equipPanel;

    public void OnShow()
    {
    }

    public void OnHide()
    {
    }

    public void OnRefreshItemUse()
    {
    }

    public void OnRefreshSpellUse()
    {
    }
}
