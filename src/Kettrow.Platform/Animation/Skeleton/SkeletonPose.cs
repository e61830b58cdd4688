using System.Numerics;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// One skeleton's live state: bone poses, horizontal flip and the skin shown. Skeleton space has the skeleton
/// object's origin at (0, 0); a flip mirrors it about x = 0.
/// </summary>
public sealed class SkeletonPose
{
    private readonly Dictionary<string, Bone> _byName;
    private SkinData _skin;
    private bool _flipX;

    public SkeletonPose(SkeletonData data)
    {
        Data = data;
        BoneArray = new Bone[data.BoneArray.Length];
        _byName = new Dictionary<string, Bone>(BoneArray.Length, StringComparer.Ordinal);
        for (var i = 0; i < BoneArray.Length; i++)
        {
            var bd = data.BoneArray[i];
            BoneArray[i] = new Bone(bd, bd.Parent == null ? null : BoneArray[bd.Parent.Index]);
            _byName[bd.Name] = BoneArray[i];
        }

        _skin = data.DefaultSkin;
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => BoneArray;

    public bool FlipX
    {
        get => _flipX;
        set
        {
            if (_flipX != value)
            {
                _flipX = value;
                UpdateWorldTransform();
            }
        }
    }

    /// <summary>The skin shown; <see cref="SkeletonData.DefaultSkin"/> when none was set.</summary>
    public SkinData Skin => _skin;

    /// <summary>The attachments shown, in draw order.</summary>
    public IReadOnlyList<SlotShape> Shapes => _skin.ShapeArray;

    internal Bone[] BoneArray { get; }

    public Bone? FindBone(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Shows the named skin; null or "default" shows the default attachments. False for an unknown name (the skin stays).</summary>
    public bool SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == Data.DefaultSkin.Name)
        {
            _skin = Data.DefaultSkin;
            return true;
        }

        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            return false;
        }

        _skin = skin;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>Bone space of the shape's slot to skeleton space: the shape is centred on its origin.</summary>
    public Matrix3x2 ShapeTransform(SlotShape shape) =>
        Matrix3x2.CreateRotation(shape.Rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(shape.Offset)
        * BoneArray[shape.Bone.Index].World;

    public void UpdateWorldTransform()
    {
        var root = _flipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
        for (var i = 0; i < BoneArray.Length; i++)
        {
            var bone = BoneArray[i];
            if (bone.Parent == null)
            {
                bone.UpdateWorld(root);
            }
            else
            {
                var parentWorld = bone.Parent.World;
                bone.UpdateWorld(parentWorld);
            }
        }
    }

    internal void SetBonesToSetupPose()
    {
        for (var i = 0; i < BoneArray.Length; i++)
        {
            BoneArray[i].SetToSetupPose();
        }
    }
}
