namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A bone of a skeleton's setup pose: position, rotation (degrees) and scale relative to its parent.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public float X { get; internal set; }

    public float Y { get; internal set; }

    public float Rotation { get; internal set; }

    public float ScaleX { get; internal set; } = 1f;

    public float ScaleY { get; internal set; } = 1f;

    /// <summary>Length along the bone's own x axis; the renderer draws the limb from the joint to its tip.</summary>
    public float Length { get; internal set; }
}
