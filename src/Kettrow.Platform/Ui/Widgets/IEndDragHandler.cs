namespace Kettrow.Platform.Ui.Widgets;

/// <summary>A component told when the pointer dragging it goes up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
