using Kettrow.Core.Models;

namespace Kettrow.Core;

public static partial class DataManager
{
    // day 0..6, then r = 1..4: item kind and quantity
    private static readonly (ITEM_TYPE Type, int Quantity)[][] DailyRewardItems =
    [
        [(ITEM_TYPE.POWER_DRINK, 1), (ITEM_TYPE.SHOE_SPEED, 1), (ITEM_TYPE.SHOE_SPEED, 2), (ITEM_TYPE.POWER_DRINK, 2)],
        [(ITEM_TYPE.SHOE_SPEED, 1), (ITEM_TYPE.BLOOD_BOX, 1), (ITEM_TYPE.POWER_DRINK, 2), (ITEM_TYPE.SHOE_SPEED, 2)],
        [(ITEM_TYPE.BLOOD_BOX, 1), (ITEM_TYPE.POWER_DRINK, 1), (ITEM_TYPE.POWER_DRINK, 2), (ITEM_TYPE.SHOE_SPEED, 2)],
        [(ITEM_TYPE.SHOE_SPEED, 2), (ITEM_TYPE.POWER_DRINK, 2), (ITEM_TYPE.BLOOD_BOX, 1), (ITEM_TYPE.POWER_DRINK, 3)],
        [(ITEM_TYPE.SHOE_SPEED, 1), (ITEM_TYPE.BLOOD_BOX, 1), (ITEM_TYPE.SHOE_SPEED, 3), (ITEM_TYPE.POWER_DRINK, 2)],
        [(ITEM_TYPE.BLOOD_BOX, 2), (ITEM_TYPE.POWER_DRINK, 1), (ITEM_TYPE.IRON, 1), (ITEM_TYPE.POWER_DRINK, 3)],
        [(ITEM_TYPE.IRON, 1), (ITEM_TYPE.BLOOD_BOX, 2), (ITEM_TYPE.IRON, 2), (ITEM_TYPE.POWER_DRINK, 3)],
    ];

    /// <summary>A new daily mission of that kind, started now; the plain record for an unknown kind.</summary>
    public static ModelMission OnGetModelMission(MISSION_TYPE type)
    {
        var mission = new ModelMission(Now());
        (float max, string description) = type switch
        {
            MISSION_TYPE.KILL_ZOMBIE => (200f, "Kill 200 zombies"),
            MISSION_TYPE.KILL_ZOMBIE_KATANA => (100f, "Kill 100 zombies with sword"),
            MISSION_TYPE.PASS_LEVEL => (2f, "Pass 2 levels"),
            MISSION_TYPE.KILL_ZOMBIE_GUN => (100f, "Kill 100 zombies with ranged weapons"),
            _ => (0f, ""),
        };
        if (max == 0f)
        {
            return mission;
        }

        mission.type = type;
        mission.maxMission = max;
        mission.description = description;
        mission.goldReward.set(300);
        return mission;
    }

    /// <summary>
    /// One random reward of a day of the seven-day cycle: either gold, scaled by the hero's strength
    /// level, or an item. Outside days 0..6 both are empty.
    /// </summary>
    /// <param name="strengthLevel">The hero's <c>levelStrong</c>.</param>
    /// <summary>The daily reward box of a day, for the hero's current strength level.</summary>
    public static void OnRandomDailyReward(int day, out float gold, out ModelItem item) =>
        OnRandomDailyReward(day, GameManager.Instance?.playerLevelStrong ?? 0, out gold, out item);

    public static void OnRandomDailyReward(int day, int strengthLevel, out float gold, out ModelItem item)
    {
        gold = 0f;
        item = new ModelItem();
        if (day < 0 || day > 6)
        {
            return;
        }

        int r = RandomRange(0, 5);
        if (r == 0)
        {
            gold = (strengthLevel + 1) * 0.5f * (500 * (day + 1));
            return;
        }
        var (type, quantity) = DailyRewardItems[day][r - 1];
        item = OnGetModelItemDefault(type, -1)!;
        item.quantity.set(quantity);
    }

    public static int OnGetBaseGoldDailyReward(int day) => day >= 0 && day <= 6 ? 500 * (day + 1) : 3500;
}
