using Kettrow.Hero.Weapons;

namespace Kettrow.Enemies.Kinds;

/// <summary>A zombie's projectile (stone, spear, web).</summary>
// Filled in later: flight and hits come with the ranged kinds.
public class MonsterBulletHandler : BaseBulletHandler
{
}
