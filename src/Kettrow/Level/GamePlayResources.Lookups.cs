/*
 * Turns codes and enum values into the names of the sprites to show for them, and a lucky-wheel
 * prize into its amount. The methods only read: the sprite names come from the instance fields of
 * this class, so a changed field shows in the next lookup, while the amounts sit in a static
 * table. Every lookup has a fallback for input it does not know, so none of them throws for an
 * unlisted value. A prize is described by three separate lookups, for amount, frame and icon,
 * which must agree on the same ITEM_LUCKY_WHEEL value.
 */
using Kettrow.Core;

namespace Kettrow.Level;

public partial class GamePlayResources
{
    /// <summary>
    /// Indexed by the numeric value of ITEM_LUCKY_WHEEL, so an entry added or removed in the middle
    /// shifts every later count. Index 0 is no prize, 1 to 11 are the gold amounts, 12 to 17 the
    /// diamonds, 18 to 35 three rows of six item counts, and 36 to 38 the last row.
    /// OnGetItemBGLuckyWheel splits the same numbers into frames, so the two change together: value
    /// 9 gives 5000 with the rare frame, value 10 gives 10000 with the unique one.
    /// </summary>
    private static readonly int[] PrizeCounts =
    [
        0,
        100, 200, 300, 500, 1000, 1500, 2000, 3000, 5000, 10000, 20000,
        5, 10, 15, 20, 25, 30,
        1, 2, 3, 4, 5, 10,
        1, 2, 3, 4, 5, 10,
        1, 2, 3, 4, 5, 10,
        1, 2, 5,
    ];

    /// <summary>The mission-bar icon of a zombie code; the TK1 icon for any other text, bosses included.</summary>
    public string OnGetMissonIcon(string? monsterName) => monsterName switch
    {
        "TK1" => spriteIconZombieTK1,
        "TK2" => spriteIconZombieTK2,
        "TK3" => spriteIconZombieTK3,
        "TK4" => spriteIconZombieTK4,
        "ND1" => spriteIconZombieND1,
        "ND2" => spriteIconZombieND2,
        "ND3" => spriteIconZombieND3,
        "ND4" => spriteIconZombieND4,
        "NK1" => spriteIconZombieNK1,
        "NK2" => spriteIconZombieNK2,
        "NK3" => spriteIconZombieNK3,
        "NK4" => spriteIconZombieNK4,
        "NB1" => spriteIconZombieNB1,
        "NB2" => spriteIconZombieNB2,
        "NB3" => spriteIconZombieNB3,
        "NB4" => spriteIconZombieNB4,
        "TS1" or "TS2" or "TS3" or "TS4" => spriteIconZombieZ5,
        "CK_TK1" => spriteIconZombieCK_TK1,
        "CK_TK2" => spriteIconZombieCK_TK2,
        "CK_TK3" => spriteIconZombieCK_TK3,
        "CK_TK4" => spriteIconZombieCK_TK4,
        "CK_ND1" => spriteIconZombieCK_ND1,
        "CK_ND2" => spriteIconZombieCK_ND2,
        "CK_ND3" => spriteIconZombieCK_ND3,
        "CK_ND4" => spriteIconZombieCK_ND4,
        "CK_NK1" => spriteIconZombieCK_NK1,
        "CK_NK2" => spriteIconZombieCK_NK2,
        "CK_NK3" => spriteIconZombieCK_NK3,
        "CK_NK4" => spriteIconZombieCK_NK4,
        "CK_NB1" => spriteIconZombieCK_NB1,
        "CK_NB2" => spriteIconZombieCK_NB2,
        "CK_NB3" => spriteIconZombieCK_NB3,
        "CK_NB4" => spriteIconZombieCK_NB4,
        "DOG" => spriteIconZombieDOG,
        "DOGFISH" => spriteIconZombieDOG_FISH,
        "BAT" => spriteIconZombieBAT,
        "SPIDER" => spriteIconZombieSPIDER,
        _ => spriteIconZombieTK1,
    };

    /// <summary>The shop's item icon; the empty icon for any kind without one.</summary>
    public string OnGetIconItem(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.SHOE_SPEED => spriteItemShoeSpeed,
        ITEM_TYPE.POWER_DRINK => spriteItemPowerDrink,
        ITEM_TYPE.BLOOD_BOX => spriteItemBloodBox,
        ITEM_TYPE.IRON => spriteItemIron,
        _ => spriteItemNone,
    };

    /// <summary>How many of its kind a prize stands for; 0 for none and the guns.</summary>
    public int OnGetNumberOfItemLuckyWheel(ITEM_LUCKY_WHEEL type)
    {
        int value = (int)type;
        // The table stops at 38, so higher values get their 0 from the length test and not from an
        // entry: 23 gives 10, 38 gives 5, 39 gives 0. The lower test matters because a C# enum
        // variable can hold any number, and a negative one would otherwise throw.
        return value >= 0 && value < PrizeCounts.Length ? PrizeCounts[value] : 0;
    }

    /// <summary>The rarity frame of a prize.</summary>
    public string OnGetItemBGLuckyWheel(ITEM_LUCKY_WHEEL type) => (int)type switch
    {
        >= 1 and <= 4 or >= 18 and <= 35 => spriteBgItemNormal,
        >= 5 and <= 9 or >= 12 and <= 17 or >= 36 and <= 38 => spriteItemRare,
        10 or 11 or >= 39 and <= 46 => spriteItemUnique,
        _ => spriteItemNone,
    };

    /// <summary>The icon of a prize; the empty icon for none.</summary>
    public string OnGetIconItemLuckyWheel(ITEM_LUCKY_WHEEL type) => type switch
    {
        >= ITEM_LUCKY_WHEEL.GOLD1 and <= ITEM_LUCKY_WHEEL.GOLD11 => spriteGold,
        >= ITEM_LUCKY_WHEEL.DIAMON1 and <= ITEM_LUCKY_WHEEL.DIAMON6 => spriteDiamond,
        >= ITEM_LUCKY_WHEEL.SHOE_SPEED1 and <= ITEM_LUCKY_WHEEL.SHOE_SPEED10 => spriteItemIconShoeSpeed,
        >= ITEM_LUCKY_WHEEL.POWER_DRINK1 and <= ITEM_LUCKY_WHEEL.POWER_DRINK10 => spriteItemIconPowerDrink,
        >= ITEM_LUCKY_WHEEL.BLOOD_BOX1 and <= ITEM_LUCKY_WHEEL.BLOOD_BOX10 => spriteItemIconBloodBox,
        >= ITEM_LUCKY_WHEEL.IRON1 and <= ITEM_LUCKY_WHEEL.IRON5 => spriteIconItemIron,
        ITEM_LUCKY_WHEEL.AK47 => spriteItemAK47,
        ITEM_LUCKY_WHEEL.SHOTGUN => spriteItemArmShotGun,
        ITEM_LUCKY_WHEEL.GATLING_GUN => spriteItemArmGaltingGun,
        ITEM_LUCKY_WHEEL.AWM_GUN => spriteItemAwmGun,
        ITEM_LUCKY_WHEEL.BAZOOKA => spriteItemArmBazoka,
        ITEM_LUCKY_WHEEL.FIRE_GUN => spriteItemArmFireGun,
        ITEM_LUCKY_WHEEL.THUNDER_GUN => spriteItemArmThunderGun,
        ITEM_LUCKY_WHEEL.NUCLEAR_GUN => spriteItemNuclearGun,
        _ => spriteItemNone,
    };
}
