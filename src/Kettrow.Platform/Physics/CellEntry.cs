using System.Numerics;

namespace Kettrow.Platform.Physics;

/// <summary>A collider's bounds copied into a grid cell, so most rejections never touch the collider.</summary>
internal readonly struct CellEntry(Vector2 min, Vector2 max, int index)
{
    public readonly Vector2 Min = min;
    public readonly Vector2 Max = max;

    /// <summary>Slot in the world's collider list.</summary>
    public readonly int Index = index;
}
