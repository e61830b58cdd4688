using Kettrow.Core.Models;

namespace Kettrow.Core;

public partial class GameManager
{
    // The sword and the guns stop upgrading at level 9: past this their next value is 0.
    private const int MaxArmUpgradeLevel = 8;

    // damage step, ammo step, price start, price increment of arms 1..11; entry 0 (the sword) is unused
    private static readonly (int DamageStep, int AmmoStep, int PriceStart, int PriceIncrement)[] ArmUpgrades =
    [
        default,
        (15, 10, 210, 10),
        (20, 10, 260, 10),
        (20, 10, 310, 10),
        (25, 15, 360, 10),
        (35, 10, 410, 10),
        (35, 20, 470, 20),
        (80, 10, 520, 20),
        (100, 10, 590, 40),
        (40, 10, 640, 40),
        (40, 10, 710, 60),
        (150, 10, 760, 60),
    ];

    private static readonly float[] RocketDamage = [300, 400, 450, 500, 550, 600, 650, 700, 750, 800];
    private static readonly float[] FlashDistance = [4, 4, 4, 4, 5, 5, 5, 5, 5, 6];

    public float playerHP => modelPlayer.hp.get();

    /// <summary>The speed used in play; the stored speed is a different number.</summary>
    public float playerSpeed => 2.5f + (0.1f * modelPlayer.levelSpeed.get());

    public float playerStrong => modelPlayer.strong.get();

    public int playerLevelHP => modelPlayer.levelHP.get();

    public int playerLevelSpeed => modelPlayer.levelSpeed.get();

    public int playerLevelStrong => modelPlayer.levelStrong.get();

    public float playerManaPool => modelPlayer.manaPool.get();

    public float playerGainManaPerSec => modelPlayer.gainManaPerSec.get();

    public int OnCalculateUpgradePlayerHP() => 125 + (25 * playerLevelHP);

    public int OnPriceUpgradePlayerHP() => 1100 + (1000 * playerLevelHP);

    public float OnCalculateUpgradePlayerSpeed() => 2.5f + (0.1f * (playerLevelSpeed + 1));

    public int OnPriceUpgradeSpeed() => 600 + (500 * playerLevelSpeed);

    public float OnCalculateUpgradePlayerStrong() => 20 + (10 * playerLevelStrong);

    public int OnPriceUpgradeStrong() => 900 + (800 * playerLevelStrong);

    public float OnCalculateUpgradeSwordDamage()
    {
        int level = modelSword.levelDamage;
        return level > MaxArmUpgradeLevel ? 0 : DataManager.OnGetBaseDamage(PLAYER_ARMS.SWORD) + (30 * level) + 30;
    }

    public int OnPriceUpgradeSwordDamage() => 105 + (5 * modelSword.levelDamage);

    /// <summary>-1 for a gun not owned (or not a gun); 0 once its damage is fully upgraded.</summary>
    public int OnCalculateUpgradeArmDamage(PLAYER_ARMS arm)
    {
        ModelGun? gun = UpgradableGun(arm);
        if (gun is null)
        {
            return -1;
        }

        return gun.levelDamage > MaxArmUpgradeLevel
            ? 0
            : DataManager.OnGetBaseDamage(arm) + (ArmUpgrades[(int)arm].DamageStep * (gun.levelDamage + 1));
    }

    public int OnPriceUpgradeArmDamage(PLAYER_ARMS arm)
    {
        ModelGun? gun = UpgradableGun(arm);
        return gun is null ? -1 : ArmPrice(arm, gun.levelDamage);
    }

    /// <summary>The next ammo capacity: -1 for a gun not owned (or not a gun); 0 once fully upgraded.</summary>
    public int OnCalculateUpgradeNumberBullet(PLAYER_ARMS arm)
    {
        ModelGun? gun = UpgradableGun(arm);
        if (gun is null)
        {
            return -1;
        }

        return gun.levelAmmo > MaxArmUpgradeLevel
            ? 0
            : DataManager.OnGetBaseAmmo(arm) + (ArmUpgrades[(int)arm].AmmoStep * (gun.levelAmmo + 1));
    }

    public int OnPriceUpgradeNumberBullet(PLAYER_ARMS arm)
    {
        ModelGun? gun = UpgradableGun(arm);
        return gun is null ? -1 : ArmPrice(arm, gun.levelAmmo);
    }

    /// <summary>Damage of one rocket at that spell level; 100 outside levels 1 to 10.</summary>
    public float OnGetRocketDamage(int level) => level >= 1 && level <= RocketDamage.Length ? RocketDamage[level - 1] : 100;

    /// <summary>How far Flash moves the hero at that spell level; 2 outside levels 1 to 10.</summary>
    public float OnGetFlashDistance(int level) => level >= 1 && level <= FlashDistance.Length ? FlashDistance[level - 1] : 2;

    // The apply operations take the value and price the screen showed; each refuses a short balance.
    public bool OnUpgradePlayerHP(int goldRequire, float playerHP)
    {
        if (gold < goldRequire)
        {
            return false;
        }

        modelPlayer.hp.set(playerHP);
        modelPlayer.OnIncrementLevelHP();
        PayAndSave(goldRequire, () => DataManager.OnSaveDataPlayer(modelPlayer));
        return true;
    }

    public bool OnUpgradePlayerSpeed(int goldRequire, float playerSpeed)
    {
        if (gold < goldRequire)
        {
            return false;
        }

        modelPlayer.speed.set(playerSpeed);
        modelPlayer.OnIncrementLevelSpeed();
        PayAndSave(goldRequire, () => DataManager.OnSaveDataPlayer(modelPlayer));
        return true;
    }

