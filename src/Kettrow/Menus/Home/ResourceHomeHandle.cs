using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Home;

/// <summary>
/// The home pictures: items, currencies, wheel kinds, arms, prize rarity frames, spells, buttons and their
/// captions, achievement medals and the claim button, with lookups that turn a kind into a picture. The
/// shop and equipment screens read it in the map and level scenes too, so every menu scene builds one.
/// </summary>
public sealed class ResourceHomeHandle : MenuSpriteTable
{
    /// <summary>The 25 achievement ids, in the order of their medal fields.</summary>
    public static readonly IReadOnlyList<string> AchievementIds =
    [
        "CgkIr2Wqx7LnEAIQAQ",
        "CgkIr2Wqx7LnEAIQAw",
        "CgkIr2Wqx7LnEAIQBA",
        "CgkIr2Wqx7LnEAIQBQ",
        "CgkIr2Wqx7LnEAIQBg",
        "CgkIr2Wqx7LnEAIQBw",
        "CgkIr2Wqx7LnEAIQCA",
        "CgkIr2Wqx7LnEAIQCQ",
        "CgkIr2Wqx7LnEAIQCg",
        "CgkIr2Wqx7LnEAIQCw",
        "CgkIr2Wqx7LnEAIQDA",
        "CgkIr2Wqx7LnEAIQDQ",
        "CgkIr2Wqx7LnEAIQDg",
        "CgkIr2Wqx7LnEAIQDw",
        "CgkIr2Wqx7LnEAIQEA",
        "CgkIr2Wqx7LnEAIQEQ",
        "CgkIr2Wqx7LnEAIQEg",
        "CgkIr2Wqx7LnEAIQEw",
        "CgkIr2Wqx7LnEAIQFA",
        "CgkIr2Wqx7LnEAIQFQ",
        "CgkIr2Wqx7LnEAIQFg",
        "CgkIr2Wqx7LnEAIQFw",
        "CgkIr2Wqx7LnEAIQGA",
        "CgkIr2Wqx7LnEAIQGQ",
        "CgkIr2Wqx7LnEAIQGg",
    ];

    // Currencies.
    public string? spriteGold = "menu_gold";
    public string? spriteDiamond = "menu_diamond";

    // Wheel kinds.
    public string? spriteWheelNormal = "menu_wheel_normal";
    public string? spriteWheelAdvance = "menu_wheel_advance";

    // Empty pictures.
    public string? spriteItemNone = "menu_item_none";

    // Arms.
    public string? spriteItemArmFireGun = ArmItem(PLAYER_ARMS.FIRE_GUN);
    public string? spriteItemArmThunderGun = ArmItem(PLAYER_ARMS.THUNDER_GUN);
    public string? spriteItemArmShotGun = ArmItem(PLAYER_ARMS.SHOTGUN);
    public string? spriteItemArmGaltingGun = ArmItem(PLAYER_ARMS.GATLING_GUN);
    public string? spriteItemArmBazoka = ArmItem(PLAYER_ARMS.BAZOOKA);
    public string? spriteItemAwmGun = ArmItem(PLAYER_ARMS.AWM_GUN);
    public string? spriteItemTwoPistol = ArmItem(PLAYER_ARMS.DUAL_PISTOL);
    public string? spriteItemPistol = ArmItem(PLAYER_ARMS.PISTOL);
    public string? spriteItemAK47 = ArmItem(PLAYER_ARMS.AK47);
    public string? spriteItemNuclearGun = ArmItem(PLAYER_ARMS.NUCLEAR_GUN);
    public string? spriteItemSword = ArmItem(PLAYER_ARMS.SWORD);
    public string? spriteItemBow = ArmItem(PLAYER_ARMS.BOW);

    // Prize rarity backgrounds.
    public string? spriteBgItemNormal = "menu_rarity_normal";
    public string? spriteItemRare = "menu_rarity_rare";
    public string? spriteItemUnique = "menu_rarity_unique";

