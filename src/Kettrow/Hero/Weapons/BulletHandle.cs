using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Weapons;

/// <summary>One of the hero's projectiles.</summary>
// Filled in later: the flight, the hit tests and the kinds come with the player bullets.
public class BulletHandle : Component
{
    /// <summary>Sends the projectile off to the right or the left.</summary>
    public virtual void ShootingBullet(bool isRight)
    {
    }
}
