/*
 * Registers the drawing routines for a bar's red-to-orange fill and its dark backing plate.
 */
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>What is shown over play: bars, counters and their icons.</summary>
internal static class HudArt
{
    public static void Register()
    {
        SpriteArt.Register("bar", pen => pen.GradientHorizontal(0, 0, 1, 1, new PColor(0.9f, 0.15f, 0.1f), new PColor(1f, 0.55f, 0.2f)));
        SpriteArt.Register("bar_back", BarBack);
    }

    private static void BarBack(ArtPen pen)
    {
        pen.Rect(0, 0, 1, 1, new PColor(0.05f, 0.05f, 0.06f, 0.85f));
        // Twelve percent of the height, but at least one pixel, so short bars keep an outline.
        pen.Outline(0, 0, 1, 1, MathF.Max(1f, pen.Height * 0.12f), new PColor(0.8f, 0.8f, 0.85f));
    }
}
