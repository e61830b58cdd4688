/*
 * Adds collected gold to goldZombie and redraws the gold text at once.
 */
namespace Kettrow.Level.Hud;

public partial class GamePlayUIHandle
{
    /// <summary>A collected coin's gold.</summary>
    public void OnRewardGold(int zombieGold)
    {
        goldZombie += zombieGold;
        onUpdateGold();
    }
}
