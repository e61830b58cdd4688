using Kettrow.Platform.Input;

namespace Kettrow.Desktop;

/// <summary>
/// Feeds a script's events to the engine as they come due: frame N's events are applied just before frame
/// N's input is read. Window input is not read while a script plays, so a run repeats exactly.
/// </summary>
public sealed class InputScriptPlayer : IInputBackend
{
    private readonly InputScript _script;
    private readonly ScriptedInput _input = new();
    private readonly List<string> _shots = [];
    private int _next;

    public InputScriptPlayer(InputScript script) => _script = script ?? throw new ArgumentNullException(nameof(script));

    /// <summary>The frame whose input was read last; 0 before the first.</summary>
    public int Frame { get; private set; }

    /// <summary>Shots to take once the current frame is drawn.</summary>
    public IReadOnlyList<string> DueShots => _shots;

    /// <summary>Shots the run ended before reaching.</summary>
    public IEnumerable<InputScriptEvent> Unreached =>
        _script.Events.Skip(_next).Where(e => e.Kind == InputScriptEventKind.Shot);

    public void Poll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Frame++;
        _shots.Clear();
        IReadOnlyList<InputScriptEvent> events = _script.Events;
        while (_next < events.Count && events[_next].Frame <= Frame)
        {
            Apply(events[_next++]);
        }

        _input.Poll(state);
    }

    private void Apply(InputScriptEvent e)
    {
        switch (e.Kind)
        {
            case InputScriptEventKind.KeyDown:
                _input.KeyDown(e.Key);
                break;
            case InputScriptEventKind.KeyUp:
                _input.KeyUp(e.Key);
                break;
            case InputScriptEventKind.PointerDown:
                _input.Press(e.PointerId, e.Position);
                break;
            case InputScriptEventKind.PointerMove:
                _input.Move(e.PointerId, e.Position);
                break;
            case InputScriptEventKind.PointerUp:
                _input.Release(e.PointerId);
                break;
            case InputScriptEventKind.Shot:
                _shots.Add(e.ShotName!);
                break;
        }
    }
}
