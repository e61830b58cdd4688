using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Services.CrossPromotion;

/// <summary>A list of icon adverts, kept for the run; nothing fills it yet.</summary>
public sealed class ListIconAdsController : KeptInstance<ListIconAdsController>
{
    public Transform? Content;
    public GameObject? IconAdsItem;
    public RectTransform? rec;
    public float dir = -0.15f;

    public void SetUpListIconAds()
    {
    }

    public void ShowAds() => GameObject.SetActive(true);

    public void HideAds() => GameObject.SetActive(false);

    protected override void Awake() => KeepAsInstance();
}
