using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>The menu screens: their background, panels and buttons.</summary>
internal static class MenuArt
{
    public static void Register()
    {
        SpriteArt.Register("menu_bg", MenuBackground);
        SpriteArt.Register("panel", Panel);
        SpriteArt.Register("button", Button);
    }

    private static void MenuBackground(ArtPen pen)
    {
        pen.GradientVertical(0, 0, 1, 1, new PColor(0.12f, 0.16f, 0.3f), new PColor(0.55f, 0.25f, 0.16f));
        pen.Circle(0.2f, 0.2f, 0.08f, Scenery.Moon);
        Scenery.Skyline(pen, 0.8f);
    }

    private static void Panel(ArtPen pen)
    {
        pen.Rounded(0, 0, 1, 1, 0.08f, new PColor(0.1f, 0.12f, 0.18f, 0.88f));
        pen.RoundedOutline(0, 0, 1, 1, 0.08f, MathF.Max(2f, pen.MinSide * 0.012f), new PColor(0.85f, 0.7f, 0.3f));
    }

    private static void Button(ArtPen pen)
    {
        pen.Rounded(0, 0.06f, 1, 0.94f, 0.35f, new PColor(0.55f, 0.3f, 0.05f));
        pen.Rounded(0, 0, 1, 0.88f, 0.35f, new PColor(0.98f, 0.66f, 0.16f));
        pen.Rounded(0.06f, 0.08f, 0.88f, 0.3f, 0.5f, new PColor(1f, 1f, 1f, 0.25f));
    }
}
