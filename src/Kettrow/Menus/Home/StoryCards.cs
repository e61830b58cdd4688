using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;

namespace Kettrow.Menus.Home;

/// <summary>The story's three cards: each event of the story animation brings the next card up and dims the ones before.</summary>
public sealed class StoryCards : Component
{
    public const float FadeTime = 0.6f;

    public List<Image> cards = new();

    /// <summary>Animation event: card <paramref name="index"/> fades in, the earlier ones fall back.</summary>
    public void onShowCard(int index)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (i == index)
            {
                card.GameObject.SetActive(true);
                card.TweenFade(1f, FadeTime);
                card.GetComponent<RectTransform>()?.TweenScale(System.Numerics.Vector2.One, FadeTime).SetEase(Ease.OutBack);
            }
            else if (i < index)
            {
                // Dimmed by colour, not alpha: a see-through card would show the skyline through its picture.
                var from = card.Color;
                Tween.Value(1f, 0.45f, FadeTime, v => card.Color = new Color(v, v, v, from.A), card);
            }
        }
    }
}
