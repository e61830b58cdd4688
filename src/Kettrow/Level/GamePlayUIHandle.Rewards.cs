namespace Kettrow.Level;

public partial class GamePlayUIHandle
{
    /// <summary>A collected coin's gold.</summary>
    // Filled in later: the HUD's gold counter shows it.
    public void OnRewardGold(int zombieGold) => goldZombie += zombieGold;
}
