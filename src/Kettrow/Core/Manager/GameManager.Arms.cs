using Kettrow.Core.Models;
using Kettrow.Platform;

namespace Kettrow.Core;

/// <summary>The guns the hero owns and the two gun slots beside the sword.</summary>
public partial class GameManager
{
    private const int EmptyArmSlot = -1;

    // gold price, diamond price and shown strength requirement of arms 1..11; entry 0 (the sword) unused
    private static readonly int[] ArmGoldPrice = [0, 500, 2000, 4000, 20000, 25000, 50000, 60000, 80000, 100000, 200000, 300000];
    private static readonly int[] ArmDiamondPrice = [0, 500, 18, 36, 180, 225, 450, 540, 720, 900, 1800, 2700];
    private static readonly int[] ArmStrongRequire = [0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 12, 14];

    /// <summary>The tracking client for weapon reports; none while tracking is off.</summary>
    public static IWeaponTracking? WeaponTracking
    {
        get => RunServices.Get<IWeaponTracking>();
        set => RunServices.Set(value);
    }

    public ModelGun? OnGetPlayerGun(PLAYER_ARMS type)
    {
        var index = modelPlayerArm.ListGunType.IndexOf(type);
        return index < 0 || index >= modelPlayerArm.ListModelGun.Count ? null : modelPlayerArm.ListModelGun[index];
    }

    public ModelBullet? OnGetModelBullet(PLAYER_ARMS arm) => OnGetPlayerGun(arm)?.modelBullet;

    /// <summary>The live slot array: slot 0 the sword, slots 1 and 2 a gun or -1.</summary>
    public int[] OnGetPlayerArmEquiped() => modelPlayerArm.IDArmEquiped;

    /// <summary>A new list: the sword, then each equipped gun in owned order.</summary>
    public List<PLAYER_ARMS> OnGetListArmEquiped()
    {
        var result = new List<PLAYER_ARMS> { PLAYER_ARMS.SWORD };
        var arms = modelPlayerArm;
        for (var k = 0; k < arms.ListModelGun.Count && k < arms.ListGunType.Count; k++)
        {
            if (arms.ListModelGun[k].equipState == 1 && !result.Contains(arms.ListGunType[k]))
            {
                result.Add(arms.ListGunType[k]);
            }
        }

        return result;
    }

    /// <summary>Puts an owned gun in the first empty slot; a gun already in a slot is refused so it never fills both.</summary>
    public bool OnEquipArm(PLAYER_ARMS arm)
    {
        var gun = arm == PLAYER_ARMS.SWORD ? null : OnGetPlayerGun(arm);
        if (gun == null)
        {
            return false;
        }

        var slots = modelPlayerArm.IDArmEquiped;
        if (slots[1] == (int)arm || slots[2] == (int)arm)
        {
            return false;
        }

        var slot = slots[1] == EmptyArmSlot ? 1 : slots[2] == EmptyArmSlot ? 2 : 0;
        if (slot == 0)
        {
            return false;
        }

        slots[slot] = (int)arm;
        gun.equipState = 1;
        DataManager.OnSaveDataPlayerGun(modelPlayerArm);
        return true;
    }

    public bool OnUnEquipArm(PLAYER_ARMS arm)
    {
        if (arm == PLAYER_ARMS.SWORD)
        {
            return false;
        }

        var slots = modelPlayerArm.IDArmEquiped;
        if (slots[1] == (int)arm)
        {
            slots[1] = EmptyArmSlot;
        }
        else if (slots[2] == (int)arm)
        {
            slots[2] = EmptyArmSlot;
        }
        else
        {
            return false;
        }

        OnGetPlayerGun(arm)?.OnSetEquipState(0);
        DataManager.OnSaveDataPlayerGun(modelPlayerArm);
        return true;
    }

    /// <summary>The strength level shown as a gun's requirement; buying needs one less.</summary>
    public int OnStrongRequire(PLAYER_ARMS arm) => IsArmForSale(arm) ? ArmStrongRequire[(int)arm] : -1;

    public int OnPriceNewArm(PLAYER_ARMS arm) => IsArmForSale(arm) ? ArmGoldPrice[(int)arm] : -1;

    public int OnPriceDiamondNewArm(PLAYER_ARMS arm) => IsArmForSale(arm) ? ArmDiamondPrice[(int)arm] : -1;

    public bool OnBuyNewArm(PLAYER_ARMS arm, int goldRequire) =>
        Paid(BuyArm(arm, goldRequire, modelGameData.gold), diamonds: false);

    public bool OnBuyNewArmDiamond(PLAYER_ARMS arm, int diamondRequire) =>
        Paid(BuyArm(arm, diamondRequire, modelGameData.diamond), diamonds: true);

    /// <summary>Grants a gun without payment; false when it is owned already.</summary>
    public bool OnAddNewArm(PLAYER_ARMS arm)
    {
        if (OnGetPlayerGun(arm) != null)
        {
            return false;
        }

        var gun = DataManager.OnGetModelGunDefault(arm);
        if (gun == null)
        {
            Engine.Log.Error($"Arm {arm} has no default record; nothing granted.");
            return false;
        }

        AppendGun(arm, gun);
        DataManager.OnSaveDataGame(modelGameData);
        DataManager.OnSaveDataPlayerGun(modelPlayerArm);
        return true;
    }

    /// <summary>Grants a gun as a gift and reports it; nothing when it is owned or no gun.</summary>
    public void onUnlockArm(PLAYER_ARMS arm)
    {
        var gun = DataManager.OnGetModelGunDefault(arm);
        if (gun == null || OnGetPlayerGun(arm) != null)
        {
            return;
        }

        WeaponTracking?.PostWeaponBoughtTracking(1, (int)arm);
        AppendGun(arm, gun);
        DataManager.OnSaveDataPlayerGun(modelPlayerArm);
    }

    private static bool IsArmForSale(PLAYER_ARMS arm) => arm >= PLAYER_ARMS.BOW && arm <= PLAYER_ARMS.NUCLEAR_GUN;

    private bool BuyArm(PLAYER_ARMS arm, int price, ProtectedInteger balance)
    {
        if (OnGetPlayerGun(arm) != null || balance.get() < price)
        {
            return false;
        }

        var gun = DataManager.OnGetModelGunDefault(arm);
        if (gun == null || !GameSupportUI.OnCheckWeaponLevelRequire(arm) || modelPlayer.levelStrong.get() < OnStrongRequire(arm) - 1)
        {
            return false;
        }

        balance.add(-price);
        AppendGun(arm, gun);
        DataManager.OnSaveDataGame(modelGameData);
        DataManager.OnSaveDataPlayerGun(modelPlayerArm);
        WeaponTracking?.PostWeaponBoughtTracking(0, (int)arm);
        return true;
    }

    private void AppendGun(PLAYER_ARMS arm, ModelGun gun)
    {
        gun.equipState = 0;
        modelPlayerArm.ListGunType.Add(arm);
        modelPlayerArm.ListModelGun.Add(gun);
    }
}
