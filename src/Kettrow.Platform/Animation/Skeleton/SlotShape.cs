using System.Numerics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// An attachment: a shape or sprite carried by a bone, placed at <see cref="Offset"/> and turned by
/// <see cref="Rotation"/> in the bone's space. A slot holds attachments by name and shows one at a time; a skin's
/// attachment is shown instead of the default one (<see cref="Skin"/> null) of the same slot and name. Slots are
/// drawn in the order they were first declared.
/// </summary>
public sealed class SlotShape
{
    internal SlotShape(string slot, string attachment, BoneData bone, ShapeKind kind, Vector2 size, Vector2 offset, float rotation, Color color, string? skin, string? sprite)
    {
        Slot = slot;
        Attachment = attachment;
        Bone = bone;
        Kind = kind;
        Size = size;
        Offset = offset;
        Rotation = rotation;
        Color = color;
        Skin = skin;
        Sprite = sprite;
    }

    public string Slot { get; }

    /// <summary>The attachment's name within its slot, used by clips and <see cref="SkeletonPose.SetAttachment"/>.</summary>
    public string Attachment { get; }

    public BoneData Bone { get; }

    public ShapeKind Kind { get; }

    /// <summary>Width and height in skeleton units; a circle uses the width as its diameter.</summary>
    public Vector2 Size { get; }

    public Vector2 Offset { get; }

    public float Rotation { get; }

    /// <summary>Fill colour, or the tint of a sprite.</summary>
    public Color Color { get; }

    public string? Skin { get; }

    /// <summary>The art drawn by a <see cref="ShapeKind.Sprite"/> attachment; null for other kinds.</summary>
    public string? Sprite { get; }

    /// <summary>Place of the shape's slot in the draw order.</summary>
    public int DrawIndex { get; internal set; }
}
