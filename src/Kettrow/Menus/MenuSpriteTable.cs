/*
 * Gives menu code the names of the pictures it draws, as public string fields with defaults. Two
 * switch lookups sit on top of the fields: one turns a spell type into its icon, the other an
 * achievement id into its medal. Both read the field at the moment of the call, so a changed field
 * shows from the next lookup on. AchievementItem reaches the concrete tables through
 * ResourceMapHandle and ResourceHomeHandle; it takes button faces from the map table first, but
 * medals from the home one alone.
 */
using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus;

/// <summary>
/// What the home and map sprite tables hold alike: the shared items, buttons and captions, the empty pictures,
/// the spells, the claim button and the achievement medals, with the spell and medal lookups.
/// </summary>
public abstract class MenuSpriteTable : Component
{
    // Items.
    public string? spriteItemShoeSpeed = "item_shoe_speed";
    public string? spriteItemPowerDrink = "item_power_drink";
    public string? spriteItemBloodBox = "item_blood_box";
    public string? spriteItemIron = "item_iron";

    // Empty pictures.
    public string? spriteItemNull = "menu_item_null";
    public string? spriteWeaponNull = "menu_weapon_null";

    // Buttons.
    public string? spriteButtonGreen = "menu_btn_green";
    /// <summary>
    /// AchievementItem pairs this face with spriteClaimDisable on a row still short of its goal,
    /// and spriteButtonGreen with spriteClaimEnable on one that can be claimed; change a face
    /// without its caption and the two contradict each other.
    /// </summary>
    public string? spriteButtonGray = "menu_btn_gray";
    /// <summary>
    /// Checkin's ALL BONUSES button names menu_btn_blue directly, so a change to this field does
    /// not reach it.
    /// </summary>
    public string? spriteButtonBlue = "menu_btn_blue";

    // Button captions.
    public string? spriteTextBuyBig = "menu_text_buy_big";
    public string? spriteTextBuyDisable = "menu_text_buy_disable";
    public string? spriteTextUpgradeDisable = "menu_text_upgrade_disable";
    public string? spriteTextUpgradeEnable = "menu_text_upgrade";
    public string? spriteTextUnUse = "menu_text_unuse";
    public string? spriteTextUse = "menu_text_use";
    public string? spriteTextUseDisable = "menu_text_use_disable";

    // Spells.
    public string? spriteSpellSplash = "spell_flash";
    public string? spriteSpellRocketDrop = "spell_rocket_rain";
    public string? spriteSpellNone = "menu_spell_none";

    // Claim button.
    public string? spriteClaimEnable = "menu_claim";
    public string? spriteClaimDisable = "menu_claim_disable";

    // Achievement medals.
    public string? spriteAchievementSenior = "menu_medal_senior";
    /// <summary>
    /// Each medal field is returned for exactly one id in OnGetIconAchievement, so a new
    /// achievement needs both a field here and a case there.
    /// </summary>
    public string? spriteAchievementCaptain = "menu_medal_captain";
    public string? spriteAchievementColoner = "menu_medal_coloner";
    public string? spriteAchievementGeneral = "menu_medal_general";
    public string? spriteAchievementBoss = "menu_medal_boss";
    public string? spriteAchievementHunter = "menu_medal_hunter";
    public string? spriteAchievementImmediateKill = "menu_medal_immediate_kill";
    public string? spriteAchievementLiberationHero = "menu_medal_liberation_hero";
    public string? spriteAchievementSlaughter = "menu_medal_slaughter";
    public string? spriteAchievementFire = "menu_medal_fire";
    public string? spriteAchievementWeaponsExpert = "menu_medal_weapons_expert";
    /// <summary>
    /// AchievementItem.CounterKeys measures this one by UILevelHandle.BuyBulletKey,
    /// spriteAchievementWarrior by KettrowPanel.HpCounter and spriteAchievementAthlete by
    /// KettrowPanel.SpeedCounter; match them by id, since the names alone do not show the link.
    /// </summary>
    public string? spriteAchievementWeaponDealer = "menu_medal_weapon_dealer";
    public string? spriteAchievementWarrior = "menu_medal_warrior";
    public string? spriteAchievementAthlete = "menu_medal_athlete";
    public string? spriteAchievementSurvive = "menu_medal_survive";
    public string? spriteAchievementPistolExpert = "menu_medal_pistol_expert";
    public string? spriteAchievementShooter = "menu_medal_shooter";
    public string? spriteAchievementMachineGunExpert = "menu_medal_machine_gun_expert";
    public string? spriteAchievementGatlingGunExpert = "menu_medal_gatling_gun_expert";
    public string? spriteAchievementBazookaExpert = "menu_medal_bazooka_expert";
    public string? spriteAchievementThunderGunExpert = "menu_medal_thunder_gun_expert";
    public string? spriteAchievementIronAmor = "menu_medal_iron_amor";
    public string? spriteAchievementInviolable = "menu_medal_inviolable";
    public string? spriteAchievementInvincibe = "menu_medal_invincibe";
    public string? spriteAchievementMassMurderer = "menu_medal_mass_murderer";

