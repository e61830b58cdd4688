using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// A press area: callbacks by kind of pointer event. Adding always appends, so entries of one kind pile up
/// and run in the order added. A kind without entries is not handled here, so that event goes on to the
/// parents (a list's rows with click entries still let the list scroll). A disabled trigger ignores presses.
/// Entries are the object's own subscribers and are not copied to clones.
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Action<PointerEventData>? _pointerDown;
    private Action<PointerEventData>? _pointerUp;
    private Action<PointerEventData>? _pointerClick;
    private Action<PointerEventData>? _beginDrag;
    private Action<PointerEventData>? _drag;
    private Action<PointerEventData>? _endDrag;

    public void Add(EventTriggerType kind, Action<PointerEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ref Action<PointerEventData>? slot = ref Slot(kind);
        slot += callback;
    }

    public void Add(EventTriggerType kind, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Add(kind, _ => callback());
    }

    public bool Has(EventTriggerType kind) => Slot(kind) is not null;

    /// <summary>How many entries of that kind were added.</summary>
    public int Count(EventTriggerType kind) => Slot(kind)?.GetInvocationList().Length ?? 0;

    public void Clear(EventTriggerType kind) => Slot(kind) = null;

    public void ClearAll()
    {
        foreach (EventTriggerType kind in Enum.GetValues<EventTriggerType>())
        {
            Clear(kind);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => _pointerDown?.Invoke(eventData);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => _pointerUp?.Invoke(eventData);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => _pointerClick?.Invoke(eventData);

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => _beginDrag?.Invoke(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => _drag?.Invoke(eventData);

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => _endDrag?.Invoke(eventData);

    private ref Action<PointerEventData>? Slot(EventTriggerType kind)
    {
        switch (kind)
        {
            case EventTriggerType.PointerDown:
                return ref _pointerDown;
            case EventTriggerType.PointerUp:
                return ref _pointerUp;
            case EventTriggerType.PointerClick:
                return ref _pointerClick;
            case EventTriggerType.BeginDrag:
                return ref _beginDrag;
            case EventTriggerType.Drag:
                return ref _drag;
            case EventTriggerType.EndDrag:
                return ref _endDrag;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a pointer event kind.");
        }
    }
}
