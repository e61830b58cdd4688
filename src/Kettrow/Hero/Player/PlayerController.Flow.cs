using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Effects;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Services;

namespace Kettrow.Hero.Player;

public partial class PlayerController
{
    /// <summary>Where a replay puts the hero before the entry drops him to the origin.</summary>
    public static readonly Vector2 RestartPosition = new(0f, 10f);

    /// <summary>
    /// The entry has completed: a fresh record from the game manager's values, full HP and mana, and the ready
    /// banner. Without a playable level the hero stays unstarted (the level resources have logged why).
    /// </summary>
    public void OnStartGame()
    {
        if (!LevelSelection.TryGet(out var manager, out _))
        {
            return;
        }

        var player = new ModelPlayer();
        player.hp.set(manager.playerHP);
        player.speed.set(manager.playerSpeed);
        player.strong.set(manager.playerStrong);
        player.manaPool.set(manager.playerManaPool);
        player.gainManaPerSec.set(manager.playerGainManaPerSec);
        modelPlayer = player;
        maxPlayerHP = player.hp.get();
        currentMana = player.manaPool.get();
        IsStarted = true;
        UpdateNormalHpBar();
        Hud?.OnShowReady();
    }

    /// <summary>The level is lost; a second call in GAMEOVER (the last container's cost killing the hero) reports nothing more.</summary>
    public void OnSetStateGameOver()
    {
        if (GameManager.Instance?.gameState == GAME_STATE.GAMEOVER)
        {
            return;
        }

        isSaliva = false;
        playerLegState = PLAYER_LEG_STATE.DEAD;
        playerBodyState = PLAYER_BODY_STATE.DEAD;
        GameManager.Instance?.OnSetGameState(GAME_STATE.GAMEOVER);
        StopBeams();
        OnSetAnimationBody(PLAYER_BODY_STATE.DEAD);
        OnSetAnimationLeg(PLAYER_LEG_STATE.DEAD);
        var hud = Hud;
        hud?.OnLockControl();
        hud?.OnLockJoyStick();
        BulletManager.Instance?.OnGameOver();
        GameAnalys.Instance?.OnGameOver();
        StopAuras();
        playerBulletEmpty?.OnHideEffectAnimation();
    }

    public void OnSetStateGameWin()
    {
        var hud = Hud;
        hud?.OnLockControl();
        GameManager.Instance?.OnSetGameState(GAME_STATE.WIN);
        isAttackLeft = false;
        isAttackRight = false;

        // Ranked by the normal HP, also while the suit is worn.
        GameAnalys.Instance?.OnGameWin(modelPlayer.hp.get(), maxPlayerHP);
        if (IsIron)
        {
            playerIronAnimation?.OnGameWin();
        }
        else
        {
            playerAnimation?.OnGameWin();
        }

        playerBulletEmpty?.OnHideEffectAnimation();
        StopAuras();
        StopBeams();
        BulletManager.Instance?.OnGameOver();
        hud?.OnHideProgressMission();
    }

    public void OnRestartGame()
    {
        LeaveHookForRestart();
        Transform.LocalPosition = RestartPosition;
        isAttackLeft = false;
        isAttackRight = false;
        countAttackLeft = 0;
        countAttackRight = 0;
        deltaSpeedArm = 0f;
        playerBulletEmpty?.OnHideEffectAnimation();

        playerLegState = PLAYER_LEG_STATE.IDE_RIGHT;
        playerBodyState = PLAYER_BODY_STATE.IDE_RIGHT;
        playerArms = PLAYER_ARMS.SWORD;
        isSaliva = false;
        playerSword?.GameObject.SetActive(false);
        StopBeams();
        playerUseItemAnimation?.GameObject.SetActive(false);

        isPowerDrink = false;
        isShoesSpeed = false;
        countTimeHP = 0f;
        countTimeSaliva = SalivaSeconds;
        countTimeSalivaHP = 0f;
        countPowerDrink = 0f;
        countShoesSpeed = 0f;
        playerSkin = PLAYER_SKIN.NONE;

        playerAnimation?.OnRestart();
        playerIronAnimation?.OnRestart();
        maxPlayerHPIron = 0f;
        SoundManager.Instance?.OnPlayBGM(MusicClip, 1f);
        EffectManager.Instance?.OnRestartGame();
        ResetAnimationStrong();
        ResetAnimationSpeed();

        spiderRoot?.SetActive(false);
        isSpiderRoot = false;
        _joystickUnlockPending = false;
        if (playerMove != null)
        {
            playerMove.lockMove = false;
        }

        var hud = Hud;
        hud?.OnUnLockAttack();
        hud?.OnUnLockSkill();
        Collider?.SetActive(true);
    }

