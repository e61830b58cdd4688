/*
 * Gives SpriteArt one drawing routine per projectile name, each painting into whatever box its pen
 * carries. Positions are fractions of that box with y growing downward, so a routine serves
 * different sizes, while the web's line widths are in pixels. Later shapes paint over earlier
 * ones: often a dark Ink shape goes down first and a smaller coloured one on top leaves its edge
 * as the outline, so the order of calls matters.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The projectiles: the hero's bullet, arrow and bazooka shell with the streak behind them, the rocket of the
/// rain, and the zombies' stone, spear and web. Each points right; the renderer mirrors a shot going left.
/// </summary>
internal static class BulletArt
{
    private static readonly PColor Ink = new(0.07f, 0.06f, 0.08f);
    private static readonly PColor Brass = new(0.98f, 0.78f, 0.25f);
    private static readonly PColor BrassLight = new(1f, 0.95f, 0.65f);
    private static readonly PColor Steel = new(0.62f, 0.66f, 0.72f);
    private static readonly PColor SteelLight = new(0.88f, 0.9f, 0.95f);
    private static readonly PColor Wood = new(0.6f, 0.38f, 0.18f);
    private static readonly PColor Olive = new(0.33f, 0.4f, 0.2f);
    private static readonly PColor Flame = new(1f, 0.55f, 0.12f);
    private static readonly PColor FlameCore = new(1f, 0.93f, 0.55f);
    private static readonly PColor Rock = new(0.5f, 0.46f, 0.42f);
    private static readonly PColor RockLight = new(0.7f, 0.66f, 0.6f);

    public static void Register()
    {
        SpriteArt.Register("bullet_gun", pen =>
        {
            pen.Rounded(0f, 0.1f, 1f, 0.8f, 1f, Ink);
            // Inset from the ink by 0.08 of the width at each end and 0.15 of the height above and
            // below; that margin is the outline.
            pen.Rounded(0.08f, 0.25f, 0.84f, 0.5f, 1f, Brass);
            pen.Rect(0.2f, 0.3f, 0.5f, 0.14f, BrassLight);
        });
        SpriteArt.Register("bullet_bow", pen =>
        {
            // Feathers at the back, a long shaft and a steel head.
            pen.Triangle(new(0f, 0.05f), new(0.18f, 0.5f), new(0.02f, 0.5f), new PColor(0.9f, 0.2f, 0.18f));
            pen.Triangle(new(0f, 0.95f), new(0.18f, 0.5f), new(0.02f, 0.5f), new PColor(0.75f, 0.12f, 0.12f));
            // Has to follow the feathers: it spans y 0.38 to 0.62 and hides their inner points,
            // which meet at 0.5.
            pen.Rect(0.04f, 0.38f, 0.8f, 0.24f, Ink);
            pen.Rect(0.05f, 0.43f, 0.78f, 0.14f, Wood);
            // The shaft runs on to 0.84 beneath the head, where the ink still reaches 0.3 of the
            // height either side of the middle against the shaft's 0.12, so its square end is
            // hidden.
            pen.Triangle(new(0.76f, 0.05f), new(1f, 0.5f), new(0.76f, 0.95f), Ink);
            pen.Triangle(new(0.79f, 0.2f), new(0.96f, 0.5f), new(0.79f, 0.8f), SteelLight);
        });
        SpriteArt.Register("bullet_bazoka", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.9f, Ink);
            pen.Rounded(0.12f, 0.14f, 0.7f, 0.72f, 0.9f, Olive);
            pen.Triangle(new(0.7f, 0.08f), new(1f, 0.5f), new(0.7f, 0.92f), Ink);
            pen.Triangle(new(0.72f, 0.18f), new(0.94f, 0.5f), new(0.72f, 0.82f), new PColor(0.85f, 0.2f, 0.15f));
            pen.Rect(0.02f, 0.05f, 0.14f, 0.9f, Ink);
            pen.Rect(0.18f, 0.24f, 0.46f, 0.14f, new PColor(0.5f, 0.58f, 0.32f));
        });
        // Drawn on its back half only: mirrored, it falls behind a shot going left.
        SpriteArt.Register("bullet_trail", pen =>
        {
            // Opacity climbs from 0 at x 0.02 to 0.85 at x 0.48, so the streak fades out
            // backwards. The brighter core ends at the same 0.48.
            pen.GradientHorizontal(0.02f, 0.3f, 0.46f, 0.4f, new PColor(1f, 0.8f, 0.35f, 0f), new PColor(1f, 0.9f, 0.55f, 0.85f));
            pen.GradientHorizontal(0.15f, 0.42f, 0.33f, 0.16f, new PColor(1f, 1f, 0.9f, 0f), new PColor(1f, 1f, 0.95f, 0.95f));
        });
        SpriteArt.Register("fx_rocket", Rocket);
        SpriteArt.Register("bullet_stone", pen =>
        {
            pen.Circle(0.5f, 0.52f, 0.47f, Ink);
            pen.Circle(0.5f, 0.52f, 0.4f, Rock);
            pen.Circle(0.38f, 0.4f, 0.16f, RockLight);
            pen.Circle(0.66f, 0.68f, 0.1f, new PColor(0.36f, 0.33f, 0.3f));
        });
        SpriteArt.Register("bullet_spear", pen =>
        {
            pen.Rect(0f, 0.36f, 0.8f, 0.28f, Ink);
            pen.Rect(0.01f, 0.42f, 0.78f, 0.16f, new PColor(0.45f, 0.3f, 0.16f));
            pen.Rect(0.05f, 0.3f, 0.06f, 0.4f, new PColor(0.3f, 0.55f, 0.25f));
            pen.Triangle(new(0.72f, 0f), new(1f, 0.5f), new(0.72f, 1f), Ink);
            pen.Triangle(new(0.75f, 0.14f), new(0.96f, 0.5f), new(0.75f, 0.86f), Steel);
            // Shares the back corner and the point of the steel triangle but stops at y 0.5, so
            // the upper half is lit and the lower stays darker.
            pen.Triangle(new(0.75f, 0.14f), new(0.96f, 0.5f), new(0.78f, 0.5f), SteelLight);
        });
        SpriteArt.Register("bullet_web", Web);
    }

    private static void Rocket(ArtPen pen)
    {
        // Nose down: the rocket falls onto its target.
        var red = new PColor(0.85f, 0.18f, 0.14f);
        pen.Triangle(new(0.5f, 0f), new(0.05f, 0.2f), new(0.95f, 0.2f), FlameCore);
        pen.Triangle(new(0.5f, 0.05f), new(0.2f, 0.2f), new(0.8f, 0.2f), Flame);
        pen.Triangle(new(0.02f, 0.12f), new(0.35f, 0.3f), new(0.02f, 0.36f), Ink);
        pen.Triangle(new(0.98f, 0.12f), new(0.65f, 0.3f), new(0.98f, 0.36f), Ink);
        // Must come after the fins, which reach in to x 0.35 and 0.65: the body covers their inner
        // ends and the middle of the flames' base.
        pen.Rounded(0.22f, 0.16f, 0.56f, 0.66f, 0.5f, Ink);
        pen.Rounded(0.28f, 0.2f, 0.44f, 0.6f, 0.5f, Steel);
        pen.Rect(0.28f, 0.34f, 0.44f, 0.08f, red);
        pen.Rect(0.34f, 0.22f, 0.1f, 0.5f, SteelLight);
        pen.Triangle(new(0.22f, 0.78f), new(0.5f, 1f), new(0.78f, 0.78f), Ink);
        pen.Triangle(new(0.28f, 0.8f), new(0.5f, 0.96f), new(0.72f, 0.8f), red);
    }

    private static void Web(ArtPen pen)
    {
        var silk = new PColor(0.93f, 0.95f, 0.97f, 0.9f);
        var shade = new PColor(0.55f, 0.6f, 0.68f, 0.8f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var end = new Vector2(0.5f, 0.5f) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.47f);
            pen.Line(0.5f, 0.5f, end.X, end.Y, 2.5f, shade);
            pen.Line(0.5f, 0.5f, end.X, end.Y, 1.2f, silk);
        }

        for (int ring = 1; ring <= 3; ring++)
        {
            // Rings at 0.14, 0.28 and 0.42 stay inside the spokes' 0.47. Their corners use the
            // same eight angles and so sit on the spokes; change both loops together.
            float r = ring * 0.14f;
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                // For i = 7 this is a full turn, the same point as angle 0, which closes the ring.
                float b = (i + 1) * MathF.PI / 4f;
                pen.Line(0.5f + (MathF.Cos(a) * r), 0.5f + (MathF.Sin(a) * r), 0.5f + (MathF.Cos(b) * r), 0.5f + (MathF.Sin(b) * r), 1.4f, silk);
            }
        }

        // Drawn last to cover the middle, where the shade of later spokes crosses earlier silk.
        pen.Circle(0.5f, 0.5f, 0.06f, silk);
    }
}
