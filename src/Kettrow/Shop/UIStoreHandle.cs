using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The diamond store. Filled in later: its rows, the purchase flow and its panel values.</summary>
public sealed class UIStoreHandle : Component
{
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
