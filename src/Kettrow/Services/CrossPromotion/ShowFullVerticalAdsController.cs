/*
 * Gives the shared carousel base its portrait slide width and park height, and shows or hides the
 * carousel by scaling it to 1 or 0.
 */
namespace Kettrow.Services.CrossPromotion;

/// <summary>The portrait full-screen carousel.</summary>
public sealed class ShowFullVerticalAdsController : AdsCarousel<ShowFullVerticalAdsController>
{
    public Kettrow.Platform.Objects.GameObject? FullVerticalAdsItem;

    public override float SlideWidth => 400f;

    public override float ParkHeight => 3.3f;

    public void SetUpFullVerticalAds() => SetUpFirst();

    public void Show() => ScaleTo(1f);

    public void Hide() => ScaleTo(0f);
}
