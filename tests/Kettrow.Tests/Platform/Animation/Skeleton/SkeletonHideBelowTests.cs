/*
 * Checks two optional pieces of skeleton data: a height below which a clip hides the figure, and
 * an outline colour for the whole figure. Data builds a small climber whose rise clip sets the
 * height and whose walk clip does not, so a change of clip shows whether the value belongs to the
 * current clip alone.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Platform.Animation.Skeleton;

public sealed class SkeletonHideBelowTests : EngineTest
{
    private static SkeletonData Data(Color? outline = null)
    {
        var b = new SkeletonDataBuilder("climber").Bone("root").Bone("hips", "root", y: 1f)
            .Shape("body", "hips", ShapeKind.Box, new Vector2(0.5f, 1f));
        if (outline is Color c)
        {
            b.Outline(c);
        }

        return b.Clip("rise", 0.5f, c => c.Move("hips", 0f, new Vector2(0f, -1.5f)).Move("hips", 0.5f, Vector2.Zero).HideBelow(0.2f))
            .Clip("walk", 1f, c => c.Rotate("hips", 0f, 0f))
            .Build();
    }

    [Fact]
    public void TheHiddenLineHoldsOnlyWhileItsClipIsCurrent()
    {
        var view = new GameObject("climber").AddComponent(new SkeletonAnimation { Data = Data() });
        view.SetAnimation(0, "rise", false);
        view.State.AddAnimation(0, "walk", true, 0f);
        // Five frames stay inside the 0.5 s rise; the thirty that follow run past its end, where
        // the queued walk takes over.
        Engine.StepFrames(5);
        Assert.Equal(0.2f, view.State.GetCurrent(0)?.Clip.HiddenBelow);

        Engine.StepFrames(30);
        Assert.Equal("walk", view.State.GetCurrent(0)?.Name);
        Assert.Null(view.State.GetCurrent(0)?.Clip.HiddenBelow);
    }

    /// <summary>
    /// Infinity is tested beside NaN because a plain NaN check would let it through. Build is not
    /// called, so the refusal must come while the clip is being described.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ALineThatIsNotANumberIsRefused(float height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SkeletonDataBuilder("bad").Bone("root").Clip("rise", 1f, c => c.HideBelow(height)));

    [Fact]
    public void TheFigureOutlineIsKeptWithTheDataAndAbsentUnlessGiven()
    {
        Assert.Null(Data().Outline);
        Assert.Equal(Color.Yellow, Data(Color.Yellow).Outline);
    }
}
