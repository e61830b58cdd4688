using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Effects;
using Kettrow.Hero.Weapons;
using Kettrow.Level.Hud;

namespace Kettrow.Hero.Player;

/// <summary>
/// What the hero carries and how he looks: items and their buffs, the change into and out of the iron suit, the
/// change of the weapon in hand with its sounds, delays and speed penalty, and the weapon actions the skins'
/// attack event calls.
/// </summary>
public partial class PlayerController
{
    /// <summary>How long an item bought from the HUD lasts; a ground pickup lasts half as long.</summary>
    public const int HudItemSeconds = 60;
    public const int PickupItemSeconds = 30;

    /// <summary>Into the weapon change: the new weapon's sound, then the HUD's controls back.</summary>
    public const float ChangeSoundDelay = 0.2f;
    public const float ChangeUnlockDelay = 0.45f;

    public const float ShoeSpeedFactor = 0.5f;
    public const float PowerDrinkFactor = 10f;
    public const float IronSpeedFactor = -0.5f;
    public const float CasingDrop = 0.5f;

    /// <summary>The shotgun's three pellets, in firing order.</summary>
    public static readonly float[] ShotgunAngles = [-5f, 0f, 5f];

    /// <summary>Shown skin's leg order: the auras sit at the feet.</summary>
    private int ShownLegOrder => IsIron
        ? playerIronAnimation?.OnGetSortingLayerLeg() ?? 0
        : playerAnimation?.OnGetSortingLayerLeg() ?? 0;

    private ModelBullet? _ironBullet;

    private bool BodyAttacking => playerBodyState is PLAYER_BODY_STATE.ATTACK_LEFT or PLAYER_BODY_STATE.ATTACK_RIGHT;

    /// <summary>An item from the HUD (60 s) or a pickup (30 s). A buff already running gets the new time added.</summary>
    public void OnUseItem(ITEM_TYPE type, int duration)
    {
        var use = playerUseItemAnimation;
        use?.OnSetLayer(OnGetSortingLayerBody());
        var sound = SoundManager.Instance;
        switch (type)
        {
            case ITEM_TYPE.CARTRIDGE_BOX:
                Hud?.OnUpdateNumberBullet();
                OnHideBulletEmpty();
                use?.OnPlayUseBullet();
                sound?.OnPlaySFX(SoundName.UseBullet, 1f);
                break;
            case ITEM_TYPE.SHOE_SPEED:
                // Stacking adds time, not speed: the bonus is always half the base speed.
                isShoesSpeed = true;
                countShoesSpeed += duration;
                modelPlayer.deltaSpeedItem.set(ShoeSpeedFactor * modelPlayer.speed.get());
                use?.OnPlayUseSpeed();
                playerItemAnimation?.OnPlayAnimationSpeed(ShownLegOrder);
                sound?.OnPlaySFX(SoundName.UseSpeed, 1f);
                break;
            case ITEM_TYPE.POWER_DRINK:
                isPowerDrink = true;
                countPowerDrink += duration;
                modelPlayer.deltaStrong.set(PowerDrinkFactor * modelPlayer.strong.get());
                use?.OnPlayUseStrong();
                playerItemAnimation?.OnPlayAnimationStrong(ShownLegOrder);
                sound?.OnPlaySFX(SoundName.UseStrong, 1f);
                break;
            case ITEM_TYPE.BLOOD_BOX:
                if (IsIron)
                {
                    currentPlayerHPIron = maxPlayerHPIron;
                }
                else
                {
                    modelPlayer.hp.set(maxPlayerHP);
                }

                UpdateHpBar();
                use?.OnPlayUseHP();
                sound?.OnPlaySFX(SoundName.UseHP, 1f);
                break;
            case ITEM_TYPE.IRON:
                OnChangePlayerSkin(PLAYER_SKIN.IRON);
                maxPlayerHPIron = 2f * maxPlayerHP;
                currentPlayerHPIron = maxPlayerHPIron;
                UpdateHpBar();
                sound?.OnPlaySFX(SoundName.UseIronMan, 1f);
                break;
        }
    }

