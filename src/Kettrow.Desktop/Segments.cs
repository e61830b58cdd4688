namespace Kettrow.Desktop;

/// <summary>How finely a round shape is cut into straight segments.</summary>
internal static class Segments
{
    /// <summary>
    /// Software rendering pays per vertex: just enough segments for a radius of <paramref name="radiusPx"/>
    /// pixels on screen, within the bounds, and an even count so halves mirror.
    /// </summary>
    public static int ForRadius(float radiusPx, int min, int max) => Math.Clamp((int)(radiusPx * 0.75f), min, max) & ~1;
}
