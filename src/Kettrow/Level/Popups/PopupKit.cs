using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Animation;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Popups;

/// <summary>Pieces the popups are built from: captioned buttons that grow while pressed, and the show/hide look.</summary>
public static class PopupKit
{
    public const string Show = "show";
    public const string Shown = "shown";
    public const string Hide = "hide";
    public const string HideFinished = "OnAnimationHideFinish";
    public const string ShowFinished = "OnAnimationShowFinish";
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.2f;
    public const float PressedScale = 1.1f;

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

    /// <summary>A button face with a bold caption; the whole button grows to 1.1× while pressed.</summary>
    public static EventTrigger Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string? caption = null, float captionSize = 44f)
    {
        var rect = UiFactory.Box(name, parent, anchor, position, size, UiFactory.Centre);
        UiFactory.Image(rect, sprite);
        if (caption != null)
        {
            var text = UiFactory.Text(UiFactory.Box("Caption", rect.Transform, UiFactory.Centre, new Vector2(0, 4), size - new Vector2(24, 16)), caption, captionSize, Color.White, TextAnchor.MiddleCenter, bold: true);
            text.RaycastTarget = false;
        }

        var trigger = rect.GameObject.AddComponent<EventTrigger>();
        GrowWhilePressed(trigger);
        return trigger;
    }

    /// <summary>The pressed look of a button: 1.1× from press to release.</summary>
    public static void GrowWhilePressed(EventTrigger trigger)
    {
        var rect = trigger.GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        trigger.Add(EventTriggerType.PointerDown, () => rect.Scale = new Vector2(PressedScale));
        trigger.Add(EventTriggerType.PointerUp, () => rect.Scale = Vector2.One);
    }

    /// <summary>A picture that takes no presses.</summary>
    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Color? colour = null)
    {
        var image = UiFactory.Image(UiFactory.Box(name, parent, anchor, position, size, UiFactory.Centre), sprite, colour);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A line of text that takes no presses.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = UiFactory.Text(UiFactory.Box(name, parent, anchor, position, size, UiFactory.Centre), content, fontSize, colour, alignment, bold);
        text.RaycastTarget = false;
        return text;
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
