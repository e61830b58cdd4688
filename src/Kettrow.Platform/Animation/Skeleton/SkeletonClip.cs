namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A named animation: bone keys, attachment keys and events over <see cref="Duration"/> seconds.</summary>
public sealed class SkeletonClip
{
    private readonly BoneTimeline[] _timelines;
    private readonly AttachmentTimeline[] _attachments;

    internal SkeletonClip(string name, float duration, BoneTimeline[] timelines, AttachmentTimeline[] attachments, ClipEvent[] events, float? hiddenBelow = null)
    {
        Name = name;
        HiddenBelow = hiddenBelow;
        Duration = duration;
        _timelines = timelines;
        _attachments = attachments;
        EventArray = events;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>
    /// While the clip is current on track 0, nothing of the skeleton below this height of its own space is drawn
    /// (a figure climbing out of the ground); null draws all of it.
    /// </summary>
    public float? HiddenBelow { get; }

    public IReadOnlyList<BoneTimeline> Timelines => _timelines;

    public IReadOnlyList<AttachmentTimeline> AttachmentTimelines => _attachments;

    /// <summary>Events in time order (declaration order among equal times).</summary>
    public IReadOnlyList<ClipEvent> Events => EventArray;

    internal ClipEvent[] EventArray { get; }

    internal void Apply(SkeletonPose pose, float time)
    {
        var timelines = _timelines;
        for (var i = 0; i < timelines.Length; i++)
        {
            timelines[i].Apply(pose.BoneArray[timelines[i].Bone.Index], time);
        }

        var attachments = _attachments;
        for (var i = 0; i < attachments.Length; i++)
        {
            attachments[i].Apply(pose, time);
        }
    }
}
