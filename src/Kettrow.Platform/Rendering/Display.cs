using System.Numerics;

namespace Kettrow.Platform.Rendering;

/// <summary>
/// The drawable area as the game sees it: the letterboxed 16:9 viewport inside the window. The host keeps
/// it current; headless it is a 1920x1080 window.
/// </summary>
public sealed class Display
{
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(1920, 1080);

    /// <summary>Viewport width in window pixels ("screen" width for the game).</summary>
    public float Width => Letterbox.CanvasWidth * Letterbox.Scale;

    public float Height => Letterbox.CanvasHeight * Letterbox.Scale;

    /// <summary>The display the engine uses, or a default one when the host registered none.</summary>
    public static Display Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.GetOrAdd(static () => new Display());
    }

    /// <summary>Screen pixels (origin bottom-left of the viewport, y up) to canvas units (origin top-left, y down).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new(screen.X / Letterbox.Scale, Letterbox.CanvasHeight - screen.Y / Letterbox.Scale);

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X * Letterbox.Scale, (Letterbox.CanvasHeight - canvas.Y) * Letterbox.Scale);
}
