using Kettrow.Core.Models;

namespace Kettrow.Core;

public static partial class DataManager
{
    private const string SingleTarget = "* Single-Target\n* Ammo: ";
    private const string MultiTargets = "* Multi-Targets\n* Ammo: ";

    // indexed by arm 1..11; entry 0 (the sword) is unused
    private static readonly GunRow[] Guns =
    [
        default,
        new(300, 20, 1, 250, MAP_TYPES.NONE, 0, SingleTarget, "\n* Strong of Kettrow affects to damage"),
        new(350, 30, 1, 250, MAP_TYPES.NONE, 0, SingleTarget, ""),
        new(350, 30, 1, 300, MAP_TYPES.GRAY_1, 9, SingleTarget, ""),
        new(400, 35, 1, 350, MAP_TYPES.YELLOW_2, 1, SingleTarget, "\n-5% speed"),
        new(400, 35, 1, 200, MAP_TYPES.YELLOW_2, 4, MultiTargets, "\n* One shot combo 3 bullets\n-5% speed"),
        new(400, 35, 1, 450, MAP_TYPES.YELLOW_2, 9, SingleTarget, "\n-10% speed"),
        new(1000, 40, 5, 150, MAP_TYPES.YELLOW_2, 9, MultiTargets, "\n* Shot through max 5 enemies\n-15% speed"),
        new(1200, 40, 1, 150, MAP_TYPES.YELLOW_2, 11, MultiTargets, "\n* Explode region\n-20% speed"),
        new(400, 0, 1, 150, MAP_TYPES.YELLOW_2, 11, MultiTargets, "\n* Fire spread\n-5% speed"),
        new(400, 0, 1, 150, MAP_TYPES.YELLOW_2, 14, MultiTargets, "\n* Electrify\n-5% speed"),
        new(1500, 10, 100, 150, MAP_TYPES.YELLOW_2, 14, MultiTargets, "\n* Shot through all enemies\n-5% speed"),
    ];

    // base damage and ammo of arms 0..11 (0 = the sword)
    private static readonly int[] BaseDamage = [400, 300, 350, 350, 400, 400, 400, 1000, 1200, 400, 400, 1500];
    private static readonly int[] BaseAmmo = [-1, 250, 250, 300, 350, 200, 450, 150, 150, 150, 150, 150];

    // rounds and gold price of one ammo purchase, arms 1..11
    private static readonly int[] BoughtAmmo = [0, 20, 20, 25, 30, 16, 40, 10, 10, 10, 10, 10];
    private static readonly int[] PriceBoughtAmmo = [0, 20, 30, 40, 50, 60, 80, 80, 100, 100, 100, 100];

    /// <summary>A new default record of a gun; null for the sword and anything outside the guns.</summary>
    public static ModelGun? OnGetModelGunDefault(PLAYER_ARMS arm)
    {
        if (!IsGun(arm))
        {
            return null;
        }

        GunRow row = Guns[(int)arm];
        return new ModelGun
        {
            name = GameSupportUI.OnGetArmName(arm),
            modelBullet = new ModelBullet(20f, row.Damage, row.Speed, row.CountHit),
            numberBullet = row.Ammo,
            numberBulletFullAmmo = row.Ammo,
            mapRequire = row.MapRequire,
            levelRequire = row.LevelRequire,
            description = row.FirstText + row.Ammo + row.Suffix,
        };
    }

    public static ModelBullet? onCreateModelBullet(PLAYER_ARMS arm)
    {
        if (!IsGun(arm))
        {
            return null;
        }

        GunRow row = Guns[(int)arm];
        return new ModelBullet(20f, row.Damage, row.Speed, row.CountHit);
    }

    /// <summary>150 for an arm outside the table.</summary>
    public static int OnGetBaseDamage(PLAYER_ARMS arm) =>
        (int)arm >= 0 && (int)arm < BaseDamage.Length ? BaseDamage[(int)arm] : 150;

    /// <summary>-1 for the sword and anything outside the guns.</summary>
    public static int OnGetBaseAmmo(PLAYER_ARMS arm) => IsGun(arm) ? BaseAmmo[(int)arm] : -1;

    /// <summary>Rounds added by one ammo purchase; -1 outside the guns.</summary>
    public static int OnGetBoughtAmmo(PLAYER_ARMS arm) => IsGun(arm) ? BoughtAmmo[(int)arm] : -1;

    /// <summary>Gold price of one ammo purchase; -1 outside the guns.</summary>
    public static int OnPriceBoughtAmmo(PLAYER_ARMS arm) => IsGun(arm) ? PriceBoughtAmmo[(int)arm] : -1;

    private static bool IsGun(PLAYER_ARMS arm) => arm >= PLAYER_ARMS.BOW && arm <= PLAYER_ARMS.NUCLEAR_GUN;

    private readonly record struct GunRow(
        int Damage, int Speed, int CountHit, int Ammo, MAP_TYPES MapRequire, int LevelRequire, string FirstText, string Suffix);
}
