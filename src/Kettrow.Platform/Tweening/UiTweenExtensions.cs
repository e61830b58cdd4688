/*
 * Each extension hands TweenExtensions.Make the object as the tween's target, a getter and setter
 * for one property, the end value and the duration, and returns the tween. The setters write
 * straight to the live object, so that property's own rules apply to eased values.
 */
using System.Numerics;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Platform.Tweening;

/// <summary>Tweens of UI boxes, graphics and sprites.</summary>
public static class UiTweenExtensions
{
    public static Tween TweenAnchorPos(this RectTransform r, Vector2 end, float duration) =>
        TweenExtensions.Make(r, () => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration);

    /// <summary>
    /// The setter rereads the position on each write and replaces only X, so a Y tween can run
    /// alongside.
    /// </summary>
    public static Tween TweenAnchorPosX(this RectTransform r, float end, float duration) =>
        TweenExtensions.Make(r, () => r.AnchoredPosition.X, x => r.AnchoredPosition = r.AnchoredPosition with { X = x }, end, duration);

    public static Tween TweenAnchorPosY(this RectTransform r, float end, float duration) =>
        TweenExtensions.Make(r, () => r.AnchoredPosition.Y, y => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, end, duration);

    /// <summary>
    /// Size includes the anchors' span: if they span 300 units, reaching 500 leaves SizeDelta at
    /// 200.
    /// </summary>
    public static Tween TweenSize(this RectTransform r, Vector2 end, float duration) =>
        TweenExtensions.Make(r, () => r.Size, v => r.Size = v, end, duration);

    public static Tween TweenScale(this RectTransform r, Vector2 end, float duration) =>
        TweenExtensions.Make(r, () => r.Scale, v => r.Scale = v, end, duration);

    /// <summary>Tweens only the opacity of an image's or a text's colour.</summary>
    public static Tween TweenFade(this Graphic g, float endAlpha, float duration) =>
        TweenExtensions.Make(g, () => g.Color.A, a => g.Color = g.Color.WithAlpha(a), endAlpha, duration);

    /// <summary>
    /// The FillAmount setter clamps to [0, 1], so an ease that overshoots to 1.1 shows as 1.
    /// </summary>
    public static Tween TweenFill(this Image img, float end, float duration) =>
        TweenExtensions.Make(img, () => img.FillAmount, f => img.FillAmount = f, end, duration);

    public static Tween TweenFade(this SpriteRenderer s, float endAlpha, float duration) =>
        TweenExtensions.Make(s, () => s.Color.A, a => s.Color = s.Color.WithAlpha(a), endAlpha, duration);

    public static Tween TweenFade(this TextMesh t, float endAlpha, float duration) =>
        TweenExtensions.Make(t, () => t.Color.A, a => t.Color = t.Color.WithAlpha(a), endAlpha, duration);
}
