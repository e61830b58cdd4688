/*
 * Drives iterator-based routines across frames. Start runs a body at once up to its first yield;
 * Advance stores what was yielded as a kind, a resume frame and a deadline, which RunDue and
 * RunEndOfFrame test before advancing it again. RunDue leaves end-of-frame waits to RunEndOfFrame,
 * which then switches off queued objects and removes stopped routines. Stopping only clears a
 * flag, so list positions hold while a pass walks them by index.
 */
using System.Collections;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Timing;

/// <summary>Runs routines: resumes waits for frames, seconds and conditions, and end-of-frame waits.</summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _running = new();

    // Objects to switch off at the end of a frame, for effects that end many times a second: what a routine
    // waiting for the end of the frame would do, without making one. A stopped owner's entry is blanked.
    private readonly List<(Component? Owner, long Frame)> _deactivations = new();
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

        // Must be set before Advance, which takes a false flag after MoveNext to mean the routine
        // was stopped. The body may already have ended when Start returns.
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

        for (var i = 0; i < _deactivations.Count; i++)
        {
            if (_deactivations[i].Owner == owner)
            {
                // Blanked rather than removed, so the other entries keep their indexes for
                // RunDeactivations.
                _deactivations[i] = default;
            }
        }
    }

    /// <summary>Switches the owner's object off at the end of this frame (the next, when asked outside a step or at the end).</summary>
    internal void DeactivateAtEndOfFrame(Component owner)
    {
        if (!Component.Alive(owner) || !owner.GameObject.ActiveInHierarchy)
        {
            _engine.Log.Warning($"Deactivation not scheduled: '{owner.GameObject.Name}' is inactive.");
            return;
        }

        var frame = _engine.Time.FrameCount;
        // Asked in frame 10 during a step, the entry is due in frame 10; asked while the
        // end-of-frame pass runs, it is due in 11 and the current pass leaves it alone.
        _deactivations.Add((owner, !_inEndOfFrame && _engine.InStep ? frame : frame + 1));
    }

    /// <summary>Resumes every routine whose frame, seconds or condition wait is over.</summary>
    internal void RunDue()
    {
        var time = _engine.Time;
        var frame = time.FrameCount;
        // Routines started by a resumed body are appended past this count. They have already run
        // to their first yield, so they wait for a later pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || r.ResumeFrame > frame || r.Kind == WaitKind.EndOfFrame)
            {
                continue;
            }

            // Until serves two cases: an awaited routine ends the wait once it is no longer
            // running, whether it finished, failed or was stopped; otherwise the predicate
            // decides.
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

        RunDeactivations(frame);
        _inEndOfFrame = false;
        _running.RemoveAll(static r => !r.IsRunning);
    }

    private void RunDeactivations(long frame)
    {
        var count = _deactivations.Count;
        for (var i = 0; i < count; i++)
        {
            var (owner, due) = _deactivations[i];
            if (owner == null || due > frame)
            {
                continue;
            }

            // Blanked before SetActive runs, so the entry is spent whatever that call sets off;
            // the sweep below removes it.
            _deactivations[i] = default;
            if (Component.Alive(owner))
            {
                owner.GameObject.SetActive(false);
            }
        }

        _deactivations.RemoveAll(static d => d.Owner == null);
    }

    private void Advance(Routine r)
    {
        // A routine whose owner has been destroyed ends here without its body running again.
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

        // The body may have stopped its own routine during MoveNext; what it yielded is then
        // ignored.
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return;
        }

        var time = _engine.Time;
        var next = time.FrameCount + 1;
        // Both are cleared because RunDue looks at Awaited first: one left from an earlier wait
        // would hide a new predicate.
        r.Awaited = null;
        r.Predicate = null;
        switch (r.Body.Current)
        {
            case Wait w:
                r.Kind = w.Kind;
                r.Predicate = w.Predicate;
                // The deadline is fixed at the yield: 2 scaled seconds yielded at time 5.0 give
                // 7.0.
                r.Deadline = w.Kind switch
                {
                    WaitKind.Seconds => time.TimeAsDouble + w.SecondsValue,
                    WaitKind.RealSeconds => time.RealTimeSinceStartup + w.SecondsValue,
                    _ => 0,
                };
                // Yielded during a step, an end-of-frame wait resumes in the same frame. Yielded
                // from within the end-of-frame pass it moves to the next, so a loop on EndOfFrame
                // runs once per frame.
                r.ResumeFrame = w.Kind == WaitKind.EndOfFrame && !_inEndOfFrame && _engine.InStep ? time.FrameCount : next;
                break;
            case Routine awaited:
                r.Kind = WaitKind.Until;
                r.Awaited = awaited;
                r.ResumeFrame = next;
                break;
            // Null and any unrecognised value wait one frame.
            default:
                r.Kind = WaitKind.NextFrame;
                r.ResumeFrame = next;
                break;
        }
    }
}
