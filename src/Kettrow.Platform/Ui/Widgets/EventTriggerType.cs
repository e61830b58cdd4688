namespace Kettrow.Platform.Ui.Widgets;

/// <summary>The pointer events UI objects can answer.</summary>
public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}
