using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Rewards;

/// <summary>The achievements tab of the quest panel. Filled in later: its rows and claims.</summary>
public sealed class UIQuestAchievementController : Component
{
    public void onUpdateAchievementItem()
    {
    }
}