    /// <summary>The home table of the run; one from a scene that has ended counts as none.</summary>
    public static ResourceHomeHandle? Instance => SceneSingleton.Get<ResourceHomeHandle>();

    /// <summary>The picture of an arm in the prize and shop framing.</summary>
    public static string ArmItem(PLAYER_ARMS arm) => "menu_arm_item_" + ArmKey(arm);

    /// <summary>The lower-case name the arm pictures of every framing share.</summary>
    public static string ArmKey(PLAYER_ARMS arm) => arm.ToString().ToLowerInvariant();

    /// <summary>Places the home table: in "2.Home", and in "3.Map" and "4.GamePlay" for the screens they share.</summary>
    public static void Build(SceneBuild build) => build.Add("ResourceHome").AddComponent<ResourceHomeHandle>();

    public string? OnGetIconItem(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.SHOE_SPEED => spriteItemShoeSpeed,
        ITEM_TYPE.POWER_DRINK => spriteItemPowerDrink,
        ITEM_TYPE.BLOOD_BOX => spriteItemBloodBox,
        ITEM_TYPE.IRON => spriteItemIron,
        _ => spriteItemNull,
    };

    public string? OnGetIconWeaponArm(PLAYER_ARMS type) => type switch
    {
        PLAYER_ARMS.SWORD => spriteItemSword,
        PLAYER_ARMS.PISTOL => spriteItemPistol,
        PLAYER_ARMS.DUAL_PISTOL => spriteItemTwoPistol,
        PLAYER_ARMS.AK47 => spriteItemAK47,
        PLAYER_ARMS.SHOTGUN => spriteItemArmShotGun,
        PLAYER_ARMS.GATLING_GUN => spriteItemArmGaltingGun,
        PLAYER_ARMS.AWM_GUN => spriteItemAwmGun,
        PLAYER_ARMS.BAZOOKA => spriteItemArmBazoka,
        PLAYER_ARMS.FIRE_GUN => spriteItemArmFireGun,
        PLAYER_ARMS.THUNDER_GUN => spriteItemArmThunderGun,
        PLAYER_ARMS.NUCLEAR_GUN => spriteItemNuclearGun,
        _ => spriteItemBow,
    };

    public string? OnGetIconItemLuckyWheel(ITEM_LUCKY_WHEEL type) => type switch
    {
        >= ITEM_LUCKY_WHEEL.GOLD1 and <= ITEM_LUCKY_WHEEL.GOLD11 => spriteGold,
        >= ITEM_LUCKY_WHEEL.DIAMON1 and <= ITEM_LUCKY_WHEEL.DIAMON6 => spriteDiamond,
        >= ITEM_LUCKY_WHEEL.SHOE_SPEED1 and <= ITEM_LUCKY_WHEEL.SHOE_SPEED10 => spriteItemShoeSpeed,
        >= ITEM_LUCKY_WHEEL.POWER_DRINK1 and <= ITEM_LUCKY_WHEEL.POWER_DRINK10 => spriteItemPowerDrink,
        >= ITEM_LUCKY_WHEEL.BLOOD_BOX1 and <= ITEM_LUCKY_WHEEL.BLOOD_BOX10 => spriteItemBloodBox,
        >= ITEM_LUCKY_WHEEL.IRON1 and <= ITEM_LUCKY_WHEEL.IRON5 => spriteItemIron,
        ITEM_LUCKY_WHEEL.AK47 => OnGetIconWeaponArm(PLAYER_ARMS.AK47),
        ITEM_LUCKY_WHEEL.SHOTGUN => OnGetIconWeaponArm(PLAYER_ARMS.SHOTGUN),
        ITEM_LUCKY_WHEEL.GATLING_GUN => OnGetIconWeaponArm(PLAYER_ARMS.GATLING_GUN),
        ITEM_LUCKY_WHEEL.AWM_GUN => OnGetIconWeaponArm(PLAYER_ARMS.AWM_GUN),
        ITEM_LUCKY_WHEEL.BAZOOKA => OnGetIconWeaponArm(PLAYER_ARMS.BAZOOKA),
        ITEM_LUCKY_WHEEL.FIRE_GUN => OnGetIconWeaponArm(PLAYER_ARMS.FIRE_GUN),
        ITEM_LUCKY_WHEEL.THUNDER_GUN => OnGetIconWeaponArm(PLAYER_ARMS.THUNDER_GUN),
        ITEM_LUCKY_WHEEL.NUCLEAR_GUN => OnGetIconWeaponArm(PLAYER_ARMS.NUCLEAR_GUN),
        _ => spriteItemNone,
    };

