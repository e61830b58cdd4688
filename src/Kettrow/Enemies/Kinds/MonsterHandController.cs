using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Timing;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// The hand zombie, and the melee flow every kind shares: it rises out of its crack, walks to its target,
/// strikes when it stands level with it, and flinches and dies by the base's rules. The other melee kinds
/// derive from it and change only what differs.
/// </summary>
public class MonsterHandController : MonsterHandle
{
    /// <summary>Whatever strikes a container from below stands at least this far under it.</summary>
    public const float DefenseBelow = 0.1f;

    /// <summary>One strike on the hero or a container.</summary>
    public virtual float StrikeDamage => (float)DataManager.ZombieDamageEnum.Hand;

    /// <summary>The clip a pooled zombie shows when it is next woken.</summary>
    protected virtual string RestClip => MonsterAnimationName.hand_appear;

    /// <summary>Rises out of a crack (and may wear a helmet); the edge kinds run in instead.</summary>
    protected virtual bool RisesFromGround => true;

    protected static bool IsDefenseLevel => GameManager.Instance?.modelLevel?.type == LEVEL_TYPE.DEFENSE;

    /// <summary>The target is a container, not the hero: only then is it struck from below.</summary>
    protected bool TargetsContainer => targetTransform != null && PlayerController.Instance is { } hero && targetTransform != hero.Transform;

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null || modelMonster == null)
        {
            return;
        }

        switch (gm.gameState)
        {
            case GAME_STATE.GAMEOVER:
                if (monsterState is MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT)
                {
                    onSetMonsterAnimation(monsterState == MONSTER_STATE.WALK_LEFT ? MONSTER_STATE.IDLE_LEFT : MONSTER_STATE.IDLE_RIGHT, true);
                }

                break;
            case GAME_STATE.PLAYING:
                if (!isRooting)
                {
                    onBurningMonster();
                    onCheckMonsterState();
                }

                break;
            case GAME_STATE.WIN:
                OnWinFrame();
                break;
        }
    }

    /// <summary>After the win the melee kinds fight on until the hero's victory kills them.</summary>
    protected virtual void OnWinFrame()
    {
        if (monsterState is MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT or MONSTER_STATE.DEAD_THUNDER or MONSTER_STATE.DEAD_FIRE)
        {
            return;
        }

        onBurningMonster();
        onCheckMonsterState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.AnimationName = RestClip;
        }
    }

    protected override void onCheckMonsterState()
    {
        base.onCheckMonsterState();
        float dt = Engine.Time.DeltaTime;
        switch (monsterState)
        {
            case MONSTER_STATE.IDLE_LEFT:
            case MONSTER_STATE.IDLE_RIGHT:
                IdleFrame(dt);
                break;
            case MONSTER_STATE.WALK_LEFT:
            case MONSTER_STATE.WALK_RIGHT:
                if (monsterState == MONSTER_STATE.WALK_LEFT)
                {
                    onMoveLeft();
                }
                else
                {
                    onMoveRight();
                }

                onReScale();
                onFindTarget();
                GrowFindTimer(dt);
                break;
        }
    }

    /// <summary>Standing: the target is checked once the attack timer has run out.</summary>
    protected virtual void IdleFrame(float dt)
    {
        timeCountAttack += dt;
        if (timeCountAttack > Model.timeDelayAttack)
        {
            onCheckTargetPosition();
            timeCountAttack = 0f;
        }
    }

    protected virtual void GrowFindTimer(float dt) => timeCountFind += dt;

    /// <summary>Where a walk toward the target heads, across: the stored target's x.</summary>
    protected virtual float WalkTargetX => targetPosition.X;

    protected override void onCheckTargetPosition()
    {
        var model = Model;
        Vector2 position = Transform.Position;
        if (Vector2.Distance(position, targetPosition) > model.distance)
        {
            WalkTowardStoredTarget(position.X, WalkTargetX);
            return;
        }

        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        if (IsLevelWithTarget(position))
        {
            onFoundTarget();
        }
        else
        {
            onNotFoundTarget();
        }
    }

    /// <summary>Far from the target: walk toward it, unless still wandering the other way for a while.</summary>
    protected void WalkTowardStoredTarget(float x, float targetX)
    {
        bool wandering = timeCountFind < Model.timeBeginFind;
        if (x <= targetX)
        {
            if (!(monsterState == MONSTER_STATE.WALK_LEFT && wandering))
            {
                onSetMonsterAnimation(MONSTER_STATE.WALK_RIGHT, true);
            }
        }
        else if (!(monsterState == MONSTER_STATE.WALK_RIGHT && wandering))
        {
            onSetMonsterAnimation(MONSTER_STATE.WALK_LEFT, true);
        }
    }

    /// <summary>Within reach: level with the target, and below it when it is a container.</summary>
    protected virtual bool IsLevelWithTarget(Vector2 position)
    {
        var model = Model;
        bool level = MathF.Abs(position.Y - targetPosition.Y) < model.deltaY && MathF.Abs(position.X - targetPosition.X) < model.deltaX;
        return level && (!TargetsContainer || position.Y < targetPosition.Y - DefenseBelow);
    }

    protected override void onNotFoundTarget()
    {
        if (!WalkOnFromIdle() && timeCountFind >= Model.timeBeginFind)
        {
            timeCountFind = 0f;
        }
    }

    /// <summary>Standing, it walks on the way it faces; false when it was not standing.</summary>
    protected bool WalkOnFromIdle()
    {
        switch (monsterState)
        {
            case MONSTER_STATE.IDLE_RIGHT:
                onSetMonsterAnimation(MONSTER_STATE.WALK_RIGHT, true);
                return true;
            case MONSTER_STATE.IDLE_LEFT:
                onSetMonsterAnimation(MONSTER_STATE.WALK_LEFT, true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Standing, it walks on the way it faces; walking, it looks for the target again at once.</summary>
    protected void WalkOnOrLookAgain()
    {
        if (!WalkOnFromIdle())
        {
            timeCountFind = Model.timeBeginFind;
        }
    }

    protected override void onMoveLeft() => MoveAcross(-1f);

    protected override void onMoveRight() => MoveAcross(1f);

    private void MoveAcross(float direction)
    {
        var model = Model;
        Vector2 position = Transform.Position;
        float dx = MathF.Abs(position.X - targetPosition.X);
        float dy = MathF.Abs(position.Y - targetPosition.Y);
        if (dx > model.deltaX || (dy > model.deltaY && timeCountFind < model.timeBeginFind))
        {
            Transform.Position = position + new Vector2(direction * speedMove * Engine.Time.DeltaTime, 0f);
        }

        onCheckMonsterPositon();
    }

    protected override void onFindTarget()
    {
        if (TargetsContainer)
        {
            TrackFromBelow();
        }
        else
        {
            TrackVertically();
        }

        onCheckTargetPosition();
    }

    /// <summary>Containers are struck from below, so anything not well below one goes down.</summary>
    protected void TrackFromBelow()
    {
        float y = Transform.Position.Y;
        if (y <= targetPosition.Y && targetPosition.Y - y > Model.deltaY)
        {
            onMoveUp();
        }
        else
        {
            onMoveDown();
        }
    }

    /// <summary>Down when above the target by more than the reach, up when below by more, else hold.</summary>
    protected void TrackVertically()
    {
        float y = Transform.Position.Y;
        float deltaY = Model.deltaY;
        if (y - targetPosition.Y > deltaY)
        {
            onMoveDown();
        }
        else if (targetPosition.Y - y > deltaY)
        {
            onMoveUp();
        }
    }

    protected override void onSetMonsterAnimation(MONSTER_STATE state, bool loop)
    {
        base.onSetMonsterAnimation(state, loop);
        var clip = ClipOf(state);
        if (clip == null)
        {
            return;
        }

        bool flip = state switch
        {
            MONSTER_STATE.DEAD or MONSTER_STATE.DEAD_THUNDER or MONSTER_STATE.DEAD_FIRE => isFacingLeft,
            _ => IsLeftState(state),
        };
        onPlayAnimation(clip, flip, loop);
    }

    /// <summary>The clip of a state; null for the appear states, whose clip the appearance plays.</summary>
    protected virtual string? ClipOf(MONSTER_STATE state) => state switch
    {
        MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.IDLE_RIGHT => MonsterAnimationName.hand_idle,
        MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT => Model.speed.get() < MAX_SPEED_WALK ? MonsterAnimationName.hand_walk : MonsterAnimationName.hand_run,
        MONSTER_STATE.HIT_LEFT or MONSTER_STATE.HIT_RIGHT => MonsterAnimationName.hand_hit,
        MONSTER_STATE.HIT_LEFT_THUNDER or MONSTER_STATE.HIT_RIGHT_THUNDER => MonsterAnimationName.hand_hit_thunder,
        MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT => Engine.Random.Range(0, 2) == 0 ? MonsterAnimationName.hand_attack : MonsterAnimationName.hand_attack1,
        MONSTER_STATE.DEAD => MonsterAnimationName.hand_dead,
        MONSTER_STATE.DEAD_THUNDER => MonsterAnimationName.hand_dead_thunder,
        MONSTER_STATE.DEAD_FIRE => MonsterAnimationName.hand_dead_fire,
        _ => null,
    };

    protected static bool IsLeftState(MONSTER_STATE state) => state is MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.WALK_LEFT
        or MONSTER_STATE.HIT_LEFT or MONSTER_STATE.HIT_LEFT_THUNDER or MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.ATTACK_LEFT;

    protected override IEnumerator onAppearMonster()
    {
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        yield return Wait.EndOfFrame;
        PlayAppearance();
    }

    /// <summary>The hand climbs out facing its target, then puts its helmet on.</summary>
    protected virtual void PlayAppearance()
    {
        if (monsterState is MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT)
        {
            onPlayAnimation(MonsterAnimationName.hand_appear, monsterState == MONSTER_STATE.APPEAR_LEFT, false);
        }

        onSetMonsterHat();
    }

    protected override void onStartEvent(TrackEntry trackEntry)
    {
        if (trackEntry.Name is MonsterAnimationName.hand_dead or MonsterAnimationName.hand_dead_fire or MonsterAnimationName.hand_dead_thunder)
        {
            onStartDeathClip();
        }
    }

    protected override void onCompleteEvent(TrackEntry trackEntry)
    {
        if (modelMonster == null)
        {
            return;
        }

        switch (trackEntry.Name)
        {
            case MonsterAnimationName.hand_appear:
                onEnableCollider();
                skeletonAnimationGround?.GameObject.SetActive(false);
                onSetMonsterAnimation(monsterState == MONSTER_STATE.APPEAR_LEFT ? MONSTER_STATE.WALK_LEFT : MONSTER_STATE.WALK_RIGHT, true);
                onShowTargetMarker();
                break;
            case MonsterAnimationName.hand_hit:
                WalkBackToTarget();
                onEnableCollider();
                break;
            case MonsterAnimationName.hand_hit_thunder:
                // A chained shock can replace a sword's flinch, whose box is off until a flinch ends.
                WalkBackToTarget();
                onEnableCollider();
                break;
            case MonsterAnimationName.hand_dead:
            case MonsterAnimationName.hand_dead_fire:
            case MonsterAnimationName.hand_dead_thunder:
                onDead();
                break;
            default:
                if (trackEntry.Name == AttackClipOf(trackEntry.Name))
                {
                    OnAttackEnded();
                }

                break;
        }
    }

    /// <summary>The name if it is one of this kind's attack clips, else null.</summary>
    protected virtual string? AttackClipOf(string clip) =>
        clip is MonsterAnimationName.hand_attack or MonsterAnimationName.hand_attack1 ? clip : null;

    protected virtual void OnAttackEnded()
    {
        if (monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT)
        {
            onSetMonsterAnimation(monsterState == MONSTER_STATE.ATTACK_LEFT ? MONSTER_STATE.IDLE_LEFT : MONSTER_STATE.IDLE_RIGHT, true);
        }
    }

    /// <summary>After a flinch: straight back at the target, checking at once.</summary>
    protected void WalkBackToTarget()
    {
        float targetX = targetTransform?.Position.X ?? targetPosition.X;
        onSetMonsterAnimation(Transform.Position.X > targetX ? MONSTER_STATE.WALK_LEFT : MONSTER_STATE.WALK_RIGHT, true);
        timeCountFind = Model.timeBeginFind;
        timeCountAttack = Model.timeDelayAttack;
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
        }
    }

    /// <summary>The strike: a container is hit wherever it stands; the hero only if still within reach now.</summary>
    protected void onCheckAttackTarget()
    {
        timeCountFind = 0f;
        var target = targetTransform;
        if (target == null)
        {
            return;
        }

        var hero = PlayerController.Instance;
        if (hero == null || target != hero.Transform)
        {
            EnergyContainerManager.Instance?.OnHit(target, StrikeDamage);
            return;
        }

        if (Vector2.Distance(Transform.Position, hero.Transform.Position) < Model.distance)
        {
            hero.OnHit(StrikeDamage);
        }
    }

    /// <summary>The record of this life; the kinds run only once the spawner has given one.</summary>
    protected Core.Models.ModelMonster Model => modelMonster!;
}
