using Kettrow.Platform.Timing;

namespace Kettrow.Desktop;

/// <summary>
/// The wall clock of a --fixed-step run: from the whole second the run began, one step further each frame.
/// The masked numbers take their offsets from the clock's millisecond and round by them, so a clock that
/// read the system's milliseconds would move zombies by a hair from one replay to the next.
/// </summary>
public sealed class SteppedClock : IWallClock
{
    private readonly DateTime _start;
    private long _frames;

    public SteppedClock(DateTime started) => _start = started.AddTicks(-(started.Ticks % TimeSpan.TicksPerSecond));

    public DateTime Now => _start.AddTicks(_frames * TimeSpan.TicksPerSecond / Program.DefaultFrameRate);

    /// <summary>Called once before each frame's step.</summary>
    public void Step() => _frames++;
}
