using Kettrow.Core;

namespace Kettrow.Level;

// Filled in later: the mission bar, the gold counter, the iron timer and a win's gold come with the HUD status
// issue; the restart and the game manager already call them.
public partial class GamePlayUIHandle
{
    public void OnSetGold(int goldPassLevel, int goldBonus)
    {
    }

    public void OnHideItemIron()
    {
    }

    private void onShowProgressMission()
    {
    }

    private void onSetMission()
    {
    }

    private void onUpdateGold()
    {
    }
}
