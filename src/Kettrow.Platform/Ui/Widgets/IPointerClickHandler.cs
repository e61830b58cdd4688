namespace Kettrow.Platform.Ui.Widgets;

/// <summary>A component told when the pointer that went down on it goes up over it again.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
