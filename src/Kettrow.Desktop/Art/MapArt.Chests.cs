/*
 * Draws the star chests and the panels that go with them, and hands each picture to SpriteArt
 * under its own key. RegisterChests is called from Register in the other half of the class, which
 * also supplies the shared Ink, Slate and Gold tones. The two chest keys run the same Chest
 * method, with a flag that swaps only the upper part, so the body and lock match in both states.
 * Shapes are placed in fractions of the sprite, y growing downwards, and later shapes cover
 * earlier ones.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

// The star chests on the star bar: closed, opened, the glow of a chest that can be claimed, its star tag,
// the reward bubble a held chest shows, and the claim popup's board.
internal static partial class MapArt
{
    private static readonly PColor Wood = new(0.56f, 0.32f, 0.14f);
    private static readonly PColor WoodDark = new(0.34f, 0.18f, 0.07f);
    private static readonly PColor WoodLight = new(0.7f, 0.44f, 0.2f);

    private static void RegisterChests()
    {
        SpriteArt.Register("map_chest_closed", pen => Chest(pen, open: false));
        SpriteArt.Register("map_chest_open", pen => Chest(pen, open: true));
        SpriteArt.Register("map_chest_glow", pen =>
        {
            pen.Circle(0.5f, 0.5f, 0.5f, new PColor(1f, 0.82f, 0.25f, 0.16f));
            // The rays sit π/8 (22.5 degrees) apart and reach 0.18 of that to either side, so ray
            // 0 spans -4.05 to 4.05 degrees. Sixteen steps close the circle; change the count and
            // the divisor together.
            for (int i = 0; i < 16; i++)
            {
                float a0 = (i - 0.18f) * MathF.PI / 8f, a1 = (i + 0.18f) * MathF.PI / 8f;
                pen.Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.5f + (0.5f * MathF.Cos(a0)), 0.5f + (0.5f * MathF.Sin(a0))), new Vector2(0.5f + (0.5f * MathF.Cos(a1)), 0.5f + (0.5f * MathF.Sin(a1))), new PColor(1f, 0.9f, 0.4f, 0.34f));
            }

            pen.Circle(0.5f, 0.5f, 0.34f, new PColor(1f, 0.9f, 0.45f, 0.3f));
            pen.Circle(0.5f, 0.5f, 0.22f, new PColor(1f, 0.97f, 0.7f, 0.5f));
        });
        SpriteArt.Register("map_chest_tag", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 1f, Ink.WithAlpha(0.92f));
            pen.RoundedOutline(0f, 0f, 1f, 1f, 1f, 3f, Gold);
        });
        SpriteArt.Register("map_chest_bubble", pen =>
        {
            pen.Triangle(new Vector2(0.42f, 0.84f), new Vector2(0.58f, 0.84f), new Vector2(0.5f, 1f), Gold);
            pen.Rounded(0f, 0f, 1f, 0.86f, 0.3f, Gold);
            pen.Rounded(0.015f, 0.02f, 0.97f, 0.8f, 0.3f, Slate);
            // The slate tail starts at 0.8, above the inner panel's lower edge at 0.82, and so
            // breaks the gold border there: body and tail read as one bubble. Its tip stops at
            // 0.95 to leave a gold rim.
            pen.Triangle(new Vector2(0.44f, 0.8f), new Vector2(0.56f, 0.8f), new Vector2(0.5f, 0.95f), Slate);
            pen.GradientVertical(0.03f, 0.04f, 0.94f, 0.3f, new PColor(1f, 1f, 1f, 0.1f), new PColor(1f, 1f, 1f, 0f));
        });
        SpriteArt.Register("map_chest_popup", pen =>
        {
            pen.Rounded(0f, 0.01f, 1f, 0.99f, 0.1f, Ink);
            pen.Rounded(0.008f, 0f, 0.984f, 0.98f, 0.1f, Slate);
            pen.GradientVertical(0.01f, 0.01f, 0.98f, 0.4f, new PColor(1f, 0.8f, 0.3f, 0.12f), new PColor(1f, 0.8f, 0.3f, 0f));
            pen.Rounded(0.16f, 0.04f, 0.68f, 0.15f, 0.6f, new PColor(0.55f, 0.1f, 0.08f));
            pen.RoundedOutline(0.16f, 0.04f, 0.68f, 0.15f, 0.6f, 3f, GoldDark);
            pen.RoundedOutline(0.008f, 0f, 0.984f, 0.98f, 0.1f, 5f, Gold);
        });
    }

    /// <summary>A banded wooden chest with a gold lock; open, its lid stands up behind a glint of coins.</summary>
    private static void Chest(ArtPen pen, bool open)
    {
        // The body is placed from this line, but the lid shapes use fixed numbers, so moving it
        // parts the two.
        const float bodyTop = 0.48f;
        if (open)
        {
            // The lid tipped back, its inside dark, over a heap of coins.
            pen.Rounded(0.08f, 0.02f, 0.84f, 0.36f, 0.4f, Ink);
            pen.Rounded(0.1f, 0.04f, 0.8f, 0.32f, 0.4f, WoodDark);
            pen.Rounded(0.16f, 0.1f, 0.68f, 0.22f, 0.4f, new PColor(0.2f, 0.1f, 0.05f));
            pen.Rect(0.1f, 0.3f, 0.8f, 0.06f, Gold);
            pen.Rect(0.06f, 0.36f, 0.88f, 0.16f, new PColor(0.16f, 0.08f, 0.03f));
            // Seven coins run from x 0.16 to 0.82, odd ones 0.04 higher. The lower ones reach
            // 0.49, just behind the body's top at 0.48, which is painted afterwards.
            for (int i = 0; i < 7; i++)
            {
                float x = 0.16f + (0.11f * i);
                pen.Circle(x, 0.42f - (0.04f * (i % 2)), 0.07f, GoldDark);
                pen.Circle(x, 0.41f - (0.04f * (i % 2)), 0.055f, Gold);
            }

            pen.Circle(0.34f, 0.36f, 0.03f, new PColor(1f, 1f, 0.9f, 0.9f));
        }
        else
        {
            pen.Rounded(0.04f, 0.08f, 0.92f, 0.5f, 0.6f, Ink);
            pen.Rounded(0.06f, 0.1f, 0.88f, 0.44f, 0.6f, WoodDark);
            pen.Rounded(0.06f, 0.1f, 0.88f, 0.38f, 0.6f, Wood);
            pen.Rounded(0.14f, 0.14f, 0.5f, 0.08f, 1f, new PColor(1f, 1f, 1f, 0.22f));
            pen.Rect(0.2f, 0.1f, 0.08f, 0.42f, Gold);
            pen.Rect(0.72f, 0.1f, 0.08f, 0.42f, Gold);
        }

        pen.Rounded(0.04f, bodyTop, 0.92f, 0.5f, 0.16f, Ink);
        pen.Rounded(0.06f, bodyTop + 0.02f, 0.88f, 0.46f, 0.14f, WoodDark);
        pen.Rounded(0.06f, bodyTop + 0.02f, 0.88f, 0.38f, 0.14f, Wood);
        pen.Rect(0.08f, bodyTop + 0.14f, 0.84f, 0.02f, WoodLight);
        pen.Rect(0.08f, bodyTop + 0.28f, 0.84f, 0.02f, WoodLight);
        // These straps share x and width with the closed lid's, so the bands run on across the
        // joint.
        pen.Rect(0.2f, bodyTop + 0.02f, 0.08f, 0.46f, Gold);
        pen.Rect(0.72f, bodyTop + 0.02f, 0.08f, 0.46f, Gold);
        pen.Rect(0.06f, bodyTop, 0.88f, 0.05f, Gold);
        // Painted last because the lock starts at 0.4, above the body, and must lie over the lid
        // or the coins.
        pen.Rounded(0.4f, bodyTop - 0.08f, 0.2f, 0.24f, 0.4f, GoldDark);
        pen.Rounded(0.42f, bodyTop - 0.06f, 0.16f, 0.2f, 0.4f, Gold);
        pen.Circle(0.5f, bodyTop + 0.04f, 0.035f, Ink);
    }
}
