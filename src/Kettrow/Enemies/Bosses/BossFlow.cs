using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Core.Models;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies.Bosses;

/// <summary>
/// The walk-and-strike flow the boss kinds share: it walks the hero down, rests, strikes when level with him and
/// uses the kind's skill when the kind's trigger says so; a won level's boss fights on, a lost one idles.
/// </summary>
public abstract class BossFlow : BossHandle
{
    public const string SkillLog = "DoSkill()";

    private bool _hasRecord;

    public override void OnSetData(BossModel model, Vector2 startPos, Transform target)
    {
        base.OnSetData(model, startPos, target);
        _hasRecord = true;
    }

    protected override void OnDisable()
    {
        LeaveSkill();
        base.OnDisable();
        if (skeletonAnimation != null && skeletonAnimation.HasData)
        {
            skeletonAnimation.AnimationName = BossAnimationName.butcher_run;
        }
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null)
        {
            return;
        }

        switch (gm.gameState)
        {
            case GAME_STATE.GAMEOVER:
                if (bossState == BOSS_STATE.WALK_RIGHT)
                {
                    onSetMonsterAnimation(BOSS_STATE.IDLE_RIGHT, true);
                }
                else if (bossState == BOSS_STATE.WALK_LEFT)
                {
                    onSetMonsterAnimation(BOSS_STATE.IDLE_LEFT, true);
                }

                break;
            case GAME_STATE.PLAYING:
                if (ChargeStep())
                {
                    break;
                }

                if (!isRunForYourLife)
                {
                    onBurningMonster();
                    onCheckMonsterState();
                }

                if (isRunning)
                {
                    RunStep();
                }

                break;
            case GAME_STATE.WIN:
                if (bossState is BOSS_STATE.APPEAR_LEFT or BOSS_STATE.APPEAR_RIGHT or BOSS_STATE.DEAD_THUNDER or BOSS_STATE.DEAD_FIRE)
                {
                    return;
                }

                onBurningMonster();
                onCheckMonsterState();
                break;
        }

        if (!canUsingSkill)
        {
            coolDown += Engine.Time.DeltaTime;
            if (coolDown >= modelMonster.skillCoolDown)
            {
                coolDown = 0f;
                canUsingSkill = true;
            }
        }

