/*
 * Pins down on which frame waits, delayed calls and named calls fire, and what stops them. Tests
 * start work on a Probe component, step the engine by hand and compare the frame numbers noted by
 * the callbacks. Frames last 1/40 second, so a one-second wait ends on frame 40. TimeScale
 * separates game time from real time, and deactivating or destroying the owner shows which kinds
 * of work end with it.
 */
using System.Collections;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Tests.Platform.Timing;

public sealed class TimingTests : EngineTest
{
    private const float Dt = 1f / 40f;
    [Theory]
    [InlineData(1f, false, 40)]
    [InlineData(1f, true, 40)]
    [InlineData(0f, true, 40)]
    [InlineData(0f, false, -1)]
    public void SecondsWaitsFollowTheirClock(float timeScale, bool realTime, int expectedFrame)
    {
        Engine.Time.TimeScale = timeScale;
        var host = new GameObject("host").AddComponent(new Probe());
        long resumedAt = -1;
        // The mark stays at -1 if the routine never resumes, which is what a game-time wait does
        // at scale 0. The 60 frames leave 20 to spare after the expected one.
        host.StartRoutine(WaitThenMark(realTime ? Wait.RealSeconds(1) : Wait.Seconds(1), () => resumedAt = Engine.Time.FrameCount));

        Engine.StepFrames(60, Dt);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void NextFrameAndEndOfFrameWaits()
    {
        var host = new GameObject("host").AddComponent(new Probe());
        var log = new List<string>();
        Engine.DrawHook = () => log.Add("draw" + Engine.Time.FrameCount);
        host.StartRoutine(Steps(log));
        Engine.StepFrames(3, Dt);
        // The routine runs up to its first yield inside StartRoutine, hence start0 before any
        // step. Yielding null resumes it in frame 1 ahead of the draw. NextFrame brings it to
        // frame 2, where EndOfFrame holds it until draw2 has been logged.
        Assert.Equal(new[] { "start0", "after-next-frame1", "draw1", "draw2", "end-of-frame2", "draw3" }, log);

        IEnumerator Steps(List<string> l)
        {
            l.Add("start" + Engine.Time.FrameCount);
            yield return null;
            l.Add("after-next-frame" + Engine.Time.FrameCount);
            yield return Wait.NextFrame;
            yield return Wait.EndOfFrame;
            l.Add("end-of-frame" + Engine.Time.FrameCount);
        }
    }

    [Fact]
    public void DeactivatingAtEndOfFrameWaitsForTheDrawOfThatFrameOrOfTheNextOutsideAStep()
    {
        var inStep = new GameObject("in step").AddComponent(new Probe());
        var outside = new GameObject("outside").AddComponent(new Probe());
        var drawn = new List<string>();
        // This frame runs before the hook is set, so the first recorded draw is that of frame 2.
        Engine.StepFrames(1, Dt);
        Engine.DrawHook = () =>
        {
            drawn.Add($"{Engine.Time.FrameCount}:{inStep.GameObject.ActiveSelf}:{outside.GameObject.ActiveSelf}");
            if (Engine.Time.FrameCount == 2)
            {
                inStep.DeactivateAtEndOfFrame();
            }
        };

        outside.DeactivateAtEndOfFrame();
        Engine.StepFrames(2, Dt);

        // The request made between steps waits for the draw of frame 2, so that draw still sees
        // both objects active. The one made during that draw takes effect after it, and frame 3
        // sees both off.
        Assert.Equal(["2:True:True", "3:False:False"], drawn);
        Assert.False(inStep.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADeactivationAtEndOfFrameIsStoppedAsARoutineWouldBe()
    {
        var reused = new GameObject("reused").AddComponent(new Probe());
        var destroyed = new GameObject("destroyed").AddComponent(new Probe());
        Engine.StepFrames(1, Dt);
        reused.DeactivateAtEndOfFrame();
        destroyed.DeactivateAtEndOfFrame();

        // Switched off and on again, as a pool hands a copy out anew: the pending request is gone with the first use.
        reused.GameObject.SetActive(false);
        reused.GameObject.SetActive(true);
        Engine.Destroy(destroyed.GameObject);
        Engine.StepFrames(2, Dt);

        Assert.True(reused.GameObject.ActiveSelf);
        // Destroying the owner drops its request too; running it on a dead object must not end up
        // as a logged failure.
        Assert.False(Engine.Log.Contains("failed"));
    }

    [Fact]
    public void DeactivationStopsRoutinesForGoodAndInactiveOwnersStartNone()
    {
        var host = new GameObject("host").AddComponent(new Probe());
        var ticks = 0;
        var routine = host.StartRoutine(Forever(() => ticks++));
        Engine.StepFrames(3, Dt);
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        Engine.StepFrames(3, Dt);

        // The three frames before the switch give one tick each. Reactivating the object does not
        // revive the routine, so the next three add none.
        Assert.Equal(3, ticks);
        Assert.False(routine.IsRunning);

        host.GameObject.SetActive(false);
        // An inactive owner still gets a handle back, one that is not running, and the refusal is
        // logged instead of thrown.
        var never = host.StartRoutine(Forever(() => ticks++));
        Assert.False(never.IsRunning);
        Assert.True(Engine.Log.Contains("inactive"));
    }

    [Fact]
    public void StoppedByHandleAndUntil()
    {
        var host = new GameObject("host").AddComponent(new Probe());
        var flag = false;
        var done = false;
        var waiting = host.StartRoutine(WaitThenMark(Wait.Until(() => flag), () => done = true));
        var ticks = 0;
        var ticking = host.StartRoutine(Forever(() => ticks++));
        Engine.StepFrames(2, Dt);
        host.StopRoutine(ticking);
        // The flag is set between steps; the condition is looked at again on a later frame, which
        // resumes the routine and ends it.
        flag = true;
        Engine.StepFrames(2, Dt);

        Assert.True(done);
        Assert.False(waiting.IsRunning);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void DelayedCallsFireNextFrameAtTheEarliestAndCanBeKilled()
    {
        var fired = new List<string>();
        // A delay of 0 does not run inside After; it waits for frame 1.
        Engine.Delayed.After(0, () => fired.Add("zero@" + Engine.Time.FrameCount));
        var killed = Engine.Delayed.After(0.1f, () => fired.Add("killed"));
        // Game time stands still from here, so the half-second call on game time cannot fire,
        // while the real-time one is due after 0.5 / 0.025 = 20 frames.
        Engine.Time.TimeScale = 0;
        Engine.Delayed.After(0.5f, () => fired.Add("real@" + Engine.Time.FrameCount), realTime: true);
        Engine.Delayed.After(0.5f, () => fired.Add("scaled"));
        killed.Kill();

        Engine.StepFrames(40, Dt);

        Assert.Equal(new[] { "zero@1", "real@20" }, fired);
    }

    [Fact]
    public void NamedRepeatingCallsRunOnGameTimeAndCancelByName()
    {
        var host = new GameObject("host").AddComponent(new Probe());
        var ticks = new List<long>();
        host.InvokeRepeating("tick", 0, 1, () => ticks.Add(Engine.Time.FrameCount));
        Engine.StepSeconds(2.5f);
        // The first call comes on frame 1, but the period counts from the start: game time reaches
        // 1 second on frame 40 and 2 on frame 80. The stepping ends at 2.5, before the next is
        // due.
        Assert.Equal(new long[] { 1, 40, 80 }, ticks);

        // Paused: frozen; inactive: still runs; a second start adds a second tick.
        Engine.Time.TimeScale = 0;
        Engine.StepSeconds(5);
        Assert.Equal(3, ticks.Count);
        Engine.Time.TimeScale = 1;
        host.GameObject.SetActive(false);
        host.InvokeRepeating("tick", 0, 1, () => ticks.Add(-1));
        // Game time goes from 2.5 to 3.4. The old repeat fires once at 3, the new one once at its
        // start, which takes the count from 3 to 5.
        Engine.StepSeconds(0.9f);
        Assert.Equal(5, ticks.Count);

        // One cancel removes both repeats, as they share the name.
        host.CancelInvoke("tick");
        Assert.False(host.IsInvoking("tick"));
        Engine.StepSeconds(3);
        Assert.Equal(5, ticks.Count);
    }

    [Fact]
    public void NamedCallsDieWithTheirComponent()
    {
        var host = new GameObject("host").AddComponent(new Probe());
        var fired = 0;
        host.Invoke("HideTiShi", 2, () => fired++);
        // A second call under the same name is added and does not replace the first, so both fire.
        host.Invoke("HideTiShi", 2, () => fired++);
        Engine.StepSeconds(2.1f);
        Assert.Equal(2, fired);

        host.Invoke("HideTiShi", 1, () => fired++);
        GameObject.Destroy(host.GameObject);
        Engine.StepSeconds(2);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void FrameTimeIsClampedAndScaled()
    {
        Engine.Time.TimeScale = 0.5f;
        Engine.Step(2f);
        Assert.Equal(1f / 3f, Engine.Time.UnscaledDeltaTime, 5);
        Assert.Equal(1f / 6f, Engine.Time.DeltaTime, 5);
        // Only the frame's delta is capped, at 1/3 second, and then halved by the scale to 1/6.
        // Real time still moves on by the full 2 seconds.
        Assert.Equal(2.0, Engine.Time.RealTimeSinceStartup, 5);
        Assert.Equal(1, Engine.Time.FrameCount);
    }

    private static IEnumerator WaitThenMark(Wait wait, Action mark)
    {
        yield return wait;
        mark();
    }

    /// <summary>
    /// Yields before it ticks, so starting it counts nothing and each later frame counts one.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }
}
