using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>The splash screen and the loading screen with its three pictures.</summary>
internal static class FlowArt
{
    private static readonly PColor Night = new(0.05f, 0.04f, 0.09f);
    private static readonly PColor Dusk = new(0.42f, 0.12f, 0.12f);
    private static readonly PColor Frame = new(0.85f, 0.68f, 0.28f);
    private static readonly PColor ZombieSkin = new(0.42f, 0.62f, 0.32f);
    private static readonly PColor ZombieCloth = new(0.3f, 0.24f, 0.2f);

    public static void Register()
    {
        SpriteArt.Register("splash_bg", pen =>
        {
            pen.GradientVertical(0, 0, 1, 1, Night, Dusk);
            pen.Circle(0.78f, 0.22f, 0.11f, Scenery.Moon);
            pen.Circle(0.78f, 0.22f, 0.14f, Scenery.Moon.WithAlpha(0.15f));
            Scenery.Skyline(pen, 0.78f);
            Hands(pen, 0.9f);
        });
        SpriteArt.Register("loading_bg", pen =>
        {
            pen.GradientVertical(0, 0, 1, 1, new PColor(0.07f, 0.06f, 0.1f), new PColor(0.16f, 0.06f, 0.06f));
            Scenery.Skyline(pen, 0.86f);
        });
        SpriteArt.Register("loading_defense", pen => Card(pen, new PColor(0.2f, 0.3f, 0.22f), p =>
        {
            for (int i = 0; i < 4; i++)
            {
                float x = 0.16f + i * 0.1f;
                p.Rounded(x, 0.55f, 0.075f, 0.22f, 0.3f, new PColor(0.25f, 0.75f, 0.35f));
                p.Rect(x, 0.6f, 0.075f, 0.03f, new PColor(0.9f, 0.9f, 0.3f));
            }

            Zombie(p, 0.68f, 0.5f, 0.9f);
            Zombie(p, 0.82f, 0.52f, 0.8f);
        }));
        SpriteArt.Register("loading_time", pen => Card(pen, new PColor(0.22f, 0.2f, 0.32f), p =>
        {
            p.Circle(0.3f, 0.48f, 0.26f, new PColor(0.95f, 0.95f, 0.9f));
            p.Ring(0.3f, 0.48f, 0.23f, 0.26f, Frame);
            p.Line(0.3f, 0.48f, 0.3f, 0.3f, MathF.Max(2f, p.MinSide * 0.02f), Scenery.Silhouette);
            p.Line(0.3f, 0.48f, 0.4f, 0.52f, MathF.Max(2f, p.MinSide * 0.02f), new PColor(0.8f, 0.1f, 0.1f));
            Zombie(p, 0.62f, 0.5f, 0.85f);
            Zombie(p, 0.8f, 0.48f, 0.95f);
        }));
        SpriteArt.Register("loading_kill", pen => Card(pen, new PColor(0.32f, 0.16f, 0.14f), p =>
        {
            Zombie(p, 0.5f, 0.5f, 1.2f);
            float t = MathF.Max(2f, p.MinSide * 0.015f);
            var red = new PColor(0.95f, 0.15f, 0.1f);
            p.Ring(0.5f, 0.45f, 0.27f, 0.29f, red);
            p.Line(0.5f, 0.08f, 0.5f, 0.3f, t, red);
            p.Line(0.5f, 0.6f, 0.5f, 0.82f, t, red);
            p.Line(0.2f, 0.45f, 0.4f, 0.45f, t, red);
            p.Line(0.6f, 0.45f, 0.8f, 0.45f, t, red);
        }));
    }

    /// <summary>A framed picture: sky, ground and whatever the picture shows.</summary>
    private static void Card(ArtPen pen, PColor sky, Action<ArtPen> scene)
    {
        pen.Rounded(0, 0, 1, 1, 0.06f, new PColor(0.08f, 0.07f, 0.1f));
        pen.GradientVertical(0.03f, 0.04f, 0.94f, 0.7f, sky, new PColor(0.1f, 0.08f, 0.1f));
        pen.Rect(0.03f, 0.74f, 0.94f, 0.22f, new PColor(0.22f, 0.17f, 0.12f));
        pen.Rect(0.03f, 0.74f, 0.94f, 0.025f, new PColor(0.32f, 0.42f, 0.2f));
        scene(pen);
        pen.RoundedOutline(0, 0, 1, 1, 0.06f, MathF.Max(3f, pen.MinSide * 0.015f), Frame);
    }

    private static void Zombie(ArtPen pen, float x, float feetY, float scale)
    {
        float h = 0.34f * scale;
        float w = 0.08f * scale;
        float top = feetY + 0.24f - h;
        pen.Rect(x - w * 0.55f, top + h * 0.72f, w * 0.4f, h * 0.28f, ZombieCloth);
        pen.Rect(x + w * 0.15f, top + h * 0.72f, w * 0.4f, h * 0.28f, ZombieCloth);
        pen.Rounded(x - w * 0.6f, top + h * 0.3f, w * 1.2f, h * 0.45f, 0.3f, new PColor(0.36f, 0.3f, 0.34f));
        pen.Rect(x - w * 1.4f, top + h * 0.36f, w * 0.9f, h * 0.08f, ZombieSkin);
        pen.Circle(x, top + h * 0.17f, 0.09f * scale, ZombieSkin);
        pen.Circle(x - w * 0.3f, top + h * 0.15f, 0.018f * scale, new PColor(0.95f, 0.15f, 0.1f));
    }

    /// <summary>Hands reaching out of the ground.</summary>
    private static void Hands(ArtPen pen, float ground)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 0.12f + i * 0.19f;
            float t = MathF.Max(3f, pen.MinSide * 0.012f);
            pen.Line(x, ground, x + 0.015f, ground - 0.08f, t * 2f, ZombieSkin);
            for (int f = 0; f < 3; f++)
            {
                pen.Line(x + 0.015f, ground - 0.08f, x - 0.01f + f * 0.02f, ground - 0.11f, t, ZombieSkin);
            }
        }
    }
}
