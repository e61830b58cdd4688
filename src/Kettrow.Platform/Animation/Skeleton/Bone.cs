using System.Numerics;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// A bone of a live pose: its local values (setup pose plus animation) and, after the pose is updated, its
/// transform in skeleton space, mirrored when the skeleton is flipped.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space (flip included).</summary>
    public Matrix3x2 World { get; private set; }

    /// <summary>The joint in skeleton space.</summary>
    public Vector2 WorldPosition => World.Translation;

    /// <summary>The end of the limb (joint plus <see cref="BoneData.Length"/> along the bone) in skeleton space.</summary>
    public Vector2 WorldTip => Vector2.Transform(new Vector2(Data.Length, 0f), World);

    /// <summary>Angle of the bone's x axis in skeleton space, degrees.</summary>
    public float WorldRotation => MathF.Atan2(World.M12, World.M11) * (180f / MathF.PI);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld(in Matrix3x2 parentWorld)
    {
        var local = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(X, Y);
        World = local * parentWorld;
    }

    public override string ToString() => Name;
}
