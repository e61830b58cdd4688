using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The shop window with its weapon and item tabs. Filled in later: the tabs, their rows and buying.</summary>
public sealed class UIShopItemWeaponController : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 110;

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIShopItemWeaponController Build(SceneBuild b, Transform parent)
    {
        return b.Screen<UIShopItemWeaponController>("UIShopItemWeapon", parent, CanvasOrder);
    }

    public void OnShow(FocusPanel focus)
    {
    }

    public void OnHide()
    {
    }
}
