namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A named set of attachments, resolved against the default ones per slot and attachment name.</summary>
public sealed class SkinData
{
    internal SkinData(string name, SlotShape?[][] bySlot, SlotShape[] setupShapes)
    {
        Name = name;
        BySlot = bySlot;
        ShapeArray = setupShapes;
    }

    public string Name { get; }

    /// <summary>What this skin shows in the setup pose, in draw order.</summary>
    public IReadOnlyList<SlotShape> Shapes => ShapeArray;

    internal SlotShape[] ShapeArray { get; }

    /// <summary>Per slot, per attachment index of <see cref="SlotData.Attachments"/>: the shape shown (null: none under this skin).</summary>
    internal SlotShape?[][] BySlot { get; }

    /// <summary>The shape this skin shows for a slot's attachment, if any.</summary>
    public SlotShape? Find(SlotData slot, string attachment)
    {
        var index = slot.IndexOf(attachment);
        return index >= 0 ? BySlot[slot.Index][index] : null;
    }
}
