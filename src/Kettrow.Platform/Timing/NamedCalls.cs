using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Timing;

/// <summary>
/// Calls kept under a name per component, on scaled game time (frozen while the time scale is 0). They run
/// on inactive objects too and die with their component. Scheduling a name again adds a second call; it
/// does not replace the first.
/// </summary>
public sealed class NamedCalls
{
    private readonly Engine _engine;
    private readonly List<NamedCall> _calls = new();

    internal NamedCalls(Engine engine) => _engine = engine;

    public int Count => _calls.Count;

    internal void Schedule(Component owner, string name, float delay, float interval, Action action)
    {
        var time = _engine.Time;
        _calls.Add(new NamedCall(owner, name, time.TimeAsDouble + Math.Max(0, delay), interval, action, time.FrameCount));
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var c in _calls)
        {
            if (c.Owner == owner && (name == null || c.Name == name))
            {
                c.Cancelled = true;
            }
        }
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var c in _calls)
        {
            if (!c.Cancelled && c.Owner == owner && c.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        var time = _engine.Time;
        var now = time.TimeAsDouble;
        var count = _calls.Count;
        var any = false;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || !Component.Alive(c.Owner))
            {
                c.Cancelled = true;
                any = true;
                continue;
            }

            if (c.CreatedFrame >= time.FrameCount || now + Engine.TimeEpsilon < c.Due)
            {
                continue;
            }

            if (c.Interval < 0)
            {
                c.Cancelled = true;
                any = true;
            }
            else
            {
                // One call per frame at most: a long frame does not fire a burst.
                c.Due = Math.Max(c.Due + c.Interval, now + (c.Interval * 0.5));
            }

            _engine.Guard(c.Owner, c.Action);
        }

        if (any)
        {
            _calls.RemoveAll(static c => c.Cancelled);
        }
    }
}
