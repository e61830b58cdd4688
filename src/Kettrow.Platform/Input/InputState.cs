using System.Numerics;

namespace Kettrow.Platform.Input;

/// <summary>
/// Pointers and the back key for the current frame. Back ends report raw levels (down or not, and where);
/// this state derives the went-down and went-up edges, so every back end and the test script agree.
/// </summary>
public sealed class InputState
{
    private readonly List<Pointer> _pointers = [];
    private readonly HashSet<int> _seen = [];
    private bool _backWasDown;

    /// <summary>Maps canvas coordinates to world coordinates; the host sets it from the main camera.</summary>
    public Func<Vector2, Vector2> CanvasToWorld { get; set; } = p => p;

    /// <summary>Tracked pointers: held ones, those released this frame, and a hovering mouse.</summary>
    public IReadOnlyList<Pointer> Pointers => _pointers;

    /// <summary>The lowest-id pointer, the mouse on the desktop; null when none is tracked.</summary>
    public Pointer? Primary => _pointers.Count == 0 ? null : _pointers[0];

    public bool PrimaryWentDown => Primary?.WentDown ?? false;

    public bool BackKeyWentDown { get; private set; }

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
    public void Update(IEnumerable<PointerSample> samples, bool backKeyDown)
    {
        ArgumentNullException.ThrowIfNull(samples);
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

        BackKeyWentDown = backKeyDown && !_backWasDown;
        _backWasDown = backKeyDown;
    }
}
