using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// One press of one pointer, from down to up. The event system keeps the same instance for the whole
/// press and refreshes it before each event, so a handler may keep it.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; set; }

    /// <summary>Where the pointer is on the canvas, origin top-left, y down.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Where the pointer is in the world, through the main camera.</summary>
    public Vector2 WorldPosition { get; set; }

    /// <summary>Canvas movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Unscaled seconds since start when the pointer went down.</summary>
    public double PressTime { get; set; }

    /// <summary>Unscaled seconds since start as of this event.</summary>
    public double Time { get; set; }

    /// <summary>How long the pointer has been held, in unscaled seconds.</summary>
    public float PressDuration => (float)Math.Max(0, Time - PressTime);

    /// <summary>The object that took the press; up (and click) go to it.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>
    /// The object drags go to: the nearest drag handler above what was hit. A pointer-down handler may
    /// point it elsewhere.
    /// </summary>
    public GameObject? DragTarget { get; set; }

    /// <summary>The topmost UI object under the pointer when it went down, and again when it went up.</summary>
    public GameObject? Hit { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Cleared when a drag starts on an object other than the pressed one (scrolling a list of buttons).</summary>
    public bool EligibleForClick { get; set; } = true;
}
