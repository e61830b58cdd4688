using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>The hero's figures.</summary>
internal static class HeroArt
{
    public static void Register()
    {
        SpriteArt.Register("hero", Hero);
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
