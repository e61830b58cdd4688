using PColor = Kettrow.Platform.Rendering.Color;
using System.Numerics;
using Kettrow.Hero.Player;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The iron suit's weapons and flashes, and the hero's overlays: the wind and flame auras, the bursts of a used
/// item and the empty-magazine mark. Auras are see-through so the figure shows inside them.
/// </summary>
internal static class HeroArtIron
{
    private static readonly PColor Ink = new(0.07f, 0.07f, 0.09f);
    private static readonly PColor Steel = new(0.4f, 0.43f, 0.5f);
    private static readonly PColor SteelDark = new(0.2f, 0.21f, 0.26f);
    private static readonly PColor SteelLight = new(0.72f, 0.76f, 0.84f);
    private static readonly PColor Orange = new(0.93f, 0.5f, 0.12f);
    private static readonly PColor Hot = new(1f, 0.95f, 0.6f);

    public static void Register()
    {
        SpriteArt.Register(HeroSkeletons.IronSwordSprite, Blade);
        SpriteArt.Register(HeroSkeletons.IronGatlingSprite, TwinGatling);
        SpriteArt.Register(HeroSkeletons.IronFlashSprite, Flash);
        SpriteArt.Register(HeroSkeletons.AuraSpeedSprite, WindRing);
        SpriteArt.Register(HeroSkeletons.AuraSpeedStreakSprite, WindStreak);
        SpriteArt.Register(HeroSkeletons.AuraStrongSprite, Flames);
        SpriteArt.Register(HeroSkeletons.UseHPSprite, pen => Burst(pen, new PColor(0.3f, 0.95f, 0.45f), Cross));
        SpriteArt.Register(HeroSkeletons.UseSpeedSprite, pen => Burst(pen, new PColor(0.35f, 0.75f, 1f), Chevrons));
        SpriteArt.Register(HeroSkeletons.UseStrongSprite, pen => Burst(pen, new PColor(1f, 0.35f, 0.2f), Bolt));
        SpriteArt.Register(HeroSkeletons.UseBulletSprite, pen => Burst(pen, new PColor(1f, 0.8f, 0.25f), Rounds));
        SpriteArt.Register(HeroSkeletons.BulletEmptySprite, EmptyMagazine);
    }

    // The hand weapons' outlined box, with a slightly thinner outline for the suit's parts.
    private static void Part(ArtPen pen, float x, float y, float w, float h, float round, PColor fill) =>
        HeroArt.Part(pen, x, y, w, h, round, fill, rimShare: 0.1f);

    /// <summary>A broad heavy blade with a notched back, an orange guard and a short grip at the left.</summary>
    private static void Blade(ArtPen pen)
    {
        var edge = new PColor(0.92f, 0.96f, 1f);
        pen.Triangle(new(0.2f, 0.08f), new(1f, 0.3f), new(0.2f, 0.92f), Ink);
        pen.Triangle(new(1f, 0.3f), new(0.98f, 0.62f), new(0.2f, 0.92f), Ink);
        pen.Triangle(new(0.22f, 0.16f), new(0.96f, 0.34f), new(0.22f, 0.84f), SteelLight);
        pen.Triangle(new(0.96f, 0.34f), new(0.95f, 0.58f), new(0.22f, 0.84f), SteelLight);
        pen.Rect(0.24f, 0.6f, 0.66f, 0.12f, edge);
        pen.Rect(0.26f, 0.22f, 0.5f, 0.08f, Steel);
        for (int i = 0; i < 3; i++)
        {
            pen.Rect(0.34f + (i * 0.14f), 0.14f, 0.05f, 0.1f, Ink);
        }

        Part(pen, 0.15f, 0f, 0.07f, 1f, 0.4f, Orange);
        Part(pen, 0f, 0.32f, 0.16f, 0.36f, 0.4f, SteelDark);
    }

    /// <summary>A heavy housing at the left with its drum, six barrels reaching right, bound by two bands.</summary>
    private static void TwinGatling(ArtPen pen)
    {
        for (int i = 0; i < 3; i++)
        {
            Part(pen, 0.3f, 0.16f + (i * 0.24f), 0.7f, 0.18f, 0.5f, i == 1 ? SteelLight : Steel);
        }

        Part(pen, 0.62f, 0.08f, 0.06f, 0.84f, 0.3f, SteelDark);
        Part(pen, 0.9f, 0.1f, 0.05f, 0.8f, 0.3f, SteelDark);
        Part(pen, 0f, 0.04f, 0.34f, 0.92f, 0.3f, SteelDark);
        pen.Circle(0.17f, 0.5f, 0.3f, Steel);
        pen.Circle(0.17f, 0.5f, 0.14f, Orange);
        pen.Rect(0.04f, 0.1f, 0.26f, 0.08f, new PColor(1f, 1f, 1f, 0.3f));
    }

    /// <summary>A muzzle flash pointing right: a hot core and four sharp tongues.</summary>
    private static void Flash(ArtPen pen)
    {
        var glow = new PColor(1f, 0.6f, 0.1f, 0.85f);
        pen.Triangle(new(0f, 0.5f), new(1f, 0.5f), new(0.3f, 0.2f), glow);
        pen.Triangle(new(0f, 0.5f), new(1f, 0.5f), new(0.3f, 0.8f), glow);
        pen.Triangle(new(0.1f, 0.5f), new(0.55f, 0f), new(0.35f, 0.5f), glow);
        pen.Triangle(new(0.1f, 0.5f), new(0.55f, 1f), new(0.35f, 0.5f), glow);
        pen.Triangle(new(0f, 0.5f), new(0.8f, 0.5f), new(0.25f, 0.35f), Hot);
        pen.Triangle(new(0f, 0.5f), new(0.8f, 0.5f), new(0.25f, 0.65f), Hot);
        pen.Circle(0.22f, 0.5f, 0.16f, PColor.White);
    }

