using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Services.CrossPromotion;

/// <summary>A scene's own list of banner adverts, found among the loaded objects on first use; nothing fills it yet.</summary>
public sealed class ListBanerFear : Component
{
    public Transform? Content;
    public GameObject? BanerAdsItem;
    public RectTransform? rec;

    /// <summary>The first one found in the loaded scenes, kept while it lives.</summary>
    public static ListBanerFear? Instance
    {
        get
        {
            var engine = Kettrow.Platform.Engine.Current;
            var found = engine.Kept.Get<ListBanerFear>();
            if (!Alive(found))
            {
                found = engine.FindObjectOfType<ListBanerFear>();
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
