using System.Numerics;

namespace Kettrow.Platform.Ui.Widgets;

public static class UiExtensions
{
    /// <summary>
    /// Sizes the image's box to its sprite's native size from the engine's <see cref="SpriteSizes"/>.
    /// </summary>
    /// <returns>False, leaving the box as it was, when the image has no box or its sprite has no known size.</returns>
    public static bool SetNativeSize(this Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        RectTransform? rect = image.GetComponent<RectTransform>();
        if (rect is null || !SpriteSizes.Of(image.Engine).TryGet(image.Sprite, out Vector2 size))
        {
            return false;
        }

        rect.Size = size;
        return true;
    }

    /// <summary>
    /// A canvas point (origin top-left, y down) in the box's own units: from its pivot, y up, before its
    /// scale. False when the box is collapsed to nothing on an axis.
    /// </summary>
    public static bool TryCanvasToLocal(this RectTransform rect, Vector2 canvasPoint, out Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var (min, size, scale) = rect.Layout();
        local = default;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return false;
        }

        var point = new Vector2(canvasPoint.X, Rendering.Letterbox.CanvasHeight - canvasPoint.Y);
        Vector2 pivot = min + size * rect.Pivot;
        local = (point - pivot) / scale;
        return true;
    }
}
