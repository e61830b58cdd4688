using PColor = Kettrow.Platform.Rendering.Color;
using Kettrow.Enemies.Bosses;

namespace Kettrow.Desktop.Art;

/// <summary>
/// What the bosses' brute rig wears over its shapes: the scowling face on the head and the scarred chest, drawn
/// in light greys and dark ink so each kind's colours tint them. The body itself is the skeleton's shapes.
/// </summary>
internal static class BossArt
{
    private static readonly PColor Ink = new(0.08f, 0.06f, 0.07f);
    private static readonly PColor Scar = new(0.55f, 0.22f, 0.24f);

    public static void Register()
    {
        SpriteArt.Register(BossSkeletons.FaceSprite, Face);
        SpriteArt.Register(BossSkeletons.ChestSprite, Chest);
    }

    /// <summary>A heavy brow over the eyes, a flat broken nose and a scar across the cheek; facing right.</summary>
    private static void Face(ArtPen pen)
    {
        pen.Triangle(new(0.1f, 0.22f), new(0.98f, 0.3f), new(0.2f, 0.4f), Ink);
        pen.Triangle(new(0.2f, 0.26f), new(0.9f, 0.3f), new(0.26f, 0.34f), new PColor(0f, 0f, 0f, 0.35f));
        pen.Rounded(0.7f, 0.42f, 0.26f, 0.2f, 0.6f, Ink);
        pen.Rounded(0.73f, 0.45f, 0.2f, 0.13f, 0.6f, new PColor(0f, 0f, 0f, 0.3f));
        pen.Line(0.28f, 0.5f, 0.5f, 0.78f, 4f, Scar);
        pen.Line(0.3f, 0.58f, 0.4f, 0.56f, 2f, Scar);
        pen.Line(0.38f, 0.68f, 0.48f, 0.66f, 2f, Scar);
    }

    /// <summary>Two slabs of chest over a belly, outlined, with a stitched scar; light so the kind's colour tints it.</summary>
    private static void Chest(ArtPen pen)
    {
        var light = new PColor(1f, 1f, 1f, 0.9f);
        var shade = new PColor(0.7f, 0.7f, 0.7f, 0.9f);
        pen.RoundedOutline(0.04f, 0.04f, 0.44f, 0.4f, 0.5f, 3f, Ink);
        pen.Rounded(0.06f, 0.06f, 0.4f, 0.36f, 0.5f, light);
        pen.RoundedOutline(0.52f, 0.04f, 0.44f, 0.4f, 0.5f, 3f, Ink);
        pen.Rounded(0.54f, 0.06f, 0.4f, 0.36f, 0.5f, shade);
        pen.RoundedOutline(0.16f, 0.48f, 0.68f, 0.48f, 0.6f, 3f, Ink);
        pen.Rounded(0.18f, 0.5f, 0.64f, 0.44f, 0.6f, shade);
        pen.Rect(0.22f, 0.54f, 0.14f, 0.3f, light);
        pen.Line(0.2f, 0.2f, 0.8f, 0.8f, 4f, Scar);
        for (int i = 1; i < 6; i++)
        {
            float t = 0.2f + (i * 0.1f);
            pen.Line(t - 0.04f, t + 0.04f, t + 0.04f, t - 0.04f, 2f, Ink);
        }
    }
}
