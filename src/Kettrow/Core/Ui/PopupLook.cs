using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui.Animation;

namespace Kettrow.Core;

/// <summary>The popup look: each showing grows the panel in on unscaled time, the trigger "hide" shrinks it out.</summary>
public static class PopupLook
{
    public const string Show = "show";
    public const string Shown = "shown";
    public const string Hide = "hide";
    public const string HideFinished = "OnAnimationHideFinish";
    public const string ShowFinished = "OnAnimationShowFinish";
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.2f;

    private static readonly FrameAnimatorData ShowHideData = MakeShowHide();

    /// <summary>
    /// Gives <paramref name="obj"/> the popup look on unscaled time: each activation grows it in, the trigger
    /// "hide" shrinks it out and ends in a call of <c>OnAnimationHideFinish</c> on the object; the end of the
    /// show calls <c>OnAnimationShowFinish</c>, after the look's last fade step.
    /// </summary>
    public static FrameAnimator AddShowHide(GameObject obj)
    {
        var animator = obj.AddComponent<FrameAnimator>();
        animator.Data = ShowHideData;
        animator.Unscaled = true;
        obj.AddComponent<UiAnimatorLook>();
        return animator;
    }

    private static FrameAnimatorData MakeShowHide()
    {
        var data = new FrameAnimatorData();
        data.AddState(Show, ShowSeconds, next: Shown).On(Hide, Hide).Event(ShowSeconds, ShowFinished);
        data.AddState(Shown, 1f, loop: true).On(Hide, Hide);
        data.AddState(Hide, HideSeconds).Event(HideSeconds, HideFinished);
        return data;
    }
}
