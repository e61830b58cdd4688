using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

/// <summary>
/// Keeps <see cref="InFlight"/> of the hero's shots in the air over the busiest fight: whenever one lands or
/// leaves, another is fired from the next of a fixed ring of muzzles, both ways, every kind of projectile.
/// </summary>
public sealed class Volley : Component
{
    public const int InFlight = 150;

    private static readonly (BULLET_TYPE Type, PLAYER_ARMS Arm)[] Kinds =
    [
        (BULLET_TYPE.GUN, PLAYER_ARMS.AK47), (BULLET_TYPE.BOW, PLAYER_ARMS.BOW), (BULLET_TYPE.GUN, PLAYER_ARMS.SHOTGUN),
        (BULLET_TYPE.AWM_GUN, PLAYER_ARMS.AWM_GUN), (BULLET_TYPE.GUN, PLAYER_ARMS.PISTOL), (BULLET_TYPE.BAZOOKA_GUN, PLAYER_ARMS.BAZOOKA),
    ];

    private readonly ModelBullet _record = new(20f, 10, 20, 3);
    private int _next;

    protected override void Update()
    {
        var pool = BulletManager.Instance;
        if (pool?.ListBullets is not { } bullets)
        {
            return;
        }

        for (int active = bullets.ActiveCount; active < InFlight; active++)
        {
            int i = _next++;
            var (type, arm) = Kinds[i % Kinds.Length];
            var from = new Vector2(((i * 7) % 17) - 8f, ((i * 5) % 9 * 0.5f) - 2.2f);
            var shot = pool.OnGetPlayerBulletHandle(from, _record, type, arm, (i % 3) - 1);
            shot?.ShootingBullet((i & 1) == 0);
        }
    }
}
