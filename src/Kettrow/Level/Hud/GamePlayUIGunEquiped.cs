using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Level.Hud;

/// <summary>One weapon slot of the HUD: the gun's icon and its live ammo; the sword's slot shows no count.</summary>
public class GamePlayUIGunEquiped : Component
{
    public bool IsEquiped;

    /// <summary>The gun shown; stays SWORD on the sword's slot.</summary>
    public PLAYER_ARMS type = PLAYER_ARMS.SWORD;

    /// <summary>The gun's ammo during the level; the gun record gets it back only when the level's ammo is saved.</summary>
    public int numberBullet;

    public Image? imgIconGun;

    public Text? txtGunAmmob;

    public void OnSetData(PLAYER_ARMS type, int numberBullet)
    {
        if (type == PLAYER_ARMS.SWORD)
        {
            IsEquiped = false;
        }
        else
        {
            IsEquiped = true;
            this.type = type;
            this.numberBullet = numberBullet;
        }

        onSetDataArmEquiped(type);
    }

    public void onSetDataArmEquiped(PLAYER_ARMS type)
    {
        if (type == PLAYER_ARMS.SWORD)
        {
            // The icon stays as the scene set it.
            txtGunAmmob?.Transform.Parent?.GameObject.SetActive(false);
            return;
        }

        if (imgIconGun != null)
        {
            imgIconGun.GameObject.SetActive(true);
            imgIconGun.Sprite = IconOf(type);
        }

        txtGunAmmob?.Transform.Parent?.GameObject.SetActive(true);
        OnUpdateBullet(numberBullet);
    }

    public void OnUpdateBullet(int n)
    {
        if (txtGunAmmob != null)
        {
            txtGunAmmob.Content = AmmoText(n);
        }
    }

    /// <summary>A cartridge box: the gun back to the full ammo of its record.</summary>
    public void OnResetBullet()
    {
        if (!IsEquiped)
        {
            return;
        }

        numberBullet = GameManager.Instance?.OnGetPlayerGun(type)?.numberBulletFullAmmo ?? numberBullet;
        OnUpdateBullet(numberBullet);
    }

    /// <summary>"x" and the count, "x0" at or below nothing.</summary>
    public static string AmmoText(int n) => n <= 0 ? "x0" : "x" + n;

    /// <summary>The HUD icon of an arm from the level resources.</summary>
    public static string? IconOf(PLAYER_ARMS arm)
    {
        var res = GamePlayResources.Instance;
        if (res == null)
        {
            return null;
        }

        return arm switch
        {
            PLAYER_ARMS.BOW => res.spriteGamePlayArmBow,
            PLAYER_ARMS.PISTOL => res.spriteGamePlayPistol,
            PLAYER_ARMS.DUAL_PISTOL => res.spriteGamePlayTwoPistol,
            PLAYER_ARMS.AK47 => res.spriteGamePlayAK47,
            PLAYER_ARMS.SHOTGUN => res.spriteGamePlayArmShotGun,
            PLAYER_ARMS.GATLING_GUN => res.spriteGamePlayArmGaltingGun,
            PLAYER_ARMS.AWM_GUN => res.spriteGamePlayAwmGun,
            PLAYER_ARMS.BAZOOKA => res.spriteGamePlayArmBazoka,
            PLAYER_ARMS.FIRE_GUN => res.spriteGamePlayArmFireGun,
            PLAYER_ARMS.THUNDER_GUN => res.spriteGamePlayArmThunderGun,
            PLAYER_ARMS.NUCLEAR_GUN => res.spriteGamePlayNuclearGun,
            _ => res.spriteGamePlaySword,
        };
    }
}
