using Kettrow.Platform.Input;
using Kettrow.Platform.Rendering;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>The mouse is pointer 0 (tracked while hovering too); Escape is the back key.</summary>
public sealed class RaylibInputBackend : IInputBackend
{
    public const int MousePointerId = 0;

    private readonly PointerSample[] _samples = new PointerSample[1];

    public Letterbox Letterbox { get; set; } = Letterbox.Fit(1280, 720);

    public void Poll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _samples[0] = new PointerSample(
            MousePointerId,
            Letterbox.WindowToCanvas(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonDown(MouseButton.Left));
        state.Update(_samples, Raylib.IsKeyDown(KeyboardKey.Escape));
    }
}
