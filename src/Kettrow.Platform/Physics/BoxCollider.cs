/*
 * Keeps an axis-aligned box whose half extents come from the absolute scaled size, so a mirrored
 * object still gets BoundsMin at or below BoundsMax: size (2, 1) at scale (-3, 1) gives half (3,
 * 0.5).
 */
using System.Numerics;

namespace Kettrow.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    /// <summary>Size before the object's scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeDirty();
        }
    }

    internal override void ComputeWorldShape(Vector2 center, Vector2 lossyScale)
    {
        var half = Vector2.Abs(_size * lossyScale) * 0.5f;
        WorldCenter = center;
        WorldHalf = half;
        WorldRadius = 0;
        BoundsMin = center - half;
        BoundsMax = center + half;
    }
}
