using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The weapon upgrade popup: the steel panel that drops down, the arm's display frame, the damage bar (orange
/// over a pale-green next bar in a dark groove), the upgrade row's plate with its arrow, and the gold
/// MAX LEVEL ribbon; the spells tab's card with its mana drop and stopwatch.
/// </summary>
internal static partial class ShopArt
{
    private static readonly PColor PaleGreen = new(0.66f, 0.92f, 0.6f);
    private static readonly PColor PaleGreenDark = new(0.36f, 0.62f, 0.32f);

    private static void RegisterUpgrade()
    {
        SpriteArt.Register("upgrade_panel", UpgradePanel);
        SpriteArt.Register("upgrade_arm_frame", ArmFrame);
        SpriteArt.Register("upgrade_icon_damage", DamageIcon);
        SpriteArt.Register("upgrade_bar_back", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.9f, Ink);
            pen.Rounded(0.006f, 0.1f, 0.988f, 0.8f, 0.9f, new PColor(0.04f, 0.05f, 0.07f));
        });
        SpriteArt.Register("upgrade_bar_damage", pen => BarFill(pen, Orange, OrangeDark));
        SpriteArt.Register("upgrade_bar_next", pen => BarFill(pen, PaleGreen, PaleGreenDark));
        SpriteArt.Register("upgrade_bar_frame", pen =>
        {
            pen.Rounded(0.02f, 0.14f, 0.96f, 0.2f, 0.9f, Shine);
            pen.RoundedOutline(0f, 0f, 1f, 1f, 0.9f, MathF.Max(2f, pen.Height * 0.06f), SteelLight);
        });
        SpriteArt.Register("upgrade_row", UpgradeRow);
        SpriteArt.Register("upgrade_arrow", UpgradeArrow);
        SpriteArt.Register("upgrade_max_ribbon", MaxRibbon);
        SpriteArt.Register("upgrade_spell_card", SpellCard);
        SpriteArt.Register("upgrade_icon_mana", ManaDrop);
        SpriteArt.Register("upgrade_icon_clock", Clock);
    }

    /// <summary>The spell card: deep violet steel with a gold rim and a glowing disc where the spell's picture sits.</summary>
    private static void SpellCard(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.06f, Ink);
        pen.GradientVertical(0.01f, 0.006f, 0.98f, 0.988f, new PColor(0.22f, 0.18f, 0.34f), new PColor(0.08f, 0.08f, 0.13f));
        float r = 0.2f * pen.Width / pen.Height;
        pen.Circle(0.5f, 0.145f, r * 1.2f, new PColor(0.6f, 0.5f, 1f, 0.12f));
        pen.Circle(0.5f, 0.145f, r, new PColor(0.7f, 0.6f, 1f, 0.12f));
        pen.Rect(0.08f, 0.39f, 0.84f, 0.003f, GoldDark.WithAlpha(0.9f));
        pen.RoundedOutline(0.01f, 0.006f, 0.98f, 0.988f, 0.06f, 3f, Gold);
        pen.RoundedOutline(0.03f, 0.018f, 0.94f, 0.964f, 0.06f, 1.5f, GoldDark.WithAlpha(0.7f));
    }

    /// <summary>A blue mana drop with a highlight.</summary>
    private static void ManaDrop(ArtPen pen)
    {
        pen.Triangle(new(0.5f, 0.02f), new(0.86f, 0.6f), new(0.14f, 0.6f), Ink);
        pen.Circle(0.5f, 0.64f, 0.36f, Ink);
        var blue = new PColor(0.3f, 0.6f, 1f);
        pen.Triangle(new(0.5f, 0.1f), new(0.8f, 0.6f), new(0.2f, 0.6f), blue);
        pen.Circle(0.5f, 0.64f, 0.3f, blue);
        pen.Circle(0.5f, 0.7f, 0.2f, new PColor(0.18f, 0.42f, 0.9f));
        pen.Circle(0.4f, 0.58f, 0.08f, new PColor(1f, 1f, 1f, 0.6f));
    }

    /// <summary>A steel stopwatch: white face, gold rim, two hands.</summary>
    private static void Clock(ArtPen pen)
    {
        pen.Rect(0.42f, 0.02f, 0.16f, 0.12f, SteelLight);
        pen.Circle(0.5f, 0.56f, 0.44f, Ink);
        pen.Circle(0.5f, 0.56f, 0.4f, Gold);
        pen.Circle(0.5f, 0.56f, 0.33f, PColor.White);
        for (int k = 0; k < 12; k++)
        {
            float a = k * MathF.PI / 6f;
            pen.Circle(0.5f + (MathF.Cos(a) * 0.27f), 0.56f + (MathF.Sin(a) * 0.27f), 0.025f, SteelDark);
        }

        float t = MathF.Max(2f, pen.MinSide * 0.07f);
        pen.Line(0.5f, 0.56f, 0.5f, 0.34f, t, Ink);
        pen.Line(0.5f, 0.56f, 0.66f, 0.62f, t, new PColor(0.85f, 0.2f, 0.15f));
        pen.Circle(0.5f, 0.56f, 0.05f, Ink);
    }

    /// <summary>Riveted steel plate with a gold rim and a darker lower half where the upgrade row sits.</summary>
    private static void UpgradePanel(ArtPen pen)
    {
        float rim = MathF.Max(3f, pen.MinSide * 0.008f);
        pen.Rounded(0.006f, 0.016f, 0.994f, 0.984f, 0.08f, new PColor(0f, 0f, 0f, 0.55f));
        pen.Rounded(0f, 0f, 0.992f, 0.98f, 0.08f, Ink);
        pen.GradientVertical(0.008f, 0.012f, 0.976f, 0.956f, Steel, SteelDeep);
        for (int i = 0; i < 18; i++)
        {
            float y = 0.04f + (i * 0.05f);
            pen.Rect(0.014f, y, 0.964f, 0.004f, new PColor(1f, 1f, 1f, i % 3 == 0 ? 0.05f : 0.025f));
        }

        pen.Rounded(0.03f, 0.03f, 0.932f, 0.08f, 0.8f, new PColor(1f, 1f, 1f, 0.1f));
        pen.RoundedOutline(0.008f, 0.012f, 0.976f, 0.956f, 0.08f, rim, Gold);
        pen.RoundedOutline(0.02f, 0.032f, 0.952f, 0.916f, 0.08f, MathF.Max(1.5f, rim * 0.5f), GoldDark.WithAlpha(0.8f));
        foreach (Vector2 c in new Vector2[] { new(0.03f, 0.05f), new(0.962f, 0.05f), new(0.03f, 0.93f), new(0.962f, 0.93f) })
        {
            Rivet(pen, c.X, c.Y, 0.016f);
        }
    }

    /// <summary>A spotlit display case for the arm: dark glass in a steel frame with corner brackets.</summary>
    private static void ArmFrame(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.12f, Ink);
        pen.GradientVertical(0.02f, 0.024f, 0.96f, 0.952f, new PColor(0.2f, 0.24f, 0.34f), new PColor(0.06f, 0.07f, 0.1f));
        pen.Circle(0.5f, 0.48f, 0.36f, new PColor(1f, 0.92f, 0.7f, 0.07f));
        pen.Circle(0.5f, 0.48f, 0.24f, new PColor(1f, 0.92f, 0.7f, 0.06f));
        pen.Rounded(0.14f, 0.82f, 0.72f, 0.08f, 1f, new PColor(0f, 0f, 0f, 0.45f));
        pen.RoundedOutline(0.02f, 0.024f, 0.96f, 0.952f, 0.12f, 3f, SteelLight);
        float t = MathF.Max(3f, pen.MinSide * 0.025f);
        foreach (var (x, y, dx, dy) in new[] { (0.06f, 0.07f, 1f, 1f), (0.94f, 0.07f, -1f, 1f), (0.06f, 0.93f, 1f, -1f), (0.94f, 0.93f, -1f, -1f) })
        {
            pen.Line(x, y, x + (0.12f * dx), y, t, Gold);
            pen.Line(x, y, x, y + (0.14f * dy), t, Gold);
        }
    }

    /// <summary>A burst with a blade through it: the damage mark beside the caption.</summary>
    private static void DamageIcon(ArtPen pen)
    {
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            float b = a + (MathF.PI / 8f);
            pen.Triangle(new(0.5f, 0.5f), new(0.5f + (MathF.Cos(a) * 0.48f), 0.5f + (MathF.Sin(a) * 0.48f)), new(0.5f + (MathF.Cos(b) * 0.26f), 0.5f + (MathF.Sin(b) * 0.26f)), Orange);
        }

        pen.Circle(0.5f, 0.5f, 0.22f, Gold);
        pen.Line(0.22f, 0.78f, 0.78f, 0.22f, MathF.Max(3f, pen.MinSide * 0.12f), Ink);
        pen.Line(0.24f, 0.76f, 0.76f, 0.24f, MathF.Max(2f, pen.MinSide * 0.07f), PColor.White);
        pen.Line(0.2f, 0.6f, 0.4f, 0.8f, MathF.Max(3f, pen.MinSide * 0.1f), Ink);
    }

    /// <summary>A glossy bar fill, light on top, with a bright edge and faint segment marks.</summary>
    private static void BarFill(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0.006f, 0.1f, 0.988f, 0.8f, 0.9f, edge);
        pen.GradientVertical(0.008f, 0.12f, 0.984f, 0.62f, face, edge);
        pen.Rounded(0.02f, 0.18f, 0.96f, 0.18f, 0.9f, new PColor(1f, 1f, 1f, 0.3f));
        for (int k = 1; k < 10; k++)
        {
            pen.Rect(k * 0.1f, 0.16f, 0.003f, 0.68f, new PColor(0f, 0f, 0f, 0.18f));
        }
    }

    /// <summary>The upgrade row's inset: a dark slate plate with a steel rim and a gold top line.</summary>
    private static void UpgradeRow(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.22f, Ink);
        pen.GradientVertical(0.004f, 0.02f, 0.992f, 0.96f, new PColor(0.16f, 0.18f, 0.25f), new PColor(0.07f, 0.08f, 0.11f));
        pen.RoundedOutline(0.004f, 0.02f, 0.992f, 0.96f, 0.22f, 2.5f, Steel);
        pen.Rect(0.06f, 0.035f, 0.88f, 0.012f, GoldDark.WithAlpha(0.8f));
    }

    /// <summary>A green upward chevron: the next level.</summary>
    private static void UpgradeArrow(ArtPen pen)
    {
        pen.Triangle(new(0.5f, 0.04f), new(0.98f, 0.54f), new(0.02f, 0.54f), Ink);
        pen.Rect(0.26f, 0.5f, 0.48f, 0.46f, Ink);
        pen.Triangle(new(0.5f, 0.1f), new(0.9f, 0.5f), new(0.1f, 0.5f), Green);
        pen.Rect(0.32f, 0.48f, 0.36f, 0.44f, Green);
        pen.Triangle(new(0.5f, 0.16f), new(0.7f, 0.36f), new(0.3f, 0.36f), new PColor(1f, 1f, 1f, 0.35f));
    }

    /// <summary>A gold banner with notched tails and a bright rim; MAX LEVEL is lettered over it.</summary>
    private static void MaxRibbon(ArtPen pen)
    {
        var gold = new PColor(1f, 0.82f, 0.3f);
        var deep = new PColor(0.74f, 0.5f, 0.1f);
        Tail(pen, 0.0f, 0.16f, GoldDark);
        Tail(pen, 1.0f, 0.84f, GoldDark);
        pen.Rounded(0.1f, 0.06f, 0.8f, 0.78f, 0.3f, Ink);
        pen.GradientVertical(0.11f, 0.1f, 0.78f, 0.7f, gold, deep);
        pen.Rounded(0.13f, 0.13f, 0.74f, 0.16f, 0.6f, new PColor(1f, 1f, 1f, 0.3f));
        pen.RoundedOutline(0.11f, 0.1f, 0.78f, 0.7f, 0.3f, 3f, new PColor(1f, 0.95f, 0.7f));
        foreach (float x in new[] { 0.17f, 0.83f })
        {
            pen.Circle(x, 0.45f, 0.04f, new PColor(1f, 0.97f, 0.8f));
        }
    }
}
