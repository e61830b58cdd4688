/*
 * Pins the sprite names that the home and map tables return for items, arms, spells, prizes,
 * achievements and map titles. The constructor puts one of each table in a bare engine, and the
 * theories ask them for the same enum value, so differences between the two show up side by side.
 * Values outside an enum are cast in to reach the fallbacks. The last test depends on the
 * constructor's home table being the first one created.
 */
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Menus.Home;

/// <summary>The home and map sprite tables: each lookup's rows and its fallbacks, rarity, quantities and medals.</summary>
public sealed class SpriteTableTests : EngineTest
{
    private readonly ResourceHomeHandle _home;
    private readonly ResourceMapHandle _map;

    public SpriteTableTests()
    {
        _home = new GameObject("home").AddComponent<ResourceHomeHandle>();
        _map = new GameObject("map").AddComponent<ResourceMapHandle>();
    }

    /// <summary>
    /// The ammo box is where the tables part: home shows its empty picture, map a real one. An
    /// unknown value such as 77 gets the same pictures as NONE in both.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.CARTRIDGE_BOX, "menu_item_null", "item_cartridge_box")]
    [InlineData(ITEM_TYPE.NONE, "menu_item_null", "item_none")]
    [InlineData(ITEM_TYPE.SHOE_SPEED, "item_shoe_speed", "item_shoe_speed")]
    [InlineData(ITEM_TYPE.IRON, "item_iron", "item_iron")]
    [InlineData((ITEM_TYPE)77, "menu_item_null", "item_none")]
    public void ItemIconsDifferOnTheAmmoPackAndFallBackOnUnknownKinds(ITEM_TYPE type, string home, string map)
    {
        Assert.Equal(home, _home.OnGetIconItem(type));
        Assert.Equal(map, _map.OnGetIconItem(type));
    }

