/*
 * Paints the splash and loading screens. Register hands SpriteArt a routine for each sprite name,
 * taking the splash names from UISplashHandle, so both sides agree on them. Both backdrops go
 * through Backdrop; the three loading pictures go through Card, which paints the setting, runs the
 * scene it is given and frames the result. The scenes are put together from Figures, Scenery and
 * Clock. Nothing is kept between drawings: even the scattered stars come from a fixed hash, so a
 * redraw gives the same sky.
 */
using Kettrow.Core;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The splash screen (its backdrop, the moon and its glow, the hands that rise and sway) and the loading
/// screen with its three pictures, drawn with the level's figures.
/// </summary>
internal static class FlowArt
{
    /// <summary>Where the horizon lies on both title backdrops, so the skyline stays put from splash to loading.</summary>
    public const float Horizon = 0.8f;

    private static readonly PColor Night = new(0.05f, 0.04f, 0.09f);
    private static readonly PColor Dusk = new(0.42f, 0.12f, 0.12f);
    private static readonly PColor Frame = new(0.85f, 0.68f, 0.28f);
    private static readonly PColor Ink = Figures.Ink;

    public static void Register()
    {
        SpriteArt.Register("splash_bg", pen => Backdrop(pen, Night, Dusk));
        SpriteArt.Register(UISplashHandle.MoonSprite, pen =>
        {
            pen.Circle(0.5f, 0.5f, 0.5f, Scenery.Moon);
            pen.Circle(0.62f, 0.4f, 0.12f, new PColor(0.86f, 0.8f, 0.62f));
            pen.Circle(0.38f, 0.62f, 0.08f, new PColor(0.86f, 0.8f, 0.62f));
            pen.Circle(0.58f, 0.7f, 0.05f, new PColor(0.86f, 0.8f, 0.62f));
            pen.Circle(0.36f, 0.34f, 0.14f, new PColor(1f, 1f, 1f, 0.35f));
        });
        SpriteArt.Register(UISplashHandle.GlowSprite, pen =>
        {
            // Six faint discs, radius 0.5 down to 0.25, add up: the edge has alpha 0.07 and the
            // middle about 0.35 with ordinary blending.
            for (int i = 0; i < 6; i++)
            {
                pen.Circle(0.5f, 0.5f, 0.5f - (i * 0.05f), Scenery.Moon.WithAlpha(0.07f));
            }
        });
        for (int i = 0; i < UISplashHandle.HandSprites.Length; i++)
        {
            // Indexes 0, 1 and 2 give leans -1, 0 and 1, the range Figures.Hand expects; a fourth
            // hand would need another formula. The value is a local of the loop body so that each
            // routine captures its own, whereas capturing i would give them all its final value.
            float lean = (i - 1) * 1f;
            SpriteArt.Register(UISplashHandle.HandSprites[i], pen => Figures.Hand(pen, lean));
        }

        SpriteArt.Register(UISplashHandle.MoundSprite, pen =>
        {
            // Broken earth heaped round the arm: outlined overlapping clods, lit on top.
            var earth = new PColor(0.2f, 0.14f, 0.1f);
            var lit = new PColor(0.32f, 0.23f, 0.16f);
            (float X, float Y, float R)[] clods = [(0.26f, 0.98f, 0.42f), (0.74f, 0.98f, 0.44f), (0.5f, 0.92f, 0.6f)];
            // All rims go down before any earth, so the outline shows only round the whole heap
            // and not between the clods.
            foreach (var (x, y, r) in clods)
            {
                pen.Circle(x, y, r + 0.05f, Ink);
            }

            foreach (var (x, y, r) in clods)
            {
                pen.Circle(x, y, r, earth);
            }

            pen.Circle(0.42f, 0.5f, 0.12f, lit);
            pen.Circle(0.66f, 0.62f, 0.09f, lit);
            pen.Circle(0.2f, 0.72f, 0.07f, lit);
        });
        SpriteArt.Register("loading_bg", pen => Backdrop(pen, new PColor(0.07f, 0.06f, 0.1f), new PColor(0.2f, 0.07f, 0.07f)));
        SpriteArt.Register("loading_defense", pen => Card(pen, new PColor(0.2f, 0.3f, 0.22f), p =>
        {
            for (int i = 0; i < 3; i++)
            {
                Figures.Container(p, 0.14f + (i * 0.12f), 0.78f, 0.07f, 0.3f);
            }

            // Top plus height puts the feet at about 0.8, just below the card's ground line at
            // 0.76; keep that sum when resizing a figure.
            Figures.Hero(p, 0.48f, 0.36f, 0.14f, 0.44f);
            Figures.Zombie(p, 0.64f, 0.4f, 0.13f, 0.4f, 0);
            Figures.Zombie(p, 0.79f, 0.42f, 0.12f, 0.37f, 2);
        }));
        SpriteArt.Register("loading_time", pen => Card(pen, new PColor(0.22f, 0.2f, 0.32f), p =>
        {
            Clock(p, 0.24f, 0.4f, 0.24f);
            Figures.Zombie(p, 0.52f, 0.4f, 0.13f, 0.4f, 1);
            Figures.Zombie(p, 0.66f, 0.36f, 0.14f, 0.44f, 3);
            Figures.Zombie(p, 0.8f, 0.41f, 0.12f, 0.38f, 0);
        }));
        SpriteArt.Register("loading_kill", pen => Card(pen, new PColor(0.32f, 0.16f, 0.14f), p =>
        {
            Figures.Zombie(p, 0.39f, 0.16f, 0.22f, 0.62f, 2);
            float t = MathF.Max(3f, p.MinSide * 0.012f);
            var red = new PColor(0.95f, 0.15f, 0.1f);
            // The sight goes over the zombie, centred near its head. The four lines stop short of
            // the centre to leave the target clear.
            p.Ring(0.48f, 0.32f, 0.25f, 0.27f, red);
            p.Line(0.48f, 0.02f, 0.48f, 0.16f, t, red);
            p.Line(0.48f, 0.48f, 0.48f, 0.62f, t, red);
            p.Line(0.26f, 0.32f, 0.36f, 0.32f, t, red);
            p.Line(0.6f, 0.32f, 0.7f, 0.32f, t, red);
        }));
    }

