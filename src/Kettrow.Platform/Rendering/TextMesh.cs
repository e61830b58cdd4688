using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Rendering;

/// <summary>Text drawn in the world at its object's position; <see cref="CharacterSize"/> is the line height in world units.</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = string.Empty;

    public float CharacterSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }
}
