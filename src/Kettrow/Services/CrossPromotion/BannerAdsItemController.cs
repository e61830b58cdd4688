using System.Numerics;

namespace Kettrow.Services.CrossPromotion;

/// <summary>A banner advert, framed 320 x 140.</summary>
public sealed class BannerAdsItemController : AdsItemController
{
    public override Vector2 PictureSize => new(320, 140);
}
