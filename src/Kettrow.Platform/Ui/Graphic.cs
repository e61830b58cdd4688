using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Ui;

/// <summary>A UI element that draws itself in its <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit this element (and stop at it) when the UI looks for what is under them.</summary>
    public bool RaycastTarget { get; set; } = true;
}
