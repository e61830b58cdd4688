/*
 * Exercises FrameAnimator, which moves through named states by elapsed time, by triggers and by
 * direct play. Most tests use Make, which puts a Probe and an animator with the same four-state
 * panel on one object; the probe's journal shows which events reached that object. A test sets its
 * triggers or plays a state, steps the engine, and then reads the state name, its time and the
 * journal. The last test builds its own two states because it needs an event that switches state.
 */
using Kettrow.Platform;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Platform.Animation;

public sealed class AnimatorTests : EngineTest
{
    private const float Dt = 1f / 40f;
    /// <summary>idle (loops, 1 s) --"hide"--> hiding (0.5 s) --> hidden (holds); "Story" (2 s) by name only.</summary>
    private static FrameAnimatorData Panel()
    {
        var data = new FrameAnimatorData();
        // In a loop of 1 s this event is due at 0.5 s, 1.5 s, 2.5 s and so on; the expected counts
        // below rest on that.
        data.AddState("idle", 1, loop: true).On("hide", "hiding").Event(0.5f, "Ping");
        // One event sits at the very start and one at the very end (0.5 of 0.5 s), so both edges
        // of the state are covered when a single frame crosses it.
        data.AddState("hiding", 0.5f, next: "hidden").Event(0, "PingWith", 1).Event(0.5f, "PingWith", 2);
        data.AddState("hidden", 0.25f).On("show", "idle");
        data.AddState("Story", 2).Event(0.1f, "OnStoryStart").Event(1.9f, "OnStoryEnd");
        return data;
    }

    [Theory]
    [InlineData("", 0.3f, "idle")]
    [InlineData("hide", 0.3f, "hiding")]
    [InlineData("hide", 0.6f, "hidden")]
    [InlineData("show", 0.3f, "idle")]
    [InlineData("hide,show", 0.4f, "hiding")]
    [InlineData("hide,show", 1.0f, "idle")]
    [InlineData("hide,-hide", 0.6f, "idle")]
    public void TriggersMoveAlongTransitionsAndWaitUntilUsed(string triggers, float seconds, string expected)
    {
        var animator = Make(out _);
        // A leading minus takes a trigger back. With "hide,show", neither idle nor hiding has a
        // transition for show, so it waits: at 0.4 s the state is still hiding, while by 1.0 s
        // hidden was reached at 0.5 s and show has led back to idle.
        foreach (var t in triggers.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (t.StartsWith('-'))
            {
                animator.ResetTrigger(t[1..]);
            }
            else
            {
                animator.SetTrigger(t);
            }
        }

        Engine.StepSeconds(seconds);

        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void ActivationStartsOverWithNoTriggers()
    {
        var animator = Make(out _);
        animator.SetTrigger("hide");
        Engine.StepSeconds(0.3f);
        // Hiding has no transition for show, so the trigger is still pending when the object is
        // switched off; only the new activation can have cleared it.
        animator.SetTrigger("show");
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);

        Assert.Equal("idle", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("show"));
        Assert.Equal(0f, animator.CurrentStateTime);
    }

    [Theory]
    [InlineData(1.0f / 40f, 2.2f, "p.Ping,p.Ping")]
    [InlineData(1.0f / 3f, 2.2f, "p.Ping,p.Ping")]
    [InlineData(1.0f / 40f, 0.45f, "")]
    public void EventsFireOncePerCycleAtTheirTimeEvenInLongFrames(float dt, float seconds, string expected)
    {
        var animator = Make(out var probe);
        // The small subtraction keeps a rounding error from adding a frame: 2.2 s at 1/40 s is 88
        // frames, not 89. At 1/3 s it gives 7 frames, about 2.33 s, which is still short of the
        // third ping at 2.5 s.
        var frames = (int)Math.Ceiling((seconds / dt) - 1e-4);
        Engine.StepFrames(frames, dt);

        Assert.Equal(expected, string.Join(",", probe.Journal.Where(j => j.Contains("Ping"))));
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Fact]
    public void OneLongFrameCrossesIntoTheNextStateWithTheTimeLeftOverAndFiresEveryEventInOrder()
    {
        Engine.Time.TimeScale = 3;
        var animator = Make(out var probe);
        animator.SetTrigger("hide");
        // 1/3 s real × 3 = 1 s: through "hiding" (0.5 s) and 0.5 s into the held "hidden".
        Engine.Step(1f / 3f);

        Assert.Equal(new[] { "p.Ping1", "p.Ping2" }, probe.Journal.Where(j => j.Contains("Ping")));
        Assert.Equal("hidden", animator.CurrentStateName);
        // Half a second is left over for hidden, but that state is only 0.25 s long and holds, so
        // its time stops at its length.
        Assert.Equal(0.25f, animator.CurrentStateTime, 4);
    }

