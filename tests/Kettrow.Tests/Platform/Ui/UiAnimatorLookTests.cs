/*
 * Checks that UiAnimatorLook moves scale and alpha in step with the states of the FrameAnimator on
 * the same object. Tests build the object, step the engine a number of frames and compare the
 * scale or alpha with the value expected at that moment. The expected values fit frames of 0.025
 * s, so a 0.4 s state lasts 16 frames. HideListener records what the popup looked like when the
 * hide event reached it.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Animation;

namespace Kettrow.Tests.Platform.Ui;

public sealed class UiAnimatorLookTests : EngineTest
{
    /// <summary>
    /// The states run show, then shown after 0.3 s, which loops until the "hide" trigger. The event
    /// sits at 0.2 s, the very end of hide, and names its listener method through nameof, so
    /// renaming the method keeps the two together.
    /// </summary>
    private static FrameAnimatorData PopupStates()
    {
        var data = new FrameAnimatorData();
        data.AddState("show", 0.3f, next: "shown");
        data.AddState("shown", 1f, loop: true).On("hide", "hide");
        data.AddState("hide", 0.2f).Event(0.2f, nameof(HideListener.OnAnimationHideFinish));
        return data;
    }

    /// <summary>
    /// The background starts at alpha 0.8 rather than 1, so the tests can tell a fade back to the
    /// graphic's own alpha from a fade to full opacity.
    /// </summary>
    private (GameObject Popup, Image Back, Text Label, HideListener Listener) Popup()
    {
        var popup = new GameObject("Popup");
        popup.AddComponent<RectTransform>();
        var back = popup.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.8f) });
        var labelObj = new GameObject("Title", popup.Transform);
        labelObj.AddComponent<RectTransform>();
        var label = labelObj.AddComponent<Text>();
        popup.AddComponent(new FrameAnimator { Data = PopupStates() });
        popup.AddComponent<UiAnimatorLook>();
        var listener = popup.AddComponent<HideListener>();
        return (popup, back, label, listener);
    }

    [Fact]
    public void APopupShowsAndHidesWhilePausedAndItsHideEndsWithItsEventAfterTheTween()
    {
        // With game time stopped, any progress below shows that the popup animates on unscaled
        // time.
        Engine.Time.TimeScale = 0f;
        var (popup, back, label, listener) = Popup();
        // These values are read before any frame has run, so the first state's starting look must
        // be applied as the component is added.
        Assert.Equal(new Vector2(0.8f), popup.GetComponent<RectTransform>()!.Scale);
        Assert.Equal(0f, back.Color.A);

        Engine.StepFrames(4);
        Assert.InRange(popup.GetComponent<RectTransform>()!.Scale.X, 0.85f, 1.1f);
        Assert.InRange(label.Color.A, 0.05f, 0.99f);

        // Together with the 4 frames above this makes 0.4 s, past the 0.3 s of show, so the popup
        // rests in shown.
        Engine.StepFrames(12);
        Assert.Equal(1f, popup.GetComponent<RectTransform>()!.Scale.X, 3);
        Assert.Equal(0.8f, back.Color.A, 3);
        Assert.Equal(1f, label.Color.A, 3);

        popup.GetComponent<FrameAnimator>()!.SetTrigger("hide");
        // Four frames are half of the 0.2 s hide: the scale is between 1 and 0.9, and the event
        // has not fired yet.
        Engine.StepFrames(4);
        Assert.Null(listener.SeenScale);
        Assert.InRange(popup.GetComponent<RectTransform>()!.Scale.X, 0.905f, 0.995f);

        Engine.StepFrames(6);
        // The listener must see the finished values, 0.9 and 0. An event sent before the last
        // tween update would record a scale still above 0.9.
        Assert.Equal(0.9f, listener.SeenScale!.Value.X, 3);
        Assert.Equal(0f, listener.SeenAlpha!.Value, 3);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(1, listener.Calls);

        // Shown again, the look starts over from the graphics' own alpha.
        popup.SetActive(true);
        // If the look took the faded alpha of 0 as the background's own, the popup would stay
        // invisible here.
        Engine.StepFrames(16);
        Assert.Equal(0.8f, back.Color.A, 3);
    }

    [Fact]
    public void AStateACallerNamesGetsItsOwnLook()
    {
        var (popup, _, label, _) = Popup();
        var animator = popup.GetComponent<FrameAnimator>()!;
        animator.Data!.AddState("pulse", 0.4f, next: "shown");
        // This look only scales, so the label's alpha must stay at 1 throughout.
        popup.GetComponent<UiAnimatorLook>()!.SetLook("pulse", UiLook.Scale(1.2f, 1f, Ease.Linear));
        Engine.StepFrames(16);

        animator.Play("pulse");
        // Play applies the look's starting scale at once, with no frame in between. Eight linear
        // frames later it is halfway from 1.2 to 1, at 1.1.
        Assert.Equal(1.2f, popup.GetComponent<RectTransform>()!.Scale.X, 3);
        Engine.StepFrames(8);
        Assert.Equal(1.1f, popup.GetComponent<RectTransform>()!.Scale.X, 2);
        Assert.Equal(1f, label.Color.A, 3);
    }

    /// <summary>
    /// Each state ends at the scale where the other begins. The scale covers 0.2 in 16 frames, or
    /// 0.0125 a frame, just under the limit checked in the loop.
    /// </summary>
    [Fact]
    public void TwoStatesNamingEachOtherBounceWithoutAJumpUntilAStillStateStopsThem()
    {
        var data = new FrameAnimatorData();
        data.AddState("still", 1f, loop: true);
        data.AddState("swell", 0.4f, next: "settle");
        data.AddState("settle", 0.4f, next: "swell");
        var obj = new GameObject("Chest");
        var rect = obj.AddComponent<RectTransform>();
        var animator = obj.AddComponent(new FrameAnimator { Data = data });
        obj.AddComponent<UiAnimatorLook>()
            .SetLook("still", UiLook.Scale(1f, 1f))
            .SetLook("swell", UiLook.Scale(1f, 1.2f, Ease.Linear))
            .SetLook("settle", UiLook.Scale(1.2f, 1f, Ease.Linear));
        animator.Play("swell");

        var seen = new List<(string? State, float Scale)>();
        for (var frame = 0; frame < 40; frame++)
        {
            var before = rect.Scale.X;
            Engine.StepFrames(1);
            seen.Add((animator.CurrentStateName, rect.Scale.X));
            // A looped single state would drop from 1.2 straight back to 1 here.
            Assert.InRange(MathF.Abs(rect.Scale.X - before), 0f, 0.0126f);
        }

        // Index 15 is the sixteenth frame, when swell has just ended at 1.2 and settle is current.
        // Index 31 is the same point one state later, and index 39 is 8 frames into the second
        // swell.
        Assert.Equal(("settle", 1.2f), (seen[15].State, MathF.Round(seen[15].Scale, 3)));
        Assert.Equal(("swell", 1f), (seen[31].State, MathF.Round(seen[31].Scale, 3)));
        Assert.Equal(1.1f, seen[39].Scale, 3);

        animator.Play("still");
        Engine.StepFrames(3);
        Assert.Equal(1f, rect.Scale.X, 3);
    }

    /// <summary>
    /// The Seen values stay null until the event arrives, which lets a test check that it has not
    /// come early. They are read before the object is switched off, and Calls shows whether the
    /// event fired more than once.
    /// </summary>
    private sealed class HideListener : Component
    {
        public Vector2? SeenScale { get; private set; }

        public float? SeenAlpha { get; private set; }

        public int Calls { get; private set; }

        public void OnAnimationHideFinish()
        {
            Calls++;
            SeenScale = GetComponent<RectTransform>()!.Scale;
            SeenAlpha = GetComponent<Image>()!.Color.A;
            GameObject.SetActive(false);
        }
    }
}
