using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// Keeps its object on a bone of a skeleton view, after the animation step (in LateUpdate). Rotation following
/// sets the object's world rotation to the bone's; flip following mirrors the object's x scale with the bone
/// (a flipped skeleton), and then the rotation is read so the mirrored object lines up with the bone.
/// <code>
/// var hook = hookObj.AddComponent(new BoneFollower { SkeletonAnimation = boss, BoneName = "hook" });
/// hook.FollowRotation = false; hook.FollowFlip = false;
/// </code>
/// </summary>
public sealed class BoneFollower : Component
{
    public SkeletonAnimation? SkeletonAnimation { get; set; }

    public string? BoneName { get; set; }

    public bool FollowPosition { get; set; } = true;

    public bool FollowRotation { get; set; } = true;

    public bool FollowFlip { get; set; } = true;

    /// <summary>Places the object on the bone now (also done every frame after the animation step).</summary>
    public void Follow()
    {
        var view = SkeletonAnimation;
        if (!Alive(view) || !view.HasData || string.IsNullOrEmpty(BoneName))
        {
            return;
        }

        var bone = view.Skeleton.FindBone(BoneName);
        if (bone == null)
        {
            return;
        }

        var world = view.GetBoneWorldTransform(bone);
        var mirrored = world.GetDeterminant() < 0f;
        if (FollowPosition)
        {
            Transform.Position = world.Translation;
        }

        if (FollowFlip)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(mirrored ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y);
        }

        if (FollowRotation)
        {
            // A mirrored object's y axis is untouched by its flip, so line that up with the bone's.
            var radians = FollowFlip && mirrored ? MathF.Atan2(-world.M21, world.M22) : MathF.Atan2(world.M12, world.M11);
            Transform.Rotation = radians * (180f / MathF.PI);
        }
    }

    protected override void LateUpdate() => Follow();
}
