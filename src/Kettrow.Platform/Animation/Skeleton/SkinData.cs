namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A named set of attachments, resolved against the default ones in draw order.</summary>
public sealed class SkinData
{
    internal SkinData(string name, SlotShape[] shapes)
    {
        Name = name;
        ShapeArray = shapes;
    }

    public string Name { get; }

    /// <summary>What this skin shows, in draw order.</summary>
    public IReadOnlyList<SlotShape> Shapes => ShapeArray;

    internal SlotShape[] ShapeArray { get; }
}
