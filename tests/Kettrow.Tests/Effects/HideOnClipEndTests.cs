/*
 * Shows a skeleton view with the hiding component on it and steps frames until the clip runs out.
 * The first test repeats the showing, because a component that hid only once would pass a single
 * round.
 */
using Kettrow.Effects;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Effects;

/// <summary>A play-once view hides when its clip ends, every time it is shown again, and stops once destroyed.</summary>
public sealed class HideOnClipEndTests : EngineTest
{
    [Fact]
    public void HidesAtEachClipsEndAcrossShowings()
    {
        var view = SkeletonFixtures.View([]);
        view.GameObject.AddComponent<HideOnClipEnd>();
        RunFrames(1);

        for (var showing = 0; showing < 2; showing++)
        {
            // The second round starts from the hidden view the first one left, so it must be
            // switched on before its clip is set.
            view.GameObject.SetActive(true);
            view.SetAnimation(0, "short", false);
            RunFrames(2);
            Assert.True(view.GameObject.ActiveSelf, $"hidden before the clip ended (showing {showing + 1})");
            RunUntil(() => !view.GameObject.ActiveSelf, $"the hide at the clip's end (showing {showing + 1})", 20);
        }
    }

    [Fact]
    public void ADestroyedComponentNoLongerHides()
    {
        var view = SkeletonFixtures.View([]);
        var hide = view.GameObject.AddComponent<HideOnClipEnd>();
        RunFrames(1);
        // Only the component goes; the view and its object live on, and the frame after lets the
        // removal take effect.
        Kettrow.Platform.Objects.Component.Destroy(hide);
        RunFrames(1);

        view.SetAnimation(0, "short", false);
        RunFrames(10);

        Assert.True(view.GameObject.ActiveSelf);
    }
}
