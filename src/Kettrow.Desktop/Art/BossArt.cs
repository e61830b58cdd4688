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
        SpriteArt.Register(BossButcherController.HookSprite, Hook);
        SpriteArt.Register(BossButcherController.ChainSprite, Chain);
        SpriteArt.Register(BossKingKongController.WarningSprite, Warning);
        SpriteArt.Register(BossHulkController.DustSprite, Dust);
    }

    /// <summary>The charge's dust: tan puffs, thick at the feet (right) and thinning out behind, over a darker base.</summary>
    private static void Dust(ArtPen pen)
    {
        var shade = new PColor(0.52f, 0.44f, 0.36f, 0.55f);
        var sand = new PColor(0.78f, 0.7f, 0.58f, 0.7f);
        var light = new PColor(0.9f, 0.86f, 0.78f, 0.6f);
        pen.Circle(0.78f, 0.7f, 0.3f, shade);
        pen.Circle(0.55f, 0.72f, 0.26f, shade);
        pen.Circle(0.32f, 0.74f, 0.2f, shade);
        pen.Circle(0.8f, 0.55f, 0.3f, sand);
        pen.Circle(0.58f, 0.5f, 0.28f, sand);
        pen.Circle(0.36f, 0.56f, 0.22f, sand);
        pen.Circle(0.15f, 0.62f, 0.14f, sand);
        pen.Circle(0.7f, 0.38f, 0.18f, light);
        pen.Circle(0.45f, 0.42f, 0.14f, light);
        pen.Circle(0.06f, 0.55f, 0.06f, light);
    }

    /// <summary>The slam's warning: a red disc with a bright rim and an inner ring, filling its box so it lies flat on the ground.</summary>
    private static void Warning(ArtPen pen)
    {
        Ellipse(pen, 0f, 0.5f, new PColor(0.85f, 0.1f, 0.08f, 0.3f));
        Ellipse(pen, 0.44f, 0.5f, new PColor(1f, 0.25f, 0.15f, 0.9f));
        Ellipse(pen, 0.26f, 0.3f, new PColor(1f, 0.35f, 0.2f, 0.6f));
    }

    /// <summary>An elliptic band between two radii in fractions of the box (0 inner: a disc), from triangles that stretch with it.</summary>
    private static void Ellipse(ArtPen pen, float inner, float outer, PColor colour)
    {
        const int Steps = 48;
        for (int i = 0; i < Steps; i++)
        {
            float a = i * MathF.Tau / Steps;
            float b = (i + 1) * MathF.Tau / Steps;
            System.Numerics.Vector2 At(float r, float t) => new(0.5f + (r * MathF.Cos(t)), 0.5f + (r * MathF.Sin(t)));
            if (inner <= 0f)
            {
                pen.Triangle(new(0.5f, 0.5f), At(outer, b), At(outer, a), colour);
            }
            else
            {
                pen.Triangle(At(inner, a), At(outer, b), At(outer, a), colour);
                pen.Triangle(At(inner, a), At(inner, b), At(outer, b), colour);
            }
        }
    }

    /// <summary>A rusted meat hook: a thick shank over a barbed curve, opening toward the Butcher.</summary>
    private static void Hook(ArtPen pen)
    {
        var iron = new PColor(0.62f, 0.6f, 0.58f);
        var rust = new PColor(0.5f, 0.26f, 0.16f);
        pen.Line(0.5f, 0.04f, 0.5f, 0.55f, 7f, Ink);
        pen.Line(0.5f, 0.05f, 0.5f, 0.55f, 4f, iron);
        pen.Line(0.5f, 0.55f, 0.62f, 0.85f, 7f, Ink);
        pen.Line(0.62f, 0.85f, 0.35f, 0.95f, 7f, Ink);
        pen.Line(0.35f, 0.95f, 0.2f, 0.72f, 7f, Ink);
        pen.Line(0.5f, 0.55f, 0.62f, 0.85f, 4f, iron);
        pen.Line(0.62f, 0.85f, 0.35f, 0.95f, 4f, iron);
        pen.Line(0.35f, 0.95f, 0.2f, 0.72f, 4f, rust);
        pen.Triangle(new(0.14f, 0.7f), new(0.3f, 0.66f), new(0.2f, 0.56f), Ink);
        pen.Rounded(0.42f, 0.0f, 0.16f, 0.1f, 0.5f, rust);
    }

    /// <summary>The chain, drawn as dark links along its length so stretching reads as more links.</summary>
    private static void Chain(ArtPen pen)
    {
        pen.Rect(0f, 0.3f, 1f, 0.4f, Ink);
        for (int i = 0; i < 8; i++)
        {
            pen.RoundedOutline((i * 0.125f) + 0.01f, 0.1f, 0.11f, 0.8f, 0.5f, 2f, new PColor(0.55f, 0.53f, 0.5f));
        }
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