    /// <summary>
    /// NONE and -1 both land on the bow's own picture, so a missing arm looks like a bow on the
    /// home screen.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.BOW, "menu_arm_item_bow")]
    [InlineData(PLAYER_ARMS.NONE, "menu_arm_item_bow")]
    [InlineData((PLAYER_ARMS)(-1), "menu_arm_item_bow")]
    [InlineData(PLAYER_ARMS.SWORD, "menu_arm_item_sword")]
    [InlineData(PLAYER_ARMS.DUAL_PISTOL, "menu_arm_item_dual_pistol")]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, "menu_arm_item_nuclear_gun")]
    public void HomeArmPicturesFallBackToTheBow(PLAYER_ARMS arm, string sprite) => Assert.Equal(sprite, _home.OnGetIconWeaponArm(arm));

    /// <summary>
    /// The first name is the icon, the second the weapon picture. Bow and shotgun have their own
    /// weapon pictures, the sword takes its item picture, and NONE or an unknown 40 gives the sword
    /// icon for both lookups.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.SWORD, "menu_arm_icon_sword", "menu_arm_item_sword")]
    [InlineData(PLAYER_ARMS.NONE, "menu_arm_icon_sword", "menu_arm_icon_sword")]
    [InlineData(PLAYER_ARMS.BOW, "menu_arm_icon_bow", "menu_arm_weapon_bow")]
    [InlineData(PLAYER_ARMS.SHOTGUN, "menu_arm_icon_shotgun", "menu_arm_weapon_shotgun")]
    [InlineData((PLAYER_ARMS)40, "menu_arm_icon_sword", "menu_arm_icon_sword")]
    public void MapArmLookupsTakeTheSwordIconAsFallbackAndTheSwordsItemPicture(PLAYER_ARMS arm, string icon, string weapon)
    {
        Assert.Equal(icon, _map.OnGetIconArm(arm));
        Assert.Equal(weapon, _map.OnGetIconWeaponArm(arm));
    }

    /// <summary>
    /// Sprite names do not simply follow the enum: ROCKET_DROP uses the rocket rain picture, and
    /// SUPER_STRENGH shares the empty one with NONE.
    /// </summary>
    [Theory]
    [InlineData(SPELL_TYPE.FLASH, "spell_flash")]
    [InlineData(SPELL_TYPE.ROCKET_DROP, "spell_rocket_rain")]
    [InlineData(SPELL_TYPE.SUPER_STRENGH, "menu_spell_none")]
    [InlineData(SPELL_TYPE.NONE, "menu_spell_none")]
    public void SpellIconsAreTheSameInBothTables(SPELL_TYPE spell, string sprite)
    {
        Assert.Equal(sprite, _home.OnGetIconSpell(spell));
        Assert.Equal(sprite, _map.OnGetIconSpell(spell));
    }

    /// <summary>
    /// The rows sit on the edges of each band: gold is normal up to GOLD4, rare from GOLD5 to GOLD9
    /// and unique from GOLD10. The number in a name is the quantity for shoes, drinks, boxes and
    /// iron, but only a step for gold and diamonds: SHOE_SPEED5 gives 5, GOLD5 gives 1000 and
    /// DIAMON6 gives 30. Guns have quantity 0, as do unknown prizes.
    /// </summary>
    [Theory]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD1, "menu_gold", "menu_rarity_normal", 100)]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD4, "menu_gold", "menu_rarity_normal", 500)]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD5, "menu_gold", "menu_rarity_rare", 1000)]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD9, "menu_gold", "menu_rarity_rare", 5000)]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD10, "menu_gold", "menu_rarity_unique", 10000)]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD11, "menu_gold", "menu_rarity_unique", 20000)]
    [InlineData(ITEM_LUCKY_WHEEL.DIAMON1, "menu_diamond", "menu_rarity_rare", 5)]
    [InlineData(ITEM_LUCKY_WHEEL.DIAMON6, "menu_diamond", "menu_rarity_rare", 30)]
    [InlineData(ITEM_LUCKY_WHEEL.SHOE_SPEED5, "item_shoe_speed", "menu_rarity_normal", 5)]
    [InlineData(ITEM_LUCKY_WHEEL.SHOE_SPEED10, "item_shoe_speed", "menu_rarity_normal", 10)]
    [InlineData(ITEM_LUCKY_WHEEL.POWER_DRINK1, "item_power_drink", "menu_rarity_normal", 1)]
    [InlineData(ITEM_LUCKY_WHEEL.BLOOD_BOX10, "item_blood_box", "menu_rarity_normal", 10)]
    [InlineData(ITEM_LUCKY_WHEEL.IRON2, "item_iron", "menu_rarity_rare", 2)]
    [InlineData(ITEM_LUCKY_WHEEL.IRON5, "item_iron", "menu_rarity_rare", 5)]
    [InlineData(ITEM_LUCKY_WHEEL.AK47, "menu_arm_item_ak47", "menu_rarity_unique", 0)]
    [InlineData(ITEM_LUCKY_WHEEL.NUCLEAR_GUN, "menu_arm_item_nuclear_gun", "menu_rarity_unique", 0)]
    [InlineData(ITEM_LUCKY_WHEEL.NONE, "menu_item_none", "menu_item_none", 0)]
    [InlineData((ITEM_LUCKY_WHEEL)47, "menu_item_none", "menu_item_none", 0)]
    [InlineData((ITEM_LUCKY_WHEEL)(-3), "menu_item_none", "menu_item_none", 0)]
    public void PrizesTakeTheirIconRarityAndQuantity(ITEM_LUCKY_WHEEL prize, string icon, string frame, int quantity)
    {
        Assert.Equal(icon, _home.OnGetIconItemLuckyWheel(prize));
        Assert.Equal(frame, _home.OnGetItemBGLuckyWheel(prize));
        Assert.Equal(quantity, ResourceHomeHandle.OnGetNumberOfItemLuckyWheel(prize));
    }

    [Fact]
    public void EachOfTheTwentyFiveIdsHasItsOwnMedalInBothTablesAndOtherTextsNone()
    {
        var home = ResourceHomeHandle.AchievementIds.Select(_home.OnGetIconAchievement).ToList();
        // 25 distinct names mean no two ids share a medal. The first and last entries then pin the
        // order, so shifting the list by one would fail.
        Assert.Equal(25, home.Distinct().Count());
        Assert.Equal("menu_medal_senior", home[0]);
        Assert.Equal("menu_medal_mass_murderer", home[24]);
        Assert.Equal(home, ResourceHomeHandle.AchievementIds.Select(_map.OnGetIconAchievement));
        // Unlisted texts, here one and its lower-case form, and null all give null; unlike items
        // and arms, there is no fallback picture.
        Assert.Null(_home.OnGetIconAchievement("CgkIr2Wqx7LnEAIQAq"));
        Assert.Null(_map.OnGetIconAchievement("cgkir2wqx7lneaiqaq"));
        Assert.Null(_home.OnGetIconAchievement(null));
    }

    [Fact]
    public void AMapTitleOutsideTheListIsLoggedAndGivesNone()
    {
        // The title is taken by the map's enum value: with three entries, YELLOW_2 reads index 2,
        // while GREEN_3 lies past the end and -1 before the start.
        _map.spriteTitleMapName.AddRange(["t0", "t1", "t2"]);
        Assert.Equal("t2", _map.OnGetTitleMap(MAP_TYPES.YELLOW_2));

        Assert.Null(_map.OnGetTitleMap(MAP_TYPES.GREEN_3));
        Assert.Null(_map.OnGetTitleMap((MAP_TYPES)(-1)));
        // Exactly two errors, one for each failed lookup, so the successful one must log none.
        Assert.Equal(2, Engine.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("No map title", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFirstTableStaysTheInstanceAndADestroyedOneCountsAsAbsent()
    {
        // Creating a second table must not take over the instance.
        var second = new GameObject("home2").AddComponent<ResourceHomeHandle>();
        Assert.Same(_home, ResourceHomeHandle.Instance);

        GameObject.Destroy(_home.GameObject);
        Engine.StepFrames(1);
        // The surviving second table is not promoted: the instance reads as null although that
        // table is still alive, as the next line confirms.
        Assert.Null(ResourceHomeHandle.Instance);
        Assert.True(Component.Alive(second));
    }
}
