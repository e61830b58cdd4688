using System.Numerics;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// One skeleton's live state: bone poses, the attachment each slot shows, horizontal flip and the skin. Skeleton space has the skeleton
/// object's origin at (0, 0); a flip mirrors it about x = 0.
/// </summary>
public sealed class SkeletonPose
{
    private readonly Dictionary<string, Bone> _byName;
    private readonly int[] _attachments;
    private readonly List<SlotShape> _shown;
    private SkinData _skin;
    private bool _flipX;
    private bool _shownDirty = true;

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
        _attachments = new int[data.SlotArray.Length];
        _shown = new List<SlotShape>(_attachments.Length);
        SetSlotsToSetupPose();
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
    public IReadOnlyList<SlotShape> Shapes
    {
        get
        {
            if (_shownDirty)
            {
                RebuildShown();
            }

            return _shown;
        }
    }

    internal Bone[] BoneArray { get; }

    public Bone? FindBone(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The name of the attachment the slot shows; null when it is empty or there is no such slot.</summary>
    public string? GetAttachment(string slot)
    {
        var data = Data.FindSlot(slot);
        if (data == null)
        {
            return null;
        }

        var index = _attachments[data.Index];
        return index < 0 ? null : data.AttachmentArray[index];
    }

    /// <summary>
    /// Shows the named attachment in the slot (null empties it) until a clip key or the setup pose changes it.
    /// False, nothing changed, for an unknown slot or attachment.
    /// </summary>
    public bool SetAttachment(string slot, string? attachment)
    {
        var data = Data.FindSlot(slot);
        var index = data?.IndexOf(attachment) ?? -2;
        if (index == -2)
        {
            return false;
        }

        SetAttachmentIndex(data!.Index, index);
        return true;
    }

    /// <summary>Every slot back to its setup attachment.</summary>
    public void SetSlotsToSetupPose()
    {
        var slots = Data.SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            _attachments[i] = slots[i].SetupIndex;
        }

        _shownDirty = true;
    }

    /// <summary>Shows the named skin; null or "default" shows the default attachments. False for an unknown name (the skin stays).</summary>
    public bool SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == Data.DefaultSkin.Name)
        {
            _skin = Data.DefaultSkin;
            _shownDirty = true;
            return true;
        }

        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            return false;
        }

        _skin = skin;
        _shownDirty = true;
        return true;
    }

    /// <summary>Bones and slots back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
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

    internal void SetAttachmentIndex(int slot, int attachment)
    {
        if (_attachments[slot] != attachment)
        {
            _attachments[slot] = attachment;
            _shownDirty = true;
        }
    }

    internal void SetBonesToSetupPose()
    {
        for (var i = 0; i < BoneArray.Length; i++)
        {
            BoneArray[i].SetToSetupPose();
        }
    }

    private void RebuildShown()
    {
        _shown.Clear();
        var bySlot = _skin.BySlot;
        for (var i = 0; i < _attachments.Length; i++)
        {
            var index = _attachments[i];
            if (index >= 0 && bySlot[i][index] is { } shape)
            {
                _shown.Add(shape);
            }
        }

        _shownDirty = false;
    }
}
