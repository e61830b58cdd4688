using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Rewards;

/// <summary>The check-in's bonus preview. Filled in later: the streak marks and its panel value.</summary>
public sealed class LookCheckinPopupController : Component
{
    public void OnHide()
    {
    }
}
