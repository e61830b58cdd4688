namespace Kettrow.Core.Models;

/// <summary>One star chest of a map.</summary>
public class StarRewardModel
{
    /// <summary>Chest 0, 1 or 2 within its map.</summary>
    public int Index;

    /// <summary>Stars needed.</summary>
    public int Star;
    public int CoinReward;
    public int DiamondReward;
    public bool isClaimed;

    public StarRewardModel()
    {
    }

    public StarRewardModel(int index, int star, int coin, int diamond, bool isClaimed)
    {
        Index = index;
        Star = star;
        CoinReward = coin;
        DiamondReward = diamond;
        this.isClaimed = isClaimed;
    }
}
