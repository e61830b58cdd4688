using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Rewards;

/// <summary>The quest panel with daily missions and achievements. Filled in later: its tabs, rows and panel value.</summary>
public sealed class UIQuestController : Component
{
    public UIQuestAchievementController? _achievement;

    public void OnShow(FocusPanel focus)
    {
    }

    public void OnHide()
    {
    }
}