    /// <summary>A flat ring of wind round the feet, bright at the front.</summary>
    private static void WindRing(ArtPen pen)
    {
        pen.Rounded(0f, 0.1f, 1f, 0.8f, 1f, new PColor(0.35f, 0.8f, 1f, 0.28f));
        pen.Rounded(0.08f, 0.25f, 0.84f, 0.5f, 1f, new PColor(0f, 0f, 0f, 0f));
        pen.RoundedOutline(0.03f, 0.15f, 0.94f, 0.7f, 1f, MathF.Max(2f, pen.Height * 0.1f), new PColor(0.6f, 0.92f, 1f, 0.8f));
        pen.Rect(0.2f, 0.72f, 0.6f, 0.1f, new PColor(0.85f, 0.97f, 1f, 0.7f));
    }

    /// <summary>A rising streak of wind: bright at the head, fading down.</summary>
    private static void WindStreak(ArtPen pen)
    {
        pen.GradientVertical(0.3f, 0f, 0.4f, 1f, new PColor(0.75f, 0.95f, 1f, 0.85f), new PColor(0.3f, 0.7f, 1f, 0f));
        pen.Circle(0.5f, 0.06f, 0.22f, new PColor(0.9f, 1f, 1f, 0.8f));
    }

    /// <summary>Tongues of flame round the legs, red outside and gold inside, open in the middle.</summary>
    private static void Flames(ArtPen pen)
    {
        var red = new PColor(0.95f, 0.22f, 0.08f, 0.5f);
        var gold = new PColor(1f, 0.75f, 0.2f, 0.55f);
        (float X, float Top, float W)[] tongues = [(0.08f, 0.3f, 0.2f), (0.24f, 0.05f, 0.2f), (0.5f, 0.18f, 0.18f), (0.74f, 0f, 0.2f), (0.9f, 0.28f, 0.18f)];
        foreach (var (x, top, w) in tongues)
        {
            pen.Triangle(new(x - w, 1f), new(x + w, 1f), new(x, top), red);
        }

        foreach (var (x, top, w) in tongues)
        {
            pen.Triangle(new(x - (w * 0.5f), 1f), new(x + (w * 0.5f), 1f), new(x, top + 0.25f), gold);
        }

        pen.GradientVertical(0f, 0.78f, 1f, 0.22f, new PColor(1f, 0.5f, 0.1f, 0f), new PColor(1f, 0.6f, 0.15f, 0.6f));
    }

    /// <summary>A round flash with rays and the use's sign in the middle.</summary>
    private static void Burst(ArtPen pen, PColor colour, Action<ArtPen> sign)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X) * 0.06f;
            var c = new Vector2(0.5f, 0.5f);
            pen.Triangle(c + (d * 0.5f), c + n, c - n, colour.WithAlpha(0.75f));
        }

        pen.Circle(0.5f, 0.5f, 0.3f, colour.WithAlpha(0.45f));
        pen.Ring(0.5f, 0.5f, 0.3f, 0.34f, PColor.White.WithAlpha(0.8f));
        sign(pen);
    }

    private static void Cross(ArtPen pen)
    {
        pen.Rect(0.42f, 0.3f, 0.16f, 0.4f, Ink);
        pen.Rect(0.3f, 0.42f, 0.4f, 0.16f, Ink);
        pen.Rect(0.44f, 0.32f, 0.12f, 0.36f, PColor.White);
        pen.Rect(0.32f, 0.44f, 0.36f, 0.12f, PColor.White);
    }

    private static void Chevrons(ArtPen pen)
    {
        float t = MathF.Max(2f, pen.MinSide * 0.06f);
        for (int i = 0; i < 2; i++)
        {
            float x = 0.36f + (i * 0.14f);
            pen.Line(x, 0.34f, x + 0.12f, 0.5f, t, PColor.White);
            pen.Line(x + 0.12f, 0.5f, x, 0.66f, t, PColor.White);
        }
    }

    private static void Bolt(ArtPen pen)
    {
        pen.Triangle(new(0.58f, 0.28f), new(0.36f, 0.54f), new(0.52f, 0.54f), PColor.White);
        pen.Triangle(new(0.48f, 0.5f), new(0.64f, 0.48f), new(0.42f, 0.74f), PColor.White);
    }

    private static void Rounds(ArtPen pen)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = 0.35f + (i * 0.11f);
            pen.Rounded(x, 0.34f, 0.08f, 0.32f, 0.8f, Ink);
            pen.Rounded(x + 0.012f, 0.36f, 0.056f, 0.14f, 0.8f, PColor.White);
            pen.Rect(x + 0.012f, 0.5f, 0.056f, 0.14f, new PColor(0.95f, 0.7f, 0.2f));
        }
    }

    /// <summary>An empty magazine under a red circle with a bar through it.</summary>
    private static void EmptyMagazine(ArtPen pen)
    {
        var red = new PColor(0.92f, 0.12f, 0.1f);
        pen.Circle(0.5f, 0.5f, 0.5f, new PColor(0.1f, 0.1f, 0.12f, 0.55f));
        Part(pen, 0.38f, 0.2f, 0.24f, 0.6f, 0.2f, SteelDark);
        pen.Rect(0.42f, 0.26f, 0.16f, 0.1f, Steel);
        pen.Ring(0.5f, 0.5f, 0.38f, 0.46f, red);
        pen.Line(0.24f, 0.24f, 0.76f, 0.76f, MathF.Max(2.5f, pen.MinSide * 0.08f), red);
    }
}
