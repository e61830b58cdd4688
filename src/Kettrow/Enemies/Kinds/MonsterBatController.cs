using Kettrow.Core;
using Kettrow.Core.GameSupport;

namespace Kettrow.Enemies.Kinds;

/// <summary>The bat: flies in from an edge like the dogfish, the sword passes through it, and while it strikes it cannot be hit.</summary>
public class MonsterBatController : MonsterDogfishController
{
    public override float StrikeDamage => (float)DataManager.ZombieDamageEnum.Bat;

    protected override string RestClip => MonsterAnimationName.bat_run;

    protected override string AttackClip => MonsterAnimationName.bat_attack;

    public override void OnHit(int hp, bool fromRight, PLAYER_ARMS arm)
    {
        if (arm != PLAYER_ARMS.SWORD)
        {
            base.OnHit(hp, fromRight, arm);
        }
    }

    protected override void onSetMonsterAnimation(MONSTER_STATE state, bool loop)
    {
        base.onSetMonsterAnimation(state, loop);
        if (state is MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT)
        {
            onDisableCollider();
        }
    }
}
