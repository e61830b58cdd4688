namespace Kettrow.Platform.Timing;

/// <summary>
/// Calls after a delay on scaled or real time, owned by nothing: they fire whether or not any object is
/// active. A call never fires in the frame it was made in, so a delay of 0 fires next frame.
/// </summary>
public sealed class DelayedCalls
{
    private readonly Engine _engine;
    private readonly List<DelayedCall> _calls = new();

    internal DelayedCalls(Engine engine) => _engine = engine;

    public int Count => _calls.Count;

    public DelayedCall After(float seconds, Action action, bool realTime = false, object? target = null)
    {
        var time = _engine.Time;
        var now = realTime ? time.RealTimeSinceStartup : time.TimeAsDouble;
        var call = new DelayedCall(action, now + Math.Max(0, seconds), realTime, time.FrameCount, target);
        _calls.Add(call);
        return call;
    }

    /// <summary>Kills every pending call made for <paramref name="target"/>.</summary>
    public int KillAll(object target)
    {
        var killed = 0;
        foreach (var c in _calls)
        {
            if (c.IsActive && ReferenceEquals(c.Target, target))
            {
                c.IsActive = false;
                killed++;
            }
        }

        return killed;
    }

    internal void RunDue()
    {
        var time = _engine.Time;
        var count = _calls.Count;
        var any = false;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (!c.IsActive)
            {
                any = true;
                continue;
            }

            var now = c.RealTime ? time.RealTimeSinceStartup : time.TimeAsDouble;
            if (c.CreatedFrame >= time.FrameCount || now + Engine.TimeEpsilon < c.Due)
            {
                continue;
            }

            c.IsActive = false;
            any = true;
            _engine.Guard(null, c.Action);
        }

        if (any)
        {
            _calls.RemoveAll(static c => !c.IsActive);
        }
    }
}
