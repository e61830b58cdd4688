using System.Collections;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Timing;

namespace Kettrow.Enemies.Kinds;

/// <summary>The dogfish: the dog's flow, running in from beyond a side edge instead of rising, biting with "attack".</summary>
public class MonsterDogfishController : MonsterDogController
{
    public override float StrikeDamage => (float)DataManager.ZombieDamageEnum.Dog;

    protected override string RestClip => MonsterAnimationName.dogfish_run;

    protected override string AttackClip => MonsterAnimationName.dogfish_attack;

    protected override IEnumerator onAppearMonster()
    {
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        yield return Wait.EndOfFrame;

        // Straight into the run, facing the way it goes from its first frame.
        bool left = monsterState == MONSTER_STATE.APPEAR_LEFT;
        monsterState = left ? MONSTER_STATE.WALK_LEFT : MONSTER_STATE.WALK_RIGHT;
        onPlayAnimation(MonsterAnimationName.dogfish_run, left, true);
        onEnableCollider();
    }

    protected override void OnAttackEnded()
    {
        base.OnAttackEnded();
        onEnableCollider();
    }
}
