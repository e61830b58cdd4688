using Kettrow.Enemies;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>A rocket of the rocket-rain spell, falling on one zombie or boss.</summary>
// Filled in later: the fall, the strike and the blast come with the player bullets.
public class BulletRocketController : Component
{
    public void SetUpData(MonsterHandle monsterHandle, int spellLevel)
    {
    }
}
