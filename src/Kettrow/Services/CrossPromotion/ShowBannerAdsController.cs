/*
 * Runs the advert carousel with slides of 320, the banner frame's width, and shows or hides it by
 * scaling, so the object stays active.
 */
namespace Kettrow.Services.CrossPromotion;

/// <summary>The banner carousel.</summary>
public sealed class ShowBannerAdsController : AdsCarousel<ShowBannerAdsController>
{
    public Kettrow.Platform.Objects.GameObject? BannerAdsItem;

    public override float SlideWidth => 320f;

    public override float ParkHeight => 0.58f;

    public void SetUpBannerAds() => SetUpFirst();

    public void Show() => ScaleTo(1f);

    public void Hide() => ScaleTo(0f);
}
