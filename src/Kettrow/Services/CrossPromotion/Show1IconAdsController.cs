/*
 * Runs the advert carousel with slides of 96, the icon frame's width, and shows or hides it
 * through the object's active state.
 */
namespace Kettrow.Services.CrossPromotion;

/// <summary>The single-icon carousel.</summary>
public sealed class Show1IconAdsController : AdsCarousel<Show1IconAdsController>
{
    public Kettrow.Platform.Objects.GameObject? IconAdsItem;

    public override float SlideWidth => 96f;

    public override float ParkHeight => 0.58f;

    public void SetUpIconAds() => SetUpFirst();

    public void ShowAds() => GameObject.SetActive(true);

    public void HideAds() => GameObject.SetActive(false);
}
