namespace Kettrow.Platform.Ui.Widgets;

/// <summary>A component told when a pointer goes down over it (or over a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
