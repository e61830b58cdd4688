using PColor = Kettrow.Platform.Rendering.Color;
using System.Numerics;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The zombies' and bosses' figures and what they wear: wings, fins, helmets and their broken halves, the ground
/// crack in each map's colours, the HP bar and the target marker. The bodies themselves are their skeletons.
/// Sprites on a bone lie along +x from the joint; a helmet's +x is the head's up.
/// </summary>
internal static class ZombieArt
{
    private static readonly PColor Ink = new(0.07f, 0.06f, 0.08f);

    // Per map: the hole's rim, the broken ground around it and the accent glowing in the seams.
    private static readonly (PColor Rim, PColor Ground, PColor Accent)[] CrackColours =
    [
        (new PColor(0.36f, 0.33f, 0.32f), new PColor(0.5f, 0.45f, 0.4f), new PColor(1f, 0.6f, 0.2f)),
        (new PColor(0.62f, 0.5f, 0.3f), new PColor(0.82f, 0.7f, 0.46f), new PColor(1f, 0.85f, 0.3f)),
        (new PColor(0.26f, 0.3f, 0.16f), new PColor(0.38f, 0.32f, 0.2f), new PColor(0.65f, 1f, 0.2f)),
        (new PColor(0.55f, 0.66f, 0.78f), new PColor(0.86f, 0.92f, 0.98f), new PColor(0.35f, 0.7f, 1f)),
        (new PColor(0.16f, 0.13f, 0.13f), new PColor(0.26f, 0.2f, 0.19f), new PColor(1f, 0.42f, 0.08f)),
    ];

