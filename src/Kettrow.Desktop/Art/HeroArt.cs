using Kettrow.Hero;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>Sprites the hero wears; his figure itself is his two skeletons.</summary>
internal static class HeroArt
{
    public static void Register()
    {
        SpriteArt.Register("hero", Hero);

        // The spider's web around his feet: pale strands over a faint sheet.
        SpriteArt.Register(PlayerController.SpiderWebSprite, pen =>
        {
            var sheet = new PColor(0.92f, 0.94f, 0.96f, 0.35f);
            var strand = new PColor(0.95f, 0.96f, 1f, 0.9f);
            float t = MathF.Max(1.5f, pen.MinSide * 0.05f);
            pen.Rounded(0.05f, 0.15f, 0.9f, 0.75f, 1f, sheet);
            for (int i = 0; i < 7; i++)
            {
                float x = 0.1f + (i * 0.13f);
                pen.Line(0.5f, 0.5f, x, i % 2 == 0 ? 0.1f : 0.9f, t, strand);
            }

            pen.Line(0.08f, 0.5f, 0.92f, 0.5f, t, strand);
            pen.Ring(0.5f, 0.5f, 0.28f, 0.33f, strand);
            pen.Ring(0.5f, 0.5f, 0.6f, 0.65f, strand.WithAlpha(0.6f));
        });
    }

    private static void Hero(ArtPen pen)
    {
        pen.Rounded(0.3f, 0.42f, 0.4f, 0.42f, 0.3f, new PColor(0.2f, 0.45f, 0.8f));
        pen.Rect(0.33f, 0.82f, 0.13f, 0.18f, new PColor(0.15f, 0.15f, 0.2f));
        pen.Rect(0.54f, 0.82f, 0.13f, 0.18f, new PColor(0.15f, 0.15f, 0.2f));
        pen.Circle(0.5f, 0.26f, 0.17f, new PColor(0.96f, 0.8f, 0.62f));
        pen.Rect(0.62f, 0.5f, 0.38f, 0.08f, new PColor(0.25f, 0.25f, 0.28f));
        pen.Circle(0.56f, 0.23f, 0.03f, new PColor(0.08f, 0.08f, 0.1f));
    }
}
