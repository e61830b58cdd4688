using System.Numerics;
using Kettrow.Enemies.Kinds;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// What the zombies that fight from a distance carry and wear: the stone thrower's sack of rocks, the spear
/// thrower's bone mask, the spider's abdomen and many-eyed head, the spitter's swollen belly, its bubble and the
/// spit. Each faces +x (its front on the right), drawn upright; the bodies around them are their skeletons.
/// </summary>
internal static class RangedZombieArt
{
    private static readonly PColor Ink = new(0.07f, 0.06f, 0.08f);
    private static readonly PColor Slime = new(0.56f, 0.86f, 0.22f);
    private static readonly PColor SlimeLight = new(0.82f, 1f, 0.5f);
    private static readonly PColor SlimeDark = new(0.3f, 0.56f, 0.12f);

    public static void Register()
    {
        SpriteArt.Register(RangedZombieSkeletons.StoneSackSprite, Sack);
        SpriteArt.Register(RangedZombieSkeletons.SpearMaskSprite, Mask);
        SpriteArt.Register(RangedZombieSkeletons.SpiderBodySprite, Abdomen);
        SpriteArt.Register(RangedZombieSkeletons.SpiderHeadSprite, SpiderHead);
        SpriteArt.Register(RangedZombieSkeletons.SalivaBellySprite, Belly);
        SpriteArt.Register(RangedZombieSkeletons.BubbleSprite, Bubble);
        SpriteArt.Register(RangedZombieSkeletons.SpitSprite, Spit);
    }

    private static float Stroke(ArtPen pen, float share) => MathF.Max(1.5f, pen.MinSide * share);

    /// <summary>A sagging burlap sack tied at the neck, grey rocks bulging out of its mouth.</summary>
    private static void Sack(ArtPen pen)
    {
        var burlap = new PColor(0.62f, 0.48f, 0.3f);
        var shade = new PColor(0.44f, 0.33f, 0.2f);
        var rock = new PColor(0.56f, 0.54f, 0.5f);
        pen.Circle(0.5f, 0.6f, 0.42f, Ink);
        pen.Circle(0.5f, 0.6f, 0.36f, burlap);
        pen.Circle(0.42f, 0.72f, 0.2f, shade);
        pen.Circle(0.56f, 0.52f, 0.14f, burlap);
        // Rocks in the open mouth, over the tie.
        pen.Circle(0.36f, 0.2f, 0.14f, Ink);
        pen.Circle(0.36f, 0.2f, 0.1f, rock);
        pen.Circle(0.6f, 0.16f, 0.12f, Ink);
        pen.Circle(0.6f, 0.16f, 0.08f, new PColor(0.7f, 0.68f, 0.62f));
        pen.Rounded(0.26f, 0.26f, 0.48f, 0.12f, 1f, Ink);
        pen.Rounded(0.29f, 0.28f, 0.42f, 0.07f, 1f, new PColor(0.78f, 0.62f, 0.36f));
        float t = Stroke(pen, 0.03f);
        pen.Line(0.3f, 0.55f, 0.7f, 0.62f, t, shade);
        pen.Line(0.34f, 0.78f, 0.66f, 0.84f, t, shade);
        pen.Line(0.5f, 0.4f, 0.48f, 0.95f, t, shade);
    }