    [Fact]
    public void PlayByNameStateLengthAndEventsReachingTheObject()
    {
        var animator = Make(out _);
        // The receiver joins after the animator, so events must also reach components added later.
        var story = animator.GameObject.AddComponent(new StoryReceiver());
        Assert.Equal(1f, animator.CurrentStateLength);

        animator.Play("Story");
        Assert.Equal(2f, animator.CurrentStateLength);
        Engine.StepSeconds(2.5f);
        // An unknown name is logged and leaves the current state alone. Story has no loop and no
        // next state, so it is still current after 2.5 s although it lasts 2 s.
        animator.Play("missing");

        Assert.Equal(new[] { "start", "end" }, story.Seen);
        Assert.Equal("Story", animator.CurrentStateName);
        Assert.True(Engine.Log.Contains("missing"));
    }

    [Fact]
    public void LengthIsKnownBeforeActivationAndUnscaledAnimatorsRunAtTimeScaleZero()
    {
        var obj = new GameObject("fx");
        obj.SetActive(false);
        var scaled = obj.AddComponent(new FrameAnimator { Data = Panel() });
        var unscaled = obj.AddComponent(new FrameAnimator { Data = Panel(), Unscaled = true });
        Assert.Equal("idle", scaled.CurrentStateName);
        Assert.Equal(1f, scaled.CurrentStateLength);

        obj.SetActive(true);
        Engine.Time.TimeScale = 0;
        scaled.SetTrigger("hide");
        unscaled.SetTrigger("hide");
        // At time scale zero the scaled animator still takes the hide transition but gains no time
        // in hiding, whereas the unscaled one spends 0.5 s there and goes on to hidden.
        Engine.StepSeconds(1);

        Assert.Equal("hiding", scaled.CurrentStateName);
        Assert.Equal(0f, scaled.CurrentStateTime);
        Assert.Equal("hidden", unscaled.CurrentStateName);
    }

    [Fact]
    public void AnEventThatChangesTheStateStopsTheRestOfTheOldOnes()
    {
        var data = new FrameAnimatorData();
        data.AddState("a", 1).Event(0.1f, "Jump").Event(0.2f, "Ping");
        data.AddState("b", 1);
        var obj = new GameObject("x");
        var probe = obj.AddComponent(new Probe());
        var animator = obj.AddComponent(new FrameAnimator { Data = data });
        obj.AddComponent(new Jumper(animator));

        // The step passes both event times of state a. Jump at 0.1 s switches to b, so the ping
        // due at 0.2 s must be dropped.
        Engine.Step(0.5f);

        Assert.Equal("b", animator.CurrentStateName);
        Assert.DoesNotContain("p.Ping", probe.Journal);
    }

    private FrameAnimator Make(out Probe probe)
    {
        var obj = new GameObject("panel");
        probe = obj.AddComponent(new Probe());
        return obj.AddComponent(new FrameAnimator { Data = Panel() });
    }

    private sealed class StoryReceiver : Component
    {
        public List<string> Seen { get; } = new();

        public void OnStoryStart() => Seen.Add("start");

        public void OnStoryEnd() => Seen.Add("end");
    }

    private sealed class Jumper(FrameAnimator animator) : Component
    {
        public void Jump() => animator.Play("b");
    }
}
