/*
 * Paints the effect and pickup sprites out of flat shapes. Register is the entry point: it hands
 * SpriteArt one drawing routine per sprite name, the short ones as lambdas and the longer ones as
 * private methods below. Positions are fractions of the picture with y growing downward, while
 * circle radii are fractions of its smaller side. Later shapes cover earlier ones, so the order of
 * calls inside a routine is part of the picture. The routines share only the read-only colours and
 * can be registered in any order.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The level's short-lived effects and its pickups: blood drops and splats, the bullet spark and the bazooka
/// blast, brass casings, smoke, the explosion, and the coin, vial, shoe and drink with their faint glow.
/// </summary>
internal static class EffectArt
{
    /// <summary>
    /// Outline colour of the casing and the pickups: laid down first and larger, so that the shapes
    /// painted over it leave a dark border.
    /// </summary>
    private static readonly PColor Ink = new(0.07f, 0.06f, 0.08f);
    private static readonly PColor Gold = new(0.98f, 0.78f, 0.2f);
    private static readonly PColor GoldDark = new(0.78f, 0.52f, 0.1f);
    private static readonly PColor GoldLight = new(1f, 0.95f, 0.6f);

    public static void Register()
    {
        SpriteArt.Register("fx_blood_drop", pen =>
        {
            // A falling drop: a dark rim, a pointed tail up and a small glint.
            var rim = new PColor(0.5f, 0.05f, 0.07f);
            pen.Circle(0.5f, 0.66f, 0.3f, rim);
            pen.Triangle(new(0.22f, 0.58f), new(0.78f, 0.58f), new(0.5f, 0.02f), rim);
            // The white body repeats the rim's circle and triangle a little smaller; radius 0.23
            // inside 0.3 leaves a rim of 0.07.
            pen.Circle(0.5f, 0.66f, 0.23f, PColor.White);
            pen.Triangle(new(0.31f, 0.6f), new(0.69f, 0.6f), new(0.5f, 0.16f), PColor.White);
            pen.Circle(0.42f, 0.6f, 0.07f, new PColor(1f, 0.75f, 0.75f, 0.6f));
        });
        SpriteArt.Register("fx_blood_splat", BloodSplat);
        SpriteArt.Register("fx_impact", Spark);
        // The blast and the explosion share one routine and differ only in the shock ring.
        SpriteArt.Register("fx_blast", pen => Fireball(pen, ring: true));
        SpriteArt.Register("fx_explosion", pen => Fireball(pen, ring: false));
        SpriteArt.Register("fx_smoke", pen =>
        {
            var smoke = new PColor(0.42f, 0.4f, 0.4f, 0.55f);
            pen.Circle(0.3f, 0.6f, 0.3f, smoke);
            pen.Circle(0.6f, 0.45f, 0.36f, smoke);
            pen.Circle(0.75f, 0.7f, 0.25f, smoke);
            pen.Circle(0.55f, 0.4f, 0.16f, new PColor(0.6f, 0.58f, 0.58f, 0.4f));
        });
        SpriteArt.Register("fx_casing", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.6f, Ink);
            // The gold body ends at 0.06 + 0.7 = 0.76, exactly where the darker base starts; move
            // both together or a gap of ink shows.
            pen.Rounded(0.06f, 0.14f, 0.7f, 0.72f, 0.5f, Gold);
            pen.Rect(0.76f, 0.2f, 0.2f, 0.6f, GoldDark);
            pen.Rect(0.1f, 0.22f, 0.6f, 0.18f, GoldLight);
        });
        SpriteArt.Register("pickup_glow", pen =>
        {
            // Five discs shrink from radius 0.5 to 0.18 while their alpha climbs from 0.12 to
            // 0.44. They overlap, so with ordinary blending the centre builds up to about 0.82 and
            // the edge stays at 0.12.
            for (int i = 0; i < 5; i++)
            {
                pen.Circle(0.5f, 0.5f, 0.5f - (i * 0.08f), new PColor(1f, 1f, 1f, 0.12f + (i * 0.08f)));
            }
        });
        SpriteArt.Register("pickup_coin", Coin);
        SpriteArt.Register("pickup_coin_edge", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.8f, Ink);
            pen.Rounded(0.2f, 0.04f, 0.6f, 0.92f, 0.8f, GoldDark);
            pen.Rect(0.3f, 0.1f, 0.2f, 0.8f, Gold);
        });
        SpriteArt.Register("pickup_vial", Vial);
        SpriteArt.Register("pickup_shoe", Shoe);
        SpriteArt.Register("pickup_drink", Drink);
    }

    /// <summary>
    /// A star of eight points with a white core.
    /// </summary>
    private static void Spark(ArtPen pen)
    {
        var hot = new PColor(1f, 0.92f, 0.5f);
        // Four directions 45 degrees apart are enough, because each spike runs through the centre
        // to both sides; a fifth would repeat the first.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.48f;
            // Half the spike's width, at right angles to it: 0.48 * 0.18, about 0.09. The two
            // triangles below are the halves of one thin diamond.
            var n = new Vector2(-d.Y, d.X) * 0.18f;
            pen.Triangle(new Vector2(0.5f, 0.5f) + d, new Vector2(0.5f, 0.5f) + n, new Vector2(0.5f, 0.5f) - d, hot);
            pen.Triangle(new Vector2(0.5f, 0.5f) + d, new Vector2(0.5f, 0.5f) - n, new Vector2(0.5f, 0.5f) - d, hot);
        }

        pen.Circle(0.5f, 0.5f, 0.2f, PColor.White);
    }

    /// <summary>
    /// Discs from dark red to near white, the inner ones shifted up and left so the fire looks
    /// uneven.
    /// </summary>
    private static void Fireball(ArtPen pen, bool ring)
    {
        pen.Circle(0.5f, 0.5f, 0.5f, new PColor(0.85f, 0.25f, 0.05f, 0.85f));
        pen.Circle(0.42f, 0.45f, 0.36f, new PColor(1f, 0.5f, 0.08f));
        pen.Circle(0.45f, 0.42f, 0.24f, new PColor(1f, 0.82f, 0.2f));
        pen.Circle(0.45f, 0.4f, 0.12f, new PColor(1f, 0.98f, 0.8f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // Centres 0.4 out plus radius 0.1 reach 0.5, so on a square picture the puffs just
            // touch the edge.
            pen.Circle(0.5f + (MathF.Cos(a) * 0.4f), 0.5f + (MathF.Sin(a) * 0.4f), 0.1f, new PColor(1f, 0.6f, 0.1f));
        }

        // Drawn last, or the puffs would break up the ring.
        if (ring)
        {
            pen.Ring(0.5f, 0.5f, 0.44f, 0.5f, new PColor(1f, 0.95f, 0.7f, 0.8f));
        }
    }

    /// <summary>
    /// Blood where a zombie fell, drawn pale for its dark tint: an irregular splat of overlapping drops where it
    /// landed (right), thrown out in streaks and drops toward the left, the way the blow sent it.
    /// </summary>
    private static void BloodSplat(ArtPen pen)
    {
        var full = PColor.White;
        var spray = new PColor(1f, 1f, 1f, 0.75f);
        (float X, float Y, float R)[] pool = [(0.7f, 0.56f, 0.26f), (0.61f, 0.5f, 0.2f), (0.78f, 0.64f, 0.18f), (0.57f, 0.64f, 0.15f), (0.84f, 0.46f, 0.13f), (0.48f, 0.55f, 0.12f), (0.41f, 0.61f, 0.08f)];
        foreach (var (x, y, r) in pool)
        {
            pen.Circle(x, y, r, full);
        }

        // Streaks thinning toward the pool, each with the drop that flew ahead of it.
        (float X1, float Y1, float X2, float Y2, float W)[] streaks = [(0.44f, 0.53f, 0.16f, 0.5f, 0.1f), (0.42f, 0.63f, 0.1f, 0.68f, 0.07f), (0.52f, 0.42f, 0.28f, 0.34f, 0.06f), (0.9f, 0.58f, 0.97f, 0.66f, 0.05f)];
        foreach (var (x1, y1, x2, y2, w) in streaks)
        {
            // The width is worked out in pixels, since a right angle taken in fractions would skew
            // on a picture that isn't square. On a 100 by 50 picture the first streak is 0.1 * 50
            // = 5 pixels wide, its half-width vector n is about (0.13, -2.5), and nf turns that
            // back into fractions, about (0.001, -0.05). The two ends of a streak must differ,
            // because normalizing a zero vector gives NaN.
            float h = w * pen.MinSide;
            var d = new Vector2((x2 - x1) * pen.Width, (y2 - y1) * pen.Height);
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (h / 2f);
            var nf = new Vector2(n.X / pen.Width, n.Y / pen.Height);
            // Two triangles make one tapering strip: full width at the pool end (x1, y1), a
            // quarter of it at the far end (x2, y2).
            pen.Triangle(new Vector2(x1, y1) + nf, new Vector2(x1, y1) - nf, new Vector2(x2, y2) + (nf * 0.25f), spray);
            pen.Triangle(new Vector2(x1, y1) - nf, new Vector2(x2, y2) - (nf * 0.25f), new Vector2(x2, y2) + (nf * 0.25f), spray);
            // The drop hides the blunt tip; its diameter is 1.1 times the streak's full width.
            pen.Circle(x2, y2, w * 0.55f, full);
        }

        (float X, float Y, float R)[] drops = [(0.05f, 0.52f, 0.035f), (0.2f, 0.8f, 0.04f), (0.33f, 0.24f, 0.03f), (0.13f, 0.36f, 0.025f), (0.92f, 0.8f, 0.03f), (0.96f, 0.36f, 0.025f), (0.3f, 0.74f, 0.028f)];
        foreach (var (x, y, r) in drops)
        {
            pen.Circle(x, y, r, spray);
        }

        // A darker heart and a wet glint.
        pen.Circle(0.69f, 0.57f, 0.15f, new PColor(0.7f, 0.7f, 0.7f));
        pen.Circle(0.63f, 0.47f, 0.05f, new PColor(1f, 1f, 1f, 0.6f));
    }

    private static void Coin(ArtPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.5f, Ink);
        pen.Circle(0.5f, 0.5f, 0.44f, GoldDark);
        // Centred 0.03 up and left of the dark disc, which leaves a thicker shaded crescent at the
        // lower right; the offset is small enough to keep the gold inside that disc.
        pen.Circle(0.47f, 0.47f, 0.38f, Gold);
        pen.Ring(0.5f, 0.5f, 0.27f, 0.31f, GoldDark);
        pen.Rect(0.44f, 0.3f, 0.12f, 0.4f, GoldDark);
        pen.Circle(0.34f, 0.3f, 0.1f, GoldLight);
    }

    /// <summary>A glass vial of green serum with a red cross and a metal cap.</summary>
    private static void Vial(ArtPen pen)
    {
        pen.Rounded(0.1f, 0.12f, 0.8f, 0.88f, 0.5f, Ink);
        pen.Rounded(0.16f, 0.18f, 0.68f, 0.76f, 0.45f, new PColor(0.8f, 0.92f, 0.95f, 0.9f));
        // The serum shares the glass's sides and its bottom at 0.94, so it seems to fill the lower
        // part. Raising the level means changing y and height together.
        pen.Rounded(0.16f, 0.45f, 0.68f, 0.49f, 0.45f, new PColor(0.3f, 0.9f, 0.4f));
        pen.Rect(0.44f, 0.52f, 0.12f, 0.3f, new PColor(0.9f, 0.15f, 0.15f));
        pen.Rect(0.34f, 0.61f, 0.32f, 0.11f, new PColor(0.9f, 0.15f, 0.15f));
        pen.Rect(0.22f, 0.24f, 0.1f, 0.5f, new PColor(1f, 1f, 1f, 0.55f));
        // The cap comes after the body to cover its rounded top.
        pen.Rounded(0.18f, 0f, 0.64f, 0.18f, 0.4f, Ink);
        pen.Rounded(0.22f, 0.03f, 0.56f, 0.12f, 0.4f, new PColor(0.7f, 0.72f, 0.78f));
    }

    /// <summary>A running shoe with a little wing at the heel.</summary>
    private static void Shoe(ArtPen pen)
    {
        var blue = new PColor(0.2f, 0.55f, 0.95f);
        // The wing goes first, so the shoe's outline overlaps its root and it seems to grow from
        // behind the heel.
        pen.Triangle(new(0.02f, 0.2f), new(0.3f, 0.05f), new(0.3f, 0.5f), Ink);
        pen.Triangle(new(0.07f, 0.22f), new(0.28f, 0.12f), new(0.28f, 0.45f), PColor.White);
        pen.Rounded(0.2f, 0.2f, 0.78f, 0.72f, 0.5f, Ink);
        pen.Rounded(0.25f, 0.25f, 0.7f, 0.5f, 0.5f, blue);
        pen.Rect(0.24f, 0.72f, 0.72f, 0.14f, PColor.White);
        // Line thickness is in pixels. The laces take 6% of the smaller side, but never under 1.5
        // pixels, a floor that applies below 25 pixels.
        pen.Line(0.45f, 0.32f, 0.55f, 0.55f, MathF.Max(1.5f, pen.MinSide * 0.06f), PColor.White);
        pen.Line(0.6f, 0.3f, 0.7f, 0.55f, MathF.Max(1.5f, pen.MinSide * 0.06f), PColor.White);
    }

    /// <summary>A can of power drink with a lightning bolt.</summary>
    private static void Drink(ArtPen pen)
    {
        pen.Rounded(0.12f, 0.04f, 0.76f, 0.94f, 0.3f, Ink);
        pen.Rounded(0.18f, 0.1f, 0.64f, 0.82f, 0.25f, new PColor(0.92f, 0.3f, 0.14f));
        pen.Rect(0.18f, 0.1f, 0.64f, 0.1f, new PColor(0.75f, 0.76f, 0.8f));
        pen.Triangle(new(0.58f, 0.26f), new(0.34f, 0.58f), new(0.52f, 0.56f), new PColor(1f, 0.9f, 0.2f));
        // The lower half of the bolt starts inside the upper one, so the two triangles read as one
        // zigzag without a gap.
        pen.Triangle(new(0.48f, 0.52f), new(0.66f, 0.5f), new(0.42f, 0.84f), new PColor(1f, 0.9f, 0.2f));
        pen.Rect(0.24f, 0.2f, 0.08f, 0.64f, new PColor(1f, 1f, 1f, 0.35f));
    }
}
