/*
 * Start clones the carousel template under this kept host and then has the carousel set itself up.
 * Show and Hide only tween the host's scale over half a second, so a hidden host stays active.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;

namespace Kettrow.Services.CrossPromotion;

/// <summary>Host of the single-icon carousel, kept for the run: it makes the carousel from its template at start.</summary>
public sealed class ShowIconAdsController : KeptInstance<ShowIconAdsController>
{
    public GameObject? Show1IconAds;
    public GameObject? ListIconAds;
    public bool b_Show1IconOnly;

    public void Show() => ScaleTo(1f);

    public void Hide() => ScaleTo(0f);

    protected override void Awake() => KeepAsInstance();

    protected override void Start()
    {
        if (Show1IconAds != null)
        {
            GameObject.Instantiate(Show1IconAds, Transform);
        }

        // Comes after the cloning, so a carousel made from the template can be found here; with no
        // instance, set-up is skipped.
        Show1IconAdsController.Instance?.SetUpIconAds();
    }

    private void ScaleTo(float to)
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.TweenScale(new Vector2(to), 0.5f);
        }
    }
}
