using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// A skeleton as authored (see <see cref="SkeletonDataBuilder"/>): bones parent-first, slots in draw order,
/// attachments, skins and clips.
/// Immutable once built, so many views share one.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoneData> _bonesByName;
    private readonly Dictionary<string, SkinData> _skinsByName;
    private readonly Dictionary<string, SkeletonClip> _clipsByName;
    private readonly Dictionary<string, SlotData> _slotsByName;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, SkinData defaultSkin, SkinData[] skins, SkeletonClip[] clips, Color? outline = null)
    {
        Name = name;
        Outline = outline;
        BoneArray = bones;
        SlotArray = slots;
        DefaultSkin = defaultSkin;
        Skins = skins;
        Clips = clips;
        _bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _skinsByName = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _clipsByName = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
        _slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>A colour drawn round the whole figure outside its dark rims, to pick it out of a crowd; null for none.</summary>
    public Color? Outline { get; }

    /// <summary>Bones in order, every parent before its children.</summary>
    public IReadOnlyList<BoneData> Bones => BoneArray;

    /// <summary>Slots in draw order.</summary>
    public IReadOnlyList<SlotData> Slots => SlotArray;

    /// <summary>The attachments shown without a skin.</summary>
    public SkinData DefaultSkin { get; }

    public IReadOnlyList<SkinData> Skins { get; }

    public IReadOnlyList<SkeletonClip> Clips { get; }

    internal BoneData[] BoneArray { get; }

    internal SlotData[] SlotArray { get; }

    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);

    public SlotData? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    public SkinData? FindSkin(string name) => _skinsByName.GetValueOrDefault(name);

    public SkeletonClip? FindClip(string name) => _clipsByName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
