using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Rendering;

/// <summary>Draws a named sprite centred on its object, <see cref="Size"/> world units before the object's scale.</summary>
public sealed class SpriteRenderer : Component
{
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }
}
