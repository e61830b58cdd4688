/*
 * Reads the machine's local time anew on each access.
 */
namespace Kettrow.Platform.Timing;

public sealed class SystemClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