    public static void Register()
    {
        SpriteArt.Register("zombie", Zombie);
        SpriteArt.Register("zombie_bat_wing", BatWing);
        SpriteArt.Register("zombie_dogfish_fin", Fin);
        SpriteArt.Register("zombie_dogfish_tail", Tail);
        SpriteArt.Register("zombie_hat_brown", pen => Hat(pen, new PColor(0.5f, 0.32f, 0.18f), new PColor(0.36f, 0.22f, 0.12f), new PColor(0.7f, 0.5f, 0.3f), false));
        SpriteArt.Register("zombie_hat_blue", pen => Hat(pen, new PColor(0.2f, 0.42f, 0.74f), new PColor(0.12f, 0.28f, 0.52f), new PColor(0.6f, 0.8f, 1f), true));
        SpriteArt.Register("zombie_hat_brown_half", pen => HatHalf(pen, new PColor(0.5f, 0.32f, 0.18f), new PColor(0.36f, 0.22f, 0.12f)));
        SpriteArt.Register("zombie_hat_blue_half", pen => HatHalf(pen, new PColor(0.2f, 0.42f, 0.74f), new PColor(0.12f, 0.28f, 0.52f)));
        for (int i = 0; i < ZombieSkeletons.GroundSkins.Length; i++)
        {
            var colours = CrackColours[i];
            SpriteArt.Register(ZombieSkeletons.GroundSprite + ZombieSkeletons.GroundSkins[i], pen => Crack(pen, colours.Rim, colours.Ground, colours.Accent));
        }

        SpriteArt.Register(ZombieSkeletons.HpFrameSprite, pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 1f, Ink);
            pen.Rounded(0.02f, 0.15f, 0.96f, 0.7f, 1f, new PColor(0.22f, 0.2f, 0.24f));
        });
        SpriteArt.Register(ZombieSkeletons.HpFillSprite, pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 1f, PColor.White);
            pen.Rounded(0.03f, 0.1f, 0.94f, 0.3f, 1f, new PColor(1f, 1f, 1f, 0.6f));
        });
        SpriteArt.Register(ZombieSkeletons.TargetSprite, Target);
    }

    private static void Zombie(ArtPen pen)
    {
        pen.Rounded(0.3f, 0.42f, 0.4f, 0.42f, 0.2f, new PColor(0.35f, 0.3f, 0.25f));
        pen.Rect(0.33f, 0.82f, 0.13f, 0.18f, new PColor(0.25f, 0.2f, 0.18f));
        pen.Rect(0.54f, 0.82f, 0.13f, 0.18f, new PColor(0.25f, 0.2f, 0.18f));
        pen.Circle(0.5f, 0.26f, 0.17f, new PColor(0.45f, 0.65f, 0.35f));
        pen.Rect(0.62f, 0.46f, 0.34f, 0.08f, new PColor(0.45f, 0.65f, 0.35f));
        pen.Circle(0.57f, 0.22f, 0.035f, new PColor(0.9f, 0.1f, 0.1f));
    }

    /// <summary>A leathery membrane fanning out from the shoulder, three finger bones, a scalloped trailing edge.</summary>
    private static void BatWing(ArtPen pen)
    {
        var skin = new PColor(0.36f, 0.24f, 0.38f);
        var dark = new PColor(0.24f, 0.15f, 0.26f);
        Vector2 root = new(0.02f, 0.5f);
        Vector2[] tips = [new(0.98f, 0.08f), new(0.82f, 0.5f), new(0.95f, 0.92f)];
        Vector2[] notches = [new(0.62f, 0.38f), new(0.66f, 0.7f)];
        // Outline first, then the membrane, then the finger bones over it.
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? 0.04f : 0f;
            var c = pass == 0 ? Ink : skin;
            pen.Triangle(root - new Vector2(grow, 0f), tips[0] + new Vector2(grow, -grow), notches[0] + new Vector2(grow, 0f), c);
            pen.Triangle(root - new Vector2(grow, 0f), notches[0] + new Vector2(grow, 0f), tips[1] + new Vector2(grow, 0f), c);
            pen.Triangle(root - new Vector2(grow, 0f), tips[1] + new Vector2(grow, 0f), notches[1] + new Vector2(grow, 0f), c);
            pen.Triangle(root - new Vector2(grow, 0f), notches[1] + new Vector2(grow, 0f), tips[2] + new Vector2(grow, grow), c);
        }

        pen.Triangle(root, notches[1], tips[2], dark);
        float t = MathF.Max(1.5f, pen.MinSide * 0.06f);
        foreach (var tip in tips)
        {
            pen.Line(root.X, root.Y, tip.X, tip.Y, t, Ink);
        }

        pen.Circle(root.X + 0.04f, root.Y, 0.12f, Ink);
    }

    /// <summary>The dogfish's dorsal fin: a swept-back blade with ribs.</summary>
    private static void Fin(ArtPen pen)
    {
        var fin = new PColor(0.36f, 0.62f, 0.68f);
        pen.Triangle(new(0.02f, 1f), new(0.2f, 0f), new(0.98f, 1f), Ink);
        pen.Triangle(new(0.1f, 0.96f), new(0.24f, 0.1f), new(0.88f, 0.96f), fin);
        pen.Triangle(new(0.4f, 0.96f), new(0.24f, 0.1f), new(0.88f, 0.96f), new PColor(0.26f, 0.48f, 0.54f));
        float t = MathF.Max(1f, pen.MinSide * 0.04f);
        pen.Line(0.24f, 0.14f, 0.3f, 0.95f, t, Ink.WithAlpha(0.6f));
        pen.Line(0.24f, 0.14f, 0.55f, 0.95f, t, Ink.WithAlpha(0.6f));
    }

    /// <summary>A forked tail fin spreading from the joint.</summary>
    private static void Tail(ArtPen pen)
    {
        var fin = new PColor(0.36f, 0.62f, 0.68f);
        pen.Triangle(new(0f, 0.5f), new(1f, 0f), new(0.7f, 0.5f), Ink);
        pen.Triangle(new(0f, 0.5f), new(1f, 1f), new(0.7f, 0.5f), Ink);
        pen.Triangle(new(0.08f, 0.5f), new(0.92f, 0.08f), new(0.64f, 0.5f), fin);
        pen.Triangle(new(0.08f, 0.5f), new(0.92f, 0.92f), new(0.64f, 0.5f), new PColor(0.26f, 0.48f, 0.54f));
    }

    /// <summary>A helmet seen from the side: its base at the left, the dome to the right, the brim toward the face (bottom).</summary>
    private static void Hat(ArtPen pen, PColor body, PColor shade, PColor light, bool steel)
    {
        pen.Rounded(0.06f, 0.0f, 0.94f, 1f, 1f, Ink);
        pen.Rounded(0.12f, 0.06f, 0.82f, 0.88f, 1f, body);
        pen.Rounded(0.12f, 0.55f, 0.5f, 0.39f, 0.8f, shade);
        pen.Rounded(0.62f, 0.14f, 0.22f, 0.3f, 1f, light.WithAlpha(0.8f));
        // The rim, wider than the dome, jutting out over the face.
        pen.Rect(0f, 0.02f, 0.26f, 1f, Ink);
        pen.Rect(0.05f, 0.08f, 0.15f, 0.9f, shade);
        if (steel)
        {
            pen.Rect(0.12f, 0.45f, 0.82f, 0.1f, light.WithAlpha(0.7f));
            pen.Circle(0.35f, 0.2f, 0.07f, light);
            pen.Circle(0.35f, 0.8f, 0.07f, light);
        }
        else
        {
            float t = MathF.Max(1f, pen.MinSide * 0.05f);
            for (int i = 0; i < 4; i++)
            {
                float y = 0.2f + (i * 0.2f);
                pen.Line(0.3f, y, 0.8f, y, t, shade);
            }
        }
    }

    /// <summary>One jagged half of a broken helmet.</summary>
    private static void HatHalf(ArtPen pen, PColor body, PColor shade)
    {
        pen.Triangle(new(0f, 0f), new(1f, 0.1f), new(0.5f, 1f), Ink);
        pen.Triangle(new(0f, 0f), new(0.5f, 1f), new(0f, 0.9f), Ink);
        pen.Triangle(new(0.08f, 0.08f), new(0.86f, 0.16f), new(0.45f, 0.86f), body);
        pen.Triangle(new(0.08f, 0.08f), new(0.45f, 0.86f), new(0.08f, 0.8f), shade);
    }

    /// <summary>A dark hole with a raised, broken rim and seams glowing in the map's accent.</summary>
    private static void Crack(ArtPen pen, PColor rim, PColor ground, PColor accent)
    {
        pen.Rounded(0f, 0.1f, 1f, 0.85f, 1f, Ink);
        pen.Rounded(0.03f, 0.16f, 0.94f, 0.73f, 1f, ground);
        pen.Rounded(0.12f, 0.28f, 0.76f, 0.5f, 1f, rim);
        pen.Rounded(0.18f, 0.36f, 0.64f, 0.36f, 1f, new PColor(0.05f, 0.04f, 0.05f));
        float t = MathF.Max(1.5f, pen.Height * 0.06f);
        pen.Line(0.5f, 0.55f, 0.05f, 0.3f, t, Ink);
        pen.Line(0.5f, 0.55f, 0.96f, 0.4f, t, Ink);
        pen.Line(0.5f, 0.55f, 0.85f, 0.9f, t, Ink);
        pen.Line(0.5f, 0.55f, 0.2f, 0.88f, t, Ink);
        pen.Line(0.3f, 0.5f, 0.7f, 0.58f, t * 0.8f, accent.WithAlpha(0.85f));
        pen.Circle(0.5f, 0.55f, 0.08f, accent.WithAlpha(0.5f));
    }

    /// <summary>A red chevron pointing down at the zombie the level asks for.</summary>
    private static void Target(ArtPen pen)
    {
        var red = new PColor(0.92f, 0.16f, 0.14f);
        pen.Triangle(new(0f, 0.05f), new(1f, 0.05f), new(0.5f, 1f), Ink);
        pen.Triangle(new(0.12f, 0.12f), new(0.88f, 0.12f), new(0.5f, 0.86f), red);
        pen.Triangle(new(0.2f, 0.16f), new(0.5f, 0.16f), new(0.46f, 0.5f), new PColor(1f, 0.6f, 0.55f));
    }
}
