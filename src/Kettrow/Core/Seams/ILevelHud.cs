namespace Kettrow.Core;

/// <summary>What a won level hands to the level HUD: the gold of the win and the boss prize.</summary>
public interface ILevelHud
{
    /// <summary>The boss prize of the win; NONE when there is none.</summary>
    ITEM_LUCKY_WHEEL rewardItem { set; }

    void OnSetGold(int goldPassLevel, int goldBonus);
}
