using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Weapons;

/// <summary>The pool of the hero's and the zombies' projectiles.</summary>
// Filled in later: the pools and the shots come with the player bullets.
public class BulletManager : Component
{
    public static BulletManager? Instance => SceneSingleton.Get<BulletManager>();

    /// <summary>Switches every projectile off at the level's end.</summary>
    public void OnGameOver()
    {
    }

    /// <summary>A player projectile set up but not yet fired; none until the pools exist.</summary>
    public virtual BulletHandle? OnGetPlayerBulletHandle(Vector2 startPos, ModelBullet model, BULLET_TYPE type, PLAYER_ARMS playerArm, float eulerAngle) => null;

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);
    }
}
