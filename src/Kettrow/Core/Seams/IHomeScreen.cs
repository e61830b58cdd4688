using Kettrow.Core;

namespace Kettrow.Core;

/// <summary>What the game manager asks of the home screen's controller while the home scene is loaded.</summary>
public interface IHomeScreen
{
    /// <summary>Hides the online-reward button: every gift of the day is taken.</summary>
    void OnHideOnlineReward();
}
