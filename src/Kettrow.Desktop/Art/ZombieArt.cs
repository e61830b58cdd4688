using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>The zombies' and bosses' figures.</summary>
internal static class ZombieArt
{
    public static void Register()
    {
        SpriteArt.Register("zombie", Zombie);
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
}
