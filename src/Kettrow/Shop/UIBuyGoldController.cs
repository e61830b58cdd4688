using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The gold exchange. Filled in later: the exchange rows and its panel value.</summary>
public sealed class UIBuyGoldController : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 130;

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIBuyGoldController Build(SceneBuild b, Transform parent)
    {
        return b.Screen<UIBuyGoldController>("UIBuyGold", parent, CanvasOrder);
    }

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
