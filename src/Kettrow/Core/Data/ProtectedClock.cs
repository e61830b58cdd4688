using Kettrow.Platform;

namespace Kettrow.Core;

/// <summary>
/// Local clock read by the masked numbers for their millisecond seed and offset: the running engine's
/// clock, so a test's manual clock makes keys and offsets predictable; the system clock with no engine.
/// </summary>
public static class ProtectedClock
{
    public static DateTime Now => Engine.CurrentOrNull?.Clock.Now ?? DateTime.Now;

    internal static int Millisecond => Now.Millisecond;
}
