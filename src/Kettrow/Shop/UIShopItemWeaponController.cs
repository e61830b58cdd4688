using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The shop window with its weapon and item tabs. Filled in later: the tabs, their rows and buying.</summary>
public sealed class UIShopItemWeaponController : Component
{
    public void OnShow(FocusPanel focus)
    {
    }

    public void OnHide()
    {
    }
}
