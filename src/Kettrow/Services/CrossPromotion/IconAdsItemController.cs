/*
 * Places a downloaded advert picture in one of two ways, chosen by featureType: on the base
 * class's image, or on a separate icon together with the advert's texts.
 */
using System.Numerics;
using Kettrow.Platform.Ui;

namespace Kettrow.Services.CrossPromotion;

/// <summary>A single-icon advert, framed 96 x 96; the feature layout also shows the title and subtitle.</summary>
public sealed class IconAdsItemController : AdsItemController
{
    public bool featureType;
    public Image? icon;
    public Text? titName;
    public Text? info;

    public override Vector2 PictureSize => new(96, 96);

    protected override void ShowPicture(string sprite)
    {
        if (!featureType)
        {
            base.ShowPicture(sprite);
            return;
        }

        if (icon != null)
        {
            icon.Sprite = sprite;
        }

        // A missing title becomes empty text, so wording from an earlier advert does not stay on
        // view.
        if (titName != null)
        {
            titName.Content = advertiserInfo?.Title ?? string.Empty;
        }

        if (info != null)
        {
            info.Content = advertiserInfo?.SubTitle ?? string.Empty;
        }
    }
}
