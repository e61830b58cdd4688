/*
 * Holds one entry of NamedCalls: the owner and name it is found by, the scaled time it is due, and
 * the flag that marks it for removal.
 */
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Timing;

internal sealed class NamedCall
{
    public NamedCall(Component owner, string name, double due, float interval, Action action, long createdFrame)
    {
        Owner = owner;
        Name = name;
        Due = due;
        Interval = interval;
        Action = action;
        CreatedFrame = createdFrame;
    }

    public Component Owner { get; }

    public string Name { get; }

    public double Due { get; set; }

    /// <summary>Seconds between repeats; negative for a one-shot.</summary>
    public float Interval { get; }

    public Action Action { get; }

    /// <summary>
    /// NamedCalls.RunDue skips the call until FrameCount exceeds this, so a zero delay fires next
    /// frame at the earliest.
    /// </summary>
    public long CreatedFrame { get; }

    public bool Cancelled { get; set; }
}
