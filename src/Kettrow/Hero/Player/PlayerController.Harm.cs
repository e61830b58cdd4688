using System.Numerics;
using Kettrow.Core;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Hero.Player;

public partial class PlayerController
{
    public const float HookReleaseSeconds = 0.7f;
    public static readonly Vector2 HookReleaseOffset = new(1.8f, 0.5f);

    private Action? _onHookReleased;

    /// <summary>The release's pending 0.7 s end, killed by a replay.</summary>
    private DelayedCall? _hookRelease;

    /// <summary>The release's joystick unlock waits for the web to end (the web alone never unlocks it).</summary>
    private bool _joystickUnlockPending;

    /// <summary>
    /// Damage from a zombie, a boss or a projectile. Ignored outside play, during a skin change and while a
    /// boss runs away. Damage past the armour is lost; the normal HP is untouched.
    /// </summary>
    public void OnHit(float hp)
    {
        if (!Playing || playerBodyState == PLAYER_BODY_STATE.CHANGE_SKIN || ListMonsterHandle.Instance is { onGetBossIsImortal: true })
        {
            return;
        }

        if (IsIron)
        {
            currentPlayerHPIron -= hp;
            if (currentPlayerHPIron > 0f)
            {
                UpdateHpBar();
                Hud?.OnShowBloodUI();
                Bleed(playerIronAnimation?.OnGetSortingLayerBody() ?? 0, playerIronAnimation != null && playerIronAnimation.isLeft);
            }
            else
            {
                currentPlayerHPIron = 0f;
                OnChangePlayerSkin(PLAYER_SKIN.NONE);
                UpdateNormalHpBar();
            }
        }
        else
        {
            float left = modelPlayer.hp.get() - hp;
            modelPlayer.hp.set(left);
            if (left > 0f)
            {
                UpdateHpBar();
                Hud?.OnShowBloodUI();
                Bleed(playerAnimation?.OnGetSortingLayerBody() ?? 0, playerAnimation != null && playerAnimation.isLeft);
            }
            else
            {
                modelPlayer.hp.set(0f);
                OnSetStateGameOver();
                Hud?.OnUpdatePlayerHP(0f, 0f, maxPlayerHP);
            }
        }

        SoundManager.Instance?.OnPlaySFX(HitClip, 1f);
    }

    /// <summary>An energy container fell: a quarter of the maximum of the shown skin.</summary>
    public void OnDestroyEnergy() => OnHit(0.25f * (IsIron ? maxPlayerHPIron : maxPlayerHP));

    /// <summary>A vial heals a percentage of the maximum, in any state.</summary>
    public void OnGetBloodItem(float blood)
    {
        if (IsIron)
        {
            currentPlayerHPIron = MathF.Min(maxPlayerHPIron, currentPlayerHPIron + (maxPlayerHPIron * blood / 100f));
        }
        else
        {
            modelPlayer.hp.set(MathF.Min(maxPlayerHP, modelPlayer.hp.get() + (maxPlayerHP * blood / 100f)));
        }

        UpdateHpBar();
        playerUseItemAnimation?.OnSetLayer(OnGetSortingLayerBody());
        playerUseItemAnimation?.OnPlayUseHP();
    }

    /// <summary>A spit: 10 HP at once and each further second for 5 s, 20 % slower. More spit neither extends nor restarts it.</summary>
    public void OnSaliva()
    {
        Hud?.OnShowSalivaUI();
        if (isSaliva)
        {
            return;
        }

        isSaliva = true;
        modelPlayer.deltaSpeedSaliva.set(-SalivaSlowFactor * modelPlayer.speed.get());
    }

    public void OnHitBySpider()
    {
        if (playerMove != null)
        {
            playerMove.lockMove = true;
        }

        isSpiderRoot = true;
        timeSpiderRoot = SpiderSeconds;
    }

    /// <summary>The Butcher's hook caught the hero: he is stunned and travels with it.</summary>
    public void OnGetButcherHook(Transform hook)
    {
        if (playerMove != null)
        {
            playerMove.lockMove = true;
        }

        OnSetAnimationBody(playerAnimation != null && playerAnimation.isLeft ? PLAYER_BODY_STATE.IDE_LEFT : PLAYER_BODY_STATE.IDE_RIGHT);
        OnSetAnimationLeg(PLAYER_LEG_STATE.STUN);
        var hud = Hud;
        hud?.OnLockJoystickControll();
        hud?.OnLockSkill();
        hud?.OnLockAttack();
        hud?.OnReleaseAllButton();
        isGetHook = true;
        this.hook = hook;
        Transform.SetParent(hook, worldPositionStays: false);
        Transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>The hook lets go: the hero lands beside the boss, on the side it faces, and is free 0.7 s later.</summary>
    public void OnReleaseHook()
    {
        if (isGetHook)
        {
            isGetHook = false;
            var boss = hook?.Parent?.GameObject.GetComponent<BossHandle>();
            var bossPosition = boss != null ? boss.Transform.Position : hook?.Parent?.Position ?? Transform.Position;
            Transform.SetParent(GamePlayResources.Instance?.Transform, worldPositionStays: true);
            Transform.Rotation = 0f;
            float side = boss != null && boss.isTurnLef ? -HookReleaseOffset.X : HookReleaseOffset.X;
            Transform.Position = bossPosition + new Vector2(side, HookReleaseOffset.Y);
            _hookRelease = Engine.Delayed.After(HookReleaseSeconds, _onHookReleased!, realTime: false, target: this);
        }

        hook = null;
    }

    // A replay while the hook holds him would leave him riding it (and going with the boss it hangs on); one
    // within the release's 0.7 s would have that release unlock and turn him during the next entry.
    private void LeaveHookForRestart()
    {
        _hookRelease?.Kill();
        _hookRelease = null;
        if (isGetHook)
        {
            isGetHook = false;
            Transform.SetParent(GamePlayResources.Instance?.Transform, worldPositionStays: true);
            Transform.Rotation = 0f;
        }

        hook = null;
    }

    private void OnHookReleased()
    {
        var hud = Hud;
        hud?.OnUnLockSkill();
        hud?.OnUnLockAttack();
        if (playerMove != null)
        {
            playerMove.lockMove = false;
        }

        if (isSpiderRoot)
        {
            _joystickUnlockPending = true;
        }
        else
        {
            _joystickUnlockPending = false;
            hud?.OnUnLockJoystickControll();
        }

        OnSetAnimationLeg(isBodyLeft ? PLAYER_LEG_STATE.IDE_LEFT : PLAYER_LEG_STATE.IDE_RIGHT);
    }

    private void Bleed(int sortingOrder, bool isLeft)
    {
        var blood = EffectManager.Instance?.OnGetEffectBlood();
        if (blood == null)
        {
            return;
        }

        blood.OnSetData(Transform.Position, sortingOrder);
        blood.OnPlay(isLeft);
    }
}
