namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A clip set or queued on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonClip clip, bool loop) => Init(trackIndex, clip, loop);

    public int TrackIndex { get; private set; }

    public SkeletonClip Clip { get; private set; } = null!;

    public string Name => Clip.Name;

    public float Duration => Clip.Duration;

    public bool Loop { get; private set; }

    /// <summary>Seconds since the entry became current (a held one-shot keeps counting).</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The pose time within the clip: within the current loop, or held at the end of a one-shot.</summary>
    public float ClipTime { get; internal set; }

    /// <summary>Loop ends reached (a one-shot: 1 once it ended).</summary>
    public int CompletedLoops { get; internal set; }

    /// <summary>A one-shot that reached its end and holds its last pose.</summary>
    public bool IsHolding => !Loop && CompletedLoops > 0;

    /// <summary>The delay it was queued with (0 for a set entry).</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued after this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    public bool HasNext => Next != null;

    /// <summary>True once it became the current entry of its track.</summary>
    public bool HasStarted { get; internal set; }

    /// <summary>Queued with delay 0: starts when the entry before it has completed this many loops.</summary>
    internal int StartAtLoops { get; set; }

    /// <summary>Queued with a positive delay: starts at this track time of the entry before it.</summary>
    internal float StartAtTime { get; set; } = -1f;

    /// <summary>Queued on an empty track with a delay: seconds still to wait.</summary>
    internal float Wait { get; set; }

    /// <summary>Events at clip time 0 still due (the entry or a new loop has just begun).</summary>
    internal bool AtLoopStart { get; set; } = true;

    /// <summary>Makes the entry as new, for a fresh clip: entries are reused once their track has dropped them.</summary>
    internal void Init(int trackIndex, SkeletonClip clip, bool loop)
    {
        TrackIndex = trackIndex;
        Clip = clip;
        Loop = loop;
        TrackTime = 0f;
        ClipTime = 0f;
        CompletedLoops = 0;
        Delay = 0f;
        Next = null;
        HasStarted = false;
        StartAtLoops = 0;
        StartAtTime = -1f;
        Wait = 0f;
        AtLoopStart = true;
    }

    public override string ToString() => Name;
}