    /// <summary>Into the iron suit (with the gatling) or back to the normal skin (with the sword).</summary>
    public void OnChangePlayerSkin(PLAYER_SKIN typeSkin)
    {
        // The normal skin's orders and facing, read before the skin flag changes which skin they come from.
        int bodyOrder = playerAnimation?.OnGetSortingLayerBody() ?? 0;
        int legOrder = playerAnimation?.OnGetSortingLayerLeg() ?? 0;
        bool faceLeft = playerAnimation != null && playerAnimation.isLeft;

        playerSkin = typeSkin;
        isAttackLeft = false;
        isAttackRight = false;
        playerLegState = PLAYER_LEG_STATE.CHANGE_SKIN;
        playerBodyState = PLAYER_BODY_STATE.CHANGE_SKIN;
        countAttackLeft = 0;
        countAttackRight = 0;
        OnHideBulletEmpty();

        // A flame or thunder of the skin being left would otherwise run on with nobody holding it.
        StopBeams();

        if (typeSkin == PLAYER_SKIN.NONE)
        {
            playerArms = PLAYER_ARMS.SWORD;
            playerIronAnimation?.OnHide();
            deltaSpeedArm = 0f;
        }
        else
        {
            deltaSpeedArm = IronSpeedFactor * modelPlayer.speed.get();
            playerArms = PLAYER_ARMS.GATLING_GUN;
            playerIronAnimation?.OnShow(bodyOrder, legOrder, faceLeft);
            playerAnimation?.OnHide();
        }
    }

    /// <summary>
    /// The HUD asks for another weapon (its controls are already locked). The suit only swaps sword and gatling
    /// and unlocks the HUD itself; the normal skin drops the weapon in hand, sounds the new one after 0.2 s and
    /// unlocks the HUD after 0.45 s when the level is still in play, both on scaled time.
    /// </summary>
    public void OnChangePlayerArms(PLAYER_ARMS nextArms)
    {
        var sound = SoundManager.Instance;
        if (IsIron)
        {
            if (nextArms == PLAYER_ARMS.SWORD && playerArms == PLAYER_ARMS.GATLING_GUN)
            {
                playerArms = PLAYER_ARMS.SWORD;
                onDropArm(PLAYER_ARMS.SWORD);
                sound?.OnPlaySFX(SoundName.ChangeKarana, 1f);
            }
            else if (nextArms != PLAYER_ARMS.SWORD && playerArms == PLAYER_ARMS.SWORD)
            {
                playerArms = PLAYER_ARMS.GATLING_GUN;
                onDropArm(PLAYER_ARMS.GATLING_GUN);
                sound?.OnPlaySFX(SoundName.ChangeWp, 1f);
            }

            return;
        }

        if (nextArms == playerArms)
        {
            return;
        }

        // The drop's completion takes up the weapon in hand by then, so the change comes after the drop starts.
        onDropArm(playerArms);
        isAttackLeft = false;
        isAttackRight = false;
        playerArms = nextArms;
        countAttackLeft = 0;
        countAttackRight = 0;

        Engine.Delayed.After(ChangeSoundDelay, () => OnNewArmInHand(nextArms), realTime: false, target: this);
        Engine.Delayed.After(ChangeUnlockDelay, UnlockAfterChange, realTime: false, target: this);
    }

    /// <summary>The new weapon's "use" clip has ended: idle with it, and its speed penalty.</summary>
    public void OnUseNewArmSuccess(bool isLeft)
    {
        if (!Playing)
        {
            return;
        }

        OnSetAnimationBody(isLeft ? PLAYER_BODY_STATE.IDE_LEFT : PLAYER_BODY_STATE.IDE_RIGHT);
        if (playerArms == PLAYER_ARMS.SWORD)
        {
            OnHideBulletEmpty();
        }

        onSetSpeedArm(playerArms);
    }

    /// <summary>The weapon's weight: a share of the base speed taken off.</summary>
    public void onSetSpeedArm(PLAYER_ARMS arm) => deltaSpeedArm = SpeedFactor(arm) * modelPlayer.speed.get();

