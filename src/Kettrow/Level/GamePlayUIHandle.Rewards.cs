namespace Kettrow.Level;

public partial class GamePlayUIHandle
{
    /// <summary>Gold picked up from zombies in this level.</summary>
    public int goldZombie;

    /// <summary>A collected coin's gold.</summary>
    // Filled in later: the HUD's gold counter shows it.
    public void OnRewardGold(int zombieGold) => goldZombie += zombieGold;
}
