using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// What the zombies that fight from a distance share: they keep a few units from their target instead of closing
/// in, and act only when level with it, far enough across and on screen. The throwers (stone, spear, spider) throw
/// when their attack timer has run out, which runs on while they walk, and turn or back off between throws.
/// </summary>
public abstract class MonsterRangedController : MonsterHandController
{
    /// <summary>How much closer than its reach across a ranged zombie still acts: it keeps at least that far away.</summary>
    public const float KeepAway = 0.5f;

    protected abstract string IdleClip { get; }

    protected abstract string WalkClip { get; }

    protected abstract string RunClip { get; }

    protected abstract string HitClip { get; }

    protected abstract string HitThunderClip { get; }

    protected abstract string AttackClip { get; }

    protected abstract string DeadClip { get; }

    protected abstract string DeadThunderClip { get; }

    protected abstract string DeadFireClip { get; }

    protected abstract string AppearClip { get; }

    /// <summary>The kind puts on a helmet as it appears.</summary>
    protected virtual bool WearsHat => true;

    protected override string RestClip => AppearClip;

    /// <summary>The throw's damage and speed; the hit count stays at 1.</summary>
    protected virtual int BulletDamage => 25;

    protected const int BulletSpeed = 10;

    private ModelBullet? _bullet;

    /// <summary>While walking the attack timer runs on, so a walker can throw as soon as it is in its band.</summary>
    protected override void GrowFindTimer(float dt) => timeCountAttack += dt;

    /// <summary>Always at its own pace: a ranged zombie never stops short of its target.</summary>
    protected override void onMoveLeft() => MovePlain(-1f);

    protected override void onMoveRight() => MovePlain(1f);

    protected void MovePlain(float direction)
    {
        Transform.Position += new Vector2(direction * speedMove * Engine.Time.DeltaTime, 0f);
        onCheckMonsterPositon();
    }

    /// <summary>The base's vertical tracking on every level, containers included.</summary>
    protected override void onFindTarget()
    {
        TrackTargetHeight();
        onCheckTargetPosition();
    }

    /// <summary>Level with the target, farther across than its reach less a half, and on screen.</summary>
    protected override bool IsLevelWithTarget(Vector2 position)
    {
        var model = Model;
        if (MathF.Abs(position.Y - targetPosition.Y) >= model.deltaY || MathF.Abs(position.X - targetPosition.X) <= model.deltaX - KeepAway)
        {
            return false;
        }

        var camera = CameraHandle.Instance;
        return camera == null || (position.X > camera.minCameraX && position.X < camera.maxCameraX);
    }

    /// <summary>The attack may start now: a thrower waits for its timer.</summary>
    protected virtual bool ReadyToAttack => timeCountAttack > Model.timeDelayAttack;

    protected override void onFoundTarget()
    {
        if (targetTransform == null || !ReadyToAttack)
        {
            return;
        }

        float x = Transform.Position.X;
        float tx = targetTransform.Position.X;
        if (x < tx && monsterState != MONSTER_STATE.ATTACK_RIGHT)
        {
            onSetMonsterAnimation(MONSTER_STATE.ATTACK_RIGHT, false);
        }
        else if (x > tx && monsterState != MONSTER_STATE.ATTACK_LEFT)
        {
            onSetMonsterAnimation(MONSTER_STATE.ATTACK_LEFT, false);
        }
    }

    /// <summary>Stone and spider: from standing they walk on the way they face, and wander before they look again.</summary>
    protected override void onNotFoundTarget() => timeCountFind = WalkOnFromIdle() ? 0f : Model.timeBeginFind;

    protected override string? ClipOf(MONSTER_STATE state) => state switch
    {
        MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.IDLE_RIGHT => IdleClip,
        MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT => Model.speed.get() < MAX_SPEED_WALK ? WalkClip : RunClip,
        MONSTER_STATE.HIT_LEFT or MONSTER_STATE.HIT_RIGHT => HitClip,
        MONSTER_STATE.HIT_LEFT_THUNDER or MONSTER_STATE.HIT_RIGHT_THUNDER => HitThunderClip,
        MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT => AttackClip,
        MONSTER_STATE.DEAD => DeadClip,
        MONSTER_STATE.DEAD_THUNDER => DeadThunderClip,
        MONSTER_STATE.DEAD_FIRE => DeadFireClip,
        _ => null,
    };

    protected override string? AttackClipOf(string clip) => clip == AttackClip ? clip : null;

    protected override void PlayAppearance()
    {
        PlayAppearClip();
        if (WearsHat)
        {
            onSetMonsterHat();
        }
    }

