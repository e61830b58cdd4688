/*
 * Checks tweens from start to end: which clock drives them, how eases and loops shape the value,
 * and how kill, pause, restart or a destroyed target ends or renews them. Tests build a tween on a
 * transform or on a local variable through a getter and setter, step the engine and compare the
 * value with one worked out by hand. Most switch to linear easing so that the value is
 * proportional to elapsed time. Callback counters show that completion is reported once per run.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;

namespace Kettrow.Tests.Platform.Tweening;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// Built from the enum, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Progress is seconds times scale, or plain seconds when unscaled: scale 2 for 0.5 seconds
    /// covers the whole one-second tween and gives 10, and scale 0.5 for 1 second covers half and
    /// gives 5.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 0f, false)]
    [InlineData(0f, true, 1f, 10f, true)]
    [InlineData(1f, false, 0.5f, 5f, false)]
    [InlineData(0.5f, false, 1f, 5f, false)]
    [InlineData(0.5f, true, 1f, 10f, true)]
    [InlineData(2f, false, 0.5f, 10f, true)]
    public void TweensFollowScaledOrUnscaledTime(float timeScale, bool unscaled, float seconds, float expected, bool completed)
    {
        Engine.Time.TimeScale = timeScale;
        var obj = new GameObject("mover");
        var done = 0;
        var tween = obj.Transform.TweenMoveX(10, 1).SetEase(Ease.Linear).SetUpdate(unscaled).OnComplete(() => done++);

        Engine.StepSeconds(seconds);

        Assert.Equal(expected, obj.Transform.X, 3);
        Assert.Equal(completed ? 1 : 0, done);
        Assert.Equal(!completed, tween.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 5);
        // Progress beyond 1 is held at the end value, so a frame that overshoots the duration
        // cannot push a tween past its target.
        Assert.Equal(1f, Easing.Evaluate(ease, 2), 5);
    }

    /// <summary>
    /// The values follow from the curve formulas. InOutCubic at 0.75 is 1 - 4 * 0.25^3 = 0.9375.
    /// OutBack and OutElastic go above 1 on the way, so a tweened value can pass its target before
    /// settling.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void EaseCurvesHaveTheirShape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10, 1);
        Engine.StepSeconds(0.5f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        // OutQuad at half time is 1 - 0.5^2 = 0.75, which is 7.5 of 10; linear easing would give
        // 5.
        Assert.Equal(7.5f, value, 3);
    }

    /// <summary>
    /// Whole seconds pick the loop and the rest is progress within it. Yoyo at 1.25 is a quarter
    /// into the way back, so 7.5; after an even number of yoyo loops the value ends at 0, after an
    /// odd number at 10. A count of -1 loops without end and never completes.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.5f, 5f, false)]
    [InlineData(LoopType.Restart, 3, 2.25f, 2.5f, false)]
    [InlineData(LoopType.Restart, 3, 3f, 10f, true)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, false)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f, true)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f, true)]
    [InlineData(LoopType.Yoyo, -1, 10.5f, 5f, false)]
    [InlineData(LoopType.Restart, -1, 10.25f, 2.5f, false)]
    public void LoopsRestartOrGoBackAndCompleteAfterTheLast(LoopType type, int loops, float seconds, float expected, bool completed)
    {
        var value = 0f;
        var completions = 0;
        Tween.To(() => value, v => value = v, 10, 1).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        Engine.StepSeconds(seconds);

        Assert.Equal(expected, value, 3);
        Assert.Equal(completed ? 1 : 0, completions);
        if (completed)
        {
            // Steps on past the end to show that a finished tween does not complete again.
            Engine.StepSeconds(2);
            Assert.Equal(1, completions);
        }
    }

    [Fact]
    public void DelayHoldsTheValueAndTheStartIsReadWhenTheDelayEnds()
    {
        var value = 0f;
        var updates = 0;
        Tween.To(() => value, v => value = v, 10, 1).SetEase(Ease.Linear).SetDelay(0.5f).OnUpdate(() => updates++);

        Engine.StepSeconds(0.25f);
        Assert.Equal(0, updates);
        // Changed during the delay: the tween must start from this 2 and not from the 0 it was
        // created with.
        value = 2;
        Engine.StepSeconds(0.25f);
        Assert.Equal(2f, value, 3);
        Engine.StepSeconds(0.5f);
        // Halfway from 2 to 10 is 6.
        Assert.Equal(6f, value, 3);
        // The delay ends on frame 20, which gives the first update, and the half second after it
        // adds 20 more.
        Assert.Equal(21, updates);
    }

    [Fact]
    public void KillAllByTargetStopsItsTweensAndDelayedCallsOnly()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var fired = new List<string>();
        a.Transform.TweenMoveX(10, 1).OnComplete(() => fired.Add("a.move"));
        a.Transform.TweenScale(3, 1);
        Tween.DelayedCall(0.5f, () => fired.Add("a.call"), target: a.Transform);
        b.Transform.TweenMoveY(10, 1).OnComplete(() => fired.Add("b.move"));
        Engine.StepSeconds(0.25f);
        var aAt = a.Transform.Position;

        Assert.True(Tween.IsTweening(a));
        // The tweens and the call are aimed at the transform, yet killing by the game object finds
        // them: move, scale and delayed call make 3.
        Assert.Equal(3, Tween.KillAll(a));
        Engine.StepSeconds(1);

        // A plain kill leaves the object where it was a quarter of the way through, with no jump
        // to the end.
        Assert.Equal(aAt, a.Transform.Position);
        Assert.False(Tween.IsTweening(a));
        Assert.Equal(new[] { "b.move" }, fired);
        Assert.Equal(10f, b.Transform.Y, 3);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndOnce()
    {
        var obj = new GameObject("a");
        var completions = 0;
        var tween = obj.Transform.TweenLocalMove(new Vector2(4, 8), 1).OnComplete(() => completions++);
        Engine.StepSeconds(0.25f);

        tween.Kill(complete: true);
        // The tween is already inactive, so the second kill must not complete it again.
        tween.Kill(complete: true);
        Engine.StepSeconds(1);

        Assert.Equal(new Vector2(4, 8), obj.Transform.LocalPosition);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData("object", false)]
    [InlineData("object", true)]
    [InlineData("component", false)]
    public void TweensOfADestroyedTargetDieSilently(string targetKind, bool destroyInsideFrame)
    {
        var obj = new GameObject("a");
        var probe = obj.AddComponent(new Probe());
        var calls = 0;
        var value = 0f;
        var tween = targetKind == "object"
            ? obj.Transform.TweenMoveX(10, 1)
            : Tween.To(() => value, v => value = v, 10, 1, probe);
        // Completion adds 100, so a wrongly reported end shows up in the same counter as a stray
        // update.
        tween.OnUpdate(() => calls++).OnComplete(() => calls += 100);
        Engine.StepSeconds(0.25f);
        var before = calls;

        if (destroyInsideFrame)
        {
            probe.RoutineOnStart = null;
            // Destroys the object from within a frame's Update; the tween must not report an
            // update even in that frame.
            obj.AddComponent(new Destroyer());
        }
        else if (targetKind == "object")
        {
            GameObject.Destroy(obj);
        }
        else
        {
            Component.Destroy(probe);
        }

        Engine.StepSeconds(2);

        Assert.Equal(before, calls);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        // A tween that has lost its target cannot be brought back by Restart.
        tween.Restart();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweensRunOnInactiveTargets()
    {
        var obj = new GameObject("a");
        obj.Transform.TweenScale(2, 0.5f);
        obj.SetActive(false);
        Engine.StepSeconds(1);
        Assert.Equal(new Vector2(2, 2), obj.Transform.LocalScale);
    }

    [Fact]
    public void PausePlayAndRestart()
    {
        var value = 0f;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 10, 1).SetEase(Ease.Linear).OnComplete(() => completions++);
        Engine.StepSeconds(0.5f);
        tween.Pause();
        Engine.StepSeconds(1);
        Assert.Equal(5f, value, 3);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Engine.StepSeconds(0.5f);
        Assert.Equal(10f, value, 3);
        Assert.Equal(1, completions);

        tween.Restart();
        // Restart puts the start value back at once, before any step.
        Assert.Equal(0f, value);
        Engine.StepSeconds(0.25f);
        Assert.Equal(2.5f, value, 3);
        Engine.StepSeconds(1);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void ValueTweenStepsAndTweensMadeInCallbacksRun()
    {
        var steps = new List<int>();
        var chained = 0f;
        Tween.Value(100, 200, 0.1f, v => steps.Add((int)MathF.Round(v))).SetEase(Ease.Linear)
            .OnComplete(() => Tween.To(() => chained, v => chained = v, 1, 0.1f));

        Engine.StepSeconds(0.3f);

        // Each 0.025-second frame is a quarter of the 0.1-second tween, so the value climbs by 25
        // from 100.
        Assert.Equal(new[] { 125, 150, 175, 200 }, steps);
        // The tween created in the completion callback needs another 0.1 seconds, well within the
        // 0.3 stepped.
        Assert.Equal(1f, chained);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void DelayedCallsFromTheTweenFacadeFollowTheirClock(bool unscaled, bool fires)
    {
        Engine.Time.TimeScale = 0;
        var fired = false;
        Tween.DelayedCall(0.5f, () => fired = true, unscaled);
        Engine.StepSeconds(1);
        Assert.Equal(fires, fired);
    }

    [Fact]
    public void WorldMovesFollowTheParent()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector2(100, 0);
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = new GameObject("child", parent.Transform);
        child.Transform.TweenMove(new Vector2(110, 4), 0.5f);
        child.Transform.TweenLocalRotate(90, 0.5f);

        Engine.StepSeconds(1);

        // The target is in world space. The parent sits at (100, 0) with scale 2, so the local
        // position is ((110 - 100) / 2, 4 / 2) = (5, 2).
        Assert.Equal(new Vector2(5, 2), child.Transform.LocalPosition);
        Assert.Equal(90f, child.Transform.LocalRotation);
    }

    /// <summary>
    /// Destroys its own object during Update, which puts the destruction in the middle of a step.
    /// </summary>
    private sealed class Destroyer : Component
    {
        protected override void Update() => GameObject.Destroy(GameObject);
    }
}
