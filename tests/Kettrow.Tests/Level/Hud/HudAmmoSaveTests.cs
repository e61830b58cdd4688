using Kettrow.Core;
using Kettrow.Level.Hud;

namespace Kettrow.Tests.Level.Hud;

/// <summary>What a win or a loss writes back to the gun file when the slots changed between runs.</summary>
public sealed class HudAmmoSaveTests : IDisposable
{
    private readonly HudFixture _hud = new(gm =>
    {
        gm.OnAddNewArm(PLAYER_ARMS.PISTOL);
        gm.OnEquipArm(PLAYER_ARMS.PISTOL);
    });

    public void Dispose() => _hud.Dispose();

    private GamePlayUIHandle Hud => _hud.Hud;

    [Fact]
    public void AGunThatMovedToTheFirstSlotSavesWhatItHasLeftNotTheHiddenSlotsOldCount()
    {
        Assert.Equal(PLAYER_ARMS.PISTOL, Hud.ListUIGunEquiped[2]!.type);
        int start = _hud.Gm.OnGetPlayerGun(PLAYER_ARMS.PISTOL)!.numberBullet;

        // Between runs the bow comes off: the pistol is now the one gun, in the first slot.
        _hud.Gm.OnUnEquipArm(PLAYER_ARMS.BOW);
        Hud.OnRestartGame();
        var hidden = Hud.ListUIGunEquiped[2]!;
        Assert.False(hidden.GameObject.ActiveSelf);

        Hud.weaponUsedIndex = 2;
        for (int shot = 0; shot < 10; shot++)
        {
            Hud.OnAttack(PLAYER_ARMS.PISTOL, false);
        }

        Hud.SaveAmmoData();
        Assert.Equal(start - 10, _hud.Gm.OnGetPlayerGun(PLAYER_ARMS.PISTOL)!.numberBullet);
        var saved = DataManager.OnLoadDataPlayerGun();
        Assert.Equal(start - 10, saved.ListModelGun[saved.ListGunType.IndexOf(PLAYER_ARMS.PISTOL)].numberBullet);
    }
}
