using System.Numerics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// Authors a skeleton in code. Bones are declared parent first; mistakes (unknown bone, duplicate name, key
/// outside its clip) throw at once, since they are programming errors.
/// <code>
/// var data = new SkeletonDataBuilder("zombie").Bone("root").Bone("body", "root", y: 1f, rotation: 90f, length: 1f)
///     .Shape("torso", "body", ShapeKind.Capsule, new(1f, 0.4f)).Clip("walk", 1f, c => c.Rotate("body", 0f, -5f).Rotate("body", 0.5f, 5f).Event(0.5f, "footstep")).Build();
/// </code>
/// </summary>
public sealed class SkeletonDataBuilder
{
    private readonly string _name;
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotShape> _shapes = new();
    private readonly List<string> _skinNames = new();
    private readonly List<SkeletonClip> _clips = new();

    public SkeletonDataBuilder(string name) => _name = name;

    /// <summary>Adds a bone; <paramref name="parent"/> must already exist (null for a root).</summary>
    public SkeletonDataBuilder Bone(
        string name,
        string? parent = null,
        float x = 0f,
        float y = 0f,
        float rotation = 0f,
        float length = 0f,
        float scaleX = 1f,
        float scaleY = 1f)
    {
        if (_bones.Exists(b => b.Name == name))
        {
            throw new ArgumentException($"Skeleton '{_name}' already has a bone '{name}'.", nameof(name));
        }

        var parentData = parent == null ? null : RequireBone(parent);
        _bones.Add(new BoneData(_bones.Count, name, parentData)
        {
            X = x,
            Y = y,
            Rotation = rotation,
            Length = length,
            ScaleX = scaleX,
            ScaleY = scaleY,
        });
        return this;
    }

    /// <summary>
    /// Adds an attachment to <paramref name="bone"/> in slot <paramref name="slot"/>; with a <paramref name="skin"/> it is
    /// shown only under that skin, in place of the slot's default shape.
    /// </summary>
    public SkeletonDataBuilder Shape(
        string slot,
        string bone,
        ShapeKind kind,
        Vector2 size,
        Vector2 offset = default,
        Color? color = null,
        float rotation = 0f,
        string? skin = null)
    {
        var boneData = RequireBone(bone);
        if (_shapes.Exists(s => s.Slot == slot && s.Skin == skin))
        {
            throw new ArgumentException($"Slot '{slot}' of '{_name}' already has a shape for skin '{skin ?? "default"}'.", nameof(slot));
        }

        if (skin != null)
        {
            Skin(skin);
        }

        _shapes.Add(new SlotShape(slot, boneData, kind, size, offset, rotation, color ?? Color.White, skin));
        return this;
    }

    /// <summary>Declares a skin (one that only hides or keeps default shapes needs no shapes of its own).</summary>
    public SkeletonDataBuilder Skin(string name)
    {
        if (!_skinNames.Contains(name))
        {
            _skinNames.Add(name);
        }

        return this;
    }

    public SkeletonDataBuilder Clip(string name, float duration, Action<ClipBuilder> keys)
    {
        if (_clips.Exists(c => c.Name == name))
        {
            throw new ArgumentException($"Skeleton '{_name}' already has a clip '{name}'.", nameof(name));
        }

        if (!(duration >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), $"Clip '{name}' needs a duration of 0 or more.");
        }

        var clip = new ClipBuilder(this, name, duration);
        keys(clip);
        _clips.Add(clip.Build());
        return this;
    }

    public SkeletonData Build()
    {
        var slotOrder = new List<string>();
        foreach (var s in _shapes)
        {
            if (!slotOrder.Contains(s.Slot))
            {
                slotOrder.Add(s.Slot);
            }

            s.DrawIndex = slotOrder.IndexOf(s.Slot);
        }

        var defaultSkin = new SkinData("default", Resolve(slotOrder, null));
        var skins = _skinNames.Select(n => new SkinData(n, Resolve(slotOrder, n))).ToArray();
        return new SkeletonData(_name, _bones.ToArray(), defaultSkin, skins, _clips.ToArray());
    }

    internal BoneData RequireBone(string name) =>
        _bones.Find(b => b.Name == name) ?? throw new ArgumentException($"Skeleton '{_name}' has no bone '{name}'.", nameof(name));

    private SlotShape[] Resolve(List<string> slotOrder, string? skin)
    {
        var result = new List<SlotShape>();
        foreach (var slot in slotOrder)
        {
            var shape = (skin == null ? null : _shapes.Find(s => s.Slot == slot && s.Skin == skin))
                ?? _shapes.Find(s => s.Slot == slot && s.Skin == null);
            if (shape != null)
            {
                result.Add(shape);
            }
        }

        return result.ToArray();
    }
}
