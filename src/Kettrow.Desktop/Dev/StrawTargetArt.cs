using System.Numerics;
using Kettrow.Desktop.Art;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Dev;

/// <summary>The weapon range's straw dummy: a burlap head, a straw body bound with rope, a red mark, on a post.</summary>
internal static class StrawTargetArt
{
    private static readonly PColor Outline = new(0.16f, 0.1f, 0.05f);
    private static readonly PColor Wood = new(0.45f, 0.3f, 0.16f);
    private static readonly PColor WoodLight = new(0.58f, 0.4f, 0.22f);
    private static readonly PColor Straw = new(0.86f, 0.7f, 0.32f);
    private static readonly PColor StrawLight = new(0.97f, 0.85f, 0.5f);
    private static readonly PColor StrawShade = new(0.66f, 0.5f, 0.2f);
    private static readonly PColor Burlap = new(0.72f, 0.6f, 0.42f);
    private static readonly PColor Rope = new(0.5f, 0.36f, 0.2f);
    private static readonly PColor Mark = new(0.82f, 0.14f, 0.12f);

    public static void Register()
    {
        SpriteArt.Register(StrawTarget.Sprite, Draw);
        SpriteArt.Register(StrawTarget.FlashSprite, DrawFlash);
    }

    /// <summary>The dummy in the frames after a blow: washed almost white.</summary>
    private static void DrawFlash(ArtPen pen)
    {
        Draw(pen);
        var white = new PColor(1f, 1f, 1f, 0.75f);
        pen.Rounded(0.2f, 0.27f, 0.6f, 0.5f, 0.45f, white);
        pen.Circle(0.5f, 0.15f, 0.135f, white);
        pen.Rounded(0.04f, 0.29f, 0.2f, 0.12f, 0.6f, white);
        pen.Rounded(0.76f, 0.29f, 0.2f, 0.12f, 0.6f, white);
    }

    private static void Draw(ArtPen pen)
    {
        float t = MathF.Max(2f, pen.MinSide * 0.035f);

        // Post and cross-bar.
        pen.Rect(0.44f, 0.3f, 0.12f, 0.7f, Outline);
        pen.Rect(0.46f, 0.3f, 0.08f, 0.7f, Wood);
        pen.Rect(0.465f, 0.3f, 0.025f, 0.7f, WoodLight);
        pen.Rounded(0.06f, 0.3f, 0.88f, 0.07f, 0.5f, Outline);
        pen.Rounded(0.08f, 0.31f, 0.84f, 0.05f, 0.5f, Wood);

        // Straw arms hanging from the bar, tufts at the ends.
        pen.Rounded(0.04f, 0.29f, 0.2f, 0.12f, 0.6f, Straw);
        pen.Rounded(0.76f, 0.29f, 0.2f, 0.12f, 0.6f, Straw);
        pen.Line(0.05f, 0.38f, 0.02f, 0.46f, t, StrawShade);
        pen.Line(0.95f, 0.38f, 0.98f, 0.46f, t, StrawShade);

        // Body: a straw sack, lit upper left, shaded low right, tied with rope.
        pen.Rounded(0.2f, 0.27f, 0.6f, 0.5f, 0.45f, Outline);
        pen.Rounded(0.225f, 0.285f, 0.55f, 0.47f, 0.45f, Straw);
        pen.Rounded(0.26f, 0.3f, 0.2f, 0.3f, 0.6f, StrawLight);
        pen.Rounded(0.55f, 0.55f, 0.2f, 0.18f, 0.6f, StrawShade);
        pen.Rect(0.22f, 0.4f, 0.56f, 0.025f, Rope);
        pen.Rect(0.24f, 0.66f, 0.52f, 0.025f, Rope);
        for (int i = 0; i < 5; i++)
        {
            float x = 0.28f + (i * 0.11f);
            pen.Line(x, 0.74f, x + 0.02f, 0.8f, t * 0.7f, StrawShade);
        }

        // The mark on the chest.
        pen.Circle(0.5f, 0.53f, 0.085f, PColor.White);
        pen.Ring(0.5f, 0.53f, 0.055f, 0.085f, Mark);
        pen.Circle(0.5f, 0.53f, 0.028f, Mark);

        // Burlap head with stitched eyes and a rope at the neck.
        pen.Circle(0.5f, 0.15f, 0.135f, Outline);
        pen.Circle(0.5f, 0.15f, 0.12f, Burlap);
        pen.Circle(0.46f, 0.12f, 0.05f, new PColor(0.82f, 0.72f, 0.54f));
        pen.Line(0.42f, 0.13f, 0.47f, 0.17f, t * 0.8f, Outline);
        pen.Line(0.47f, 0.13f, 0.42f, 0.17f, t * 0.8f, Outline);
        pen.Line(0.53f, 0.13f, 0.58f, 0.17f, t * 0.8f, Outline);
        pen.Line(0.58f, 0.13f, 0.53f, 0.17f, t * 0.8f, Outline);
        pen.Line(0.44f, 0.22f, 0.56f, 0.22f, t * 0.8f, Outline);
        pen.Rounded(0.4f, 0.25f, 0.2f, 0.04f, 0.5f, Rope);
        pen.Triangle(new Vector2(0.5f, 0.27f), new Vector2(0.46f, 0.33f), new Vector2(0.54f, 0.33f), Rope);
    }
}