        AfterUpdate();
    }

    /// <summary>A PLAYING frame given to the kind's own movement instead of the flow; true when it took it.</summary>
    protected virtual bool ChargeStep() => false;

    /// <summary>The kind's own work at the end of every frame.</summary>
    protected virtual void AfterUpdate()
    {
    }

    /// <summary>The boss leaves its skill by any road.</summary>
    protected virtual void LeaveSkill()
    {
    }

    /// <summary>The entrance clip's end: the walkers walk at the hero.</summary>
    protected virtual void OnIncomeEnd(float heroX) => WalkToHero(heroX);

    /// <summary>The entrance clip's end of the Hulk and the KingKong: straight into the strike, looping.</summary>
    protected void AttackFromIncome(float heroX) =>
        onSetMonsterAnimation(Transform.Position.X > heroX ? BOSS_STATE.ATTACK_LEFT : BOSS_STATE.ATTACK_RIGHT, true);

    /// <summary>The kind's skill: entered toward the hero.</summary>
    public abstract void DoSkill();

    /// <summary>The kind's "onhook" or "onskill".</summary>
    protected abstract void OnSkillEvent();

    /// <summary>The kind's "skill" end.</summary>
    protected abstract void OnSkillEnd(float heroX);

    /// <summary>Whether the ATTACK and SKILL states switch the body collider off.</summary>
    protected virtual bool ShieldedInStrike => true;

    /// <summary>Enters SKILL toward the hero, unless already in it; at equal x nothing changes. True when it did.</summary>
    protected bool EnterSkillTowardHero()
    {
        float x = Transform.Position.X;
        float hx = PlayerController.Instance?.Transform.Position.X ?? targetPosition.X;
        if (x < hx && bossState != BOSS_STATE.SKILL_RIGHT)
        {
            onSetMonsterAnimation(BOSS_STATE.SKILL_RIGHT, false);
            return true;
        }

        if (x > hx && bossState != BOSS_STATE.SKILL_LEFT)
        {
            onSetMonsterAnimation(BOSS_STATE.SKILL_LEFT, false);
            return true;
        }

        return false;
    }

    /// <summary>The skill's common end: walk at the hero, search at once, the cooldown started, the next rest checks at once.</summary>
    protected void EndSkillWalking(float heroX)
    {
        WalkToHero(heroX);
        timeCountFind = modelMonster.timeBeginFind;
        canUsingSkill = false;
        timeCountAttack = modelMonster.timeDelayAttack;
    }

    protected override void onCheckMonsterState()
    {
        base.onCheckMonsterState();
        float dt = Engine.Time.DeltaTime;
        switch (bossState)
        {
            case BOSS_STATE.IDLE_LEFT:
            case BOSS_STATE.IDLE_RIGHT:
                timeCountAttack += dt;
                if (timeCountAttack > modelMonster.timeDelayAttack)
                {
                    onCheckTargetPosition();
                    timeCountAttack = 0f;
                }

                break;
            case BOSS_STATE.WALK_LEFT:
            case BOSS_STATE.WALK_RIGHT:
                if (bossState == BOSS_STATE.WALK_LEFT)
                {
                    onMoveLeft();
                }
                else
                {
                    onMoveRight();
                }

                onReScale();
                onFindTarget();
                timeCountFind += dt;
                break;
        }
    }

    protected override void onMoveLeft() => Walk(-1f);

    protected override void onMoveRight() => Walk(1f);

    protected override void onFindTarget()
    {
        float y = Transform.Position.Y;
        if (y - targetPosition.Y > modelMonster.deltaY)
        {
            onMoveDown();
            onCheckTargetPosition();
        }
        else if (targetPosition.Y - y > modelMonster.deltaY)
        {
            onMoveUp();
        }

        onCheckTargetPosition();
    }

    /// <summary>The ring trigger: more than half a unit inside the skill's distance and within it, and within <see cref="SkillLevelReach"/> vertically.</summary>
    protected virtual bool SkillTriggered()
    {
        var at = Transform.Position;
        float d = Vector2.Distance(at, targetPosition);
        return canUsingSkill && d > modelMonster.skillDistance - 0.5f && d <= modelMonster.skillDistance
            && MathF.Abs(at.Y - targetPosition.Y) < SkillLevelReach;
    }

    /// <summary>How far off the target's height the ring trigger still fires.</summary>
    protected virtual float SkillLevelReach => modelMonster.deltaY;

    protected override void onCheckTargetPosition()
    {
        if (SkillTriggered())
        {
            DoSkill();
            return;
        }

        CheckFarOrNear();
    }

    /// <summary>Far: walk at the stored target; near: refresh it, and strike when level with the hero.</summary>
    protected void CheckFarOrNear()
    {
        if (!WalkIfFar())
        {
            CheckNear();
        }
    }

    /// <summary>Beyond the record's reach of the stored target: walk at it (a search keeps its way). True when far.</summary>
    protected bool WalkIfFar()
    {
        var at = Transform.Position;
        float d = Vector2.Distance(at, targetPosition);
        if (d > modelMonster.distance)
        {
            bool searching = timeCountFind < modelMonster.timeBeginFind;
            if (at.X <= targetPosition.X)
            {
                if (!(bossState == BOSS_STATE.WALK_LEFT && searching))
                {
                    onSetMonsterAnimation(BOSS_STATE.WALK_RIGHT, true);
                }
            }
            else if (!(bossState == BOSS_STATE.WALK_RIGHT && searching))
            {
                onSetMonsterAnimation(BOSS_STATE.WALK_LEFT, true);
            }

            return true;
        }

        return false;
    }

    /// <summary>Near: the stored target refreshed; level with the hero it strikes, else it steers.</summary>
    protected void CheckNear()
    {
        var at = Transform.Position;
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        if (MathF.Abs(at.Y - targetPosition.Y) < modelMonster.deltaY * 0.5f && MathF.Abs(at.X - targetPosition.X) < modelMonster.deltaX)
        {
            onFoundTarget();
        }
        else
        {
            onNotFoundTarget();
        }
    }

    protected override void onNotFoundTarget()
    {
        if (bossState == BOSS_STATE.IDLE_RIGHT)
        {
            onSetMonsterAnimation(BOSS_STATE.WALK_RIGHT, true);
        }
        else if (bossState == BOSS_STATE.IDLE_LEFT)
        {
            onSetMonsterAnimation(BOSS_STATE.WALK_LEFT, true);
        }
        else if (timeCountFind >= modelMonster.timeBeginFind)
        {
            timeCountFind = 0f;
        }

        if (Transform.Position.Y > targetPosition.Y)
        {
            onMoveDown();
        }
        else
        {
            onMoveUp();
        }
    }

    /// <summary>The "atk" strike: the stored target refreshed, then 50 (raised by the rage) when in reach.</summary>
    protected virtual void onCheckAttackTarget()
    {
        timeCountFind = 0f;
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        var at = Transform.Position;
        if (MathF.Abs(at.X - targetPosition.X) < modelMonster.distance && MathF.Abs(at.Y - targetPosition.Y) <= modelMonster.deltaY)
        {
            PlayerController.Instance?.OnHit(StrikeDamage);
        }
    }

    /// <summary>
    /// The strike of the Hulk, the KingKong and Moria: the stored target is not refreshed; within reach in x, y and z
    /// and level with it within half the vertical reach.
    /// </summary>
    protected void HeavyStrike()
    {
        timeCountFind = 0f;
        var hero = PlayerController.Instance;
        if (hero == null)
        {
            return;
        }

        var at = Transform.Position;
        if (Vector2.Distance(at, hero.Transform.Position) < modelMonster.distance && MathF.Abs(at.Y - targetPosition.Y) <= modelMonster.deltaY * 0.5f)
        {
            hero.OnHit(StrikeDamage);
        }
    }

    protected override void onSetMonsterAnimation(BOSS_STATE state, bool loop)
    {
        bool wasSkill = bossState is BOSS_STATE.SKILL_LEFT or BOSS_STATE.SKILL_RIGHT;
        bool isSkill = state is BOSS_STATE.SKILL_LEFT or BOSS_STATE.SKILL_RIGHT;
        if (wasSkill && !isSkill)
        {
            LeaveSkill();
        }

        base.onSetMonsterAnimation(state, loop);
        if (ShieldedInStrike && (state is BOSS_STATE.ATTACK_LEFT or BOSS_STATE.ATTACK_RIGHT || isSkill))
        {
            onDisableCollider();
        }

        var clip = ClipOf(state);
        if (clip != null)
        {
            onPlayAnimation(clip, IsDeath(state) ? isTurnLef : IsLeftState(state), loop);
        }
    }

    protected override IEnumerator onAppearMonster()
    {
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        yield return null;
        onSetMonsterAnimation(bossState == BOSS_STATE.APPEAR_LEFT ? BOSS_STATE.WALK_LEFT : BOSS_STATE.WALK_RIGHT, true);
        onEnableCollider();
    }

    protected override void onStartEvent(TrackEntry trackEntry)
    {
        if (trackEntry.Name.StartsWith(BossAnimationName.butcher_dead, StringComparison.Ordinal))
        {
            onStartDeathClip();
        }
    }

    protected override void onHandleEvent(TrackEntry trackEntry, string evt)
    {
        switch (evt)
        {
            case SkeletonEventAttack:
                onCheckAttackTarget();
                PlaySound(SoundName.ZombieAttackNear);
                break;
            case SkeletonEventDie:
                onDieEvent();
                break;
            case BossSkeletons.HookEvent:
            case BossSkeletons.SkillEvent:
                OnSkillEvent();
                break;
        }
    }

    protected override void onCompleteEvent(TrackEntry trackEntry)
    {
        if (!_hasRecord)
        {
            return;
        }

        var hero = PlayerController.Instance;
        float heroX = hero?.Transform.Position.X ?? targetPosition.X;
        switch (trackEntry.Name)
        {
            case BossAnimationName.butcherg_appear:
                OnIncomeEnd(heroX);
                break;
            case BossAnimationName.butcher_hit:
            case BossAnimationName.butcher_hit_thunder:
                WalkToHero(heroX);
                timeCountFind = modelMonster.timeBeginFind;
                timeCountAttack = modelMonster.timeDelayAttack;
                break;
            case BossAnimationName.butcher_attack:
                onSetMonsterAnimation(bossState == BOSS_STATE.ATTACK_LEFT ? BOSS_STATE.IDLE_LEFT : BOSS_STATE.IDLE_RIGHT, true);
                onEnableCollider();
                break;
            case BossAnimationName.butcher_dead:
            case BossAnimationName.butcher_dead_fire:
            case BossAnimationName.butcher_dead_thunder:
                onDead();
                break;
            case BossAnimationName.butcher_quit:
                isRunning = true;
                break;
            case BossAnimationName.butcher_quit1:
                isRunning = true;
                hero?.OnSetStateGameWin();
                GameObject.SetActive(false);
                break;
            case BossAnimationName.butcher_skill:
                OnSkillEnd(heroX);
                break;
        }
    }

    protected void WalkToHero(float heroX) =>
        onSetMonsterAnimation(Transform.Position.X > heroX ? BOSS_STATE.WALK_LEFT : BOSS_STATE.WALK_RIGHT, true);

    private void Walk(float direction)
    {
        var at = Transform.Position;
        bool far = MathF.Abs(at.X - targetPosition.X) > modelMonster.deltaX
            || (MathF.Abs(at.Y - targetPosition.Y) > modelMonster.deltaY && timeCountFind < modelMonster.timeBeginFind);
        if (far)
        {
            Transform.Position = at + new Vector2(direction * speedMove * RageEmpower * Engine.Time.DeltaTime, 0f);
        }

        onCheckMonsterPositon();
    }

    /// <summary>The clip a state plays; the kinds with clips of their own override it.</summary>
    protected virtual string? ClipOf(BOSS_STATE state) => BossSkeletons.ClipOf(state);
}
