namespace Kettrow.Platform.Timing;

/// <summary>
/// What a routine yields. Yielding null waits one frame. A wait object holds no state of its own, so a
/// routine may keep one and yield it again. A wait always resumes in a later frame, on the first frame at or
/// after its deadline, with no catch-up.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? until)
    {
        Kind = kind;
        SecondsValue = seconds;
        Predicate = until;
    }

    public static Wait NextFrame { get; } = new(WaitKind.NextFrame, 0, null);

    /// <summary>Resumes after this frame's drawing, before destroyed objects are torn down.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0, null);

    internal WaitKind Kind { get; }

    internal float SecondsValue { get; }

    internal Func<bool>? Predicate { get; }

    /// <summary>Scaled seconds: frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Checked once a frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.Until, 0, () => !condition());
}