    /// <summary>The dusk sky with a few stars, the ruined skyline and the dark ground both title screens stand on.</summary>
    private static void Backdrop(ArtPen pen, PColor top, PColor bottom)
    {
        pen.GradientVertical(0, 0, 1, Horizon, top, bottom);
        for (int i = 0; i < 40; i++)
        {
            // Different multipliers give each star separate seeds for place, size and brightness.
            // Halving y keeps the stars in the top half, well above the horizon.
            float x = Hash(i * 3 + 1), y = Hash(i * 7 + 2) * 0.5f;
            pen.Circle(x, y, 0.0015f + (Hash(i) * 0.002f), new PColor(1f, 0.95f, 0.85f, 0.3f + (Hash(i * 5) * 0.5f)));
        }

        Scenery.Skyline(pen, Horizon);
        pen.GradientVertical(0, Horizon, 1, 1 - Horizon, new PColor(0.1f, 0.08f, 0.08f), new PColor(0.03f, 0.03f, 0.04f));
        pen.Rect(0, Horizon, 1, 0.006f, new PColor(0.35f, 0.2f, 0.14f));
    }

    /// <summary>A framed picture: sky, ground and whatever the picture shows.</summary>
    private static void Card(ArtPen pen, PColor sky, Action<ArtPen> scene)
    {
        pen.Rounded(0, 0, 1, 1, 0.06f, new PColor(0.08f, 0.07f, 0.1f));
        pen.GradientVertical(0.03f, 0.04f, 0.94f, 0.72f, sky, new PColor(0.1f, 0.08f, 0.1f));
        // The skyline's base lands at 0.3 + 0.98 * 0.48, about 0.77, slightly below the ground's
        // top edge at 0.76, so the ground painted next hides the seam.
        Figures.Inset(pen, 0.03f, 0.3f, 0.94f, 0.48f, p => Scenery.Skyline(p, 0.98f));
        pen.GradientVertical(0.03f, 0.76f, 0.94f, 0.2f, new PColor(0.26f, 0.2f, 0.15f), new PColor(0.14f, 0.1f, 0.08f));
        pen.Rect(0.03f, 0.76f, 0.94f, 0.012f, new PColor(0.4f, 0.3f, 0.2f));
        scene(pen);
        // The frame comes last so that it covers anything the scene draws over the card's edge.
        pen.RoundedOutline(0, 0, 1, 1, 0.06f, MathF.Max(3f, pen.MinSide * 0.015f), Frame);
    }

    private static void Clock(ArtPen pen, float x, float y, float r)
    {
        float t = MathF.Max(3f, pen.MinSide * 0.02f);
        pen.Circle(x, y, r + 0.02f, Ink);
        pen.Circle(x, y, r, Frame);
        pen.Circle(x, y, r * 0.86f, new PColor(0.96f, 0.95f, 0.9f));
        // Radii are measured by the smaller side but x by the width, so x offsets are scaled by
        // height over width. On a 400 by 200 picture with r 0.24 the hour dots then lie about 35
        // pixels out both ways. This holds for pictures at least as wide as they are high.
        float ax = pen.Height / pen.Width;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            pen.Circle(x + (MathF.Cos(a) * r * 0.72f * ax), y + (MathF.Sin(a) * r * 0.72f), 0.008f, Ink);
        }

        pen.Line(x, y, x, y - (r * 0.6f), t, Ink);
        pen.Line(x, y, x + (r * 0.45f * ax), y + (r * 0.15f), t, new PColor(0.8f, 0.1f, 0.1f));
        pen.Circle(x, y, 0.02f, Ink);
    }

    /// <summary>
    /// Maps a number to a fixed, scattered value from 0 up to but not including 1. The
    /// multiplications rely on uint wrapping round. The low 24 bits are kept because a float holds
    /// them exactly, so the result can't round up to 1. Zero maps to 0, which gives the first star
    /// the smallest size and lowest brightness.
    /// </summary>
    private static float Hash(int n)
    {
        uint x = (uint)n * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFFFF) / (float)0x1000000;
    }
}
