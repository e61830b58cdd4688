/*
 * Supplies the clips, damage, launch bone and projectile that the shared ranged flow asks for, and
 * holds no state of its own. The base picks the state and plays the clip; the attack clip's event
 * then reads LaunchPoint, passes it to onCreateBullet and shoots the result toward the attack
 * side.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Hero.Weapons;

namespace Kettrow.Enemies.Kinds;

/// <summary>The spider: a stone thrower's flow on eight legs; its web hurts for 25 and roots the hero. No helmet.</summary>
public class MonsterSpiderController : MonsterRangedController
{
    /// <summary>The spinneret the web leaves from.</summary>
    public const string BoneStoneMonsterAttack = RangedZombieSkeletons.ThrowBone;

    protected override string IdleClip => MonsterAnimationName.spider_idle;

    /// <summary>
    /// The spider's clip table has no walk, so both sides of the base's speed test give the run
    /// clip.
    /// </summary>
    protected override string WalkClip => MonsterAnimationName.spider_run;

    protected override string RunClip => MonsterAnimationName.spider_run;

    protected override string HitClip => MonsterAnimationName.spider_hit;

    protected override string HitThunderClip => MonsterAnimationName.spider_hit_thunder;

    protected override string AttackClip => MonsterAnimationName.spider_attack;

    protected override string DeadClip => MonsterAnimationName.spider_dead;

    protected override string DeadThunderClip => MonsterAnimationName.spider_dead_thunder;

    protected override string DeadFireClip => MonsterAnimationName.spider_dead_fire;

    protected override string AppearClip => MonsterAnimationName.spider_appear;

    protected override bool WearsHat => false;

    protected override int BulletDamage => (int)DataManager.ZombieDamageEnum.Spider;

    /// <summary>
    /// One bone serves both sides because its world position follows the mirroring.
    /// </summary>
    protected override Vector2 LaunchPoint(bool right) => BonePoint(BoneStoneMonsterAttack);

    /// <summary>
    /// Without a BulletManager this gives null, and the base skips the shot but still plays the
    /// sound.
    /// </summary>
    protected override MonsterBulletHandler? onCreateBullet(Vector2 startPos, ModelBullet model) =>
        BulletManager.Instance?.OnGetMonsterSpiderBullet(startPos, model);
}
