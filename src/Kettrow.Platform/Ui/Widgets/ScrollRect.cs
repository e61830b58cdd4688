using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> moves up and down behind <see cref="Viewport"/> (this
/// object's own box when unset) and is kept within its range: its top never drops below the viewport's
/// top, its bottom never rises above the viewport's bottom. Content shorter than the viewport sits at the top.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private int? _dragPointer;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; } = true;

    public bool IsDragging => _dragPointer is not null;

    /// <summary>1 shows the top of the content, 0 its bottom; setting it is clamped to [0, 1].</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryMeasure(out float offset, out float range) || range <= 0f)
            {
                return 1f;
            }

            return Math.Clamp(1f - offset / range, 0f, 1f);
        }

        set
        {
            if (!TryMeasure(out float offset, out float range))
            {
                return;
            }

            float position = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            float wanted = range <= 0f ? 0f : (1f - position) * range;
            ScrollBy(wanted - offset);
        }
    }

    /// <summary>How far the content's top is above the viewport's top, in canvas units.</summary>
    public float ScrollOffset => TryMeasure(out float offset, out _) ? offset : 0f;

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => _dragPointer ??= eventData.PointerId;

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        // A second finger on the same list does not scroll it twice as fast.
        if (!Vertical || _dragPointer != eventData.PointerId || !TryMeasure(out float offset, out float range))
        {
            return;
        }

        // Canvas y grows downwards: a finger moving up pulls the content up.
        float target = Math.Clamp(offset - eventData.Delta.Y, 0f, Math.Max(range, 0f));
        ScrollBy(target - offset);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData)
    {
        if (_dragPointer == eventData.PointerId)
        {
            _dragPointer = null;
        }
    }

    protected override void OnDisable() => _dragPointer = null;

    /// <summary>Rows added or removed change the range; keep the content inside it.</summary>
    protected override void LateUpdate()
    {
        if (TryMeasure(out float offset, out float range))
        {
            float clamped = Math.Clamp(offset, 0f, Math.Max(range, 0f));
            if (clamped != offset)
            {
                ScrollBy(clamped - offset);
            }
        }
    }

    private RectTransform? ViewRect => Viewport ?? GetComponent<RectTransform>();

    private bool TryMeasure(out float offset, out float range)
    {
        offset = 0f;
        range = 0f;
        RectTransform? view = ViewRect;
        RectTransform? content = Content;
        if (!Component.Alive(view) || !Component.Alive(content))
        {
            return false;
        }

        var (viewTop, viewSize) = view.CanvasRect();
        var (contentTop, contentSize) = content.CanvasRect();
        offset = viewTop.Y - contentTop.Y;
        range = contentSize.Y - viewSize.Y;
        return float.IsFinite(offset) && float.IsFinite(range);
    }

    /// <summary>Moves the content up by <paramref name="canvasUnits"/> (down when negative).</summary>
    private void ScrollBy(float canvasUnits)
    {
        RectTransform content = Content!;
        if (canvasUnits == 0f)
        {
            return;
        }

        // Anchored positions are in the parent's units, which the parent's scale stretches on the canvas.
        float ownScale = content.Scale.Y;
        float parentScale = ownScale == 0f ? 0f : content.Layout().Scale.Y / ownScale;
        if (parentScale == 0f || !float.IsFinite(parentScale))
        {
            return;
        }

        content.AnchoredPosition += new Vector2(0f, canvasUnits / parentScale);
    }
}
