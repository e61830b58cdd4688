using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Hero.Weapons;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// The spear thrower: throws a spinning spear for 50 from over its shoulder. Unlike the stone thrower it does not
/// back off after a rest but walks back toward its target, and only a killing blow counts for the combo.
/// </summary>
public class MonsterSpearController : MonsterRangedController
{
    /// <summary>The launch points in the zombie's own space, so they shrink with its depth.</summary>
    public Vector2 startPosAttackRight = new(0.65f, 0.6f);
    public Vector2 startPosAttackLeft = new(-0.65f, 0.6f);

    protected override string IdleClip => MonsterAnimationName.spear_idle;

    protected override string WalkClip => MonsterAnimationName.spear_walk;

    protected override string RunClip => MonsterAnimationName.spear_run;

    protected override string HitClip => MonsterAnimationName.spear_hit;

    protected override string HitThunderClip => MonsterAnimationName.spear_hit_thunder;

    protected override string AttackClip => MonsterAnimationName.spear_attack;

    protected override string DeadClip => MonsterAnimationName.spear_dead;

    protected override string DeadThunderClip => MonsterAnimationName.spear_dead_thunder;

    protected override string DeadFireClip => MonsterAnimationName.spear_dead_fire;

    protected override string AppearClip => MonsterAnimationName.spear_appear;

    protected override int BulletDamage => (int)DataManager.ZombieDamageEnum.Spear;

    protected override Vector2 LaunchPoint(bool right) => Transform.TransformPoint(right ? startPosAttackRight : startPosAttackLeft);

    protected override MonsterBulletHandler? onCreateBullet(Vector2 startPos, ModelBullet model) =>
        BulletManager.Instance?.OnGetMonsterSpearBullet(startPos, model);

    /// <summary>Its deaths never loop.</summary>
    protected override void onSetMonsterAnimation(MONSTER_STATE state, bool loop) =>
        base.onSetMonsterAnimation(state, loop && !IsDeath(state));

    /// <summary>From standing it walks on the way it faces without wandering off.</summary>
    protected override void onNotFoundTarget() => WalkOnOrLookAgain();

    /// <summary>Only a kill counts for the combo.</summary>
    protected override void OnDeathClipStarts() => onStartDeathClip();

    /// <summary>A thunder flinch ends toward where the target was last seen, a blow's toward where it is.</summary>
    protected override void OnFlinchEnded(bool thunder)
    {
        if (!thunder)
        {
            base.OnFlinchEnded(thunder);
            return;
        }

        WalkTowardStoredX();
    }

    /// <summary>A rest ends with a walk back toward the target.</summary>
    protected override void OnIdleEnded()
    {
        if (monsterState is MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.IDLE_RIGHT)
        {
            WalkTowardStoredX();
        }
    }

    private void WalkTowardStoredX()
    {
        onSetMonsterAnimation(Transform.Position.X < targetPosition.X ? MONSTER_STATE.WALK_RIGHT : MONSTER_STATE.WALK_LEFT, true);
        timeCountFind = Model.timeBeginFind;
        timeCountAttack = Model.timeDelayAttack;
    }
}
