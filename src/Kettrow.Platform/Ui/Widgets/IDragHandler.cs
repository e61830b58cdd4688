namespace Kettrow.Platform.Ui.Widgets;

/// <summary>A component told when the pointer dragging it moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
