using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Services.CrossPromotion;

/// <summary>The landscape full-screen carousel; it keeps its parent for the run and ends itself when closed.</summary>
public sealed class ShowFullHorizontalAdsController : AdsCarousel<ShowFullHorizontalAdsController>
{
    public GameObject? FullHorizontalAdsItem;

    public override float SlideWidth => 600f;

    public override float ParkHeight => 2f;

    public void SetUpFullHorizontalAds() => SetUpFirst();

    /// <summary>Stretches the panel to its anchors' upper-right corner.</summary>
    public void ShowAds()
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var offsetMin = rect.AnchoredPosition - (rect.SizeDelta * rect.Pivot);
        rect.SizeDelta = -offsetMin;
        rect.AnchoredPosition = offsetMin + (rect.SizeDelta * rect.Pivot);
    }

    /// <summary>Closes the panel: the map goes back to its map, or home closes the panel on top; then it is gone.</summary>
    public void HideAds()
    {
        if (UIMapHandle.Instance is { } map)
        {
            map.mapPanel = MAP_PANEL_UI.MAP;
        }
        else
        {
            UIHomeHandle.Instance?.currentUI.TryPop(out _);
        }

        GameObject.Destroy(GameObject);
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsKeptInstance && Transform.Parent is { } parent)
        {
            GameObject.DontDestroyOnLoad(parent.GameObject);
        }
    }
}
