using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The diamond store. Filled in later: its rows, the purchase flow and its panel values.</summary>
public sealed class UIStoreHandle : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 120;

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIStoreHandle Build(SceneBuild b, Transform parent)
    {
        return b.Screen<UIStoreHandle>("UIStore", parent, CanvasOrder);
    }

    /// <summary>The store of the current scene; one left from an earlier scene counts as none.</summary>
    public static UIStoreHandle? Instance => SceneSingleton.Get<UIStoreHandle>();

    public void OnShow()
    {
    }

    public void OnHide()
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
