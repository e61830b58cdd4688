using System.Numerics;

namespace Kettrow.Platform.Input;

/// <summary>Input for tests: press, move and release pointers and tap the back key between frames.</summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly SortedDictionary<int, PointerSample> _pointers = [];
    private bool _backTap;

    public void Press(int id, Vector2 canvasPosition) => _pointers[id] = new PointerSample(id, canvasPosition, true);

    public void Move(int id, Vector2 canvasPosition)
    {
        bool down = _pointers.TryGetValue(id, out PointerSample current) && current.Down;
        _pointers[id] = new PointerSample(id, canvasPosition, down);
    }

    /// <summary>Lifts the pointer; it is reported up for one frame, then forgotten.</summary>
    public void Release(int id)
    {
        if (_pointers.TryGetValue(id, out PointerSample current))
        {
            _pointers[id] = current with { Down = false };
        }
    }

    /// <summary>The back key goes down on the next frame and up on the one after.</summary>
    public void TapBackKey() => _backTap = true;

    public void Poll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Update(_pointers.Values.ToList(), _backTap);
        _backTap = false;
        foreach (PointerSample sample in _pointers.Values.Where(p => !p.Down).ToList())
        {
            _pointers.Remove(sample.Id);
        }
    }
}