    /// <summary>Resume from pause: an interrupted attack returns to idle.</summary>
    public void OnResum()
    {
        if (IsIron)
        {
            playerIronAnimation?.OnResum();
        }
        else
        {
            playerAnimation?.onResetLeg();
            playerAnimation?.onResetBody();
        }
    }

    public void OnPauseGame()
    {
        if (playerBodyState is PLAYER_BODY_STATE.ATTACK_LEFT or PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_LEFT);
            OnSetAnimationBody(PLAYER_BODY_STATE.IDE_LEFT);
        }
    }

    private void StopBeams()
    {
        playerFireGun?.OnCancleAttack();
        playerThunderGun?.OnCancelAttack();
    }

    private void StopAuras()
    {
        playerItemAnimation?.OnCancelAnimationStrong();
        playerItemAnimation?.OnCancelAnimationSpeed();
    }

    /// <summary>
    /// An attack's end for the legs, in either skin: idle on the side still attacking, else on the side the skin
    /// faces (<paramref name="facingLeft"/>).
    /// </summary>
    public PLAYER_LEG_STATE EndAttackLegs(bool facingLeft)
    {
        if (isAttacking)
        {
            if (playerLegState == PLAYER_LEG_STATE.ATTACK_LEFT)
            {
                playerLegState = PLAYER_LEG_STATE.IDE_LEFT;
            }
            else if (playerLegState == PLAYER_LEG_STATE.ATTACK_RIGHT)
            {
                playerLegState = PLAYER_LEG_STATE.IDE_RIGHT;
            }
        }
        else
        {
            playerLegState = facingLeft ? PLAYER_LEG_STATE.IDE_LEFT : PLAYER_LEG_STATE.IDE_RIGHT;
        }

        return playerLegState;
    }

    /// <summary>An attack's end for the body, in either skin: that side's count and request are dropped and the body follows the legs.</summary>
    public PLAYER_BODY_STATE EndAttackBody()
    {
        // Both sides go back to idle: a left attack left in ATTACK_LEFT under legs that are neither idle nor
        // running (stunned) would ask for the empty gun's attack again and end it again, without end.
        if (playerBodyState == PLAYER_BODY_STATE.ATTACK_LEFT)
        {
            countAttackLeft = 0;
            isAttackLeft = false;
            playerBodyState = PLAYER_BODY_STATE.IDE_LEFT;
        }
        else if (playerBodyState == PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            countAttackRight = 0;
            isAttackRight = false;
            playerBodyState = PLAYER_BODY_STATE.IDE_RIGHT;
        }

        switch (playerLegState)
        {
            case PLAYER_LEG_STATE.IDE_LEFT:
            case PLAYER_LEG_STATE.RUN_LEFT:
                playerBodyState = PLAYER_BODY_STATE.IDE_LEFT;
                break;
            case PLAYER_LEG_STATE.IDE_RIGHT:
            case PLAYER_LEG_STATE.RUN_RIGHT:
                playerBodyState = PLAYER_BODY_STATE.IDE_RIGHT;
                break;
        }

        return playerBodyState;
    }
}
