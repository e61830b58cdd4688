using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

/// <summary>
/// Keeps the hero in the fight with a real maximum: back to full whenever the crowd has taken half, so his HP
/// moves through the values a player sees instead of counting down from a number no hero has.
/// </summary>
public sealed class HeroKeeper : Component
{
    public const float MaxHP = 1000f;

    protected override void Update()
    {
        if (PlayerController.Instance is not { } hero)
        {
            return;
        }

        hero.maxPlayerHP = MaxHP;
        if (hero.modelPlayer.hp.get() < MaxHP / 2f)
        {
            hero.modelPlayer.hp.set(MaxHP);
        }
    }
}
