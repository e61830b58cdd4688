using System.Numerics;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>Keys of one clip; keys of a bone may come in any order.</summary>
public sealed class ClipBuilder
{
    private readonly SkeletonDataBuilder _owner;
    private readonly string _name;
    private readonly float _duration;
    private readonly Dictionary<BoneData, (List<RotationKey> Rot, List<TranslateKey> Move)> _keys = new();
    private readonly List<BoneData> _boneOrder = new();
    private readonly List<ClipEvent> _events = new();

    internal ClipBuilder(SkeletonDataBuilder owner, string name, float duration)
    {
        _owner = owner;
        _name = name;
        _duration = duration;
    }

    /// <summary>The bone turned by <paramref name="degrees"/> from its setup rotation at <paramref name="time"/>.</summary>
    public ClipBuilder Rotate(string bone, float time, float degrees)
    {
        KeysOf(bone, time).Rot.Add(new RotationKey(time, degrees));
        return this;
    }

    /// <summary>The bone moved by <paramref name="offset"/> from its setup position at <paramref name="time"/>.</summary>
    public ClipBuilder Move(string bone, float time, Vector2 offset)
    {
        KeysOf(bone, time).Move.Add(new TranslateKey(time, offset));
        return this;
    }

    public ClipBuilder Event(float time, string name)
    {
        CheckTime(time);
        _events.Add(new ClipEvent(time, name));
        return this;
    }

    internal SkeletonClip Build()
    {
        var timelines = _boneOrder
            .Select(b => new BoneTimeline(
                b,
                _keys[b].Rot.OrderBy(k => k.Time).ToArray(),
                _keys[b].Move.OrderBy(k => k.Time).ToArray()))
            .ToArray();
        return new SkeletonClip(_name, _duration, timelines, _events.OrderBy(e => e.Time).ToArray());
    }

    private (List<RotationKey> Rot, List<TranslateKey> Move) KeysOf(string bone, float time)
    {
        CheckTime(time);
        var data = _owner.RequireBone(bone);
        if (!_keys.TryGetValue(data, out var keys))
        {
            _keys[data] = keys = (new List<RotationKey>(), new List<TranslateKey>());
            _boneOrder.Add(data);
        }

        return keys;
    }

    private void CheckTime(float time)
    {
        if (!(time >= 0f && time <= _duration))
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"Time {time} lies outside clip '{_name}' (0 to {_duration} s).");
        }
    }
}
