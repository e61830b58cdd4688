using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// Clips the object's children to its own box: pointers outside it do not reach them, and the renderer
/// should not draw them there. A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Component
{
}
