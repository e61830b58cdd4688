using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Level;

/// <summary>
/// The level scene's registry of assets: the templates the pools and spells copy, the helmets' skeleton data,
/// the two background layers with their pictures per map, and the sprites of the HUD and of the equipment and
/// shop screens. Its object is also the root of the level's actors (the hero, the bosses).
/// </summary>
public partial class GamePlayResources : Component, IFlashEffectSource
{
    /// <summary>Width and height of the play field's pictures, in world units; the field is centred on x = 0.</summary>
    public static readonly Vector2 BackgroundSize = new(32f, 10f);

    public GameObject? templateItemGold;
    public GameObject? templateVacxinItem;
    public GameObject? RoketEffectTemplate;
    public SkeletonData? skeletonDataHatBrow;
    public SkeletonData? skeletonDataHatBlue;
    public SkeletonData? skeletonDataHatBrowBreak;
    public SkeletonData? skeletonDataHatBlueBreak;

    /// <summary>The far layer: sky and distant silhouettes.</summary>
    public SpriteRenderer? imgBG1;

    /// <summary>The near layer: the ground of the walkable band and the props at its far edge.</summary>
    public SpriteRenderer? imgBG2;

    public string[] listMapBG1 = (string[])LevelBackgrounds.Far.Clone();
    public string[] listMapBG2 = (string[])LevelBackgrounds.Near.Clone();
    public GameObject? templateEffectBlood;
    public GameObject? templateEffectCartouche;
    public GameObject? templateEffectDead;
    public GameObject? templateBulletEffectExplosion;
    public GameObject? templateEffectSaliva;
    public GameObject? templateEffectBurning;
    public GameObject? templateEffectExplosion;

    // Projectile pictures.
    public string spriteBulletGun = "bullet_gun";
    public string spriteBulletBow = "bullet_bow";
    public string spriteBulletBazoka = "bullet_bazoka";

    // Item icons of the HUD's item buttons, by kind, and the empty icon.
    public string spriteItemCartridgeBox = "item_cartridge_box";
    public string spriteItemShoeSpeed = "item_shoe_speed";
    public string spriteItemPowerDrink = "item_power_drink";
    public string spriteItemBloodBox = "item_blood_box";
    public string spriteItemIron = "item_iron";
    public string spriteItemNone = "item_none";

    // Spell icons.
    public string spriteSpellFlash = "spell_flash";
    public string spriteSpellRocketRain = "spell_rocket_rain";

    // Arm pictures of the equipment screens.
    public string spriteArmBow = "arm_bow";
    public string spriteArmFireGun = "arm_fire_gun";
    public string spriteArmThunderGun = "arm_thunder_gun";
    public string spriteArmShotGun = "arm_shot_gun";
    public string spriteArmGaltingGun = "arm_galting_gun";
    public string spriteArmBazoka = "arm_bazoka";
    public string spriteAwmGun = "awm_gun";
    public string spriteTwoPistol = "two_pistol";
    public string spritePistol = "pistol";
    public string spriteAK47 = "ak47";
    public string spriteNuclearGun = "nuclear_gun";

    // Weapon-slot icons of the HUD.
    public string spriteGamePlayArmBow = "game_play_arm_bow";
    public string spriteGamePlayArmFireGun = "game_play_arm_fire_gun";
    public string spriteGamePlayArmThunderGun = "game_play_arm_thunder_gun";
    public string spriteGamePlayArmShotGun = "game_play_arm_shot_gun";
    public string spriteGamePlayArmGaltingGun = "game_play_arm_galting_gun";
    public string spriteGamePlayArmBazoka = "game_play_arm_bazoka";
    public string spriteGamePlayAwmGun = "game_play_awm_gun";
    public string spriteGamePlayTwoPistol = "game_play_two_pistol";
    public string spriteGamePlayPistol = "game_play_pistol";
    public string spriteGamePlayAK47 = "game_play_ak47";
    public string spriteGamePlayNuclearGun = "game_play_nuclear_gun";
    public string spriteGamePlaySword = "game_play_sword";

    // Mission-bar icon of count-down levels.
    public string spriteIconHourGlass = "icon_hour_glass";

    // Mission icons by zombie code.
    public string spriteIconZombieTK1 = "icon_zombie_tk1";
    public string spriteIconZombieTK2 = "icon_zombie_tk2";
    public string spriteIconZombieTK3 = "icon_zombie_tk3";
    public string spriteIconZombieTK4 = "icon_zombie_tk4";
    public string spriteIconZombieND1 = "icon_zombie_nd1";
    public string spriteIconZombieND2 = "icon_zombie_nd2";
    public string spriteIconZombieND3 = "icon_zombie_nd3";
    public string spriteIconZombieND4 = "icon_zombie_nd4";
    public string spriteIconZombieNK1 = "icon_zombie_nk1";
    public string spriteIconZombieNK2 = "icon_zombie_nk2";
    public string spriteIconZombieNK3 = "icon_zombie_nk3";
    public string spriteIconZombieNK4 = "icon_zombie_nk4";
    public string spriteIconZombieNB1 = "icon_zombie_nb1";
    public string spriteIconZombieNB2 = "icon_zombie_nb2";
    public string spriteIconZombieNB3 = "icon_zombie_nb3";
    public string spriteIconZombieNB4 = "icon_zombie_nb4";
    public string spriteIconZombieZ5 = "icon_zombie_z5";
    public string spriteIconZombieCK_TK1 = "icon_zombie_ck_tk1";
    public string spriteIconZombieCK_TK2 = "icon_zombie_ck_tk2";
    public string spriteIconZombieCK_TK3 = "icon_zombie_ck_tk3";
    public string spriteIconZombieCK_TK4 = "icon_zombie_ck_tk4";
    public string spriteIconZombieCK_ND1 = "icon_zombie_ck_nd1";
    public string spriteIconZombieCK_ND2 = "icon_zombie_ck_nd2";
    public string spriteIconZombieCK_ND3 = "icon_zombie_ck_nd3";
    public string spriteIconZombieCK_ND4 = "icon_zombie_ck_nd4";
    public string spriteIconZombieCK_NK1 = "icon_zombie_ck_nk1";
    public string spriteIconZombieCK_NK2 = "icon_zombie_ck_nk2";
    public string spriteIconZombieCK_NK3 = "icon_zombie_ck_nk3";
    public string spriteIconZombieCK_NK4 = "icon_zombie_ck_nk4";
    public string spriteIconZombieCK_NB1 = "icon_zombie_ck_nb1";
    public string spriteIconZombieCK_NB2 = "icon_zombie_ck_nb2";
    public string spriteIconZombieCK_NB3 = "icon_zombie_ck_nb3";
    public string spriteIconZombieCK_NB4 = "icon_zombie_ck_nb4";
    public string spriteIconZombieDOG = "icon_zombie_dog";
    public string spriteIconZombieDOG_FISH = "icon_zombie_dog_fish";
    public string spriteIconZombieBAT = "icon_zombie_bat";
    public string spriteIconZombieSPIDER = "icon_zombie_spider";