    public static float SpeedFactor(PLAYER_ARMS arm) => arm switch
    {
        PLAYER_ARMS.AK47 or PLAYER_ARMS.SHOTGUN or PLAYER_ARMS.FIRE_GUN or PLAYER_ARMS.THUNDER_GUN or PLAYER_ARMS.NUCLEAR_GUN => -0.05f,
        PLAYER_ARMS.GATLING_GUN => -0.10f,
        PLAYER_ARMS.AWM_GUN => -0.15f,
        PLAYER_ARMS.BAZOOKA => -0.20f,
        _ => 0f,
    };

    public void onDropArm(PLAYER_ARMS arm)
    {
        if (IsIron)
        {
            playerIronAnimation?.OnDropArm(arm);
        }
        else
        {
            playerAnimation?.OnDropArm(arm);
        }
    }

    public void OnShootingAwmGun() => playerAnimation?.OnShootingAwmGun();

    public void OnShowBulletEmpty() => playerBulletEmpty?.OnShowEffectEmptyBullet();

    public void OnHideBulletEmpty() => playerBulletEmpty?.OnHideEffectAnimation();

    /// <summary>Spells act in the game manager; the hero has nothing to add.</summary>
    public void OnUseSpell(ModelSpell spell)
    {
    }

    public void ResetAnimationStrong()
    {
        playerItemAnimation?.OnCancelAnimationStrong();
        GamePlayUIHandle.Instance?.OnHideItemStrong();
    }

    public void ResetAnimationSpeed()
    {
        playerItemAnimation?.OnCancelAnimationSpeed();
        GamePlayUIHandle.Instance?.OnHideItemSpeed();
    }

    /// <summary>The owned gun's bullet record for the weapon in hand; none when the weapon is not owned.</summary>
    public ModelBullet? onCreateModelBullet() => GameManager.Instance?.OnGetModelBullet(playerArms);

    /// <summary>A projectile gun's shot from the muzzle; the shotgun fires three pellets fanned over 10°.</summary>
    public void OnCreateBullet(Vector2 startPos)
    {
        var arm = playerArms;
        if (arm < PLAYER_ARMS.BOW || arm > PLAYER_ARMS.BAZOOKA)
        {
            return;
        }

        if (onCreateModelBullet() == null)
        {
            LogUnowned(arm, "shot");
            return;
        }

        if (arm == PLAYER_ARMS.SHOTGUN)
        {
            foreach (float angle in ShotgunAngles)
            {
                Fire(startPos, onCreateModelBullet()!, BULLET_TYPE.GUN, angle);
            }

            return;
        }

        var kind = arm switch
        {
            PLAYER_ARMS.BOW => BULLET_TYPE.BOW,
            PLAYER_ARMS.AWM_GUN => BULLET_TYPE.AWM_GUN,
            PLAYER_ARMS.BAZOOKA => BULLET_TYPE.BAZOOKA_GUN,
            _ => BULLET_TYPE.GUN,
        };
        Fire(startPos, onCreateModelBullet()!, kind, 0f);
    }

    /// <summary>One bullet of the suit's gatling, with the gatling's default numbers: the suit needs no owned gun.</summary>
    public void OnCreateBulletIron(Vector2 startPos)
    {
        if (playerArms == PLAYER_ARMS.GATLING_GUN)
        {
            // Made once: the bullets only read it, and a record per shot would be garbage at ten shots a second.
            _ironBullet ??= DataManager.OnGetModelGunDefault(PLAYER_ARMS.GATLING_GUN)?.modelBullet;
            if (_ironBullet != null)
            {
                Fire(startPos, _ironBullet, BULLET_TYPE.GUN, 0f);
            }
        }
    }

