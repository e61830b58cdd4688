using System.Numerics;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>Keys of one clip; keys of a bone or slot may come in any order.</summary>
public sealed class ClipBuilder
{
    private readonly SkeletonDataBuilder _owner;
    private readonly string _name;
    private readonly float _duration;
    private readonly Dictionary<BoneData, (List<RotationKey> Rot, List<TranslateKey> Move)> _keys = new();
    private readonly List<BoneData> _boneOrder = new();
    private readonly List<ClipEvent> _events = new();
    private readonly List<(string Slot, List<AttachmentKey> Keys)> _attachments = new();
    private float? _hiddenBelow;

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

    /// <summary>
    /// The slot shows <paramref name="attachment"/> from <paramref name="time"/> on (null empties it). The slot and
    /// attachment may be declared after the clip; they are checked when the skeleton is built.
    /// </summary>
    public ClipBuilder Attach(string slot, float time, string? attachment)
    {
        CheckTime(time);
        var keys = _attachments.Find(a => a.Slot == slot).Keys;
        if (keys == null)
        {
            keys = new List<AttachmentKey>();
            _attachments.Add((slot, keys));
        }

        keys.Add(new AttachmentKey(time, attachment));
        return this;
    }

    public ClipBuilder Event(float time, string name)
    {
        CheckTime(time);
        _events.Add(new ClipEvent(time, name));
        return this;
    }

    /// <summary>Hides what lies below <paramref name="height"/> of the skeleton's space while the clip plays.</summary>
    public ClipBuilder HideBelow(float height)
    {
        if (!float.IsFinite(height))
        {
            throw new ArgumentOutOfRangeException(nameof(height), $"Clip '{_name}' needs a finite height to hide below.");
        }

        _hiddenBelow = height;
        return this;
    }

    internal string Name => _name;

    internal SkeletonClip Build(Func<string, SlotData?> findSlot)
    {
        var timelines = _boneOrder
            .Select(b => new BoneTimeline(
                b,
                _keys[b].Rot.OrderBy(k => k.Time).ToArray(),
                _keys[b].Move.OrderBy(k => k.Time).ToArray()))
            .ToArray();
        var attachments = _attachments.Select(a => BuildAttachments(a.Slot, a.Keys, findSlot)).ToArray();
        return new SkeletonClip(_name, _duration, timelines, attachments, _events.OrderBy(e => e.Time).ToArray(), _hiddenBelow);
    }

    private AttachmentTimeline BuildAttachments(string slotName, List<AttachmentKey> keys, Func<string, SlotData?> findSlot)
    {
        var slot = findSlot(slotName) ?? throw new ArgumentException($"Clip '{_name}' keys slot '{slotName}', which no attachment uses.");
        var ordered = keys.OrderBy(k => k.Time).ToArray();
        var indices = new int[ordered.Length];
        for (var i = 0; i < ordered.Length; i++)
        {
            indices[i] = slot.IndexOf(ordered[i].Attachment);
            if (indices[i] == -2)
            {
                throw new ArgumentException($"Clip '{_name}' shows '{ordered[i].Attachment}' in slot '{slotName}', which has no such attachment.");
            }
        }

        return new AttachmentTimeline(slot, ordered, indices);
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
