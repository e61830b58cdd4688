/*
 * Paints the diamond store's cards, buttons and pack pictures, and registers each painter under
 * its sprite name through RegisterStore. Painters take an ArtPen and place shapes in fractions of
 * the sprite, y growing downwards, so one drawing serves different sizes. Later shapes cover
 * earlier ones, so the order of calls is the depth order: dark outline first, then body, then
 * highlights. Pouch, Chest, Hoard and Calendar build on Gem, while Sparkle and Film correct their
 * widths for sprites that are not square.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The diamond store: its pack cards and corner tag, gem pouches growing with the pack, the hot pack's "30"
/// calendar, the video pack's blue button, and the map's sale button with its timer plate.
/// </summary>
internal static partial class ShopArt
{
    /// <summary>
    /// Gem layers these three blues: the dark rim shows as an edge around the lower face and the
    /// paler top.
    /// </summary>
    private static readonly PColor GemRim = new(0.08f, 0.26f, 0.46f);
    private static readonly PColor GemFace = new(0.3f, 0.8f, 1f);
    private static readonly PColor GemTop = new(0.62f, 0.95f, 1f);
    private static readonly PColor Leather = new(0.56f, 0.34f, 0.18f);
    private static readonly PColor LeatherDark = new(0.34f, 0.19f, 0.09f);
    private static readonly PColor Wood = new(0.5f, 0.3f, 0.14f);
    private static readonly PColor WoodDark = new(0.28f, 0.15f, 0.06f);
    private static readonly PColor Red = new(0.82f, 0.16f, 0.12f);
    private static readonly PColor RedDark = new(0.46f, 0.06f, 0.05f);

    private static void RegisterStore()
    {
        SpriteArt.Register("shop_store_card", StoreCard);
        SpriteArt.Register("shop_store_hot_card", HotCard);
        // The three plates end at different heights: ink at 1.0, dark red at 0.88 and red at 0.78.
        // The strips left showing at the bottom give the tag its thickness.
        SpriteArt.Register("shop_store_tag", pen =>
        {
            pen.Rounded(0f, 0.08f, 1f, 0.92f, 0.5f, Ink);
            pen.Rounded(0.02f, 0.04f, 0.96f, 0.84f, 0.5f, RedDark);
            pen.Rounded(0.02f, 0.02f, 0.96f, 0.76f, 0.5f, Red);
            pen.Rounded(0.08f, 0.08f, 0.84f, 0.24f, 0.6f, new PColor(1f, 1f, 1f, 0.2f));
        });
        SpriteArt.Register("shop_btn_store_video", pen =>
        {
            Face(pen, new PColor(0.22f, 0.52f, 0.9f), new PColor(0.08f, 0.22f, 0.46f));
            Film(pen, 0.15f, 0.44f, 0.2f);
        });
        // The gem counts 3, 5 and 7 each complete a row in Pouch, which stacks three, then two,
        // then the remainder. Another count would leave its top row part filled or make it wider.
        SpriteArt.Register("shop_pack_small", pen => Pouch(pen, 0.74f, 3));
        SpriteArt.Register("shop_pack_medium", pen => Pouch(pen, 0.87f, 5));
        SpriteArt.Register("shop_pack_large", pen => Pouch(pen, 0.94f, 7));
        SpriteArt.Register("shop_pack_xl", pen => Chest(pen, 0.8f, glow: false));
        SpriteArt.Register("shop_pack_xxl", pen => Chest(pen, 0.96f, glow: true));
        SpriteArt.Register("shop_pack_huge", Hoard);
        SpriteArt.Register("shop_pack_hot", Calendar);
        SpriteArt.Register("shop_sale_button", SaleButton);
        SpriteArt.Register("shop_sale_timer", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.6f, Ink.WithAlpha(0.92f));
            pen.RoundedOutline(0.01f, 0.03f, 0.98f, 0.94f, 0.6f, 2f, Gold);
            float r = 0.3f;
            float cx = 0.1f;
            pen.Circle(cx, 0.5f, r, Gold);
            pen.Circle(cx, 0.5f, r * 0.78f, PColor.White);
            pen.Line(cx, 0.5f, cx, 0.28f, 2.5f, Ink);
            // The pen's height over width turns a share of the height into a share of the width.
            // The hand is 0.05 * 2.2 = 0.11 of the height long, half the upright hand's 0.22, so
            // the clock reads three.
            pen.Line(cx, 0.5f, cx + (0.05f * pen.Height / pen.Width * 2.2f), 0.5f, 2.5f, Ink);
        });
    }

    /// <summary>A pack's card: slate under a steel rim with a soft light from above.</summary>
    private static void StoreCard(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.12f, Ink);
        pen.Rounded(0.012f, 0.012f, 0.976f, 0.976f, 0.12f, Steel);
        pen.GradientVertical(0.024f, 0.024f, 0.952f, 0.952f, SlateLight, new PColor(0.07f, 0.08f, 0.12f));
        pen.Rounded(0.05f, 0.03f, 0.9f, 0.16f, 0.6f, Shine);
        pen.Circle(0.5f, 0.38f, 0.3f, new PColor(0.4f, 0.8f, 1f, 0.08f));
    }

    /// <summary>The hot pack's tall card: warm red glow in a gold frame.</summary>
    private static void HotCard(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.08f, Ink);
        pen.Rounded(0.01f, 0.006f, 0.98f, 0.988f, 0.08f, GoldDark);
        pen.GradientVertical(0.022f, 0.014f, 0.956f, 0.972f, new PColor(0.5f, 0.12f, 0.1f), new PColor(0.12f, 0.05f, 0.07f));
        // Two faint discs share a centre, so their tints add up where the smaller lies over the
        // larger and the glow fades outwards in steps.
        pen.Circle(0.5f, 0.24f, 0.42f, new PColor(1f, 0.7f, 0.3f, 0.12f));
        pen.Circle(0.5f, 0.24f, 0.3f, new PColor(1f, 0.8f, 0.4f, 0.1f));
        // Drawn after the gradient and the glow so that neither covers the gold. The frame's
        // thickness follows the card once its short side passes 250 (250 * 0.012 = 3); below that
        // it stays at 3.
        pen.RoundedOutline(0.01f, 0.006f, 0.98f, 0.988f, 0.08f, MathF.Max(3f, pen.MinSide * 0.012f), Gold);
        pen.RoundedOutline(0.03f, 0.02f, 0.94f, 0.96f, 0.08f, 1.5f, GoldDark.WithAlpha(0.8f));
    }

    /// <summary>A cut gem filling the box (fractions of the sprite).</summary>
    private static void Gem(ArtPen pen, float x, float y, float w, float h)
    {
        // Maps gem coordinates from 0 to 1 into the box. For Hoard's big gem (x 0.26, y 0.08, w
        // 0.48, h 0.5) the bottom point P(0.5, 0.98) lands at (0.5, 0.57).
        Vector2 P(float u, float v) => new(x + (u * w), y + (v * h));
        pen.Triangle(P(0.04f, 0.36f), P(0.96f, 0.36f), P(0.5f, 0.98f), GemRim);
        // The crown is a four-sided shape, so it takes two triangles that share the edge from its
        // upper left to its lower right corner. The paler top below is split the same way.
        pen.Triangle(P(0.22f, 0.1f), P(0.78f, 0.1f), P(0.96f, 0.36f), GemRim);
        pen.Triangle(P(0.22f, 0.1f), P(0.04f, 0.36f), P(0.96f, 0.36f), GemRim);
        pen.Triangle(P(0.1f, 0.38f), P(0.9f, 0.38f), P(0.5f, 0.9f), GemFace);
        pen.Triangle(P(0.26f, 0.15f), P(0.74f, 0.15f), P(0.88f, 0.35f), GemTop);
        pen.Triangle(P(0.26f, 0.15f), P(0.12f, 0.35f), P(0.88f, 0.35f), GemTop);
        pen.Triangle(P(0.3f, 0.4f), P(0.45f, 0.4f), P(0.47f, 0.7f), new PColor(1f, 1f, 1f, 0.6f));
    }

    /// <summary>A leather pouch, <paramref name="size"/> of the box, spilling <paramref name="gems"/> gems from its mouth.</summary>
    private static void Pouch(ArtPen pen, float size, int gems)
    {
        float w = 0.7f * size;
        float h = 0.62f * size;
        float x = 0.5f - (w / 2f);
        // The pouch stands on a fixed base at 0.98 and is centred on 0.5, so a larger size grows
        // upwards and to both sides. At size 0.74, h is 0.459 and y is 0.521.
        float y = 0.98f - h;
        pen.Rounded(x - 0.02f, y - 0.01f, w + 0.04f, h + 0.02f, 0.7f, Ink);
        pen.Rounded(x, y, w, h, 0.7f, LeatherDark);
        pen.Rounded(x + 0.02f, y + 0.01f, w - 0.06f, h - 0.06f, 0.7f, Leather);
        pen.Rounded(x + 0.08f * size, y + 0.06f * size, w * 0.3f, h * 0.25f, 0.8f, new PColor(1f, 0.9f, 0.7f, 0.18f));
        // The drawstring gathers the neck just under the gems.
        pen.Rect(x + (w * 0.2f), y + (h * 0.1f), w * 0.6f, MathF.Max(0.03f, h * 0.08f), Gold);
        float g = 0.3f * size;
        for (int i = 0; i < gems; i++)
        {
            // Gems 0 to 2 form row 0, gems 3 and 4 row 1, and the rest row 2. Lower rows are
            // painted first, so higher ones overlap them.
            float row = i < 3 ? 0f : i < 5 ? 1f : 2f;
            int inRow = i < 3 ? i : i < 5 ? i - 3 : i - 5;
            int count = row == 0f ? Math.Min(gems, 3) : row == 1f ? Math.Min(gems - 3, 2) : gems - 5;
            // Neighbours stand 0.72 of a gem apart and so overlap. The span runs between the
            // centres of the row's outer gems; gem 3 of 5 has count 2 and inRow 0, so its centre
            // lies 0.36 * g left of the middle.
            float span = (count - 1) * g * 0.72f;
            float gx = 0.5f - (span / 2f) + (inRow * g * 0.72f) - (g / 2f);
            // Row 0 starts 0.55 of a gem above the pouch's upper edge, leaving the lower part
            // hanging over the leather. Each further row rises by half a gem.
            float gy = y - (g * 0.55f) - (row * g * 0.5f);
            Gem(pen, gx, gy, g, g);
        }
    }

    /// <summary>An open chest heaped with gems; the larger one glows.</summary>
    private static void Chest(ArtPen pen, float size, bool glow)
    {
        float w = 0.9f * size;
        float h = 0.46f * size;
        float x = 0.5f - (w / 2f);
        float y = 0.98f - h;
        if (glow)
        {
            // Painted before everything else so that the light stays behind lid, gems and box.
            pen.Circle(0.5f, y, 0.46f, new PColor(0.5f, 0.9f, 1f, 0.2f));
        }

        // The lid stands open behind the heap.
        pen.Rounded(x + 0.02f, y - (h * 0.62f), w - 0.04f, h * 0.6f, 0.3f, Ink);
        pen.Rounded(x + 0.04f, y - (h * 0.58f), w - 0.08f, h * 0.54f, 0.3f, WoodDark);
        // Seven gems share the width evenly, and odd ones sit higher by 0.06 * size for an uneven
        // heap. At size 0.8 the left edges run from 0.18 to 0.70, inside a box reaching from 0.14
        // to 0.86.
        for (int i = 0; i < 7; i++)
        {
            float gx = x + 0.04f + (i * (w - 0.2f) / 6f);
            float gy = y - (0.12f * size) - ((i % 2) * 0.06f * size);
            Gem(pen, gx, gy, 0.17f * size, 0.17f * size);
        }

        // The front goes on after the gems and hides the points of the even ones, which reach
        // below y. Painted earlier, it would leave them lying in front of the chest.
        pen.Rect(x, y, w, h, Ink);
        pen.Rect(x + 0.015f, y + 0.015f, w - 0.03f, h - 0.03f, Wood);
        for (int i = 1; i < 3; i++)
        {
            pen.Rect(x + 0.015f, y + (i * h / 3f), w - 0.03f, 0.012f, WoodDark);
        }

        pen.Rect(x + (w * 0.12f), y, w * 0.08f, h, Gold);
        pen.Rect(x + (w * 0.8f), y, w * 0.08f, h, Gold);
        pen.Rect(x, y, w, 0.04f, Gold);
        pen.Rounded(0.5f - (w * 0.07f), y + (h * 0.2f), w * 0.14f, h * 0.34f, 0.3f, Gold);
        pen.Circle(0.5f, y + (h * 0.34f), 0.025f, Ink);
    }

    /// <summary>A heap of gems, the largest on top, in a glow.</summary>
    private static void Hoard(ArtPen pen)
    {
        pen.Circle(0.5f, 0.56f, 0.46f, new PColor(1f, 0.85f, 0.4f, 0.18f));
        pen.Circle(0.5f, 0.56f, 0.34f, new PColor(0.5f, 0.9f, 1f, 0.16f));
        for (int i = 0; i < 5; i++)
        {
            Gem(pen, 0.04f + (i * 0.18f), 0.7f, 0.22f, 0.26f);
        }

        // Starting at 0.13 instead of 0.04 shifts this row by half the 0.18 step, so each gem sits
        // over the gap between two below.
        for (int i = 0; i < 4; i++)
        {
            Gem(pen, 0.13f + (i * 0.18f), 0.5f, 0.22f, 0.26f);
        }

        Gem(pen, 0.26f, 0.08f, 0.48f, 0.5f);
        foreach (Vector2 s in new Vector2[] { new(0.16f, 0.22f), new(0.86f, 0.3f), new(0.8f, 0.08f) })
        {
            Sparkle(pen, s.X, s.Y, 0.07f);
        }
    }

    /// <summary>The hot pack: a desk calendar torn to "30", ringed at the top, a gem at its foot.</summary>
    private static void Calendar(ArtPen pen)
    {
        pen.Rounded(0.08f, 0.1f, 0.84f, 0.86f, 0.14f, Ink);
        pen.Rounded(0.1f, 0.12f, 0.8f, 0.8f, 0.14f, new PColor(0.94f, 0.92f, 0.86f));
        pen.Rounded(0.1f, 0.12f, 0.8f, 0.24f, 0.3f, Red);
        // Squares off the lower corners of the rounded red header, so that it meets the page in a
        // straight line.
        pen.Rect(0.1f, 0.26f, 0.8f, 0.1f, Red);
        pen.Rect(0.1f, 0.34f, 0.8f, 0.02f, RedDark);
        pen.Label("DAYS", 0.5f, 0.25f, 0.12f, PColor.White, bold: true);
        // The dark copy sits 0.02 lower and is painted first, so it shows as a shadow under the
        // red number.
        pen.Label("30", 0.5f, 0.62f, 0.42f, Ink, bold: true);
        pen.Label("30", 0.5f, 0.6f, 0.42f, new PColor(0.72f, 0.12f, 0.1f), bold: true);
        foreach (float rx in new[] { 0.3f, 0.7f })
        {
            pen.Rounded(rx - 0.03f, 0.04f, 0.06f, 0.16f, 0.8f, Ink);
            pen.Rounded(rx - 0.02f, 0.05f, 0.04f, 0.13f, 0.8f, SteelLight);
        }

        Gem(pen, 0.68f, 0.7f, 0.28f, 0.28f);
    }

    /// <summary>The map's sale button: a red gift box tied in gold under a "SALE" banner.</summary>
    private static void SaleButton(ArtPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.5f, new PColor(1f, 0.7f, 0.25f, 0.22f));
        pen.Rect(0.2f, 0.42f, 0.6f, 0.5f, Ink);
        pen.Rect(0.22f, 0.44f, 0.56f, 0.46f, Red);
        pen.Rect(0.22f, 0.44f, 0.56f, 0.08f, RedDark);
        pen.Rect(0.15f, 0.3f, 0.7f, 0.16f, Ink);
        pen.Rect(0.17f, 0.32f, 0.66f, 0.12f, new PColor(0.92f, 0.22f, 0.16f));
        // The ribbon runs from the lid's top at 0.3 to the box's foot at 0.92, so it must follow
        // both and come before the banner that crosses it.
        pen.Rect(0.45f, 0.3f, 0.1f, 0.62f, Gold);
        pen.Circle(0.42f, 0.24f, 0.08f, Gold);
        pen.Circle(0.58f, 0.24f, 0.08f, Gold);
        pen.Circle(0.5f, 0.28f, 0.05f, GoldDark);
        pen.Rounded(0.06f, 0.56f, 0.88f, 0.26f, 0.5f, Ink);
        pen.Rounded(0.08f, 0.57f, 0.84f, 0.22f, 0.5f, Gold);
        pen.Label("SALE", 0.5f, 0.685f, 0.2f, Ink, bold: true);
        pen.Label("SALE", 0.5f, 0.675f, 0.2f, new PColor(0.6f, 0.08f, 0.06f), bold: true);
        Sparkle(pen, 0.12f, 0.2f, 0.08f);
        Sparkle(pen, 0.88f, 0.34f, 0.06f);
    }

    private static void Sparkle(ArtPen pen, float x, float y, float r)
    {
        // Converts a share of the height into a share of the width, keeping the star's proportions
        // on a sprite that is not square. On one twice as wide as high, r 0.08 gives rx 0.04.
        float rx = r * pen.Height / pen.Width;
        pen.Triangle(new(x - rx, y), new(x + rx, y), new(x, y - r), PColor.White);
        pen.Triangle(new(x - rx, y), new(x + rx, y), new(x, y + r), PColor.White);
        pen.Triangle(new(x, y - (r * 0.3f)), new(x, y + (r * 0.3f)), new(x - (rx * 1.6f), y), new PColor(1f, 1f, 1f, 0.8f));
        pen.Triangle(new(x, y - (r * 0.3f)), new(x, y + (r * 0.3f)), new(x + (rx * 1.6f), y), new PColor(1f, 1f, 1f, 0.8f));
    }

    /// <summary>A small film reel with a play mark, for a button paid by a watched video.</summary>
    private static void Film(ArtPen pen, float x, float y, float r)
    {
        float rx = r * pen.Height / pen.Width;
        pen.Rounded(x - (rx * 1.4f), y - r, rx * 2.8f, r * 2f, 0.3f, Ink);
        pen.Rounded(x - (rx * 1.2f), y - (r * 0.8f), rx * 2.4f, r * 1.6f, 0.3f, PColor.White);
        // The play mark repeats the dark blue that the video button passes to Face; change the two
        // together to keep them matched.
        pen.Triangle(new(x - (rx * 0.4f), y - (r * 0.5f)), new(x - (rx * 0.4f), y + (r * 0.5f)), new(x + (rx * 0.6f), y), new PColor(0.08f, 0.22f, 0.46f));
    }
}
