/*
 * Keeps a banner list for the run and shows or hides it by scaling its rect between zero and full
 * size over half a second, leaving the object active.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;

namespace Kettrow.Services.CrossPromotion;

/// <summary>A list of banner adverts, kept for the run; nothing fills it yet.</summary>
public sealed class ListBanerAdsController : KeptInstance<ListBanerAdsController>
{
    public Transform? Content;
    public GameObject? BanerAdsItem;
    public RectTransform? rec;
    public float dir = -0.15f;

    public void SetUpListBanerAds()
    {
    }

    public void Show() => rec?.TweenScale(Vector2.One, 0.5f);

    public void Hide() => rec?.TweenScale(Vector2.Zero, 0.5f);

    protected override void Awake()
    {
        if (KeepAsInstance())
        {
            // A rect assigned beforehand wins; without any rect, Show and Hide do nothing.
            rec ??= GetComponent<RectTransform>();
        }
    }
}
