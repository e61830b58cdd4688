namespace Kettrow.Core;

/// <summary>
/// Local clock read by the masked numbers for their millisecond seed and offset.
/// Tests replace <see cref="Now"/> to make keys and offsets predictable.
/// </summary>
public static class ProtectedClock
{
    private static readonly Func<DateTime> _localNow = () => DateTime.Now;

    public static Func<DateTime> Now { get; set; } = _localNow;

    public static void Reset() => Now = _localNow;

    internal static int Millisecond => Now().Millisecond;
}
