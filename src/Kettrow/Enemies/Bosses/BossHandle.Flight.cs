using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;

namespace Kettrow.Enemies.Bosses;

public partial class BossHandle
{
    public const string RunLog = "RUN FOR YOUR LIFE";

    /// <summary>Gold a killed boss drops; 1.5 times as much inside a combo.</summary>
    public const float GoldDrop = 8f;

    /// <summary>Starts the flight: untouchable at once, then the run's set-up.</summary>
    protected void OnStartFlight() => StartRoutine(OnDoBossRun());

    /// <summary>The flight's start; a repeated start repeats the same settings.</summary>
    public IEnumerator OnDoBossRun()
    {
        Engine.Log.Info(RunLog);
        onDisableCollider();
        isImortal = true;
        OnRunForYourLife();
        yield return null;
    }

    /// <summary>The hero and the zombies freeze and the boss turns to run (the kinds play the run).</summary>
    public virtual void OnRunForYourLife()
    {
        onDisableCollider();
        var hud = GamePlayUIHandle.Instance;
        if (hud != null)
        {
            hud.OnLockJoystickControll();
            hud.OnLockSkill();
            hud.OnLockAttack();
            hud.OnReleaseAllButton();
        }

        var hero = PlayerController.Instance;
        if (hero != null)
        {
            hero.OnLockMove();
            hero.OnDisableCollider();
        }

        ListMonsterHandle.Instance?.OnRootAllMonster();
        isRunForYourLife = true;
        isRunToRight = !isTurnLef;
        onSetMonsterAnimation(isTurnLef ? BOSS_STATE.QUIT_LEFT : BOSS_STATE.QUIT_RIGHT, false);
    }

    /// <summary>A death clip starts: a kill counts for the combo, and the bar goes.</summary>
    protected void onStartDeathClip()
    {
        if (currentHP <= 0f)
        {
            ListMonsterHandle.Instance?.OnCheckCombo();
        }

        onHideHP();
    }

    /// <summary>The death clip's "ondie": a kill drops its gold.</summary>
    protected void onDieEvent()
    {
        if (currentHP <= 0f)
        {
            onSpawGold(ListMonsterHandle.Instance?.isCombo ?? false);
        }
    }

    /// <summary>The death clip ended: a kill is reported with its weapon, then the boss is gone.</summary>
    protected virtual void onDead()
    {
        var waves = ListMonsterHandle.Instance;
        string name = modelMonster.name ?? string.Empty;
        if (currentHP <= 0f)
        {
            isImortal = true;
            waves?.OnMonsterDead(name, false);
            waves?.OnAnalysMission(playerArm);
        }
        else
        {
            waves?.OnMonsterDead(name, true);
        }

        onDisableCollider();
        GameObject.SetActive(false);
    }

    /// <summary>The gold of a kill, kept 2 units inside the background's ends.</summary>
    protected void onSpawGold(bool isCombo)
    {
        float amount = GoldDrop * (isCombo ? 1.5f : 1f);
        PlaySound(SoundName.DropCoin);
        Vector2 at = Transform.Position;
        var coin = EffectManager.Instance?.OnGetGoldItemReward(at);
        if (coin != null)
        {
            MonsterHandleEffects.PlaceCoin(coin, at, Transform.LocalScale, amount, skeletonAnimation?.SortingOrder ?? 0);
        }
    }

    /// <summary>The flight's run: turned about, three times as fast, to the camera's inner edge, then "quit1".</summary>
    protected void RunStep()
    {
        float step = 3f * speedMove * Engine.Time.DeltaTime;
        if (isRunToRight)
        {
            onSetMonsterAnimation(BOSS_STATE.WALK_LEFT, true);
            Transform.Position -= new Vector2(step, 0f);
            if (Transform.Position.X <= leftHorizontalPos)
            {
                isRunning = false;
                onSetMonsterAnimation(BOSS_STATE.QUIT1_RIGHT, false);
            }
        }
        else
        {
            onSetMonsterAnimation(BOSS_STATE.WALK_RIGHT, true);
            Transform.Position += new Vector2(step, 0f);
            if (Transform.Position.X >= rightHorizontalPos)
            {
                isRunning = false;
                onSetMonsterAnimation(BOSS_STATE.QUIT1_LEFT, false);
            }
        }
    }
}
