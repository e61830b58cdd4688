namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// The attachment keys of one slot in one clip, in time order. Each key holds until the next one; before the
/// first key the slot keeps whatever it showed.
/// </summary>
public sealed class AttachmentTimeline
{
    private readonly AttachmentKey[] _keys;
    private readonly int[] _indices;

    internal AttachmentTimeline(SlotData slot, AttachmentKey[] keys, int[] indices)
    {
        Slot = slot;
        _keys = keys;
        _indices = indices;
    }

    public SlotData Slot { get; }

    public IReadOnlyList<AttachmentKey> Keys => _keys;

    internal void Apply(SkeletonPose pose, float time)
    {
        var keys = _keys;
        var at = -1;
        for (var i = 0; i < keys.Length && keys[i].Time <= time; i++)
        {
            at = i;
        }

        if (at >= 0)
        {
            pose.SetAttachmentIndex(Slot.Index, _indices[at]);
        }
    }
}
