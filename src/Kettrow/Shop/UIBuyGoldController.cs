using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The gold exchange. Filled in later: the exchange rows and its panel value.</summary>
public sealed class UIBuyGoldController : Component
{
    private static UIBuyGoldController? _instance;

    public static UIBuyGoldController? Instance => Alive(_instance) ? _instance : null;

    public void OnShow()
    {
    }

    public void OnClose()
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
