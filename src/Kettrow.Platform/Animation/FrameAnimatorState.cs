namespace Kettrow.Platform.Animation;

/// <summary>One state of a frame animation: its length, looping, what follows it and its timed events.</summary>
public sealed class FrameAnimatorState
{
    private readonly List<FrameAnimatorEvent> _events = new();
    private readonly List<FrameAnimatorTransition> _transitions = new();

    public FrameAnimatorState(string name, float length, bool loop = false, string? next = null)
    {
        Name = name;
        Length = Math.Max(0, length);
        Loop = loop;
        Next = next;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The state entered when a non-looping state ends; none holds the last frame.</summary>
    public string? Next { get; }

    /// <summary>In time order.</summary>
    public IReadOnlyList<FrameAnimatorEvent> Events => _events;

    public IReadOnlyList<FrameAnimatorTransition> Transitions => _transitions;

    public FrameAnimatorState Event(float time, string method, object? argument = null)
    {
        var e = new FrameAnimatorEvent(Math.Clamp(time, 0, Length), method, argument);
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time)
        {
            at--;
        }

        _events.Insert(at, e);
        return this;
    }

    public FrameAnimatorState On(string trigger, string target)
    {
        _transitions.Add(new FrameAnimatorTransition(trigger, target));
        return this;
    }
}
