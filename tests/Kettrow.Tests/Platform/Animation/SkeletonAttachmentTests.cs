/*
 * Checks how a skeleton slot picks the attachment it shows: from clip keys, from code, from the
 * skin or from the setup pose. Two tests put a SkeletonAnimation on a game object, step the engine
 * that EngineTest provides, and read the result back from the skeleton's slots and its Shapes
 * list. The last test steps no frames, since it hands mistakes to the builder and expects
 * exceptions.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Platform.Animation;

public sealed class SkeletonAttachmentTests : EngineTest
{
    /// <summary>A hand holding one of two weapon sprites, a head that may wear a helmet (the "iron" skin swaps its art).</summary>
    private static SkeletonData Data() => new SkeletonDataBuilder("holder")
        .Bone("root")
        .Bone("hand", "root", x: 0.5f, y: 1f, length: 0.2f)
        .Bone("head", "root", y: 1.6f)
        .Shape("arm", "hand", ShapeKind.Capsule, new Vector2(0.4f, 0.1f))
        .Sprite("weapon", "hand", "sword", new Vector2(1f, 0.2f), new Vector2(0.5f, 0f))
        .Sprite("weapon", "hand", "axe", new Vector2(0.8f, 0.3f), color: Color.Yellow)
        .Sprite("helmet", "head", "cap", new Vector2(0.4f, 0.2f))
        .Sprite("helmet", "head", "cap_iron", new Vector2(0.4f, 0.25f), skin: "iron", attachment: "cap")
        .SlotSetup("helmet", null)
        .Clip("swap", 1f, c => c.Attach("weapon", 0.5f, "axe").Attach("weapon", 0.8f, null).Attach("weapon", 0f, "sword"))
        .Clip("still", 1f, c => c.Rotate("hand", 0f, 10f))
        .Build();

    /// <summary>
    /// The cases fit a 0.025 s frame on a 1 s clip: frame 19 is at 0.475 s and keeps the sword,
    /// frame 20 reaches the 0.5 s key, frame 33 at 0.825 s is past the null key, and frame 41 wraps
    /// to 0.025 s, where the key at 0 brings the sword back. Data() adds that key last, so keys
    /// need not be added in time order.
    /// </summary>
    [Theory]
    [InlineData(10, "sword")]
    [InlineData(19, "sword")]
    [InlineData(20, "axe")]
    [InlineData(31, "axe")]
    [InlineData(33, null)]
    [InlineData(41, "sword")]
    public void ALoopingClipSwitchesTheAttachmentAtItsKeyTimes(int frames, string? expected)
    {
        var view = new GameObject("holder").AddComponent(new SkeletonAnimation { Data = Data() });
        view.SetAnimation(0, "swap", true);
        Engine.StepFrames(frames);

        Assert.Equal(expected, view.Skeleton.GetAttachment("weapon"));
        // An empty slot must yield no shape at all, not a shape without a sprite.
        var weapon = view.Skeleton.Shapes.Where(s => s.Slot == "weapon").ToList();
        Assert.Equal(expected == null ? 0 : 1, weapon.Count);
        if (expected != null)
        {
            Assert.Equal(ShapeKind.Sprite, weapon[0].Kind);
            Assert.Equal(expected, weapon[0].Sprite);
        }
    }

    [Fact]
    public void CodeSetAttachmentsHoldUnderUnkeyedClipsFollowTheSkinAndResetWithTheSetupPose()
    {
        var view = new GameObject("holder").AddComponent(new SkeletonAnimation { Data = Data(), ClearStateOnDisable = true });
        // The first sprite given to a slot is its setup attachment, so the sword shows unasked,
        // while SlotSetup with null leaves the helmet out.
        Assert.Equal(new[] { "arm", "weapon" }, view.Skeleton.Shapes.Select(s => s.Slot));

        Assert.True(view.Skeleton.SetAttachment("helmet", "cap"));
        Assert.False(view.Skeleton.SetAttachment("helmet", "crown"));
        Assert.False(view.Skeleton.SetAttachment("shield", "cap"));
        view.SetAnimation(0, "still", true);
        Engine.StepFrames(5);
        Assert.Equal(new[] { "arm", "weapon", "helmet" }, view.Skeleton.Shapes.Select(s => s.Slot));
        Assert.Equal("cap", view.Skeleton.Shapes[2].Sprite);

        // The skin takes effect without a frame step. Only the sprite changes: the attachment
        // keeps the name "cap", so code can use one name under either skin.
        view.SkinName = "iron";
        Assert.Equal("cap_iron", view.Skeleton.Shapes[2].Sprite);
        Assert.Equal("cap", view.Skeleton.Shapes[2].Attachment);

        view.GameObject.SetActive(false);
        Assert.Null(view.Skeleton.GetAttachment("helmet"));
        Assert.Equal("sword", view.Skeleton.GetAttachment("weapon"));
    }

    [Fact]
    public void MistakesInAttachmentsThrowWhenBuilt()
    {
        // A lambda gives every case a fresh builder, so one mistake cannot cause the next
        // exception.
        var builder = () => new SkeletonDataBuilder("bad").Bone("root").Sprite("weapon", "root", "sword", Vector2.One);
        Assert.Throws<ArgumentException>(() => builder().Clip("c", 1f, c => c.Attach("weapon", 0.5f, "bow")).Build());
        Assert.Throws<ArgumentException>(() => builder().Clip("c", 1f, c => c.Attach("shield", 0.5f, "sword")).Build());
        Assert.Throws<ArgumentException>(() => builder().SlotSetup("weapon", "bow").Build());
        // The last two cases throw without Build being called.
        Assert.Throws<ArgumentException>(() => builder().Shape("x", "root", ShapeKind.Sprite, Vector2.One));
        Assert.Throws<ArgumentException>(() => builder().Sprite("weapon", "root", "sword", Vector2.One));
    }
}
