using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Rewards;

/// <summary>The online-reward panel. Filled in later: the six gifts, the claim and its panel value.</summary>
public sealed class OnlineReward : Component
{
    public void ShowOnlineReward()
    {
    }

    public void OnClickClose()
    {
    }
}