    /// <summary>The prize's rarity frame: common, rare or unique.</summary>
    public string? OnGetItemBGLuckyWheel(ITEM_LUCKY_WHEEL type) => type switch
    {
        >= ITEM_LUCKY_WHEEL.GOLD1 and <= ITEM_LUCKY_WHEEL.GOLD4 => spriteBgItemNormal,
        >= ITEM_LUCKY_WHEEL.SHOE_SPEED1 and <= ITEM_LUCKY_WHEEL.BLOOD_BOX10 => spriteBgItemNormal,
        >= ITEM_LUCKY_WHEEL.GOLD5 and <= ITEM_LUCKY_WHEEL.GOLD9 => spriteItemRare,
        >= ITEM_LUCKY_WHEEL.DIAMON1 and <= ITEM_LUCKY_WHEEL.DIAMON6 => spriteItemRare,
        >= ITEM_LUCKY_WHEEL.IRON1 and <= ITEM_LUCKY_WHEEL.IRON5 => spriteItemRare,
        ITEM_LUCKY_WHEEL.GOLD10 or ITEM_LUCKY_WHEEL.GOLD11 => spriteItemUnique,
        >= ITEM_LUCKY_WHEEL.AK47 and <= ITEM_LUCKY_WHEEL.NUCLEAR_GUN => spriteItemUnique,
        _ => spriteItemNone,
    };

    /// <summary>How many of the prize a win gives: gold, diamonds or item pieces; 0 for the guns and anything else.</summary>
    public static int OnGetNumberOfItemLuckyWheel(ITEM_LUCKY_WHEEL type) => type switch
    {
        ITEM_LUCKY_WHEEL.GOLD1 => 100,
        ITEM_LUCKY_WHEEL.GOLD2 => 200,
        ITEM_LUCKY_WHEEL.GOLD3 => 300,
        ITEM_LUCKY_WHEEL.GOLD4 => 500,
        ITEM_LUCKY_WHEEL.GOLD5 => 1000,
        ITEM_LUCKY_WHEEL.GOLD6 => 1500,
        ITEM_LUCKY_WHEEL.GOLD7 => 2000,
        ITEM_LUCKY_WHEEL.GOLD8 => 3000,
        ITEM_LUCKY_WHEEL.GOLD9 => 5000,
        ITEM_LUCKY_WHEEL.GOLD10 => 10000,
        ITEM_LUCKY_WHEEL.GOLD11 => 20000,
        >= ITEM_LUCKY_WHEEL.DIAMON1 and <= ITEM_LUCKY_WHEEL.DIAMON6 => 5 * (type - ITEM_LUCKY_WHEEL.DIAMON1 + 1),
        >= ITEM_LUCKY_WHEEL.SHOE_SPEED1 and <= ITEM_LUCKY_WHEEL.BLOOD_BOX10 => PieceCount((type - ITEM_LUCKY_WHEEL.SHOE_SPEED1) % 6),
        ITEM_LUCKY_WHEEL.IRON1 => 1,
        ITEM_LUCKY_WHEEL.IRON2 => 2,
        ITEM_LUCKY_WHEEL.IRON5 => 5,
        _ => 0,
    };

    protected override void Awake() => SceneSingleton.Claim(this);

    // Each item kind comes as packs of 1, 2, 3, 4, 5 and 10, in that order.
    private static int PieceCount(int step) => step == 5 ? 10 : step + 1;
}
