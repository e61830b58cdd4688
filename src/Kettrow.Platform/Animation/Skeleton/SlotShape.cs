using System.Numerics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// An attachment: a shape carried by a bone, placed at <see cref="Offset"/> and turned by <see cref="Rotation"/>
/// in the bone's space. Shapes with the same <see cref="Slot"/> replace each other: a skin's shape is shown instead
/// of the default one (<see cref="Skin"/> null). Shapes are drawn in the order their slots were first declared.
/// </summary>
public sealed class SlotShape
{
    internal SlotShape(string slot, BoneData bone, ShapeKind kind, Vector2 size, Vector2 offset, float rotation, Color color, string? skin)
    {
        Slot = slot;
        Bone = bone;
        Kind = kind;
        Size = size;
        Offset = offset;
        Rotation = rotation;
        Color = color;
        Skin = skin;
    }

    public string Slot { get; }

    public BoneData Bone { get; }

    public ShapeKind Kind { get; }

    /// <summary>Width and height in skeleton units; a circle uses the width as its diameter.</summary>
    public Vector2 Size { get; }

    public Vector2 Offset { get; }

    public float Rotation { get; }

    public Color Color { get; }

    public string? Skin { get; }

    /// <summary>Place of the shape's slot in the draw order.</summary>
    public int DrawIndex { get; internal set; }
}
