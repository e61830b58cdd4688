using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Map;

/// <summary>
/// The map scene's pictures: the badge template, digits, map panels and titles, stars, items, buttons and
/// their captions, the arms at two framings, achievement medals, screen titles, spells, marks and arrows,
/// with lookups that turn a kind into a picture. The scene builder sets the lists.
/// </summary>
public sealed class ResourceMapHandle : MenuSpriteTable
{
    /// <summary>Template of a level badge.</summary>
    public GameObject? template;

    /// <summary>Level number pictures by level index.</summary>
    public List<string> numbers = new();

    /// <summary>The panel picture of each map, map 1 first.</summary>
    public List<string> spriteMapBackground = Enumerable.Range(1, MapScene.MapCount).Select(MapScene.PanelSprite).ToList();

    /// <summary>Map title pictures by map value, index 0 for none.</summary>
    public List<string> spriteTitleMapName = new();

    // Stars.
    public string? spriteStar;
    public string? spriteStarDisable;
    public string? spriteStarLarger;
    public string? spriteStarDisableLarger;

    // Items.
    public string? spriteItemCartridgeBox = "item_cartridge_box";
    public string? spriteItemNone = "item_none";

    // Button captions.
    public string? spriteTextBuyEnable = "menu_text_buy";
    public string? spriteTextEquip = "menu_text_equip";
    public string? spriteTextEquipDisable = "menu_text_equip_disable";
    public string? spriteTextUnEquip = "menu_text_unequip";
    public string? spriteTextUnEquipDis = "menu_text_unequip_disable";
    public string? spriteTextUpgradeBig = "menu_text_upgrade_big";

    // Small arm icons.
    public string? spriteIconSword = ArmIcon(PLAYER_ARMS.SWORD);
    public string? spriteIconBow = ArmIcon(PLAYER_ARMS.BOW);
    public string? spriteIconPistol = ArmIcon(PLAYER_ARMS.PISTOL);
    public string? spriteIconDualPistol = ArmIcon(PLAYER_ARMS.DUAL_PISTOL);
    public string? spriteIconAK47 = ArmIcon(PLAYER_ARMS.AK47);
    public string? spriteIconShotgun = ArmIcon(PLAYER_ARMS.SHOTGUN);
    public string? spriteIconGatlingGun = ArmIcon(PLAYER_ARMS.GATLING_GUN);
    public string? spriteIconAwmGun = ArmIcon(PLAYER_ARMS.AWM_GUN);
    public string? spriteIconBazoka = ArmIcon(PLAYER_ARMS.BAZOOKA);
    public string? spriteIconFireGun = ArmIcon(PLAYER_ARMS.FIRE_GUN);
    public string? spriteIconThunderGun = ArmIcon(PLAYER_ARMS.THUNDER_GUN);
    public string? spriteIconNuclearGun = ArmIcon(PLAYER_ARMS.NUCLEAR_GUN);

    // Arm pictures.
    public string? spriteIconWeaponSword = ArmWeapon(PLAYER_ARMS.SWORD);
    public string? spriteIconWeaponBow = ArmWeapon(PLAYER_ARMS.BOW);
    public string? spriteIconWeaponPistol = ArmWeapon(PLAYER_ARMS.PISTOL);
    public string? spriteIconWeaponDualPistol = ArmWeapon(PLAYER_ARMS.DUAL_PISTOL);
    public string? spriteIconWeaponAK47 = ArmWeapon(PLAYER_ARMS.AK47);
    public string? spriteItemSword = ResourceHomeHandle.ArmItem(PLAYER_ARMS.SWORD);
    public string? spriteIconWeaponShotgun = ArmWeapon(PLAYER_ARMS.SHOTGUN);
    public string? spriteIconWeaponGatlingGun = ArmWeapon(PLAYER_ARMS.GATLING_GUN);
    public string? spriteIconWeaponAwmGun = ArmWeapon(PLAYER_ARMS.AWM_GUN);
    public string? spriteIconWeaponBazoka = ArmWeapon(PLAYER_ARMS.BAZOOKA);
    public string? spriteIconWeaponFireGun = ArmWeapon(PLAYER_ARMS.FIRE_GUN);
    public string? spriteIconWeaponThunderGun = ArmWeapon(PLAYER_ARMS.THUNDER_GUN);
    public string? spriteIconWeaponNuclearGun = ArmWeapon(PLAYER_ARMS.NUCLEAR_GUN);

