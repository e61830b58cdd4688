using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Ui;

/// <summary>A UI element that draws itself in its <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
}
