using System.Numerics;

namespace Kettrow.Services.CrossPromotion;

/// <summary>A landscape full-screen advert, framed 600 x 400, with a close button.</summary>
public sealed class FullHorizontalAdsItemController : AdsItemController
{
    public override Vector2 PictureSize => new(600, 400);

    public void OnXbtnClick() => ShowFullHorizontalAdsController.Instance?.HideAds();
}
