using System.Collections;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Timing;

/// <summary>Runs routines: resumes waits for frames, seconds and conditions, and end-of-frame waits.</summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _running = new();
    private bool _inEndOfFrame;

    internal RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!Component.Alive(owner) || !owner.GameObject.ActiveInHierarchy)
        {
            _engine.Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            return routine;
        }

        routine.IsRunning = true;
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner)
            {
                r.IsRunning = false;
            }
        }
    }

    /// <summary>Resumes every routine whose frame, seconds or condition wait is over.</summary>
    internal void RunDue()
    {
        var time = _engine.Time;
        var frame = time.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || r.ResumeFrame > frame || r.Kind == WaitKind.EndOfFrame)
            {
                continue;
            }

            var due = r.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => time.TimeAsDouble + Engine.TimeEpsilon >= r.Deadline,
                WaitKind.RealSeconds => time.RealTimeSinceStartup + Engine.TimeEpsilon >= r.Deadline,
                WaitKind.Until => r.Awaited != null ? !r.Awaited.IsRunning : _engine.Guard(r.Owner, r.Predicate!),
                _ => false,
            };
            if (due)
            {
                Advance(r);
            }
        }
    }

    internal void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        var frame = _engine.Time.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsRunning && r.Kind == WaitKind.EndOfFrame && r.ResumeFrame <= frame)
            {
                Advance(r);
            }
        }

        _inEndOfFrame = false;
        _running.RemoveAll(static r => !r.IsRunning);
    }

    private void Advance(Routine r)
    {
        if (r.Owner != null && !Component.Alive(r.Owner))
        {
            r.IsRunning = false;
            return;
        }

        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e) when (!_engine.RethrowExceptions)
        {
            _engine.Log.Error($"Routine on '{r.Owner?.GameObject.Name}' failed: {e}");
            more = false;
        }

        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return;
        }

        var time = _engine.Time;
        var next = time.FrameCount + 1;
        r.Awaited = null;
        r.Predicate = null;
        switch (r.Body.Current)
        {
            case Wait w:
                r.Kind = w.Kind;
                r.Predicate = w.Predicate;
                r.Deadline = w.Kind switch
                {
                    WaitKind.Seconds => time.TimeAsDouble + w.SecondsValue,
                    WaitKind.RealSeconds => time.RealTimeSinceStartup + w.SecondsValue,
                    _ => 0,
                };
                r.ResumeFrame = w.Kind == WaitKind.EndOfFrame && !_inEndOfFrame && _engine.InStep ? time.FrameCount : next;
                break;
            case Routine awaited:
                r.Kind = WaitKind.Until;
                r.Awaited = awaited;
                r.ResumeFrame = next;
                break;
            default:
                r.Kind = WaitKind.NextFrame;
                r.ResumeFrame = next;
                break;
        }
    }
}
