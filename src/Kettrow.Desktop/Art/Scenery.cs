using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>Backdrop pieces more than one area paints behind its screens.</summary>
internal static class Scenery
{
    public static readonly PColor Silhouette = new(0.03f, 0.03f, 0.05f);

    public static readonly PColor Moon = new(0.96f, 0.9f, 0.72f);

    private static readonly PColor Wall = new(0.09f, 0.07f, 0.12f);
    private static readonly PColor WallLit = new(0.15f, 0.12f, 0.19f);
    private static readonly PColor Window = new(1f, 0.7f, 0.3f);

    private static readonly float[] Heights = [0.12f, 0.2f, 0.09f, 0.26f, 0.15f, 0.22f, 0.1f, 0.18f, 0.28f, 0.13f, 0.19f, 0.08f];

    /// <summary>Ruined buildings along the horizon: outlined, lit on the left, broken tops and a few lit windows.</summary>
    public static void Skyline(ArtPen pen, float horizon)
    {
        float width = 1f / Heights.Length;
        float ox = 3f / pen.Width, oy = 3f / pen.Height;
        for (int i = 0; i < Heights.Length; i++)
        {
            float x = i * width, w = width * 0.9f, top = horizon - Heights[i];
            pen.Rect(x - ox, top - oy, w + (2 * ox), Heights[i] + 0.01f, Silhouette);
            pen.Rect(x, top, w, Heights[i] + 0.01f, Wall);
            pen.Rect(x, top, w * 0.14f, Heights[i], WallLit);
            // A slanted, broken roof on every other building.
            if (i % 2 == 0)
            {
                pen.Triangle(new(x - ox, top + oy), new(x + w + ox, top + oy), new(x - ox, top - 0.035f - oy), Silhouette);
                pen.Triangle(new(x, top + oy), new(x + w, top + oy), new(x, top - 0.035f), Wall);
            }

            // Windows in a grid, a few of them lit.
            int rows = (int)(Heights[i] / 0.045f);
            for (int r = 0; r < rows; r++)
            {
                for (int c = 0; c < 3; c++)
                {
                    bool lit = ((i * 7) + (r * 3) + (c * 5)) % 6 == 0;
                    var colour = lit ? Window.WithAlpha(0.85f) : new PColor(0.05f, 0.04f, 0.07f);
                    pen.Rect(x + (w * (0.22f + (c * 0.24f))), top + 0.03f + (r * 0.045f), w * 0.12f, 0.022f, colour);
                }
            }
        }

        pen.Rect(0, horizon, 1, 1 - horizon, Silhouette);
    }
}
