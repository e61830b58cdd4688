using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Level.Hud;

namespace Kettrow.Desktop.Dev;

/// <summary>Hands a win's gold and prize to the level HUD until the HUD takes them itself.</summary>
public sealed class DevLevelHud : ILevelHud
{
    public ITEM_LUCKY_WHEEL rewardItem
    {
        set
        {
            if (GamePlayUIHandle.Instance is { } hud)
            {
                hud.rewardItem = value;
            }
        }
    }

    public void OnSetGold(int goldPassLevel, int goldBonus)
    {
        if (GamePlayUIHandle.Instance is { } hud)
        {
            hud.goldPassLevel = goldPassLevel;
            hud.goldBonus = goldBonus;
        }
    }
}
