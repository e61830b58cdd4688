using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The diamond store. Filled in later: its rows, the purchase flow and its panel values.</summary>
public sealed class UIStoreHandle : Component
{
    private static UIStoreHandle? _instance;

    /// <summary>The store of the current scene; one left from an earlier scene counts as none.</summary>
    public static UIStoreHandle? Instance => Alive(_instance) ? _instance : null;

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
            _instance = this;
        }
    }
}
