namespace Kettrow.Level;

/// <summary>
/// The depth rule of the walk band that the hero, the zombies, the bosses and the cells all stand in: the higher up
/// the band, the farther away, so the smaller and the further back in the drawing order.
/// </summary>
public static class WalkBand
{
    public const int MaxRender = 1000;

    /// <summary>
    /// At height <paramref name="y"/> of a band from <paramref name="minVertical"/> up <paramref name="height"/>: scale 1 at
    /// the bottom to 1 − <paramref name="shrink"/> at the top, order 1000 to 100.
    /// </summary>
    public static (float Scale, int Order) Depth(float y, float minVertical, float height, float shrink = 0.3f)
    {
        float a = height > 0f ? MathF.Abs(y - minVertical) / height : 0f;
        return (1f - (shrink * a), MaxRender - (int)(900f * a));
    }
}
