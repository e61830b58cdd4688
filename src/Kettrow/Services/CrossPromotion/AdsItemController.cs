using System.Collections;
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Platform.Ui;
using Kettrow.Services.Ads;

namespace Kettrow.Services.CrossPromotion;

/// <summary>
/// An advert in a carousel: it shows the advert's picture once downloaded and opens its link when tapped. The
/// picture is drawn whole in the item's frame, whatever its own size.
/// </summary>
public abstract class AdsItemController : Component
{
    public const float TIME_OUT = 10f;

    public AdvertiserInfo? advertiserInfo;

    /// <summary>The picture the advert shows; its rect is the frame.</summary>
    public Image? image;

    /// <summary>The frame size in pixels.</summary>
    public abstract Vector2 PictureSize { get; }

    public void SetUpItem(AdvertiserInfo info)
    {
        advertiserInfo = info;
        StartRoutine(IELoadSprite());
    }

    public void OnItemClick() => AdsLink.Open(Engine, advertiserInfo?.Link);

    /// <summary>Puts the decoded picture on the item.</summary>
    protected virtual void ShowPicture(string sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    protected IEnumerator IELoadSprite()
    {
        var url = advertiserInfo?.Image;
        if (string.IsNullOrEmpty(url))
        {
            yield break;
        }

        if (!AdsLink.IsWebAddress(url) || Engine.Services.Get<IHttpClient>() is not { } http)
        {
            Engine.Log.Warning("An advert picture was not fetched: no web address or no HTTP client.");
            yield break;
        }

        var transfer = http.Get(url);
        var elapsed = 0f;
        while (!transfer.IsDone)
        {
            yield return null;
            HttpWait.TimedOut(transfer, ref elapsed, Engine.Time.UnscaledDeltaTime, TIME_OUT);
        }

        if (!string.IsNullOrEmpty(transfer.Error))
        {
            Engine.Log.Warning("An advert picture failed: " + transfer.Error);
            yield break;
        }

        if (Engine.Services.Get<IPictureDecoder>()?.Decode(transfer.Data) is not { } picture)
        {
            Engine.Log.Warning("An advert picture could not be read as a picture.");
            yield break;
        }

        ShowPicture(picture.Sprite);
        Transform.LocalScale = Vector2.One;
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.Scale = Vector2.One;
        }
    }
}
