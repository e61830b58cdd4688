using Kettrow.Core.Models;

namespace Kettrow.Core;

public static partial class DataManager
{
    // indexed by item 1..5
    private static readonly (string Name, int Gold, string Description)[] Items =
    [
        default,
        ("Ammo Pack", 300, "Reload 100% max ammo current weapon"),
        ("Speed Boost", 200, "Increase 50% speed for 1 minute"),
        ("Energy Drink", 400, "Increase 50% strong for 1 minute"),
        ("First Aid", 800, "Recover full health"),
        ("Iron Armor", 1000, "Transform to iron kettrow"),
    ];

    /// <summary>A new item record with the given state and no pieces; null outside the item kinds.</summary>
    public static ModelItem? OnGetModelItemDefault(ITEM_TYPE type, int state)
    {
        if (type < ITEM_TYPE.CARTRIDGE_BOX || type > ITEM_TYPE.IRON)
        {
            return null;
        }

        var (name, gold, description) = Items[(int)type];
        return new ModelItem(type, name, gold, description, state);
    }
}