    public bool OnUpgradePlayerStrong(int goldRequire, float playerStrong)
    {
        if (gold < goldRequire)
        {
            return false;
        }

        modelPlayer.strong.set(playerStrong);
        modelPlayer.OnIncrementLevelStrong();
        PayAndSave(goldRequire, () => DataManager.OnSaveDataPlayer(modelPlayer));
        return true;
    }

    public bool OnUpgradeSwordDamage(int goldRequire, float damage)
    {
        if (gold < goldRequire)
        {
            return false;
        }

        modelSword.damage = damage;
        modelSword.OnIncrementLevelDamage();
        PayAndSave(goldRequire, null, () => DataManager.OnSaveDataSword(modelSword));
        return true;
    }

    public bool OnUpgradeArmDamage(PLAYER_ARMS arm, int goldRequire, int damageBullet)
    {
        ModelGun? gun = UpgradableGun(arm);
        if (gun is null || gold < goldRequire)
        {
            return false;
        }

        gun.modelBullet.damage = damageBullet;
        gun.OnIncrementLevelDamage();
        PayAndSave(goldRequire, null, () => DataManager.OnSaveDataPlayerGun(MODELPLAYERARM));
        return true;
    }

    /// <summary>Raises the capacity to <paramref name="numberBullet"/>; the bullets carried grow by the same gain.</summary>
    public bool OnUpgradeNumberBullet(PLAYER_ARMS arm, int goldRequire, int numberBullet)
    {
        ModelGun? gun = UpgradableGun(arm);
        if (gun is null || gold < goldRequire)
        {
            return false;
        }

        gun.OnIncrementLevelAmmo();
        gun.numberBullet = gun.numberBullet + numberBullet - gun.numberBulletFullAmmo;
        gun.numberBulletFullAmmo = numberBullet;
        PayAndSave(goldRequire, null, () => DataManager.OnSaveDataPlayerGun(MODELPLAYERARM));
        return true;
    }

    /// <summary>Adds bullets to those carried; the capacity is no limit here.</summary>
    public bool OnBuyBullet(PLAYER_ARMS arm, int goldRequire, int numberBullet)
    {
        ModelGun? gun = UpgradableGun(arm);
        if (gun is null || gold < goldRequire)
        {
            return false;
        }

        gun.numberBullet += numberBullet;
        PayAndSave(goldRequire, null, () => DataManager.OnSaveDataPlayerGun(MODELPLAYERARM));
        return true;
    }

    /// <summary>Takes the next level's mana cost and cooldown from the screen. Both spells are owned from the start.</summary>
    public bool OnUpgradeSpellFlash(int goldRequire, int manaCost, int CoolDown)
    {
        ModelSpell? flash = UpgradableSpell(SPELL_TYPE.FLASH);
        if (flash is null || gold < goldRequire)
        {
            return false;
        }

        flash.coolDown.set(CoolDown);
        flash.manaCost.set(manaCost);
        flash.spellLevel.increment();
        PayAndSave(goldRequire, null, () => DataManager.OnSaveDataPlayerSpell(MODELPLAYERSPELL));
        return true;
    }

    public bool OnUpgradeSpellRocketDrop(int goldRequire)
    {
        ModelSpell? rocket = UpgradableSpell(SPELL_TYPE.ROCKET_DROP);
        if (rocket is null || gold < goldRequire)
        {
            return false;
        }

        rocket.spellLevel.increment();
        rocket.manaCost.add(5);
        PayAndSave(goldRequire, null, () => DataManager.OnSaveDataPlayerSpell(MODELPLAYERSPELL));
        return true;
    }

    private static int ArmPrice(PLAYER_ARMS arm, int level) =>
        ArmUpgrades[(int)arm].PriceStart + (ArmUpgrades[(int)arm].PriceIncrement * level);

    /// <summary>The owned record of a gun; none for the sword, anything outside the guns, or a gun not owned.</summary>
    private ModelGun? UpgradableGun(PLAYER_ARMS arm)
    {
        if (arm < PLAYER_ARMS.BOW || arm > PLAYER_ARMS.NUCLEAR_GUN || MODELPLAYERARM is null)
        {
            return null;
        }

        int index = MODELPLAYERARM.ListGunType.IndexOf(arm);
        return index >= 0 && index < MODELPLAYERARM.ListModelGun.Count ? MODELPLAYERARM.ListModelGun[index] : null;
    }

    private ModelSpell? UpgradableSpell(SPELL_TYPE type)
    {
        int index = MODELPLAYERSPELL?.ListSpellBoughtID.IndexOf(type) ?? -1;
        if (index < 0 || index >= MODELPLAYERSPELL!.ListSpellBoughtModel.Count)
        {
            Engine.Log.Error($"Spell {type} is not owned; its upgrade is refused.");
            return null;
        }
        return MODELPLAYERSPELL.ListSpellBoughtModel[index];
    }

    /// <summary>Pays, then saves the records in order around "game.txt", then tells the gold labels once.</summary>
    private void PayAndSave(int goldRequire, Action? saveBeforeGame, Action? saveAfterGame = null)
    {
        modelGameData.gold.add(-goldRequire);
        saveBeforeGame?.Invoke();
        DataManager.OnSaveDataGame(modelGameData);
        saveAfterGame?.Invoke();
        OnUpdateGoldText();
    }
}
