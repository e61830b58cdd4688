namespace Kettrow.Core.Models;

/// <summary>The star chests of every map, in map order.</summary>
public class GameStarRewardModel
{
    public List<MapStarRewardModel> GameReward = null!;
}
