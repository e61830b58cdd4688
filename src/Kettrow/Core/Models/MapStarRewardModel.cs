namespace Kettrow.Core.Models;

/// <summary>The three star chests of one map.</summary>
public class MapStarRewardModel
{
    public StarRewardModel Reward1 = null!;
    public StarRewardModel Reward2 = null!;
    public StarRewardModel Reward3 = null!;
}
