/*
 * Fits the inherited melee flow to the dog by overriding its damage, its clips and its appearance,
 * while movement, targeting and the strike itself stay in the base class.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;

namespace Kettrow.Enemies.Kinds;

/// <summary>The dog: a hand zombie's flow on four legs, always running, biting for 50, no helmet.</summary>
public class MonsterDogController : MonsterHandController
{
    public override float StrikeDamage => (float)DataManager.ZombieDamageEnum.Dog;

    /// <summary>
    /// A null clip makes onSetMonsterAnimation return without playing anything; the appear states
    /// end there because PlayAppearance plays their clip.
    /// </summary>
    protected override string? ClipOf(MONSTER_STATE state) => state switch
    {
        MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.IDLE_RIGHT => MonsterAnimationName.dog_idle,
        MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT => MonsterAnimationName.dog_run,
        MONSTER_STATE.HIT_LEFT or MONSTER_STATE.HIT_RIGHT => MonsterAnimationName.dog_hit,
        MONSTER_STATE.HIT_LEFT_THUNDER or MONSTER_STATE.HIT_RIGHT_THUNDER => MonsterAnimationName.dog_hit_thunder,
        MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT => AttackClip,
        MONSTER_STATE.DEAD => MonsterAnimationName.dog_dead,
        MONSTER_STATE.DEAD_THUNDER => MonsterAnimationName.dog_dead_thunder,
        MONSTER_STATE.DEAD_FIRE => MonsterAnimationName.dog_dead_fire,
        _ => null,
    };

    /// <summary>
    /// ClipOf plays this clip and AttackClipOf recognises it, so a subclass that overrides it
    /// changes both together.
    /// </summary>
    protected virtual string AttackClip => MonsterAnimationName.dog_attack;

    /// <summary>
    /// The base onCompleteEvent calls OnAttackEnded on a match, which turns ATTACK_LEFT into
    /// IDLE_LEFT; null means no strike has ended.
    /// </summary>
    protected override string? AttackClipOf(string clip) => clip == AttackClip ? clip : null;

    /// <summary>The dog climbs out facing its target; it wears no helmet.</summary>
    protected override void PlayAppearance()
    {
        if (monsterState is MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT)
        {
            onPlayAnimation(MonsterAnimationName.dog_appear, monsterState == MONSTER_STATE.APPEAR_LEFT, false);
        }
    }
}
