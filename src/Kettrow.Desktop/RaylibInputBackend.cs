/*
 * Reads the mouse and keyboard from raylib and passes them to the game's InputState. Poll takes
 * the current state of the mouse and of each mapped key, using a key table built once and buffers
 * reused between calls. The Letterbox has to match the current window, since it turns mouse
 * positions into canvas positions.
 */
using Kettrow.Platform.Input;
using Kettrow.Platform.Rendering;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>The mouse is pointer 0 (tracked while hovering too); keys come from the keyboard and Escape is the back key.</summary>
public sealed class RaylibInputBackend : IInputBackend
{
    public const int MousePointerId = 0;

    /// <summary>
    /// Indexed by Key; entry 0 is not polled.
    /// </summary>
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();

    private readonly PointerSample[] _samples = new PointerSample[1];
    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private readonly bool[] _released = new bool[(int)Key.Count];

    public Letterbox Letterbox { get; set; } = Letterbox.Fit(1280, 720);

    /// <summary>The window library's key for one of the game's keys; Null for none.</summary>
    public static KeyboardKey ToRaylib(Key key) => KeyNames.IsKey(key) ? KeyMap[(int)key] : KeyboardKey.Null;

    public void Poll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _samples[0] = new PointerSample(
            MousePointerId,
            Letterbox.WindowToCanvas(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonDown(MouseButton.Left));
        // Escape reaches the back key through the key levels.
        state.Update(_samples, backKeyDown: false);
        // Starts at 1, so slot 0 stays false in all three arrays.
        for (int i = 1; i < KeyMap.Length; i++)
        {
            KeyboardKey key = KeyMap[i];
            _down[i] = Raylib.IsKeyDown(key);
            // Raylib reports a press or release only during the frame it happens in, so Poll
            // belongs once in each frame.
            _pressed[i] = Raylib.IsKeyPressed(key);
            _released[i] = Raylib.IsKeyReleased(key);
        }

        state.UpdateKeys(_down, _pressed, _released);
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        // Entries not filled below stay at zero, which is KeyboardKey.Null, so a new Key needs a
        // line here to work.
        var map = new KeyboardKey[(int)Key.Count];
        for (Key key = Key.A; key <= Key.Z; key++)
        {
            // Relies on both enums listing letters in the same unbroken order: Key.A + 2 becomes
            // KeyboardKey.A + 2. Digits and function keys work likewise.
            map[(int)key] = KeyboardKey.A + (key - Key.A);
        }

        for (Key key = Key.Digit0; key <= Key.Digit9; key++)
        {
            map[(int)key] = KeyboardKey.Zero + (key - Key.Digit0);
        }

        for (Key key = Key.F1; key <= Key.F12; key++)
        {
            map[(int)key] = KeyboardKey.F1 + (key - Key.F1);
        }

        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