    /// <summary>
    /// FLASH gives spriteSpellSplash, whose default is "spell_flash": the field's name and its
    /// picture differ, so follow the case and not the wording. A type with no case of its own gets
    /// whatever spriteSpellNone holds, whereas an unknown achievement id below gets null.
    /// </summary>
    public string? OnGetIconSpell(SPELL_TYPE type) => type switch
    {
        SPELL_TYPE.ROCKET_DROP => spriteSpellRocketDrop,
        SPELL_TYPE.FLASH => spriteSpellSplash,
        _ => spriteSpellNone,
    };

    /// <summary>The medal of an achievement id, compared exactly; none for any other text.</summary>
    public string? OnGetIconAchievement(string? id) => id switch
    {
        "CgkIr2Wqx7LnEAIQAQ" => spriteAchievementSenior,
        "CgkIr2Wqx7LnEAIQAw" => spriteAchievementCaptain,
        "CgkIr2Wqx7LnEAIQBA" => spriteAchievementColoner,
        "CgkIr2Wqx7LnEAIQBQ" => spriteAchievementGeneral,
        "CgkIr2Wqx7LnEAIQBg" => spriteAchievementBoss,
        "CgkIr2Wqx7LnEAIQBw" => spriteAchievementHunter,
        "CgkIr2Wqx7LnEAIQCA" => spriteAchievementImmediateKill,
        "CgkIr2Wqx7LnEAIQCQ" => spriteAchievementLiberationHero,
        "CgkIr2Wqx7LnEAIQCg" => spriteAchievementSlaughter,
        "CgkIr2Wqx7LnEAIQCw" => spriteAchievementFire,
        "CgkIr2Wqx7LnEAIQDA" => spriteAchievementWeaponsExpert,
        "CgkIr2Wqx7LnEAIQDQ" => spriteAchievementWeaponDealer,
        "CgkIr2Wqx7LnEAIQDg" => spriteAchievementWarrior,
        "CgkIr2Wqx7LnEAIQDw" => spriteAchievementAthlete,
        "CgkIr2Wqx7LnEAIQEA" => spriteAchievementSurvive,
        "CgkIr2Wqx7LnEAIQEQ" => spriteAchievementPistolExpert,
        "CgkIr2Wqx7LnEAIQEg" => spriteAchievementShooter,
        "CgkIr2Wqx7LnEAIQEw" => spriteAchievementMachineGunExpert,
        "CgkIr2Wqx7LnEAIQFA" => spriteAchievementGatlingGunExpert,
        "CgkIr2Wqx7LnEAIQFQ" => spriteAchievementBazookaExpert,
        "CgkIr2Wqx7LnEAIQFg" => spriteAchievementThunderGunExpert,
        "CgkIr2Wqx7LnEAIQFw" => spriteAchievementIronAmor,
        "CgkIr2Wqx7LnEAIQGA" => spriteAchievementInviolable,
        "CgkIr2Wqx7LnEAIQGQ" => spriteAchievementInvincibe,
        "CgkIr2Wqx7LnEAIQGg" => spriteAchievementMassMurderer,
        _ => null,
    };
}
