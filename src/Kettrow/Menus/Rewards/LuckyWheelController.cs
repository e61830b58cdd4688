using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Rewards;

/// <summary>The lucky-wheel screen. Filled in later: the slots, the spins and the prizes.</summary>
public sealed class LuckyWheelController : Component
{
    /// <summary>True while a spin runs: the screen's buttons, and the back key, wait for it.</summary>
    public bool islockBtn;
}
