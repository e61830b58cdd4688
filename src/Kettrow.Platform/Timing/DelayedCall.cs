namespace Kettrow.Platform.Timing;

/// <summary>A call waiting for its delay; kill it to drop it without firing.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Action action, double due, bool realTime, long createdFrame, object? target)
    {
        Action = action;
        Due = due;
        RealTime = realTime;
        CreatedFrame = createdFrame;
        Target = target;
        IsActive = true;
    }

    public bool IsActive { get; internal set; }

    /// <summary>What the call belongs to, for killing every call of one target.</summary>
    public object? Target { get; }

    internal Action Action { get; }

    internal double Due { get; }

    internal bool RealTime { get; }

    internal long CreatedFrame { get; }

    public void Kill() => IsActive = false;
}
