using System.Numerics;

namespace Kettrow.Desktop;

/// <summary>Best-fit font sizes: the largest size within the limits at which a text fits its box.</summary>
public static class TextFit
{
    /// <param name="measuredAtOne">The text's size drawn at font size 1; it grows in proportion to the font size.</param>
    /// <returns>The fitting size, clamped to the limits (the smaller limit when nothing fits).</returns>
    public static float Size(Vector2 measuredAtOne, Vector2 box, float minSize, float maxSize)
    {
        float low = MathF.Min(minSize, maxSize);
        float high = MathF.Max(minSize, maxSize);
        float fits = high;
        if (measuredAtOne.X > 0f)
        {
            fits = MathF.Min(fits, box.X / measuredAtOne.X);
        }

        if (measuredAtOne.Y > 0f)
        {
            fits = MathF.Min(fits, box.Y / measuredAtOne.Y);
        }

        return float.IsNaN(fits) ? low : Math.Clamp(fits, low, high);
    }
}
