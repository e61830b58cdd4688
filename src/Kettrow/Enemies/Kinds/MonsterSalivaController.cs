using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Effects;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// The spitter: keeps its distance like the throwers but spits from its mouth at close range, again and again
/// while the hero stays in its band; the spit slows him. It carries a bubble from its appearance to its death
/// and backs away when hit.
/// </summary>
public class MonsterSalivaController : MonsterRangedController
{
    /// <summary>The mouth the spit leaves from.</summary>
    public const string BoneSalivaMonsterAttack = RangedZombieSkeletons.MouthBone;

    public const string BubbleChild = "bubble";
    public const string BubbleClip = "idle";

    /// <summary>The spit of the current attack; none between lives.</summary>
    public MonsterSalivaEffect? effectBullet;

    public SkeletonAnimation? skeletonBubble;

    protected override string IdleClip => MonsterAnimationName.saliva_idle;

    protected override string WalkClip => MonsterAnimationName.saliva_walk;

    protected override string RunClip => MonsterAnimationName.saliva_run;

    protected override string HitClip => MonsterAnimationName.saliva_hit;

    protected override string HitThunderClip => MonsterAnimationName.saliva_hit_thunder;

    protected override string AttackClip => MonsterAnimationName.saliva_attack;

    protected override string DeadClip => MonsterAnimationName.saliva_dead;

    protected override string DeadThunderClip => MonsterAnimationName.saliva_dead_thunder;

    protected override string DeadFireClip => MonsterAnimationName.saliva_dead_fire;

    protected override string AppearClip => MonsterAnimationName.saliva_appear;

    /// <summary>It spits as soon as the hero is in its band: no timer.</summary>
    protected override bool ReadyToAttack => true;

    protected override void Awake()
    {
        base.Awake();
        skeletonBubble ??= Transform.Find(BubbleChild)?.GameObject.GetComponent<SkeletonAnimation>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        effectBullet = null;
        HideBubble();
    }

    /// <summary>After its entrance it heads straight for the hero instead of wandering.</summary>
    public override void OnSetData(ModelMonster model, Vector2 startPos, Platform.Objects.Transform? _target)
    {
        base.OnSetData(model, startPos, _target);
        timeCountFind = model.timeBeginFind;
    }

    /// <summary>Standing, it looks for the hero every frame.</summary>
    protected override void IdleFrame(float dt) => onCheckTargetPosition();

    /// <summary>No timer grows while it walks.</summary>
    protected override void GrowFindTimer(float dt)
    {
    }

    protected override void onReScale()
    {
        base.onReScale();
        if (skeletonBubble != null && skeletonBubble.GameObject.ActiveSelf)
        {
            skeletonBubble.SortingOrder = (skeletonAnimation?.SortingOrder ?? 0) + 1;
        }
    }

    protected override void onNotFoundTarget() => WalkOnOrLookAgain();

    /// <summary>It climbs out with the bubble at its lips, drawn over it, then puts its helmet on.</summary>
    protected override void PlayAppearance()
    {
        PlayAppearClip();
        if (skeletonBubble != null)
        {
            skeletonBubble.GameObject.SetActive(true);
            if (skeletonBubble.HasData)
            {
                skeletonBubble.SetAnimation(0, BubbleClip, true);
            }

            skeletonBubble.SortingOrder = (skeletonAnimation?.SortingOrder ?? 0) + 1;
        }

        onSetMonsterHat();
    }

    /// <summary>Only a kill counts for the combo; the bubble bursts with the fall.</summary>
    protected override void OnDeathClipStarts()
    {
        onStartDeathClip();
        HideBubble();
    }

    /// <summary>A flinch sends it away from the hero; far off it turns back at once.</summary>
    protected override void OnFlinchEnded(bool thunder)
    {
        timeCountFind = Model.timeBeginFind;
        float targetX = targetTransform?.Position.X ?? targetPosition.X;
        onSetMonsterAnimation(Transform.Position.X > targetX ? MONSTER_STATE.WALK_RIGHT : MONSTER_STATE.WALK_LEFT, true);
    }

    protected override void onCompleteEvent(TrackEntry trackEntry)
    {
        // The spit's end: standing again, the next frame's check spits again while the hero stays in the band.
        if (modelMonster != null && trackEntry.Name == AttackClip)
        {
            onSetMonsterAnimation(monsterState == MONSTER_STATE.ATTACK_LEFT ? MONSTER_STATE.IDLE_LEFT : MONSTER_STATE.IDLE_RIGHT, true);
            timeCountFind = 0f;
            return;
        }

        base.onCompleteEvent(trackEntry);
    }

    /// <summary>It has no rest to end: standing, it looks again every frame.</summary>
    protected override void OnIdleEnded()
    {
    }

    protected override void OnAttackEvent()
    {
        Vector2 at = BonePoint(BoneSalivaMonsterAttack);
        if (monsterState is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT)
        {
            onPlayEffectAttack(at);
            effectBullet?.OnPlay(monsterState != MONSTER_STATE.ATTACK_RIGHT);
        }

        PlaySound(SoundName.ZombieSplit);
    }

    /// <summary>A spit from the pool at the mouth, drawn with the zombie and scaled with its depth.</summary>
    protected void onPlayEffectAttack(Vector2 at)
    {
        effectBullet = EffectManager.Instance?.OnGetEffectSaliva(at);
        effectBullet?.OnSetData(at, skeletonAnimation?.SortingOrder ?? 0, Transform.LocalScale);
    }

    protected override Vector2 LaunchPoint(bool right) => BonePoint(BoneSalivaMonsterAttack);

    private void HideBubble()
    {
        if (skeletonBubble != null)
        {
            if (skeletonBubble.HasData)
            {
                skeletonBubble.ClearTrack(0);
            }

            skeletonBubble.GameObject.SetActive(false);
        }
    }
}
