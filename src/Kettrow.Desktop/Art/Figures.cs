using System.Numerics;
using Raylib_cs;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The figures the title, loading, story and tutorial pictures share, drawn like the level's: flat shapes, one
/// dark outline, a lit side and a shade. The hero is the home screen's; zombies shamble to the left, arms out.
/// Each draws into a box given as fractions of the picture, feet on the box's bottom.
/// </summary>
internal static class Figures
{
    public static readonly PColor Ink = new(0.05f, 0.04f, 0.07f);
    public static readonly PColor Skin = new(0.46f, 0.62f, 0.34f);
    public static readonly PColor SkinDark = new(0.3f, 0.44f, 0.22f);
    public static readonly PColor SkinLight = new(0.62f, 0.78f, 0.46f);
    public static readonly PColor Eye = new(1f, 0.22f, 0.12f);

    /// <summary>Shirts zombies wear: torn greys and browns, none of the hero's colours.</summary>
    public static readonly PColor[] Shirts =
    [
        new(0.42f, 0.36f, 0.3f),
        new(0.36f, 0.38f, 0.34f),
        new(0.5f, 0.3f, 0.24f),
        new(0.32f, 0.3f, 0.36f),
    ];

    /// <summary>The hero standing ready with his katana, facing right, in the box (fx, fy, fw, fh).</summary>
    public static void Hero(ArtPen pen, float fx, float fy, float fw, float fh)
    {
        pen.Rounded(fx + (fw * 0.18f), fy + (fh * 0.94f), fw * 0.64f, fh * 0.05f, 1f, new PColor(0f, 0f, 0f, 0.35f));
        Inset(pen, fx, fy, fw, fh, p => HomeArt.HeroFigure(p, shadow: false));
    }

    /// <summary>A zombie facing left, in the box (fx, fy, fw, fh); <paramref name="shirt"/> picks its clothes.</summary>
    public static void Zombie(ArtPen pen, float fx, float fy, float fw, float fh, int shirt) =>
        Inset(pen, fx, fy, fw, fh, p => ZombieBody(p, Shirts[shirt % Shirts.Length]));

    /// <summary>
    /// Runs <paramref name="routine"/> as if its picture were only the box (fx, fy, fw, fh) of this one. The
    /// routine may draw shapes only, no labels.
    /// </summary>
    public static void Inset(ArtPen pen, float fx, float fy, float fw, float fh, Action<ArtPen> routine)
    {
        Vector2 centre = pen.At(fx + (fw / 2f), fy + (fh / 2f));
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        routine(new ArtPen(fw * pen.Width, fh * pen.Height, pen.Tint, null!));
        Rlgl.PopMatrix();
    }

    /// <summary>A line with the dark outline round it: the outline first, a little thicker.</summary>
    public static void Limb(ArtPen pen, float x1, float y1, float x2, float y2, float thickness, PColor colour)
    {
        float rim = MathF.Max(2f, thickness * 0.28f);
        pen.Line(x1, y1, x2, y2, thickness + (2f * rim), Ink);
        pen.Circle(x1, y1, (thickness / 2f + rim) / pen.MinSide, Ink);
        pen.Circle(x2, y2, (thickness / 2f + rim) / pen.MinSide, Ink);
        pen.Line(x1, y1, x2, y2, thickness, colour);
        pen.Circle(x1, y1, thickness / 2f / pen.MinSide, colour);
        pen.Circle(x2, y2, thickness / 2f / pen.MinSide, colour);
    }

    public static void Quad(ArtPen pen, Vector2 a, Vector2 b, Vector2 c, Vector2 d, PColor colour)
    {
        pen.Triangle(a, b, c, colour);
        pen.Triangle(a, c, d, colour);
    }

    /// <summary>A four-sided shape with the dark outline round it.</summary>
    public static void OutlinedQuad(ArtPen pen, Vector2 a, Vector2 b, Vector2 c, Vector2 d, PColor colour)
    {
        float dx = 3f / pen.Width, dy = 3f / pen.Height;
        for (int k = 0; k < 4; k++)
        {
            var o = new Vector2((k % 2 == 0 ? -1 : 1) * dx, (k < 2 ? -1 : 1) * dy);
            Quad(pen, a + o, b + o, c + o, d + o, Ink);
        }

        Quad(pen, a, b, c, d, colour);
    }

