using System.Numerics;
using Kettrow.Platform.Input;
using Kettrow.Platform.Rendering;

namespace Kettrow.Desktop;

/// <summary>
/// Passes another back end's input through and writes it as input script lines: key and pointer edges and
/// pointer moves while held, on the frame they were read. Playing the file back gives the same input.
/// </summary>
public sealed class InputRecorder : IInputBackend, IDisposable
{
    private readonly TextWriter _writer;

    public InputRecorder(IInputBackend inner, TextWriter writer)
    {
        Inner = inner ?? throw new ArgumentNullException(nameof(inner));
        _writer = writer ?? throw new ArgumentNullException(nameof(writer));
        _writer.WriteLine("# Kettrow input script: frame, then key down/up NAME, pointer down/move ID X Y, pointer up ID, or shot NAME");
    }

    /// <summary>The back end whose input is passed through and written down.</summary>
    public IInputBackend Inner { get; set; }

    public int Frame { get; private set; }

    public void Poll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Inner.Poll(state);
        Frame++;
        bool wrote = false;
        for (Key key = Key.None + 1; key < Key.Count; key++)
        {
            bool went = state.KeyWentDown(key);
            bool came = state.KeyWentUp(key);
            if (!went && !came)
            {
                continue;
            }

            // Down and up in one frame: a tap when it ends up, a release and new press when it ends down.
            bool upFirst = came && state.IsKeyDown(key);
            if (upFirst)
            {
                Write(new InputScriptEvent(Frame, InputScriptEventKind.KeyUp, key));
            }

            if (went)
            {
                Write(new InputScriptEvent(Frame, InputScriptEventKind.KeyDown, key));
            }

            if (came && !upFirst)
            {
                Write(new InputScriptEvent(Frame, InputScriptEventKind.KeyUp, key));
            }

            wrote = true;
        }

        IReadOnlyList<Pointer> pointers = state.Pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            Pointer pointer = pointers[i];
            var at = Vector2.Clamp(pointer.CanvasPosition, Vector2.Zero, Letterbox.CanvasSize);
            if (pointer.WentDown)
            {
                Write(new InputScriptEvent(Frame, InputScriptEventKind.PointerDown, PointerId: pointer.Id, Position: at));
                wrote = true;
            }
            else if ((pointer.Held || pointer.WentUp) && pointer.Delta != Vector2.Zero)
            {
                Write(new InputScriptEvent(Frame, InputScriptEventKind.PointerMove, PointerId: pointer.Id, Position: at));
                wrote = true;
            }

            if (pointer.WentUp)
            {
                Write(new InputScriptEvent(Frame, InputScriptEventKind.PointerUp, PointerId: pointer.Id));
                wrote = true;
            }
        }

        if (wrote)
        {
            _writer.Flush();
        }
    }

    public void Dispose() => _writer.Dispose();

    private void Write(InputScriptEvent e) => _writer.WriteLine(e.ToLine());
}
