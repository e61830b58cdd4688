/*
 * Hands SpriteArt a painter for each plain shape name. The painters work in fractions of the
 * sprite, with y growing downwards, and use pure white throughout because the colour comes from
 * elsewhere.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>Plain white shapes, coloured by whatever shows them.</summary>
internal static class ShapeArt
{
    private static readonly PColor White = PColor.White;

    public static void Register()
    {
        SpriteArt.Register("square", SpriteArt.Plain);
        SpriteArt.Register("circle", pen => pen.Circle(0.5f, 0.5f, 0.5f, White));
        SpriteArt.Register("triangle", pen => pen.Triangle(new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(0, 1), White));
        SpriteArt.Register("ring", pen => pen.Ring(0.5f, 0.5f, 0.38f, 0.5f, White));
        SpriteArt.Register("rounded", pen => pen.Rounded(0, 0, 1, 1, 0.3f, White));
        SpriteArt.Register("star", Star);
    }

    /// <summary>
    /// Each pass paints one point: a tip at radius 0.5 and two notches at radius 0.2, 36 degrees
    /// either side. Starting at -90 degrees puts the first tip at the top, (0.5, 0).
    /// </summary>
    private static void Star(ArtPen pen)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            var tip = new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
            var left = new Vector2(0.5f + 0.2f * MathF.Cos(a - MathF.PI / 5), 0.5f + 0.2f * MathF.Sin(a - MathF.PI / 5));
            var right = new Vector2(0.5f + 0.2f * MathF.Cos(a + MathF.PI / 5), 0.5f + 0.2f * MathF.Sin(a + MathF.PI / 5));
            pen.Triangle(tip, left, right, White);
        }

        // The five triangles leave a pentagon open in the middle; this disc reaches its corners
        // and closes it.
        pen.Circle(0.5f, 0.5f, 0.2f, White);
    }
}
