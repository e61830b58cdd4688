/*
 * Pairs an iterator with the wait it last yielded; RoutineScheduler writes the wait on each
 * advance and reads it to decide when to resume.
 */
using System.Collections;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Timing;

/// <summary>A running routine; keep it to stop it.</summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public bool IsRunning { get; internal set; }

    internal Component? Owner { get; }

    internal IEnumerator Body { get; }

    internal WaitKind Kind { get; set; }

    internal long ResumeFrame { get; set; }

    internal double Deadline { get; set; }

    internal Func<bool>? Predicate { get; set; }

    internal Routine? Awaited { get; set; }

    /// <summary>
    /// Only clears the flag; the scheduler then skips the routine and drops it at the end of a
    /// frame.
    /// </summary>
    public void Stop() => IsRunning = false;
}
