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
    private readonly List<ClipBuilder> _clips = new();
    private Color? _outline;
    private readonly Dictionary<string, string?> _setupAttachments = new(StringComparer.Ordinal);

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
    /// Adds an attachment to <paramref name="bone"/> in slot <paramref name="slot"/>, named <paramref name="attachment"/>
    /// (the slot's name when null); with a <paramref name="skin"/> it is shown only under that skin, in place of the
    /// default attachment of that slot and name. A slot first shows the first attachment declared for it.
    /// </summary>
    public SkeletonDataBuilder Shape(
        string slot,
        string bone,
        ShapeKind kind,
        Vector2 size,
        Vector2 offset = default,
        Color? color = null,
        float rotation = 0f,
        string? skin = null,
        string? attachment = null)
    {
        if (kind == ShapeKind.Sprite)
        {
            throw new ArgumentException($"Slot '{slot}' of '{_name}': a sprite attachment needs its art name; use Sprite().", nameof(kind));
        }

        return Add(slot, bone, kind, size, offset, color, rotation, skin, attachment ?? slot, null);
    }

    /// <summary>
    /// Adds a sprite attachment: the art named <paramref name="sprite"/> stretched over <paramref name="size"/> and
    /// tinted by <paramref name="color"/>. Its attachment name is the sprite's name unless <paramref name="attachment"/>
    /// gives one, so a slot can hold several arts for clips to switch between.
    /// </summary>
    public SkeletonDataBuilder Sprite(
        string slot,
        string bone,
        string sprite,
        Vector2 size,
        Vector2 offset = default,
        Color? color = null,
        float rotation = 0f,
        string? skin = null,
        string? attachment = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(sprite);
        return Add(slot, bone, ShapeKind.Sprite, size, offset, color, rotation, skin, attachment ?? sprite, sprite);
    }

    /// <summary>What the slot shows in the setup pose (null: nothing), instead of its first attachment.</summary>
    public SkeletonDataBuilder SlotSetup(string slot, string? attachment)
    {
        _setupAttachments[slot] = attachment;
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

    /// <summary>A colour drawn round the whole figure outside its dark rims.</summary>
    public SkeletonDataBuilder Outline(Color color)
    {
        _outline = color;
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
        _clips.Add(clip);
        return this;
    }

    public SkeletonData Build()
    {
        var slotOrder = new List<string>();
        var attachmentsBySlot = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var s in _shapes)
        {
            if (!attachmentsBySlot.TryGetValue(s.Slot, out var names))
            {
                slotOrder.Add(s.Slot);
                attachmentsBySlot[s.Slot] = names = new List<string>();
            }

            if (!names.Contains(s.Attachment))
            {
                names.Add(s.Attachment);
            }

            s.DrawIndex = slotOrder.IndexOf(s.Slot);
        }

        foreach (var slot in _setupAttachments.Keys)
        {
            if (!attachmentsBySlot.ContainsKey(slot))
            {
                throw new ArgumentException($"Skeleton '{_name}' sets up slot '{slot}', which no attachment uses.");
            }
        }

        var slots = new SlotData[slotOrder.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var names = attachmentsBySlot[slotOrder[i]].ToArray();
            var setup = 0;
            if (_setupAttachments.TryGetValue(slotOrder[i], out var chosen))
            {
                setup = chosen == null ? -1 : Array.IndexOf(names, chosen);
                if (setup == -1 && chosen != null)
                {
                    throw new ArgumentException($"Slot '{slotOrder[i]}' of '{_name}' has no attachment '{chosen}' to show first.");
                }
            }

            slots[i] = new SlotData(i, slotOrder[i], names, setup);
        }

        var defaultSkin = Resolve(slots, "default", null);
        var skins = _skinNames.Select(n => Resolve(slots, n, n)).ToArray();
        var byName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        var clips = _clips.Select(c => c.Build(n => byName.GetValueOrDefault(n))).ToArray();
        return new SkeletonData(_name, _bones.ToArray(), slots, defaultSkin, skins, clips, _outline);
    }

    internal BoneData RequireBone(string name) =>
        _bones.Find(b => b.Name == name) ?? throw new ArgumentException($"Skeleton '{_name}' has no bone '{name}'.", nameof(name));

    private SkeletonDataBuilder Add(string slot, string bone, ShapeKind kind, Vector2 size, Vector2 offset, Color? color, float rotation, string? skin, string attachment, string? sprite)
    {
        var boneData = RequireBone(bone);
        if (_shapes.Exists(s => s.Slot == slot && s.Skin == skin && s.Attachment == attachment))
        {
            throw new ArgumentException($"Slot '{slot}' of '{_name}' already has an attachment '{attachment}' for skin '{skin ?? "default"}'.", nameof(slot));
        }

        if (skin != null)
        {
            Skin(skin);
        }

        _shapes.Add(new SlotShape(slot, attachment, boneData, kind, size, offset, rotation, color ?? Color.White, skin, sprite));
        return this;
    }

    private SkinData Resolve(SlotData[] slots, string name, string? skin)
    {
        var bySlot = new SlotShape?[slots.Length][];
        var setup = new List<SlotShape>();
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var names = slot.AttachmentArray;
            bySlot[i] = new SlotShape?[names.Length];
            for (var a = 0; a < names.Length; a++)
            {
                bySlot[i][a] = (skin == null ? null : _shapes.Find(s => s.Slot == slot.Name && s.Attachment == names[a] && s.Skin == skin))
                    ?? _shapes.Find(s => s.Slot == slot.Name && s.Attachment == names[a] && s.Skin == null);
            }

            if (slot.SetupIndex >= 0 && bySlot[i][slot.SetupIndex] is { } shown)
            {
                setup.Add(shown);
            }
        }

        return new SkinData(name, bySlot, setup.ToArray());
    }
}
