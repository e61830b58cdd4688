using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>Backdrop pieces more than one area paints behind its screens.</summary>
internal static class Scenery
{
    public static readonly PColor Silhouette = new(0.03f, 0.03f, 0.05f);

    public static readonly PColor Moon = new(0.96f, 0.9f, 0.72f);

    /// <summary>Ruined buildings along the horizon.</summary>
    public static void Skyline(ArtPen pen, float horizon)
    {
        float[] heights = { 0.12f, 0.2f, 0.09f, 0.26f, 0.15f, 0.22f, 0.1f, 0.18f, 0.28f, 0.13f, 0.19f, 0.08f };
        float width = 1f / heights.Length;
        for (int i = 0; i < heights.Length; i++)
        {
            pen.Rect(i * width, horizon - heights[i], width * 0.92f, heights[i] + 0.01f, Silhouette);
            if (i % 3 == 1)
            {
                pen.Rect(i * width + width * 0.3f, horizon - heights[i] + 0.04f, width * 0.12f, 0.02f, new PColor(0.9f, 0.7f, 0.3f, 0.7f));
            }
        }

        pen.Rect(0, horizon, 1, 1 - horizon, Silhouette);
    }
}
