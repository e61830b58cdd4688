/*
 * Fills in the ranged base's flow for one kind: clip names, damage, launch bone and the pool its
 * projectile comes from. Timing, movement and the turn after a rest all stay in the base, which
 * calls LaunchPoint and onCreateBullet when the attack clip's event fires.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Hero.Weapons;

namespace Kettrow.Enemies.Kinds;

/// <summary>The stone thrower: keeps its distance and lobs a stone for 25 from its throwing hand, then backs off.</summary>
public class MonsterStoneController : MonsterRangedController
{
    /// <summary>The hand the stone leaves from.</summary>
    public const string BoneStoneMonsterAttack = RangedZombieSkeletons.ThrowBone;

    protected override string IdleClip => MonsterAnimationName.stone_idle;

    protected override string WalkClip => MonsterAnimationName.stone_walk;

    /// <summary>
    /// Used in place of the walk once the model's speed reaches MAX_SPEED_WALK.
    /// </summary>
    protected override string RunClip => MonsterAnimationName.stone_run;

    protected override string HitClip => MonsterAnimationName.stone_hit;

    protected override string HitThunderClip => MonsterAnimationName.stone_hit_thunder;

    protected override string AttackClip => MonsterAnimationName.stone_attack;

    protected override string DeadClip => MonsterAnimationName.stone_dead;

    protected override string DeadThunderClip => MonsterAnimationName.stone_dead_thunder;

    protected override string DeadFireClip => MonsterAnimationName.stone_dead_fire;

    protected override string AppearClip => MonsterAnimationName.stone_appear;

    /// <summary>
    /// Read once, at the first throw; the base then keeps the record for later throws.
    /// </summary>
    protected override int BulletDamage => (int)DataManager.ZombieDamageEnum.Stone;

    /// <summary>
    /// Falls back to the zombie's own position when the skeleton has no data or lacks the bone.
    /// </summary>
    protected override Vector2 LaunchPoint(bool right) => BonePoint(BoneStoneMonsterAttack);

    protected override MonsterBulletHandler? onCreateBullet(Vector2 startPos, ModelBullet model) =>
        BulletManager.Instance?.OnGetMonsterStoneBullet(startPos, model);
}
