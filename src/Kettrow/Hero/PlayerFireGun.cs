using System.Numerics;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>The flame gun's ray and its effect.</summary>
// Filled in later: the ray, the burn and the effect come with the sword, flame and thunder weapons.
public class PlayerFireGun : Component
{
    public void OnSetData(ModelBullet? modelBullet)
    {
    }

    public void OnAttack(bool isLeft, Vector2 startPos)
    {
    }

    public void OnCancleAttack()
    {
    }
}
