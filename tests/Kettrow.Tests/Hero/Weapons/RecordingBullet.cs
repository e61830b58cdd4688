using Kettrow.Hero.Weapons;

namespace Kettrow.Tests.Hero.Weapons;

/// <summary>A bullet that records the sides it was fired to.</summary>
public class RecordingBullet : BulletHandle
{
    public List<bool> Fired { get; } = new();

    public override void ShootingBullet(bool isRight) => Fired.Add(isRight);
}