    /// <summary>A bone mask seen from the side: a long snout to the front, a dark eye hole, war stripes.</summary>
    private static void Mask(ArtPen pen)
    {
        var bone = new PColor(0.9f, 0.86f, 0.74f);
        var boneShade = new PColor(0.72f, 0.66f, 0.54f);
        var red = new PColor(0.75f, 0.15f, 0.12f);
        pen.Rounded(0.05f, 0.02f, 0.8f, 0.96f, 0.7f, Ink);
        pen.Triangle(new(0.6f, 0.35f), new(1f, 0.62f), new(0.6f, 0.88f), Ink);
        pen.Rounded(0.1f, 0.07f, 0.7f, 0.86f, 0.7f, bone);
        pen.Triangle(new(0.6f, 0.42f), new(0.92f, 0.63f), new(0.6f, 0.82f), bone);
        pen.Rounded(0.1f, 0.6f, 0.55f, 0.3f, 0.7f, boneShade);
        pen.Circle(0.56f, 0.36f, 0.12f, Ink);
        pen.Circle(0.57f, 0.36f, 0.05f, new PColor(1f, 0.3f, 0.2f));
        float t = Stroke(pen, 0.07f);
        pen.Line(0.18f, 0.2f, 0.36f, 0.5f, t, red);
        pen.Line(0.28f, 0.14f, 0.46f, 0.44f, t, red);
        // Teeth along the jaw line.
        for (int i = 0; i < 3; i++)
        {
            float x = 0.62f + (i * 0.09f);
            pen.Triangle(new(x, 0.7f), new(x + 0.06f, 0.7f), new(x + 0.03f, 0.8f), Ink);
        }
    }

