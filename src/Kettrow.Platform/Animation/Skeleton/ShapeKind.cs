namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>How the renderer draws an attachment.</summary>
public enum ShapeKind
{
    Box,
    Circle,
    /// <summary>A box with round ends, drawn along the shape's x axis.</summary>
    Capsule,
    /// <summary>A named art (<see cref="SlotShape.Sprite"/>) stretched over the shape's size and tinted by its colour.</summary>
    Sprite,
}