    /// <summary>The climb out, facing the side it appears on.</summary>
    protected void PlayAppearClip()
    {
        if (monsterState is MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT)
        {
            onPlayAnimation(AppearClip, monsterState == MONSTER_STATE.APPEAR_LEFT, false);
        }
    }

    protected bool IsDeathClip(string clip) => clip == DeadClip || clip == DeadFireClip || clip == DeadThunderClip;

    protected override void onStartEvent(TrackEntry trackEntry)
    {
        if (IsDeathClip(trackEntry.Name))
        {
            OnDeathClipStarts();
        }
    }

    /// <summary>
    /// Stone and spider count for the combo at every death, a sweep after the win included; the bar goes.
    /// </summary>
    protected virtual void OnDeathClipStarts()
    {
        ListMonsterHandle.Instance?.OnCheckCombo();
        onHideHP();
    }

    protected override void onCompleteEvent(TrackEntry trackEntry)
    {
        if (modelMonster == null)
        {
            return;
        }

        string name = trackEntry.Name;
        if (name == AppearClip)
        {
            onEnableCollider();
            skeletonAnimationGround?.GameObject.SetActive(false);
            onSetMonsterAnimation(monsterState == MONSTER_STATE.APPEAR_LEFT ? MONSTER_STATE.WALK_LEFT : MONSTER_STATE.WALK_RIGHT, true);
            onShowTargetMarker();
        }
        else if (name == HitClip || name == HitThunderClip)
        {
            // The thunder's flinch can replace a sword's, whose box is off until a flinch ends.
            OnFlinchEnded(thunder: name == HitThunderClip);
            onEnableCollider();
        }
        else if (name == AttackClip)
        {
            onSetMonsterAnimation(monsterState == MONSTER_STATE.ATTACK_LEFT ? MONSTER_STATE.IDLE_LEFT : MONSTER_STATE.IDLE_RIGHT, true);
        }
        else if (name == IdleClip)
        {
            OnIdleEnded();
        }
        else if (IsDeathClip(name))
        {
            onDead();
        }
    }

    /// <summary>After a flinch: straight back toward the target, checking at once.</summary>
    protected virtual void OnFlinchEnded(bool thunder)
    {
        float targetX = targetTransform?.Position.X ?? targetPosition.X;
        onSetMonsterAnimation(Transform.Position.X < targetX ? MONSTER_STATE.WALK_RIGHT : MONSTER_STATE.WALK_LEFT, true);
        timeCountFind = Model.timeBeginFind;
        timeCountAttack = Model.timeDelayAttack;
    }

    /// <summary>Stone and spider: a rest ends with a turn, walking away from where they faced.</summary>
    protected virtual void OnIdleEnded()
    {
        if (monsterState == MONSTER_STATE.IDLE_RIGHT)
        {
            onSetMonsterAnimation(MONSTER_STATE.WALK_LEFT, true);
        }
        else if (monsterState == MONSTER_STATE.IDLE_LEFT)
        {
            onSetMonsterAnimation(MONSTER_STATE.WALK_RIGHT, true);
        }
    }

    protected override void onHandleEvent(TrackEntry trackEntry, string evt)
    {
        switch (evt)
        {
            case SkeletonEventAttack:
                OnAttackEvent();
                break;
            case SkeletonEventDie:
                onDieEvent();
                break;
        }
    }

    /// <summary>The throw: from the launch point toward the side of the attack.</summary>
    protected virtual void OnAttackEvent()
    {
        if (monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT)
        {
            bool right = monsterState == MONSTER_STATE.ATTACK_RIGHT;
            onCreateBullet(LaunchPoint(right), onCreateModelBullet())?.ShootingBullet(right);
        }

        PlaySound(SoundName.ZombieAttackFar);
    }

    /// <summary>Where the projectile leaves from, in world space.</summary>
    protected abstract Vector2 LaunchPoint(bool right);

    /// <summary>The world position of a bone of the body (it follows the mirroring); the zombie's own without one.</summary>
    protected Vector2 BonePoint(string bone) =>
        skeletonAnimation is { HasData: true } && skeletonAnimation.TryGetBoneWorldPosition(bone, out var at) ? at : Transform.Position;

    /// <summary>
    /// The throw's record. Its numbers never change and a projectile only reads it, so one record serves every
    /// throw of this zombie and a throw makes no garbage.
    /// </summary>
    protected override ModelBullet onCreateModelBullet() => _bullet ??= new() { damage = BulletDamage, speed = BulletSpeed };
}
