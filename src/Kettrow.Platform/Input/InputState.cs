using System.Numerics;

namespace Kettrow.Platform.Input;

/// <summary>
/// Pointers, keys and the back key for the current frame. Back ends report raw levels (down or not, and
/// where); this state derives the went-down and went-up edges, so every back end and the test script agree.
/// Escape is the back key.
/// </summary>
public sealed class InputState
{
    private readonly List<Pointer> _pointers = [];
    private readonly HashSet<int> _seen = [];
    private readonly bool[] _keyDown = new bool[(int)Key.Count];
    private readonly bool[] _keyWentDown = new bool[(int)Key.Count];
    private readonly bool[] _keyWentUp = new bool[(int)Key.Count];
    private bool _backWasDown;
    private bool _backWentDown;

    /// <summary>Maps canvas coordinates to world coordinates; the host sets it from the main camera.</summary>
    public Func<Vector2, Vector2> CanvasToWorld { get; set; } = p => p;

    /// <summary>Tracked pointers: held ones, those released this frame, and a hovering mouse.</summary>
    public IReadOnlyList<Pointer> Pointers => _pointers;

    /// <summary>The lowest-id pointer, the mouse on the desktop; null when none is tracked.</summary>
    public Pointer? Primary => _pointers.Count == 0 ? null : _pointers[0];

    public bool PrimaryWentDown => Primary?.WentDown ?? false;

    /// <summary>The back key went down this frame: Escape, or a back end's own back button.</summary>
    public bool BackKeyWentDown => _backWentDown || _keyWentDown[(int)Key.Escape];

    /// <summary>
    /// Takes this frame's back-key press (Escape or the back end's back button) for whoever answered it, so
    /// the screens under a modal one do not answer it too. Held levels are untouched.
    /// </summary>
    public void ConsumeBackKey()
    {
        _backWentDown = false;
        _keyWentDown[(int)Key.Escape] = false;
    }

    /// <summary>Whether the key is held at the end of this frame's input.</summary>
    public bool IsKeyDown(Key key) => KeyNames.IsKey(key) && _keyDown[(int)key];

    /// <summary>The key went down since the last frame (also when it came back up in the same frame).</summary>
    public bool KeyWentDown(Key key) => KeyNames.IsKey(key) && _keyWentDown[(int)key];

    /// <summary>The key went up since the last frame (also when it went down in the same frame).</summary>
    public bool KeyWentUp(Key key) => KeyNames.IsKey(key) && _keyWentUp[(int)key];

    /// <summary>
    /// Takes this frame's key levels, indexed by <see cref="Key"/>; missing entries count as up.
    /// <paramref name="pressed"/> and <paramref name="released"/> mark presses and releases the back end saw
    /// since the last frame, so a key tapped between two frames still goes down and up once.
    /// </summary>
    public void UpdateKeys(ReadOnlySpan<bool> down, ReadOnlySpan<bool> pressed = default, ReadOnlySpan<bool> released = default)
    {
        for (int i = 1; i < _keyDown.Length; i++)
        {
            bool now = i < down.Length && down[i];
            bool sawPress = i < pressed.Length && pressed[i];
            bool sawRelease = i < released.Length && released[i];
            bool went;
            bool came;
            if (_keyDown[i])
            {
                // Held before: it went up unless still down with no release seen; a release and a new press count both.
                came = !now || sawRelease;
                went = came && now;
            }
            else
            {
                went = now || sawPress;
                came = went && !now;
            }

            _keyWentDown[i] = went;
            _keyWentUp[i] = came;
            _keyDown[i] = now;
        }
    }

    public Pointer? Find(int id)
    {
        foreach (Pointer pointer in _pointers)
        {
            if (pointer.Id == id)
            {
                return pointer;
            }
        }

        return null;
    }

    /// <summary>
    /// Takes this frame's samples. Pointers missing from them count as released; a released pointer
    /// that is not reported again is dropped the frame after.
    /// </summary>
    public void Update(ReadOnlySpan<PointerSample> samples, bool backKeyDown)
    {
        // Loops rather than lambdas: this runs every frame and must not allocate.
        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            if (!_pointers[i].Held && _pointers[i].WentUp)
            {
                _pointers.RemoveAt(i);
            }
        }

        foreach (Pointer pointer in _pointers)
        {
            pointer.WentDown = false;
            pointer.WentUp = false;
            pointer.Delta = Vector2.Zero;
        }

        _seen.Clear();
        foreach (PointerSample sample in samples)
        {
            if (!_seen.Add(sample.Id))
            {
                continue;
            }

            Pointer? pointer = Find(sample.Id);
            if (pointer is null)
            {
                pointer = new Pointer(sample.Id) { CanvasPosition = sample.CanvasPosition };
                int index = 0;
                while (index < _pointers.Count && _pointers[index].Id < sample.Id)
                {
                    index++;
                }

                _pointers.Insert(index, pointer);
            }

            pointer.Delta = sample.CanvasPosition - pointer.CanvasPosition;
            pointer.CanvasPosition = sample.CanvasPosition;
            pointer.WorldPosition = CanvasToWorld(sample.CanvasPosition);
            pointer.WentDown = sample.Down && !pointer.Held;
            pointer.WentUp = !sample.Down && pointer.Held;
            if (pointer.WentDown)
            {
                pointer.PressCanvasPosition = sample.CanvasPosition;
            }

            pointer.Held = sample.Down;
        }

        foreach (Pointer pointer in _pointers)
        {
            if (!_seen.Contains(pointer.Id) && pointer.Held)
            {
                pointer.Held = false;
                pointer.WentUp = true;
            }
        }

        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            if (!_seen.Contains(_pointers[i].Id) && !_pointers[i].WentUp)
            {
                _pointers.RemoveAt(i);
            }
        }

        _backWentDown = backKeyDown && !_backWasDown;
        _backWasDown = backKeyDown;
    }
}
