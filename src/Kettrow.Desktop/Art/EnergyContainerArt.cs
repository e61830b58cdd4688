using PColor = Kettrow.Platform.Rendering.Color;
using Kettrow.Enemies.EnergyContainers;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The energy containers of defence levels: the metal stand, the cyan glass cell in its three looks (whole,
/// cracked, broken), the shards a burst cell leaves and the glowing pad each stands on. The glass is see-through
/// so the cell's glowing core, drawn behind it, shows.
/// </summary>
internal static class EnergyContainerArt
{
    private static readonly PColor Ink = new(0.06f, 0.07f, 0.1f);
    private static readonly PColor Metal = new(0.4f, 0.44f, 0.52f);
    private static readonly PColor MetalLight = new(0.62f, 0.67f, 0.76f);
    private static readonly PColor MetalShade = new(0.26f, 0.28f, 0.34f);
    private static readonly PColor Glass = new(0.09f, 0.79f, 0.76f, 0.5f);
    private static readonly PColor GlassLight = new(0.75f, 1f, 0.98f, 0.85f);
    private static readonly PColor GlassShade = new(0.04f, 0.45f, 0.5f, 0.55f);

    public static void Register()
    {
        SpriteArt.Register(EnergyContainerSkeleton.StandSprite, Stand);
        SpriteArt.Register(EnergyContainerSkeleton.CellWhole, pen => Cell(pen, 0));
        SpriteArt.Register(EnergyContainerSkeleton.CellCracked, pen => Cell(pen, 1));
        SpriteArt.Register(EnergyContainerSkeleton.CellBroken, pen => Cell(pen, 2));
        SpriteArt.Register(EnergyContainerSkeleton.ShardSprite, Shard);
        SpriteArt.Register(EnergyContainerManager.PadSprite, Pad);
    }

    /// <summary>A squat pedestal: a wide foot, a narrower neck and a clamp ring on top.</summary>
    private static void Stand(ArtPen pen)
    {
        pen.Rounded(0f, 0.62f, 1f, 0.38f, 0.4f, Ink);
        pen.Rounded(0.04f, 0.66f, 0.92f, 0.3f, 0.4f, Metal);
        pen.Rect(0.1f, 0.69f, 0.5f, 0.07f, MetalLight);
        pen.Rect(0.5f, 0.86f, 0.44f, 0.07f, MetalShade);
        pen.Rect(0.24f, 0.22f, 0.52f, 0.44f, Ink);
        pen.Rect(0.28f, 0.24f, 0.44f, 0.42f, MetalShade);
        pen.Rect(0.3f, 0.26f, 0.12f, 0.38f, Metal);
        pen.Rounded(0.12f, 0f, 0.76f, 0.26f, 0.5f, Ink);
        pen.Rounded(0.16f, 0.04f, 0.68f, 0.18f, 0.5f, Metal);
        pen.Rect(0.2f, 0.06f, 0.3f, 0.05f, MetalLight);

        // Two cyan lights on the neck.
        pen.Circle(0.44f, 0.45f, 0.05f, new PColor(0.3f, 1f, 0.95f));
        pen.Circle(0.58f, 0.45f, 0.05f, new PColor(0.3f, 1f, 0.95f));
    }

    /// <summary>An upright glass cylinder between two metal caps; <paramref name="damage"/> 1 cracks it, 2 breaks it open.</summary>
    private static void Cell(ArtPen pen, int damage)
    {
        // Caps.
        pen.Rounded(0.02f, 0f, 0.96f, 0.14f, 0.5f, Ink);
        pen.Rounded(0.06f, 0.02f, 0.88f, 0.1f, 0.5f, Metal);
        pen.Rounded(0.02f, 0.86f, 0.96f, 0.14f, 0.5f, Ink);
        pen.Rounded(0.06f, 0.88f, 0.88f, 0.1f, 0.5f, Metal);

        // The glass, outlined; a highlight on the upper left, a shade low right.
        pen.RoundedOutline(0.1f, 0.11f, 0.8f, 0.77f, 0.35f, 3f, Ink);
        pen.Rounded(0.12f, 0.12f, 0.76f, 0.75f, 0.35f, damage == 2 ? GlassShade : Glass);
        pen.Rect(0.2f, 0.17f, 0.1f, 0.46f, GlassLight);
        pen.Rect(0.66f, 0.5f, 0.14f, 0.3f, GlassShade);

        // Rods holding the caps apart.
        pen.Rect(0.1f, 0.11f, 0.04f, 0.77f, MetalShade);
        pen.Rect(0.86f, 0.11f, 0.04f, 0.77f, MetalShade);

        // Crack lines scale with the cell, so they read at half size too.
        float thick = MathF.Max(2f, pen.MinSide * 0.07f);
        float thin = MathF.Max(1.5f, pen.MinSide * 0.04f);
        if (damage >= 1)
        {
            // A crack runs down from a chip on the upper left, with a pale edge where the glass split.
            pen.Triangle(new(0.14f, 0.2f), new(0.32f, 0.16f), new(0.2f, 0.34f), Ink);
            pen.Line(0.22f, 0.26f, 0.46f, 0.42f, thick, Ink);
            pen.Line(0.46f, 0.42f, 0.36f, 0.6f, thick, Ink);
            pen.Line(0.46f, 0.42f, 0.72f, 0.5f, thin, Ink);
            pen.Line(0.36f, 0.6f, 0.52f, 0.76f, thin, Ink);
            pen.Line(0.24f, 0.3f, 0.46f, 0.46f, thin * 0.6f, GlassLight);
        }

        if (damage >= 2)
        {
            // Broken open: a jagged hole with the glass gone, more cracks and sparks at its edge.
            pen.Triangle(new(0.44f, 0.16f), new(0.88f, 0.26f), new(0.64f, 0.58f), Ink);
            pen.Triangle(new(0.5f, 0.22f), new(0.82f, 0.29f), new(0.64f, 0.51f), new PColor(0.1f, 0.16f, 0.2f));
            pen.Line(0.62f, 0.56f, 0.8f, 0.78f, thick, Ink);
            pen.Line(0.14f, 0.74f, 0.4f, 0.62f, thick, Ink);
            pen.Line(0.4f, 0.62f, 0.46f, 0.82f, thin, Ink);
            pen.Circle(0.84f, 0.27f, 0.06f, new PColor(1f, 0.95f, 0.5f));
            pen.Circle(0.52f, 0.2f, 0.045f, new PColor(1f, 0.95f, 0.5f));
        }
    }

    private static void Shard(ArtPen pen)
    {
        pen.Triangle(new(0f, 1f), new(0.45f, 0f), new(1f, 0.8f), Ink);
        pen.Triangle(new(0.14f, 0.88f), new(0.46f, 0.16f), new(0.86f, 0.74f), new PColor(0.3f, 0.9f, 0.88f));
        pen.Triangle(new(0.3f, 0.7f), new(0.46f, 0.3f), new(0.52f, 0.62f), GlassLight);
    }

    /// <summary>A flat cyan glow on the ground under a container.</summary>
    private static void Pad(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 1f, new PColor(0.1f, 0.8f, 0.78f, 0.16f));
        pen.RoundedOutline(0.08f, 0.14f, 0.84f, 0.72f, 1f, 2f, new PColor(0.35f, 1f, 0.96f, 0.55f));
        pen.Rounded(0.22f, 0.3f, 0.56f, 0.4f, 1f, new PColor(0.1f, 0.8f, 0.78f, 0.2f));
    }
}
