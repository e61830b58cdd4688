using Kettrow.Core;

namespace Kettrow.Tests.Support;

/// <summary>A level HUD that writes down what it is told: "gold PASS/BONUS" and "prize N".</summary>
public sealed class FakeHud : ILevelHud
{
    public List<string> Calls { get; } = new();

    public ITEM_LUCKY_WHEEL rewardItem
    {
        set => Calls.Add("prize " + (int)value);
    }

    public void OnSetGold(int goldPassLevel, int goldBonus) => Calls.Add($"gold {goldPassLevel}/{goldBonus}");
}
