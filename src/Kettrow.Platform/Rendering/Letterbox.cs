using System.Numerics;

namespace Kettrow.Platform.Rendering;

/// <summary>
/// Fits the 1920x1080 reference canvas into a window of any size, keeping its shape and centring it
/// between bars. Canvas coordinates have their origin top-left and y down.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, int WindowWidth, int WindowHeight)
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public static Vector2 CanvasSize => new(CanvasWidth, CanvasHeight);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth);
        int h = Math.Max(1, windowHeight);
        float scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        var offset = new Vector2((w - CanvasWidth * scale) / 2f, (h - CanvasHeight * scale) / 2f);
        return new Letterbox(scale, offset, w, h);
    }

    public Vector2 CanvasToWindow(Vector2 canvas) => Offset + canvas * Scale;

    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;
}
