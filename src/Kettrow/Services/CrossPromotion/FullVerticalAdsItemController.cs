using System.Numerics;

namespace Kettrow.Services.CrossPromotion;

/// <summary>A portrait full-screen advert, framed 400 x 600.</summary>
public sealed class FullVerticalAdsItemController : AdsItemController
{
    public override Vector2 PictureSize => new(400, 600);
}
