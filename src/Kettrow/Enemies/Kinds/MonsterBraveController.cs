using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Physics;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// The brave: charges its target and blows up beside it for 200, hurting the first thing in a 4 × 2 box, and
/// is gone. It never counts as a kill and drops nothing.
/// </summary>
public class MonsterBraveController : MonsterHandController
{
    public const string ChargeEvent = "oncharge";

    /// <summary>Layers the blast sees: the hero and the containers.</summary>
    public int layerCast = GameLayers.MonsterTargetMask;

    /// <summary>The blast's centre in the brave's own space.</summary>
    public Vector2 originPos = new(0f, 0.4f);

    /// <summary>The blast's width and height in world units.</summary>
    public Vector2 sizeCast = new(4f, 2f);

    public override float StrikeDamage => (float)DataManager.ZombieDamageEnum.Brave;

    /// <summary>At the win a brave drops where it stands, uncounted.</summary>
    protected override void OnWinFrame()
    {
        if (monsterState is not (MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT or MONSTER_STATE.DEAD
            or MONSTER_STATE.DEAD_THUNDER or MONSTER_STATE.DEAD_FIRE))
        {
            onSetMonsterAnimation(MONSTER_STATE.DEAD, false);
        }
    }

    protected override void GrowFindTimer(float dt)
    {
        if (timeCountFind < Model.timeBeginFind)
        {
            timeCountFind += dt;
        }
    }

    protected override void onFindTarget()
    {
        if (TargetsContainer)
        {
            TrackFromBelow();
        }
        else if (timeCountFind >= Model.timeBeginFind)
        {
            TrackVertically();
        }

        onCheckTargetPosition();
    }

    /// <summary>The brave heads for where the target is now, not where it was last seen.</summary>
    protected override float WalkTargetX => targetTransform?.Position.X ?? targetPosition.X;

    /// <summary>Level is enough for a charge; at a container also close and below it.</summary>
    protected override bool IsLevelWithTarget(Vector2 position)
    {
        var model = Model;
        bool level = MathF.Abs(position.Y - targetPosition.Y) < model.deltaY;
        if (!TargetsContainer)
        {
            return level;
        }

        return level && MathF.Abs(position.X - targetPosition.X) < model.deltaX && position.Y < targetPosition.Y - 0.2f;
    }

    protected override void onNotFoundTarget() => WalkOnOrLookAgain();

    protected override string? ClipOf(MONSTER_STATE state) => state switch
    {
        MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.IDLE_RIGHT => MonsterAnimationName.brave_idle,
        MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT => MonsterAnimationName.brave_walk,
        MONSTER_STATE.HIT_LEFT or MONSTER_STATE.HIT_RIGHT => MonsterAnimationName.brave_hit,
        MONSTER_STATE.HIT_LEFT_THUNDER or MONSTER_STATE.HIT_RIGHT_THUNDER => MonsterAnimationName.brave_hit_thunder,
        MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT => MonsterAnimationName.brave_attack,
        MONSTER_STATE.DEAD => MonsterAnimationName.brave_dead,
        MONSTER_STATE.DEAD_THUNDER => MonsterAnimationName.brave_dead_thunder,
        MONSTER_STATE.DEAD_FIRE => MonsterAnimationName.brave_dead_fire,
        _ => null,
    };

    protected override void onSetMonsterAnimation(MONSTER_STATE state, bool loop) =>
        base.onSetMonsterAnimation(state, state is not (MONSTER_STATE.DEAD) && loop);

    protected override void PlayAppearance()
    {
        if (monsterState is MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT)
        {
            onPlayAnimation(MonsterAnimationName.brave_appear, monsterState == MONSTER_STATE.APPEAR_LEFT, false);
        }
    }

    protected override void onStartEvent(TrackEntry trackEntry)
    {
        base.onStartEvent(trackEntry);
        if (trackEntry.Name == MonsterAnimationName.brave_attack)
        {
            onDisableCollider();
            onDisableBurning();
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
            case MonsterAnimationName.brave_hit:
                onSetMonsterAnimation(isFacingLeft ? MONSTER_STATE.WALK_LEFT : MONSTER_STATE.WALK_RIGHT, true);
                onEnableCollider();
                break;
            case MonsterAnimationName.brave_hit_thunder:
                onSetMonsterAnimation(isFacingLeft ? MONSTER_STATE.WALK_LEFT : MONSTER_STATE.WALK_RIGHT, true);
                onEnableCollider();
                break;
            case MonsterAnimationName.brave_attack:
                // Gone with its HP above 0: the spawner frees the place and counts no kill.
                onDead();
                break;
            default:
                base.onCompleteEvent(trackEntry);
                break;
        }
    }

    protected override void onHandleEvent(TrackEntry trackEntry, string evt)
    {
        switch (evt)
        {
            case ChargeEvent:
                PlaySound(SoundName.ZombieCharging);
                break;
            case SkeletonEventAttack:
                onKillTarget();
                EffectManager.Instance?.OnGetEffectExplosion(Transform.Position);
                PlaySound(SoundName.Blow);
                break;
            case SkeletonEventDie:
                onDieEvent();
                break;
        }
    }

    /// <summary>The blast: the first hero or container in the box takes 200.</summary>
    protected void onKillTarget()
    {
        var centre = Transform.TransformPoint(originPos);
        var hit = Engine.Physics.OverlapBox(centre, sizeCast, layerCast);
        if (hit == null)
        {
            return;
        }

        if (hit.GameObject.CompareTag(PlayerController.PlayerTag))
        {
            PlayerController.Instance?.OnHit(StrikeDamage);
        }
        else
        {
            EnergyContainerManager.Instance?.OnHit(hit.Transform, StrikeDamage);
        }
    }
}
