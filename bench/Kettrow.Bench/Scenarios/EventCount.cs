using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

/// <summary>Counts skeleton callbacks, so subscribed handlers do real work without allocating.</summary>
public sealed class EventCount : Component
{
    public int Count { get; private set; }

    public void OnEvent(TrackEntry entry, string name) => Count++;

    public void OnComplete(TrackEntry entry) => Count++;
}
