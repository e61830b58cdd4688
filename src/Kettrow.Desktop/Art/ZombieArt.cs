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
        SpriteArt.Register(ZombieSkeletons.BatHeadSprite, BatHead);
        SpriteArt.Register(ZombieSkeletons.BraveCoreSprite, BraveCore);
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

    /// <summary>
    /// The crack as seen from the front: heaved slabs either side of a jagged dark hole, rubble round it and the
    /// broken near lip over the hole's lower half, so a zombie climbing out (hidden below the lip) comes up out of
    /// the dark. Seams glow in the map's accent.
    /// </summary>
    private static void Crack(ArtPen pen, PColor rim, PColor ground, PColor accent)
    {
        float t = MathF.Max(1.5f, pen.Height * 0.05f);
        float ink = MathF.Max(2f, pen.Height * 0.06f);
        var hole = new PColor(0.04f, 0.03f, 0.04f);
        var lit = new PColor(1f, 1f, 1f, 0.22f);

        // Rubble round the hole, low and wide.
        Vector2[] rubble = [new(0.03f, 0.68f), new(0.1f, 0.52f), new(0.24f, 0.46f), new(0.5f, 0.44f), new(0.76f, 0.46f), new(0.9f, 0.5f), new(0.98f, 0.66f), new(0.88f, 0.82f), new(0.66f, 0.9f), new(0.4f, 0.92f), new(0.16f, 0.85f)];
        Outlined(pen, new(0.5f, 0.66f), rubble, ground, ink);
        Poly(pen, new(0.5f, 0.74f), [new(0.14f, 0.76f), new(0.5f, 0.7f), new(0.84f, 0.76f), new(0.62f, 0.86f), new(0.38f, 0.86f)], Darken(ground, 0.8f));

        // The hole: its top a little above the line the climber is cut at.
        Outlined(pen, new(0.5f, 0.3f), [new(0.21f, 0.32f), new(0.27f, 0.17f), new(0.38f, 0.12f), new(0.5f, 0.1f), new(0.63f, 0.12f), new(0.74f, 0.17f), new(0.8f, 0.32f), new(0.7f, 0.44f), new(0.5f, 0.46f), new(0.3f, 0.44f)], hole, ink);

        // Slabs heaved up at both ends, lit on their upper left.
        Slab(pen, new(0.21f, 0.32f), [new(0.07f, 0.6f), new(0.12f, 0.16f), new(0.28f, 0.04f), new(0.36f, 0.5f)], rim, ink, t);
        Slab(pen, new(0.8f, 0.3f), [new(0.64f, 0.5f), new(0.71f, 0.03f), new(0.87f, 0.12f), new(0.94f, 0.58f)], rim, ink, t);

        // The broken near lip, teeth reaching up into the hole.
        Vector2[] lip = [new(0.2f, 0.46f), new(0.25f, 0.36f), new(0.31f, 0.4f), new(0.36f, 0.28f), new(0.43f, 0.38f), new(0.5f, 0.34f), new(0.56f, 0.39f), new(0.62f, 0.26f), new(0.68f, 0.37f), new(0.75f, 0.35f), new(0.8f, 0.46f), new(0.7f, 0.6f), new(0.5f, 0.62f), new(0.3f, 0.6f)];
        Outlined(pen, new(0.5f, 0.48f), lip, rim, ink);
        pen.Line(0.25f, 0.43f, 0.44f, 0.42f, t, lit);
        Poly(pen, new(0.5f, 0.56f), [new(0.26f, 0.56f), new(0.5f, 0.52f), new(0.74f, 0.56f), new(0.5f, 0.6f)], Darken(rim, 0.72f));

        // Seams running out from the lip, glowing inside.
        (float X1, float Y1, float X2, float Y2)[] seams = [(0.22f, 0.6f, 0.07f, 0.72f), (0.42f, 0.62f, 0.36f, 0.86f), (0.6f, 0.62f, 0.7f, 0.84f), (0.84f, 0.56f, 0.95f, 0.68f)];
        foreach (var (x1, y1, x2, y2) in seams)
        {
            pen.Line(x1, y1, x2, y2, t * 1.6f, Ink);
            pen.Line(x1, y1, x2, y2, t * 0.6f, accent.WithAlpha(0.85f));
        }

        pen.Circle(0.5f, 0.8f, 0.05f, Ink);
        pen.Circle(0.5f, 0.79f, 0.03f, rim);
        pen.Circle(0.9f, 0.78f, 0.04f, Ink);
        pen.Circle(0.12f, 0.74f, 0.035f, Ink);
    }

    /// <summary>A broken slab standing up out of the crack: outlined, a lit upper-left face and a crease.</summary>
    private static void Slab(ArtPen pen, Vector2 centre, Vector2[] corners, PColor colour, float ink, float t)
    {
        Vector2 mid = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
        Outlined(pen, mid, corners, colour, ink);
        pen.Triangle(corners[0], corners[1], mid, new PColor(1f, 1f, 1f, 0.22f));
        pen.Triangle(corners[1], corners[2], mid, new PColor(1f, 1f, 1f, 0.12f));
        pen.Triangle(corners[2], corners[3], mid, Darken(colour, 0.75f));
        pen.Line(mid.X, mid.Y, corners[2].X, corners[2].Y, t * 0.6f, Darken(colour, 0.55f));
    }

    /// <summary>A filled polygon round <paramref name="centre"/> with a dark rim of <paramref name="ink"/> pixels.</summary>
    private static void Outlined(ArtPen pen, Vector2 centre, Vector2[] points, PColor colour, float ink)
    {
        Span<Vector2> grown = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var d = new Vector2((points[i].X - centre.X) * pen.Width, (points[i].Y - centre.Y) * pen.Height);
            d = d.LengthSquared() > 0f ? Vector2.Normalize(d) * ink : Vector2.Zero;
            grown[i] = points[i] + new Vector2(d.X / pen.Width, d.Y / pen.Height);
        }

        Poly(pen, centre, grown, Ink);
        Poly(pen, centre, points, colour);
    }

    /// <summary>A filled polygon drawn as a fan of triangles round <paramref name="centre"/>.</summary>
    private static void Poly(ArtPen pen, Vector2 centre, ReadOnlySpan<Vector2> points, PColor colour)
    {
        for (int i = 0; i < points.Length; i++)
        {
            pen.Triangle(centre, points[i], points[(i + 1) % points.Length], colour);
        }
    }

    private static PColor Darken(PColor c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// The bat's head along its bone (+x up, the face toward the bottom): tall pointed ears, a round furry skull,
    /// a pale snout, a glowing red eye and two fangs.
    /// </summary>
    private static void BatHead(ArtPen pen)
    {
        var fur = new PColor(0.43f, 0.31f, 0.46f);
        var shade = new PColor(0.3f, 0.2f, 0.32f);
        var snout = new PColor(0.66f, 0.5f, 0.62f);
        var pink = new PColor(0.86f, 0.5f, 0.6f);
        var eye = new PColor(1f, 0.23f, 0.16f);
        // Ears, the far one darker.
        pen.Triangle(new(0.45f, 0.04f), new(1f, 0.16f), new(0.62f, 0.5f), Ink);
        pen.Triangle(new(0.5f, 0.1f), new(0.93f, 0.2f), new(0.62f, 0.43f), shade);
        pen.Triangle(new(0.5f, 0.48f), new(1f, 0.72f), new(0.6f, 0.9f), Ink);
        pen.Triangle(new(0.55f, 0.54f), new(0.93f, 0.72f), new(0.61f, 0.83f), fur);
        pen.Triangle(new(0.6f, 0.6f), new(0.84f, 0.71f), new(0.63f, 0.78f), pink);
        // Skull and snout.
        pen.Circle(0.42f, 0.52f, 0.36f, Ink);
        pen.Circle(0.42f, 0.52f, 0.31f, fur);
        pen.Circle(0.32f, 0.42f, 0.2f, shade);
        pen.Circle(0.38f, 0.56f, 0.22f, fur);
        pen.Circle(0.55f, 0.38f, 0.08f, new PColor(1f, 1f, 1f, 0.25f));
        pen.Circle(0.3f, 0.8f, 0.16f, Ink);
        pen.Circle(0.3f, 0.8f, 0.12f, snout);
        pen.Circle(0.34f, 0.9f, 0.04f, Ink);
        // Eye with its glow, a brow over it.
        pen.Circle(0.5f, 0.7f, 0.12f, eye.WithAlpha(0.4f));
        pen.Circle(0.5f, 0.7f, 0.065f, eye);
        pen.Circle(0.52f, 0.72f, 0.025f, new PColor(1f, 0.9f, 0.6f));
        pen.Line(0.6f, 0.6f, 0.58f, 0.82f, MathF.Max(1.5f, pen.MinSide * 0.05f), Ink);
        // Fangs hanging from the mouth.
        pen.Triangle(new(0.2f, 0.66f), new(0.2f, 0.76f), new(0.04f, 0.71f), Ink);
        pen.Triangle(new(0.19f, 0.68f), new(0.19f, 0.74f), new(0.07f, 0.71f), new PColor(0.95f, 0.93f, 0.85f));
        pen.Triangle(new(0.18f, 0.8f), new(0.18f, 0.9f), new(0.02f, 0.85f), Ink);
        pen.Triangle(new(0.17f, 0.82f), new(0.17f, 0.88f), new(0.05f, 0.85f), new PColor(0.95f, 0.93f, 0.85f));
    }

    /// <summary>The brave's belly wound, drawn pale for its tint: a jagged split with veins cracking out from it.</summary>
    private static void BraveCore(ArtPen pen)
    {
        var pale = new PColor(1f, 1f, 1f);
        var mid = new PColor(0.8f, 0.8f, 0.8f);
        float t = MathF.Max(1.5f, pen.MinSide * 0.05f);
        (float X, float Y)[] veins = [(0.06f, 0.3f), (0.1f, 0.78f), (0.5f, 0.02f), (0.55f, 0.98f), (0.94f, 0.24f), (0.92f, 0.72f)];
        foreach (var (x, y) in veins)
        {
            pen.Line(0.5f, 0.5f, x, y, t * 2.2f, Ink.WithAlpha(0.7f));
        }

        foreach (var (x, y) in veins)
        {
            pen.Line(0.5f, 0.5f, x, y, t, mid);
        }

        // The split itself: a jagged lens, dark-rimmed, bright inside.
        pen.Triangle(new(0.5f, 0.12f), new(0.28f, 0.5f), new(0.72f, 0.5f), Ink);
        pen.Triangle(new(0.5f, 0.88f), new(0.28f, 0.5f), new(0.72f, 0.5f), Ink);
        pen.Triangle(new(0.5f, 0.2f), new(0.34f, 0.5f), new(0.64f, 0.46f), pale);
        pen.Triangle(new(0.5f, 0.8f), new(0.34f, 0.5f), new(0.64f, 0.46f), pale);
        pen.Triangle(new(0.5f, 0.3f), new(0.42f, 0.52f), new(0.58f, 0.5f), new PColor(1f, 1f, 1f));
        pen.Circle(0.5f, 0.5f, 0.07f, pale);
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
