using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Weapons;

/// <summary>A rocket of the rocket-rain spell, falling on one zombie or boss.</summary>
// Filled in later: the fall, the strike and the blast come with the player bullets.
public class BulletRocketController : Component
{
    public void SetUpData(MonsterHandle monsterHandle, int spellLevel)
    {
    }
}