    // Screen titles.
    public string? spriteTitleWorld = "menu_title_world";
    public string? spriteTitleWUpgradeWeapon = "menu_title_upgrade_weapon";
    public string? spriteTitleUpgradePlayer = "menu_title_upgrade_hero";

    // Marks.
    public string? spriteIconLock = "menu_icon_lock";
    public string? spriteIconTick = "menu_icon_tick";
    public string? spriteWeaponItemDisable = "menu_weapon_item_disable";
    public string? spriteWeapinItemEnable = "menu_weapon_item_enable";

    // Arrows.
    public string? spriteIconArrowDown = "menu_arrow_down";
    public string? spriteIconArrowUp = "menu_arrow_up";

    /// <summary>The map table of the current scene; one from a scene that has ended counts as none.</summary>
    public static ResourceMapHandle? Instance => SceneSingleton.Get<ResourceMapHandle>();

    /// <summary>The small icon of an arm (lists, slot tabs).</summary>
    public static string ArmIcon(PLAYER_ARMS arm) => "menu_arm_icon_" + ResourceHomeHandle.ArmKey(arm);

    /// <summary>The large picture of an arm (the level popup's gun slots, the weapon screens).</summary>
    public static string ArmWeapon(PLAYER_ARMS arm) => "menu_arm_weapon_" + ResourceHomeHandle.ArmKey(arm);

    public string? OnGetIconArm(PLAYER_ARMS type) => type switch
    {
        PLAYER_ARMS.BOW => spriteIconBow,
        PLAYER_ARMS.PISTOL => spriteIconPistol,
        PLAYER_ARMS.DUAL_PISTOL => spriteIconDualPistol,
        PLAYER_ARMS.AK47 => spriteIconAK47,
        PLAYER_ARMS.SHOTGUN => spriteIconShotgun,
        PLAYER_ARMS.GATLING_GUN => spriteIconGatlingGun,
        PLAYER_ARMS.AWM_GUN => spriteIconAwmGun,
        PLAYER_ARMS.BAZOOKA => spriteIconBazoka,
        PLAYER_ARMS.FIRE_GUN => spriteIconFireGun,
        PLAYER_ARMS.THUNDER_GUN => spriteIconThunderGun,
        PLAYER_ARMS.NUCLEAR_GUN => spriteIconNuclearGun,
        _ => spriteIconSword,
    };

    public string? OnGetIconWeaponArm(PLAYER_ARMS type) => type switch
    {
        PLAYER_ARMS.SWORD => spriteItemSword,
        PLAYER_ARMS.BOW => spriteIconWeaponBow,
        PLAYER_ARMS.PISTOL => spriteIconWeaponPistol,
        PLAYER_ARMS.DUAL_PISTOL => spriteIconWeaponDualPistol,
        PLAYER_ARMS.AK47 => spriteIconWeaponAK47,
        PLAYER_ARMS.SHOTGUN => spriteIconWeaponShotgun,
        PLAYER_ARMS.GATLING_GUN => spriteIconWeaponGatlingGun,
        PLAYER_ARMS.AWM_GUN => spriteIconWeaponAwmGun,
        PLAYER_ARMS.BAZOOKA => spriteIconWeaponBazoka,
        PLAYER_ARMS.FIRE_GUN => spriteIconWeaponFireGun,
        PLAYER_ARMS.THUNDER_GUN => spriteIconWeaponThunderGun,
        PLAYER_ARMS.NUCLEAR_GUN => spriteIconWeaponNuclearGun,
        _ => spriteIconSword,
    };

    public string? OnGetIconItem(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.CARTRIDGE_BOX => spriteItemCartridgeBox,
        ITEM_TYPE.SHOE_SPEED => spriteItemShoeSpeed,
        ITEM_TYPE.POWER_DRINK => spriteItemPowerDrink,
        ITEM_TYPE.BLOOD_BOX => spriteItemBloodBox,
        ITEM_TYPE.IRON => spriteItemIron,
        _ => spriteItemNone,
    };

    /// <summary>The title picture of a map; a value outside the list is a caller's mistake: logged, and no picture.</summary>
    public string? OnGetTitleMap(MAP_TYPES type)
    {
        var index = (int)type;
        if (index >= 0 && index < spriteTitleMapName.Count)
        {
            return spriteTitleMapName[index];
        }

        Engine.Log.Error($"No map title for map {index}: the list holds {spriteTitleMapName.Count}.");
        return null;
    }

    /// <summary>The number picture of a level index; none past the table.</summary>
    public string? OnGetNumber(int index) => index >= 0 && index < numbers.Count ? numbers[index] : null;

    protected override void Awake() => SceneSingleton.Claim(this);
}
