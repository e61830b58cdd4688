using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>The thunder gun's ray and its chain.</summary>
// Filled in later: the ray, the chain and the effect come with the sword, flame and thunder weapons.
public class PlayerThunderGun : Component
{
    public void OnAttack(bool isLeft, Vector2 startPos)
    {
    }

    public void OnCancelAttack()
    {
    }
}
