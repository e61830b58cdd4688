using Kettrow.Core;
using Kettrow.Level.Hud;

namespace Kettrow.Tests.Level.Hud;

/// <summary>Puts a gun with some ammo in the HUD's hand without a weapon change, for tests of the hero's shots.</summary>
public static class HudTestExtensions
{
    public static void LoadGun(this GamePlayUIHandle hud, PLAYER_ARMS arm, int ammo)
    {
        var slot = hud.ListUIGunEquiped[1]!;
        slot.GameObject.SetActive(true);
        slot.OnSetData(arm, ammo);
        hud.weaponUsedIndex = 2;
    }
}
