namespace Kettrow.Platform.Timing;

/// <summary>A wall clock that only moves when told to.</summary>
public sealed class ManualClock : IWallClock
{
    public ManualClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
