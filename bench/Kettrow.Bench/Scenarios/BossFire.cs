using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

/// <summary>Puts a boss under every weapon each frame: an AK47 and an AWM bullet, the beam, a thunder shock chained to the crowd, the flame.</summary>
public sealed class BossFire : Component
{
    public BossHandle? Boss { get; set; }

    private int _frame;

    protected override void Update()
    {
        var boss = Boss;
        if (boss == null)
        {
            return;
        }

        _frame++;
        bool right = (_frame & 1) == 0;
        boss.OnHit(30, right, PLAYER_ARMS.AK47);
        boss.OnHit(60, !right, PLAYER_ARMS.AWM_GUN);
        boss.OnHitNuclearGun(20f, right);
        if (_frame % 8 == 0)
        {
            boss.OnElectricShocking(5, true);
        }

        boss.OnBurning(1);
    }
}
