using Kettrow.Core;
using Kettrow.Enemies.Waves;

namespace Kettrow.Enemies.Bosses;

/// <summary>The Moria boss (MORIA): whenever its cooldown allows it calls bats, two, or three once wave two has come.</summary>
public class BossMoriaController : BossFlow
{
    public const int Bats = 2;
    public const int BatsInWaveTwo = 3;

    protected override bool SkillTriggered() => canUsingSkill;

    public override void DoSkill()
    {
        Engine.Log.Info(SkillLog);
        EnterSkillTowardHero();
    }

    protected override void OnSkillEvent()
    {
        var waves = ListMonsterHandle.Instance;
        waves?.OnSpawnMonsterByType(waves.isWave2 ? BatsInWaveTwo : Bats, MONSTER_TYPE.BAT);
        canUsingSkill = false;
    }

    protected override void OnSkillEnd(float heroX)
    {
        EndSkillWalking(heroX);
        onEnableCollider();
    }

    protected override void onCheckAttackTarget() => HeavyStrike();
}