    /// <summary>An energy container standing on <paramref name="feetY"/>: outlined steel drum with a glowing cell.</summary>
    public static void Container(ArtPen pen, float x, float feetY, float w, float h)
    {
        float ox = 3f / pen.Width, oy = 3f / pen.Height;
        pen.Rounded(x - (w / 2f) - ox, feetY - h - oy, w + (2 * ox), h + (2 * oy), 0.25f, Ink);
        pen.Rounded(x - (w / 2f), feetY - h, w, h, 0.25f, new PColor(0.45f, 0.48f, 0.54f));
        pen.Rect(x - (w / 2f), feetY - h + (h * 0.1f), w, h * 0.08f, new PColor(0.28f, 0.3f, 0.35f));
        pen.Rect(x - (w / 2f), feetY - (h * 0.17f), w, h * 0.08f, new PColor(0.28f, 0.3f, 0.35f));
        pen.Rounded(x - (w * 0.28f), feetY - h + (h * 0.27f), w * 0.56f, h * 0.46f, 0.4f, new PColor(0.2f, 0.75f, 0.95f));
        pen.Rounded(x - (w * 0.2f), feetY - h + (h * 0.3f), w * 0.12f, h * 0.4f, 0.4f, new PColor(1f, 1f, 1f, 0.5f));
        pen.Rounded(x - (w / 2f) + ox, feetY - h + oy, w * 0.16f, h - (2 * oy), 0.4f, new PColor(1f, 1f, 1f, 0.18f));
    }

    /// <summary>
    /// A zombie's forearm and clawed hand reaching up out of the ground; the wrist at the bottom of the box.
    /// <paramref name="lean"/> from -1 to 1 bends it left or right.
    /// </summary>
    public static void Hand(ArtPen pen, float lean)
    {
        float w = pen.Width;
        Vector2 Bend(float x, float y) => new(x + (lean * 0.22f * (1f - y) * (1f - y)), y);
        float arm = w * 0.3f;
        Vector2 elbow = Bend(0.5f, 1.02f), wrist = Bend(0.5f, 0.5f);
        Limb(pen, elbow.X, elbow.Y, wrist.X, wrist.Y, arm, Skin);
        // torn sleeve where the arm leaves the ground
        OutlinedQuad(pen, Bend(0.22f, 0.8f), Bend(0.78f, 0.78f), Bend(0.8f, 1f), Bend(0.2f, 1f), new PColor(0.36f, 0.3f, 0.26f));
        pen.Triangle(Bend(0.3f, 0.8f), Bend(0.42f, 0.8f), Bend(0.36f, 0.72f), new PColor(0.36f, 0.3f, 0.26f));
        pen.Triangle(Bend(0.56f, 0.79f), Bend(0.7f, 0.79f), Bend(0.64f, 0.7f), new PColor(0.36f, 0.3f, 0.26f));
        // palm
        Vector2 palm = Bend(0.5f, 0.4f);
        pen.Circle(palm.X, palm.Y, 0.2f * w / pen.MinSide, Ink);
        pen.Circle(palm.X, palm.Y, 0.16f * w / pen.MinSide, Skin);
        // fingers spread, bent at the tips like claws
        float finger = w * 0.11f;
        float[] spread = [-0.26f, -0.09f, 0.08f, 0.24f];
        float[] reach = [0.2f, 0.12f, 0.1f, 0.16f];
        for (int i = 0; i < spread.Length; i++)
        {
            Vector2 root = Bend(0.5f + (spread[i] * 0.6f), 0.36f);
            Vector2 knuckle = Bend(0.5f + spread[i], reach[i] + 0.06f);
            Vector2 tip = Bend(0.5f + (spread[i] * 1.05f) + (lean * 0.04f), reach[i] - 0.06f);
            Limb(pen, root.X, root.Y, knuckle.X, knuckle.Y, finger, Skin);
            Limb(pen, knuckle.X, knuckle.Y, tip.X, tip.Y, finger * 0.85f, Skin);
        }

        Vector2 thumbRoot = Bend(0.36f, 0.46f), thumbTip = Bend(0.12f, 0.34f);
        Limb(pen, thumbRoot.X, thumbRoot.Y, thumbTip.X, thumbTip.Y, finger, Skin);
        pen.Circle(palm.X - 0.06f, palm.Y - 0.03f, 0.05f * w / pen.MinSide, SkinLight);
        Limb(pen, Bend(0.6f, 0.62f).X, 0.62f, Bend(0.58f, 0.7f).X, 0.7f, w * 0.03f, SkinDark);
    }

