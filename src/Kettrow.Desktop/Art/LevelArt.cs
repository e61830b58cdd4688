using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>What a level is set in: skies, ground and props.</summary>
internal static class LevelArt
{
    public static void Register()
    {
        SpriteArt.Register("sky", pen => pen.GradientVertical(0, 0, 1, 1, new PColor(0.22f, 0.36f, 0.62f), new PColor(0.9f, 0.55f, 0.35f)));
        SpriteArt.Register("ground", Ground);
        SpriteArt.Register("crate", Crate);
    }

    private static void Ground(ArtPen pen)
    {
        pen.Rect(0, 0, 1, 1, new PColor(0.24f, 0.18f, 0.12f));
        pen.Rect(0, 0, 1, 0.12f, new PColor(0.3f, 0.5f, 0.2f));
    }

    private static void Crate(ArtPen pen)
    {
        pen.Rect(0, 0, 1, 1, new PColor(0.6f, 0.42f, 0.2f));
        float t = MathF.Max(1f, pen.MinSide * 0.08f);
        pen.Outline(0, 0, 1, 1, t, new PColor(0.35f, 0.22f, 0.1f));
        pen.Line(0.08f, 0.08f, 0.92f, 0.92f, t, new PColor(0.35f, 0.22f, 0.1f));
    }
}
