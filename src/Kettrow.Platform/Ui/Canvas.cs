using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui;

/// <summary>
/// Root of a UI tree laid out on the 1920x1080 reference canvas and drawn over the world. Canvases draw by
/// <see cref="SortingOrder"/>; inside one, elements draw in hierarchy order, parents before children.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}
