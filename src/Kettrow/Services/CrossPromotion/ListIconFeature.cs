using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Services.CrossPromotion;

/// <summary>A scene's own list of featured icon adverts, found among the loaded objects on first use; nothing fills it yet.</summary>
public sealed class ListIconFeature : Component
{
    public Transform? Content;
    public GameObject? IconAdsItem;
    public RectTransform? rec;

    /// <summary>The first one found in the loaded scenes, kept while it lives.</summary>
    public static ListIconFeature? Instance
    {
        get
        {
            var engine = Kettrow.Platform.Engine.Current;
            var found = engine.Kept.Get<ListIconFeature>();
            if (!Alive(found))
            {
                found = engine.FindObjectOfType<ListIconFeature>();
                if (found != null)
                {
                    engine.Kept.Set(found);
                }
            }

            return found;
        }
    }

    public void ShowAds() => GameObject.SetActive(true);

    public void HideAds() => GameObject.SetActive(false);
}
