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
    private static FrameAnimatorData PopupStates()
    {
        var data = new FrameAnimatorData();
        data.AddState("show", 0.3f, next: "shown");
        data.AddState("shown", 1f, loop: true).On("hide", "hide");
        data.AddState("hide", 0.2f).Event(0.2f, nameof(HideListener.OnAnimationHideFinish));
        return data;
    }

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
        Engine.Time.TimeScale = 0f;
        var (popup, back, label, listener) = Popup();
        Assert.Equal(new Vector2(0.8f), popup.GetComponent<RectTransform>()!.Scale);
        Assert.Equal(0f, back.Color.A);

        Engine.StepFrames(4);
        Assert.InRange(popup.GetComponent<RectTransform>()!.Scale.X, 0.85f, 1.1f);
        Assert.InRange(label.Color.A, 0.05f, 0.99f);

        Engine.StepFrames(12);
        Assert.Equal(1f, popup.GetComponent<RectTransform>()!.Scale.X, 3);
        Assert.Equal(0.8f, back.Color.A, 3);
        Assert.Equal(1f, label.Color.A, 3);

        popup.GetComponent<FrameAnimator>()!.SetTrigger("hide");
        Engine.StepFrames(4);
        Assert.Null(listener.SeenScale);
        Assert.InRange(popup.GetComponent<RectTransform>()!.Scale.X, 0.905f, 0.995f);

        Engine.StepFrames(6);
        Assert.Equal(0.9f, listener.SeenScale!.Value.X, 3);
        Assert.Equal(0f, listener.SeenAlpha!.Value, 3);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(1, listener.Calls);

        // Shown again, the look starts over from the graphics' own alpha.
        popup.SetActive(true);
        Engine.StepFrames(16);
        Assert.Equal(0.8f, back.Color.A, 3);
    }

    [Fact]
    public void AStateACallerNamesGetsItsOwnLook()
    {
        var (popup, _, label, _) = Popup();
        var animator = popup.GetComponent<FrameAnimator>()!;
        animator.Data!.AddState("pulse", 0.4f, next: "shown");
        popup.GetComponent<UiAnimatorLook>()!.SetLook("pulse", UiLook.Scale(1.2f, 1f, Ease.Linear));
        Engine.StepFrames(16);

        animator.Play("pulse");
        Assert.Equal(1.2f, popup.GetComponent<RectTransform>()!.Scale.X, 3);
        Engine.StepFrames(8);
        Assert.Equal(1.1f, popup.GetComponent<RectTransform>()!.Scale.X, 2);
        Assert.Equal(1f, label.Color.A, 3);
    }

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