    /// <summary>The zombie: hunched, both arms reaching left, red eyes, open jaw, torn clothes, outlined.</summary>
    private static void ZombieBody(ArtPen pen, PColor shirt)
    {
        float w = pen.Width;
        var trousers = new PColor(0.22f, 0.22f, 0.26f);
        var shoe = new PColor(0.18f, 0.13f, 0.1f);
        pen.Rounded(0.12f, 0.95f, 0.8f, 0.05f, 1f, new PColor(0f, 0f, 0f, 0.35f));
        // back leg, dragging
        Limb(pen, 0.56f, 0.6f, 0.68f, 0.93f, w * 0.13f, trousers * new PColor(0.75f, 0.75f, 0.75f));
        pen.Rounded(0.6f, 0.91f, 0.2f, 0.05f, 0.5f, Ink);
        // front leg, stepping forward
        Limb(pen, 0.48f, 0.6f, 0.36f, 0.93f, w * 0.14f, trousers);
        pen.Rounded(0.22f, 0.91f, 0.22f, 0.055f, 0.5f, Ink);
        pen.Rounded(0.24f, 0.915f, 0.18f, 0.03f, 0.5f, shoe);
        // back arm, reaching
        Limb(pen, 0.5f, 0.32f, 0.12f, 0.36f, w * 0.1f, SkinDark);
        // torso leaning forward, shirt torn at the hem
        OutlinedQuad(pen, new(0.34f, 0.26f), new(0.66f, 0.24f), new(0.64f, 0.62f), new(0.4f, 0.64f), shirt);
        Quad(pen, new(0.36f, 0.3f), new(0.44f, 0.29f), new(0.46f, 0.6f), new(0.41f, 0.61f), PColor.White.WithAlpha(0.14f));
        Quad(pen, new(0.58f, 0.3f), new(0.65f, 0.29f), new(0.63f, 0.6f), new(0.56f, 0.61f), new PColor(0f, 0f, 0f, 0.18f));
        pen.Triangle(new(0.42f, 0.63f), new(0.48f, 0.63f), new(0.45f, 0.7f), shirt);
        pen.Triangle(new(0.54f, 0.62f), new(0.62f, 0.62f), new(0.6f, 0.69f), shirt);
        pen.Rect(0.4f, 0.58f, 0.24f, 0.03f, new PColor(0.2f, 0.14f, 0.1f));
        // front arm, reaching
        Limb(pen, 0.44f, 0.34f, 0.06f, 0.4f, w * 0.11f, Skin);
        for (int f = 0; f < 3; f++)
        {
            Limb(pen, 0.06f, 0.4f, 0.0f, 0.37f + (f * 0.035f), w * 0.035f, Skin);
        }

        // head, pushed forward of the shoulders
        pen.Circle(0.38f, 0.15f, 0.165f * w / pen.MinSide, Ink);
        pen.Circle(0.38f, 0.15f, 0.14f * w / pen.MinSide, Skin);
        pen.Circle(0.34f, 0.12f, 0.045f * w / pen.MinSide, SkinLight);
        pen.Triangle(new(0.3f, 0.06f), new(0.4f, 0.02f), new(0.38f, 0.09f), new PColor(0.2f, 0.16f, 0.12f));
        pen.Triangle(new(0.4f, 0.04f), new(0.5f, 0.06f), new(0.44f, 0.1f), new PColor(0.2f, 0.16f, 0.12f));
        // glowing eye and open jaw with teeth
        pen.Circle(0.31f, 0.135f, 0.05f * w / pen.MinSide, Eye.WithAlpha(0.35f));
        pen.Circle(0.31f, 0.135f, 0.028f * w / pen.MinSide, Eye);
        pen.Rounded(0.27f, 0.19f, 0.12f, 0.035f, 0.5f, Ink);
        pen.Rect(0.29f, 0.19f, 0.02f, 0.012f, new PColor(0.92f, 0.9f, 0.8f));
        pen.Rect(0.33f, 0.19f, 0.02f, 0.012f, new PColor(0.92f, 0.9f, 0.8f));
    }
}