    /// <summary>A fat round abdomen, bristled, with a glowing red mark and a dark rear.</summary>
    private static void Abdomen(ArtPen pen)
    {
        var coat = new PColor(0.3f, 0.22f, 0.32f);
        var light = new PColor(0.44f, 0.34f, 0.46f);
        var mark = new PColor(0.95f, 0.2f, 0.12f);
        pen.Rounded(0f, 0.04f, 1f, 0.92f, 1f, Ink);
        pen.Rounded(0.05f, 0.09f, 0.9f, 0.82f, 1f, coat);
        pen.Rounded(0.22f, 0.14f, 0.56f, 0.3f, 1f, light);
        pen.Rounded(0.05f, 0.55f, 0.45f, 0.34f, 1f, new PColor(0.2f, 0.15f, 0.22f));
        // The hourglass mark on its back.
        pen.Triangle(new(0.4f, 0.3f), new(0.62f, 0.3f), new(0.51f, 0.5f), mark);
        pen.Triangle(new(0.4f, 0.7f), new(0.62f, 0.7f), new(0.51f, 0.5f), mark);
        float t = Stroke(pen, 0.025f);
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (1.1f + (i * 0.13f));
            var from = new Vector2(0.5f, 0.5f) + (new Vector2(MathF.Cos(a) * 0.45f, MathF.Sin(a) * 0.41f));
            var to = new Vector2(0.5f, 0.5f) + (new Vector2(MathF.Cos(a) * 0.52f, MathF.Sin(a) * 0.5f));
            pen.Line(from.X, from.Y, to.X, to.Y, t, Ink);
        }
    }

    /// <summary>A small head with a cluster of red eyes at the front and two curved fangs below them.</summary>
    private static void SpiderHead(ArtPen pen)
    {
        var coat = new PColor(0.36f, 0.26f, 0.38f);
        var eye = new PColor(1f, 0.22f, 0.14f);
        var fang = new PColor(0.92f, 0.88f, 0.76f);
        pen.Triangle(new(0.62f, 0.6f), new(0.86f, 0.98f), new(0.76f, 0.6f), Ink);
        pen.Triangle(new(0.78f, 0.58f), new(1f, 0.92f), new(0.9f, 0.56f), Ink);
        pen.Triangle(new(0.65f, 0.62f), new(0.84f, 0.92f), new(0.74f, 0.62f), fang);
        pen.Triangle(new(0.8f, 0.6f), new(0.97f, 0.86f), new(0.88f, 0.58f), fang);
        pen.Rounded(0f, 0.06f, 0.96f, 0.7f, 1f, Ink);
        pen.Rounded(0.05f, 0.11f, 0.86f, 0.6f, 1f, coat);
        pen.Circle(0.72f, 0.3f, 0.11f, Ink);
        pen.Circle(0.72f, 0.3f, 0.08f, eye);
        pen.Circle(0.86f, 0.42f, 0.08f, Ink);
        pen.Circle(0.86f, 0.42f, 0.055f, eye);
        pen.Circle(0.56f, 0.24f, 0.07f, Ink);
        pen.Circle(0.56f, 0.24f, 0.045f, eye);
        pen.Circle(0.62f, 0.46f, 0.06f, Ink);
        pen.Circle(0.62f, 0.46f, 0.04f, eye);
        pen.Circle(0.7f, 0.27f, 0.025f, new PColor(1f, 0.85f, 0.8f));
    }

    /// <summary>A swollen belly bulging forward, blotched with pustules, its skin stretched in lines round a navel.</summary>
    private static void Belly(ArtPen pen)
    {
        var skin = new PColor(0.55f, 0.66f, 0.42f);
        var shade = new PColor(0.4f, 0.5f, 0.3f);
        var pus = new PColor(0.86f, 0.9f, 0.4f);
        pen.Circle(0.55f, 0.52f, 0.48f, Ink);
        pen.Circle(0.55f, 0.52f, 0.42f, skin);
        pen.Circle(0.46f, 0.66f, 0.28f, shade);
        pen.Circle(0.62f, 0.42f, 0.22f, skin);
        pen.Circle(0.68f, 0.34f, 0.1f, new PColor(0.7f, 0.8f, 0.55f));
        float t = Stroke(pen, 0.025f);
        pen.Line(0.3f, 0.3f, 0.5f, 0.5f, t, shade);
        pen.Line(0.34f, 0.78f, 0.56f, 0.58f, t, shade);
        pen.Circle(0.6f, 0.56f, 0.04f, Ink);
        foreach (var (x, y, r) in new[] { (0.78f, 0.5f, 0.06f), (0.44f, 0.36f, 0.05f), (0.7f, 0.72f, 0.05f), (0.86f, 0.62f, 0.04f) })
        {
            pen.Circle(x, y, r + 0.02f, Ink);
            pen.Circle(x, y, r, pus);
            pen.Circle(x - (r * 0.3f), y - (r * 0.3f), r * 0.35f, PColor.White.WithAlpha(0.7f));
        }
    }

    /// <summary>A glossy bubble of spit, see-through, with a bright highlight.</summary>
    private static void Bubble(ArtPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.48f, SlimeDark.WithAlpha(0.9f));
        pen.Circle(0.5f, 0.5f, 0.42f, Slime.WithAlpha(0.55f));
        pen.Ring(0.5f, 0.5f, 0.36f, 0.42f, SlimeLight.WithAlpha(0.7f));
        pen.Circle(0.36f, 0.34f, 0.1f, PColor.White.WithAlpha(0.85f));
        pen.Circle(0.62f, 0.66f, 0.05f, PColor.White.WithAlpha(0.5f));
    }

    /// <summary>A gob of slime from the mouth (left) thinning out to a spray of drops at its far end.</summary>
    private static void Spit(ArtPen pen)
    {
        pen.Triangle(new(0f, 0.3f), new(0.72f, 0.42f), new(0f, 0.72f), SlimeDark);
        pen.Triangle(new(0f, 0.72f), new(0.72f, 0.42f), new(0.7f, 0.6f), SlimeDark);
        pen.Triangle(new(0f, 0.36f), new(0.68f, 0.46f), new(0f, 0.64f), Slime);
        pen.Triangle(new(0f, 0.64f), new(0.68f, 0.46f), new(0.66f, 0.56f), Slime);
        pen.Rect(0f, 0.42f, 0.5f, 0.06f, SlimeLight);
        foreach (var (x, y, r) in new[] { (0.76f, 0.5f, 0.16f), (0.86f, 0.3f, 0.11f), (0.9f, 0.68f, 0.12f), (0.97f, 0.48f, 0.08f), (0.64f, 0.24f, 0.08f), (0.66f, 0.78f, 0.09f) })
        {
            pen.Circle(x, y, r + 0.04f, SlimeDark);
            pen.Circle(x, y, r, Slime);
            pen.Circle(x - (r * 0.3f), y - (r * 0.3f), r * 0.35f, SlimeLight);
        }
    }
}
