using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

/// <summary>Keeps the hero in the iron suit with its armour full and the twin gatling firing to his right.</summary>
public sealed class IronKeeper : Component
{
    protected override void Update()
    {
        if (PlayerController.Instance is not { } hero || hero.playerSkin != Kettrow.Core.PLAYER_SKIN.IRON)
        {
            return;
        }

        hero.currentPlayerHPIron = hero.maxPlayerHPIron;
        hero.isAttackRight = true;
    }
}
