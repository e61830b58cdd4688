using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Rewards;

/// <summary>The thirty-day check-in panel. Filled in later: the day cells, the gifts and its panel value.</summary>
public sealed class Checkin : Component
{
    public LookCheckinPopupController? _lookCheckinPopupController;

    public void OnShow()
    {
    }

    public void Close()
    {
    }
}
