using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

/// <summary>Keeps a Hulk charging: whenever it stands or walks between charges, its skill is made ready and it winds up again.</summary>
public sealed class HulkCharger : Component
{
    public BossHulkController? Hulk { get; set; }

    protected override void Update()
    {
        var hulk = Hulk;
        if (hulk == null || hulk.isUsingSKill
            || hulk.bossState is not (BOSS_STATE.IDLE_LEFT or BOSS_STATE.IDLE_RIGHT or BOSS_STATE.WALK_LEFT or BOSS_STATE.WALK_RIGHT))
        {
            return;
        }

        hulk.canUsingSkill = true;
        hulk.DoSkill();
    }
}