    /// <summary>A spent casing under the gun, mirrored with the body.</summary>
    public void OnCreateBuletCartouche(bool isRight)
    {
        var casing = EffectManager.Instance?.OnGetBulletCartouche(Transform.Position);
        if (casing == null)
        {
            return;
        }

        Vector2 position = Transform.Position;
        if (IsIron)
        {
            // The suit's two barrels drop theirs above or below, at random.
            float dy = Engine.Random.Range(0, 2) == 0 ? CasingDrop : -CasingDrop;
            casing.OnSetData(position + new Vector2(0f, dy), playerIronAnimation?.OnGetSortingLayerBody() ?? 0);
        }
        else
        {
            casing.OnSetData(position - new Vector2(0f, CasingDrop), playerAnimation?.OnGetSortingLayerBody() ?? 0);
        }

        casing.OnPlay(isRight);
    }

    /// <summary>The flame gun's attack event: the flame toward the body's attack side.</summary>
    public void OnBurningMonster(Vector2 startPos)
    {
        var bullet = onCreateModelBullet();
        if (bullet == null)
        {
            LogUnowned(playerArms, "flame");
            return;
        }

        playerFireGun?.OnSetData(bullet);
        if (BodyAttacking)
        {
            playerFireGun?.OnAttack(playerBodyState == PLAYER_BODY_STATE.ATTACK_LEFT, startPos);
        }
    }

    /// <summary>The thunder gun's attack event: one shock toward the body's attack side.</summary>
    public void OnDisChargingMonster(Vector2 startPos)
    {
        if (GameManager.Instance?.OnGetPlayerGun(PLAYER_ARMS.THUNDER_GUN) == null)
        {
            LogUnowned(PLAYER_ARMS.THUNDER_GUN, "shock");
            return;
        }

        if (BodyAttacking)
        {
            playerThunderGun?.OnAttack(playerBodyState == PLAYER_BODY_STATE.ATTACK_LEFT, startPos);
        }
    }

    /// <summary>The sword's attack event: one sweep.</summary>
    public void OnDetectMonster()
    {
        if (playerArms == PLAYER_ARMS.SWORD)
        {
            playerSword?.GameObject.SetActive(true);
        }
    }

    public void OnMoveSword() => playerMove?.OnMoveSword();

    public void OnCancelBurningMonster() => playerFireGun?.OnCancleAttack();

    public void OnCancelDisChargingMonster() => playerThunderGun?.OnCancelAttack();

    private void Fire(Vector2 startPos, ModelBullet record, BULLET_TYPE kind, float angle)
    {
        var bullet = BulletManager.Instance?.OnGetPlayerBulletHandle(startPos, record, kind, playerArms, angle);
        if (bullet == null)
        {
            return;
        }

        if (playerBodyState == PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            bullet.ShootingBullet(true);
        }
        else if (playerBodyState == PLAYER_BODY_STATE.ATTACK_LEFT)
        {
            bullet.ShootingBullet(false);
        }
    }

    /// <summary>The HUD only offers equipped arms, so a weapon in hand without a record is a fault elsewhere.</summary>
    private void LogUnowned(PLAYER_ARMS arm, string action) =>
        Engine.Log.Error($"====== {arm} is in hand but not owned: no record for its {action}, skipped ======");

    private void OnNewArmInHand(PLAYER_ARMS arm)
    {
        var sound = SoundManager.Instance;
        if (arm == PLAYER_ARMS.SWORD)
        {
            OnHideBulletEmpty();
            sound?.OnPlaySFX(SoundName.ChangeKarana, 1f);
        }
        else
        {
            if ((Hud?.OnGetNumberBullet(arm) ?? 0) <= 0)
            {
                OnShowBulletEmpty();
            }
            else
            {
                OnHideBulletEmpty();
            }

            sound?.OnPlaySFX(SoundName.ChangeWp, 1f);
        }

        if (playerFireGun != null && playerFireGun.isBurning)
        {
            playerFireGun.OnCancleAttack();
        }

        if (playerThunderGun != null && playerThunderGun.isDischarging)
        {
            playerThunderGun.OnCancelAttack();
        }
    }

    // A win or a loss within the delay has locked the controls until the next play; only a change still in
    // play frees them.
    private static void UnlockAfterChange()
    {
        if (Playing)
        {
            Hud?.OnUnLockControl();
        }
    }
}
