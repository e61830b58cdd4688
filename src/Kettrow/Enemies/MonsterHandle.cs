using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>The base of the nine zombie kinds.</summary>
// Filled in later: states, damage, death and the kinds' behaviour come with the zombies.
public class MonsterHandle : Component
{
    /// <summary>A tick of the nuclear beam; <paramref name="fromRight"/> when the hero fired toward the right.</summary>
    public void OnHitNuclearGun(float damage, bool fromRight)
    {
    }
}
