using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// One clip of a zombie kind: its name, length, whether the kind plays it looping, and its events. The lengths
/// and event times set the dodge windows, so each kind keeps them in one table.
/// </summary>
public readonly record struct ZombieClip(string Name, float Seconds, bool Loop, ClipEvent[] Events)
{
    public ZombieClip(string name, float seconds, bool loop)
        : this(name, seconds, loop, [])
    {
    }

    public ZombieClip(string name, float seconds, bool loop, float eventTime, string eventName)
        : this(name, seconds, loop, [new ClipEvent(eventTime, eventName)])
    {
    }
}
