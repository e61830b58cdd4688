namespace Kettrow.Platform.Timing;

/// <summary>Local wall-clock time; daily clocks and stored dates read it, never DateTime.Now directly.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
