using System.Numerics;
using System.Runtime.InteropServices;

namespace Kettrow.Platform.Input;

/// <summary>
/// Input for tests and replays: press, move and release pointers, hold and release keys and tap the back key
/// between frames. A key pressed and released between two frames still goes down and up on the next one.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    // A plain list searched by id: sorted collections allocate to enumerate, and this runs every frame.
    private readonly List<PointerSample> _pointers = [];
    private readonly List<int> _lifted = [];
    private readonly bool[] _keyDown = new bool[(int)Key.Count];
    private readonly bool[] _keyPressed = new bool[(int)Key.Count];
    private readonly bool[] _keyReleased = new bool[(int)Key.Count];
    private bool _backTap;

    public void Press(int id, Vector2 canvasPosition) => Set(new PointerSample(id, canvasPosition, true));

    public void Move(int id, Vector2 canvasPosition)
    {
        int at = IndexOf(id);
        Set(new PointerSample(id, canvasPosition, at >= 0 && _pointers[at].Down));
    }

    /// <summary>Lifts the pointer; it is reported up for one frame, then forgotten.</summary>
    public void Release(int id)
    {
        int at = IndexOf(id);
        if (at >= 0)
        {
            _pointers[at] = _pointers[at] with { Down = false };
        }
    }

    /// <summary>The back key goes down on the next frame and up on the one after.</summary>
    public void TapBackKey() => _backTap = true;

    /// <summary>Holds the key from the next frame until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key key)
    {
        RequireKey(key);
        _keyDown[(int)key] = true;
        _keyPressed[(int)key] = true;
    }

    public void KeyUp(Key key)
    {
        RequireKey(key);
        if (_keyDown[(int)key] || _keyPressed[(int)key])
        {
            _keyDown[(int)key] = false;
            _keyReleased[(int)key] = true;
        }
    }

    public bool IsKeyHeld(Key key) => KeyNames.IsKey(key) && _keyDown[(int)key];

    public void Poll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _lifted.Clear();
        foreach (PointerSample sample in _pointers)
        {
            if (!sample.Down)
            {
                _lifted.Add(sample.Id);
            }
        }

        state.Update(CollectionsMarshal.AsSpan(_pointers), _backTap);
        state.UpdateKeys(_keyDown, _keyPressed, _keyReleased);
        _backTap = false;
        Array.Clear(_keyPressed);
        Array.Clear(_keyReleased);
        foreach (int id in _lifted)
        {
            _pointers.RemoveAt(IndexOf(id));
        }
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private void Set(PointerSample sample)
    {
        int at = IndexOf(sample.Id);
        if (at >= 0)
        {
            _pointers[at] = sample;
        }
        else
        {
            _pointers.Add(sample);
        }
    }

    private static void RequireKey(Key key)
    {
        if (!KeyNames.IsKey(key))
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "not a key");
        }
    }
}
