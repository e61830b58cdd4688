using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Ui;

/// <summary>
/// A UI element's box. Anchors are fractions of the parent box, the pivot is a fraction of this box, and
/// positions are in canvas units with y up, as UI layouts are written. A box with no UI parent
/// lays out against the whole canvas.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond what the anchors span.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Sets the anchors to one point, as for a fixed-size element.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>This box's own size in its parent's units, before its scale.</summary>
    public Vector2 Size
    {
        get => (AnchorMax - AnchorMin) * ParentLayout().Size / ParentLayout().Scale + SizeDelta;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentLayout().Size / ParentLayout().Scale;
    }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The box on the canvas with y up: lower-left corner, size and the scale it is drawn at.</summary>
    public (Vector2 Min, Vector2 Size, Vector2 Scale) Layout()
    {
        var parent = ParentLayout();
        Vector2 anchorLow = parent.Min + parent.Size * AnchorMin;
        Vector2 anchorHigh = parent.Min + parent.Size * AnchorMax;
        Vector2 span = anchorHigh - anchorLow;
        Vector2 size = span + SizeDelta * parent.Scale;
        Vector2 pivotPoint = anchorLow + span * Pivot + AnchoredPosition * parent.Scale;
        Vector2 scaled = size * Scale;
        return (pivotPoint - scaled * Pivot, scaled, parent.Scale * Scale);
    }

    /// <summary>The box in canvas coordinates as drawn: top-left corner (y down) and size.</summary>
    public (Vector2 TopLeft, Vector2 Size) CanvasRect()
    {
        var (min, size, _) = Layout();
        return (new Vector2(min.X, Letterbox.CanvasHeight - min.Y - size.Y), size);
    }

    /// <summary>Whether a canvas point (origin top-left, y down) falls inside the box.</summary>
    public bool ContainsCanvasPoint(Vector2 canvas)
    {
        var (topLeft, size) = CanvasRect();
        return canvas.X >= topLeft.X && canvas.X <= topLeft.X + size.X && canvas.Y >= topLeft.Y && canvas.Y <= topLeft.Y + size.Y;
    }

    private (Vector2 Min, Vector2 Size, Vector2 Scale) ParentLayout()
    {
        RectTransform? parent = ParentRect;
        return parent is null || parent.GetComponent<Canvas>() is not null
            ? (Vector2.Zero, Letterbox.CanvasSize, Vector2.One)
            : parent.Layout();
    }
}
