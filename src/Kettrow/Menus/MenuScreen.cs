using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus;

/// <summary>
/// The steps the home and map screens take alike: claiming the scene's screen, a label's text, the gold and diamond
/// labels and their subscriptions, binding a button with its click, and the panel stack that never runs empty.
/// </summary>
public static class MenuScreen
{
    /// <summary>
    /// Makes <paramref name="screen"/> the scene's one screen of its kind and turns multi-touch off; false when
    /// the scene already has one, which then stays.
    /// </summary>
    public static bool Claim<T>(T screen)
        where T : Component
    {
        if (SceneSingleton.Get<T>() != null)
        {
            return false;
        }

        SceneSingleton.Claim(screen);
        if (UiEventSystem.Of(screen.Engine) is { } events)
        {
            events.MultiTouch = false;
        }

        return true;
    }

    /// <summary>The content on the label (empty for none); nothing without a label.</summary>
    public static void SetText(Text? label, string? content)
    {
        if (label != null)
        {
            label.Content = content ?? string.Empty;
        }
    }

    /// <summary>The sprite on the image; nothing without an image.</summary>
    public static void SetSprite(Image? image, string? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>The run's gold on the label; nothing without a label or a run.</summary>
    public static void ShowGold(Text? label)
    {
        if (label != null && GameManager.Instance is { } manager)
        {
            label.Content = GameSupportUI.FormatMoney(manager.gold);
        }
    }

    /// <summary>The run's diamonds on the label; nothing without a label or a run.</summary>
    public static void ShowDiamond(Text? label)
    {
        if (label != null && GameManager.Instance is { } manager)
        {
            label.Content = GameSupportUI.FormatMoney(manager.diamond);
        }
    }

    /// <summary>The screen's object hears of every change to gold and diamonds.</summary>
    public static void FollowBalance(GameObject screen)
    {
        var manager = GameManager.Instance;
        manager?.OnSubcribeGoldText(screen);
        manager?.OnSubcribeDiamondText(screen);
    }

    /// <summary>The screen's object stops hearing of gold and diamond changes.</summary>
    public static void StopFollowingBalance(GameObject screen)
    {
        var manager = GameManager.Instance;
        manager?.OnUnSubcribeGoldText(screen);
        manager?.OnUnSubcribeDiamondText(screen);
    }

    /// <summary>The action on a click of the button, with its sound (the click unless told, silent for none); nothing without a button.</summary>
    public static void Bind(EventTrigger? trigger, Action action, string? sound = SoundName.ClickButton)
    {
        if (trigger != null)
        {
            GameSupportUI.OnInitButton(trigger, action, sound);
        }
    }

    /// <summary>The panel on top; an emptied stack gets its root panel back first.</summary>
    public static T TopPanel<T>(Stack<T> stack, T root)
    {
        if (stack.Count == 0)
        {
            stack.Push(root);
        }

        return stack.Peek();
    }
}
