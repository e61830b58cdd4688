/*
 * Draws two sword sprites in code from one shared shape. Register hands the sprite table a
 * callback for each name, and both callbacks run DrawSword, which paints the glow, then the
 * outline, then the coloured pieces, using Blade for the blade in both passes. Positions and sizes
 * are fractions of the sprite's sides, so the drawing scales with the pen.
 */
using System.Numerics;
using Kettrow.Desktop.Art;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Demo;

/// <summary>The demo's own sprites: the swordsman's sword, plain and glowing mid-swing. Drawn pointing right, grip at the left.</summary>
public static class DemoArt
{
    public const string Sword = "demo_sword";
    public const string SwordGlow = "demo_sword_glow";

    private static readonly PColor Outline = PColor.FromBytes(22, 20, 28);
    private static readonly PColor Steel = PColor.FromBytes(205, 214, 226);
    private static readonly PColor SteelShade = PColor.FromBytes(150, 160, 178);
    private static readonly PColor Gold = PColor.FromBytes(228, 180, 60);
    private static readonly PColor Grip = PColor.FromBytes(96, 58, 34);

    /// <summary>Adds the demo's art to the sprite table; listed in <see cref="SpriteArt"/>'s areas.</summary>
    internal static void Register()
    {
        SpriteArt.Register(Sword, pen => DrawSword(pen, glow: false));
        SpriteArt.Register(SwordGlow, pen => DrawSword(pen, glow: true));
    }

    private static void DrawSword(ArtPen pen, bool glow)
    {
        // The outline is each piece drawn first a few pixels larger in the dark colour.
        float ox = MathF.Max(2f, pen.MinSide * 0.1f) / pen.Width;
        // Restates the outline's thickness as a fraction of the height, so the rim is equally
        // thick in pixels on both axes. At 200x50 with a shorter side of 50 it is 5 pixels: ox is
        // 0.025 and oy 0.1.
        float oy = ox * pen.Width / pen.Height;
        // Painted first so that both translucent layers lie behind the sword.
        if (glow)
        {
            pen.Rounded(0.16f, 0f, 0.86f, 1f, 1f, new PColor(1f, 0.62f, 0.16f, 0.45f));
            pen.Rounded(0.2f, 0.18f, 0.8f, 0.64f, 1f, new PColor(1f, 0.9f, 0.4f, 0.7f));
        }

        // All outline pieces come before any coloured one; otherwise the dark rim of one piece
        // would cut across its neighbour.
        Blade(pen, ox, oy, Outline);
        pen.Rect(0.02f - ox, 0.38f - oy, 0.18f + 2 * ox, 0.24f + 2 * oy, Outline);
        pen.Rect(0.17f - ox, 0.06f - oy, 0.07f + 2 * ox, 0.88f + 2 * oy, Outline);
        pen.Circle(0.03f, 0.5f, 0.2f + oy, Outline);

        Blade(pen, 0f, 0f, glow ? PColor.FromBytes(255, 244, 200) : Steel);
        pen.Rect(0.24f, 0.5f, 0.7f, 0.12f, glow ? PColor.FromBytes(255, 214, 110) : SteelShade);
        pen.Line(0.27f, 0.44f, 0.86f, 0.44f, MathF.Max(1f, pen.Height * 0.06f), PColor.White);
        pen.Rect(0.02f, 0.38f, 0.18f, 0.24f, Grip);
        pen.Rect(0.17f, 0.06f, 0.07f, 0.88f, Gold);
        pen.Rect(0.17f, 0.06f, 0.025f, 0.88f, PColor.FromBytes(255, 226, 130));
        pen.Circle(0.03f, 0.5f, 0.2f, Gold);
    }

    private static void Blade(ArtPen pen, float ox, float oy, PColor colour)
    {
        // The left end is not widened because the guard, from 0.17 to 0.24, covers it. The tip
        // starts at 0.92, where the unwidened blade ends.
        pen.Rect(0.22f, 0.36f - oy, 0.7f + ox, 0.28f + 2 * oy, colour);
        pen.Triangle(new Vector2(0.92f, 0.36f - oy), new Vector2(1f + ox * 0.5f, 0.5f), new Vector2(0.92f, 0.64f + oy), colour);
    }
}
