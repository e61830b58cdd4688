/*
 * Checks what a skeleton view adds around its tracks: bone positions in the world, skins, replaced
 * data, switching off and on, update order, cloning, bone followers and the canvas variant. Views
 * come mostly from SkeletonFixtures with their callbacks written to the shared journal; tests that
 * need other settings build the component themselves. A test changes the view or its object, steps
 * the engine where time matters, and reads back the skeleton's pose, the current clip or the
 * journal.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Platform.Animation.Skeleton;

public sealed class SkeletonViewTests : EngineTest
{
    private readonly List<string> _journal = new();
    /// <summary>
    /// The scale doubles and the position adds 10: a tail 1.5 from the origin lands at 10 + 3 = 13,
    /// or mirrored at 10 - 3 = 7. After the turn clip it is 2 further out, giving 10 - 2 × 3.5 = 3.
    /// The hand lies on the mirror axis, so the flip leaves it in place.
    /// </summary>
    [Theory]
    [InlineData(false, "tail", false, 13f, 1f)]
    [InlineData(true, "tail", false, 7f, 1f)]
    [InlineData(false, "hand", false, 10f, 4f)]
    [InlineData(true, "hand", false, 10f, 4f)]
    [InlineData(true, "tail", true, 3f, 1f)]
    public void BoneWorldPositionGoesThroughFlipAndTransform(bool flip, string bone, bool turned, float x, float y)
    {
        var view = SkeletonFixtures.View(_journal);
        view.Transform.Position = new Vector2(10f, 0f);
        view.Transform.LocalScale = new Vector2(2f, 2f);
        view.FlipX = flip;
        if (turned)
        {
            view.SetAnimation(0, "turn", false);
            Engine.StepSeconds(1.5f);
        }

        var p = view.GetBoneWorldPosition(bone);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Fact]
    public void SkinIsReappliedOnEnableAndPicksItsSlotShapes()
    {
        var view = SkeletonFixtures.View(_journal);
        Assert.Equal(ShapeKind.Circle, view.Skeleton.Shapes.Single(s => s.Slot == "head").Kind);

        view.SkinName = "iron";
        Assert.Equal(ShapeKind.Box, view.Skeleton.Shapes.Single(s => s.Slot == "head").Kind);
        Assert.Equal(new[] { "torso", "head" }, view.Skeleton.Shapes.Select(s => s.Slot));

        // This changes the skeleton behind the view's back. The view's own skin name is still
        // "iron", and enabling the object must apply it again.
        view.Skeleton.SetSkin(null);
        view.GameObject.SetActive(false);
        view.GameObject.SetActive(true);
        Assert.Equal("iron", view.Skeleton.Skin.Name);

        // An unknown skin is logged and the one in use stays.
        view.SkinName = "nope";
        Assert.True(Engine.Log.Contains("no skin 'nope'"));
        Assert.Equal("iron", view.Skeleton.Skin.Name);
    }

    [Fact]
    public void ReplacingDataReinitialisesWithTheSkinAndKeepsSubscribers()
    {
        var view = SkeletonFixtures.View(_journal);
        view.FlipX = true;
        view.SetAnimation(0, "a", true);
        var helmet = SkeletonFixtures.Data("helmet");

        // New data empties the track, but the flip and the callbacks stay. The start:b entry below
        // arrives through the subscription made before the replacement.
        view.Initialize(helmet, "iron");

        Assert.Same(helmet, view.Data);
        Assert.Null(view.AnimationName);
        Assert.Equal("iron", view.Skeleton.Skin.Name);
        Assert.True(view.Skeleton.FlipX);
        view.SetAnimation(0, "b", false);
        Assert.Equal(new[] { "start:a", "start:b" }, _journal);
    }

    [Fact]
    public void ClearStateOnDisableEmptiesTracksAndRemembersAWrittenName()
    {
        var kept = SkeletonFixtures.View(_journal, "kept");
        kept.SetAnimation(0, "loop", true);
        var cleared = SkeletonFixtures.View(_journal, "cleared");
        cleared.ClearStateOnDisable = true;
        cleared.SetAnimation(0, "turn", false);
        Engine.StepFrames(10);

        kept.GameObject.SetActive(false);
        cleared.GameObject.SetActive(false);
        Assert.Equal("loop", kept.AnimationName);
        Assert.Null(cleared.AnimationName);
        // The track is empty but the bones keep the pose reached so far, here halfway through the
        // half turn.
        Assert.Equal(90f, cleared.Skeleton.FindBone("body")!.Rotation, 3);

        cleared.GameObject.SetActive(true);
        // The clip was started by SetAnimation, not by writing the name, so enabling the object
        // has nothing to bring back.
        Assert.Null(cleared.AnimationName);

        // A name written while the object goes away plays again when it comes back.
        cleared.AnimationName = "a";
        cleared.GameObject.SetActive(false);
        cleared.GameObject.SetActive(true);
        Assert.Equal("a", cleared.AnimationName);
    }

    /// <summary>
    /// A component on the same object clears the track from its own disable hook, so the view must
    /// accept that call while the object is being switched off.
    /// </summary>
    [Fact]
    public void GameClearsTrackZeroInItsOwnDisableHook()
    {
        var view = SkeletonFixtures.View(_journal);
        view.GameObject.AddComponent(new ClearOnDisable(view));
        view.SetAnimation(0, "loop", true);
        view.GameObject.SetActive(false);
        Assert.Null(view.AnimationName);
    }

    [Fact]
    public void ViewsUpdateInSceneOrderAndStackOnOneObject()
    {
        var first = SkeletonFixtures.View(_journal, "first");
        var second = new GameObject("second");
        var legs = second.AddComponent(new SkeletonAnimation { Data = SkeletonFixtures.Data(), SortingOrder = 5 });
        var body = second.AddComponent(new SkeletonAnimation { Data = SkeletonFixtures.Data(), SortingOrder = 6 });
        SkeletonFixtures.Journal(legs, _journal, "legs.");
        SkeletonFixtures.Journal(body, _journal, "body.");
        _journal.Clear();
        // Clips are set in the reverse of the expected update order, so the journal cannot match
        // merely by following the order of these calls.
        foreach (var v in new[] { body, legs, first })
        {
            v.SetAnimation(0, "short", false);
        }

        _journal.Clear();
        // Moves the later object to the front. Its views then update before the first one, and
        // among themselves in the order they were added: legs, then body.
        second.Transform.SetAsFirstSibling();
        Engine.Step(0.2f);

        Assert.Equal(
            new[] { "legs.event:short:tick", "legs.complete:short", "body.event:short:tick", "body.complete:short", "event:short:tick", "complete:short" },
            _journal);
        Assert.NotEqual(legs.SortingOrder, body.SortingOrder);
    }

    [Fact]
    public void ClonesOfATemplateGetTheirOwnTracks()
    {
        var template = GameObject.CreateTemplate("zombie");
        template.AddComponent(new SkeletonAnimation { Data = SkeletonFixtures.Data(), AnimationName = "loop", SkinName = "iron" });
        var a = GameObject.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        var b = GameObject.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        // Only the first clone writes to the journal, so a start of turn under its prefix would
        // mean that the clones share a track or its callbacks.
        SkeletonFixtures.Journal(a, _journal, "a.");

        b.SetAnimation(0, "turn", false);
        Engine.StepFrames(3);

        Assert.Equal("loop", a.AnimationName);
        Assert.Equal("turn", b.AnimationName);
        Assert.Equal("iron", a.Skeleton.Skin.Name);
        Assert.DoesNotContain("a.start:turn", _journal);
        Assert.NotSame(a.Skeleton, b.Skeleton);
    }

    /// <summary>
    /// The hook mirrors only when it follows the flip, and without following rotation it stays at 0
    /// whichever way the view faces. Position is followed in all four cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, -1f, -90f)]
    [InlineData(true, false, 1f, 90f)]
    [InlineData(false, true, -1f, 0f)]
    [InlineData(false, false, 1f, 0f)]
    public void BoneFollowerFollowsPositionAndOptionallyRotationAndFlip(bool followRotation, bool followFlip, float scaleX, float rotation)
    {
        var view = SkeletonFixtures.View(_journal);
        view.FlipX = true;
        var hook = new GameObject("hook").AddComponent(new BoneFollower
        {
            SkeletonAnimation = view,
            BoneName = "hand",
            FollowRotation = followRotation,
            FollowFlip = followFlip,
        });
        Engine.StepFrames(2);

        Assert.Equal(0f, hook.Transform.Position.X, 3);
        Assert.Equal(2f, hook.Transform.Position.Y, 3);
        Assert.Equal(scaleX, hook.Transform.LocalScale.X);

        // Flipped, the bone points up: a mirrored follower lines up turned by -90, an unmirrored one by +90.
        Assert.Equal(rotation, hook.Transform.Rotation, 3);
    }

    [Fact]
    public void UiVariantIsMarkedForTheCanvas()
    {
        var star = new GameObject("stars").AddComponent(new SkeletonGraphic { Data = SkeletonFixtures.Data() });
        star.SetAnimation(0, "a", false);
        // Clip a lasts 1 s, so after 2 s the canvas variant must be holding its last pose just as
        // the plain view does.
        Engine.StepSeconds(2f);
        Assert.True(star.OnCanvas);
        Assert.True(star.State.GetCurrent(0)!.IsHolding);
    }

    private sealed class ClearOnDisable : Component
    {
        private readonly SkeletonAnimation _view;

        public ClearOnDisable(SkeletonAnimation view) => _view = view;

        protected override void OnDisable() => _view.ClearTrack(0);
    }
}
