/*
 * Keeps a circle that stays round under uneven scale by taking the larger absolute axis: radius
 * 0.5 at scale (2, -3) becomes 1.5.
 */
using System.Numerics;

namespace Kettrow.Platform.Physics;

public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius before the object's scale; the larger scale axis applies.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeDirty();
        }
    }

    internal override void ComputeWorldShape(Vector2 center, Vector2 lossyScale)
    {
        var r = Math.Abs(_radius) * Math.Max(Math.Abs(lossyScale.X), Math.Abs(lossyScale.Y));
        WorldCenter = center;
        // Zero half extents with a radius let the rounded-box tests treat this as a circle.
        WorldHalf = Vector2.Zero;
        WorldRadius = r;
        BoundsMin = center - new Vector2(r);
        BoundsMax = center + new Vector2(r);
    }
}
