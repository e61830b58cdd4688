/*
 * Selects the test RoutineScheduler applies before resuming a routine.
 */
namespace Kettrow.Platform.Timing;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
}
