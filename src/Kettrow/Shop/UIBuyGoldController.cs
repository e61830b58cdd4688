using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The gold exchange. Filled in later: the exchange rows and its panel value.</summary>
public sealed class UIBuyGoldController : Component
{
    public static UIBuyGoldController? Instance => SceneSingleton.Get<UIBuyGoldController>();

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
            SceneSingleton.Claim(this);
        }
    }
}