    // Prize icons.
    public string spriteGold = "gold";
    public string spriteDiamond = "diamond";
    public string spriteWheelNormal = "wheel_normal";
    public string spriteWheelAdvance = "wheel_advance";

    // Prize and reward item icons.
    public string spriteItemIconCartridgeBox = "item_icon_cartridge_box";
    public string spriteItemIconShoeSpeed = "item_icon_shoe_speed";
    public string spriteItemIconPowerDrink = "item_icon_power_drink";
    public string spriteItemIconBloodBox = "item_icon_blood_box";
    public string spriteItemArmFireGun = "item_arm_fire_gun";
    public string spriteItemArmThunderGun = "item_arm_thunder_gun";
    public string spriteItemArmShotGun = "item_arm_shot_gun";
    public string spriteItemArmGaltingGun = "item_arm_galting_gun";
    public string spriteItemArmBazoka = "item_arm_bazoka";
    public string spriteItemAwmGun = "item_awm_gun";
    public string spriteItemTwoPistol = "item_two_pistol";
    public string spriteItemPistol = "item_pistol";
    public string spriteItemAK47 = "item_ak47";
    public string spriteItemNuclearGun = "item_nuclear_gun";
    public string spriteItemSword = "item_sword";
    public string spriteIconItemIron = "icon_item_iron";

    // Rarity frames.
    public string spriteBgItemNormal = "bg_item_normal";
    public string spriteItemRare = "item_rare";
    public string spriteItemUnique = "item_unique";

    // Button faces and labels of the equipment and shop screens.
    public string spriteTextUpgradeDisable = "text_upgrade_disable";
    public string spriteTextUpgradeEnable = "text_upgrade_enable";
    public string spriteTextUnUse = "text_un_use";
    public string spriteTextUse = "text_use";
    public string spriteTextUseDisable = "text_use_disable";
    public string spriteButtonGreen = "button_green";
    public string spriteTextBuyBig = "text_buy_big";
    public string spriteButtonGray = "button_gray";
    public string spriteTextBuyDisable = "text_buy_disable";
    public string spriteButtonBlue = "button_blue";
    public string spriteClaimEnable = "claim_enable";
    public string spriteClaimDisable = "claim_disable";


    /// <summary>The first registry of the scene; a later copy does not replace it.</summary>
    public static GamePlayResources? Instance => SceneSingleton.Get<GamePlayResources>();

    /// <summary>The flash of the Flash spell; none until the spell effects are built.</summary>
    public GameObject? FlashEffectTemplate { get; set; }

    /// <summary>The map whose pictures are shown.</summary>
    public MAP_TYPES ShownMap { get; private set; } = LevelSelection.FallbackMap;

    /// <summary>Index of the level the scene was opened on (on <see cref="ShownMap"/>); -1 without a playable level.</summary>
    public int PlayedLevel { get; private set; } = -1;

    /// <summary>World x of the background's right edge: half its width.</summary>
    public float maxBGPositionX => (imgBG1 != null ? imgBG1.Size.X : BackgroundSize.X) / 2f;

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
            GameManager.SpellEffects = this;
        }

        ShowBackground();
    }

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);

        if (ReferenceEquals(GameManager.SpellEffects, this))
        {
            GameManager.SpellEffects = null;
        }
    }

    /// <summary>The pictures of the selected level's map; map 1 with one logged error when no level can be played.</summary>
    private void ShowBackground()
    {
        var problem = LevelSelection.Problem();
        if (problem != null)
        {
            Engine.Log.Error($"Level scene without a playable level: {problem}; showing map 1 and leaving the hero unstarted.");
            ShownMap = LevelSelection.FallbackMap;
        }
        else
        {
            var manager = GameManager.Instance!;
            var level = manager.modelLevel!;
            ShownMap = level.map;
            PlayedLevel = manager.mapSelect == level.map && manager.idLevelSelect >= 0 ? manager.idLevelSelect : level.id;
        }

        int index = (int)ShownMap - 1;
        if (imgBG1 != null && index < listMapBG1.Length)
        {
            imgBG1.Sprite = listMapBG1[index];
        }

        if (imgBG2 != null && index < listMapBG2.Length)
        {
            imgBG2.Sprite = listMapBG2[index];
        }
    }
}
