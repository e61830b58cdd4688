using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Support;

/// <summary>A started game manager over a fresh save folder, and a gold label that counts its notices.</summary>
public abstract class StartedGameTest : GameTest
{
    protected StartedGameTest()
        : base(seed: 7, now: Wednesday)
    {
        Manager = StartManager();
        Label = new GameObject("gold label").AddComponent<GoldLabel>();
        Manager.OnSubcribeGoldText(Label.GameObject);
    }

    protected GameManager Manager { get; }

    protected GoldLabel Label { get; }

    protected void SetGold(int value)
    {
        Manager.modelGameData.gold.set(value);
        DataManager.OnSaveDataGame(Manager.modelGameData);
    }

    /// <summary>Gives the hero a gun at the given levels, as a purchase would.</summary>
    protected Kettrow.Core.Models.ModelGun Own(PLAYER_ARMS arm, int levelDamage = 0, int levelAmmo = 0)
    {
        var arms = Manager.MODELPLAYERARM;
        int index = arms.ListGunType.IndexOf(arm);
        var gun = index >= 0 ? arms.ListModelGun[index] : DataManager.OnGetModelGunDefault(arm)!;
        if (index < 0)
        {
            gun.equipState = 0;
            arms.ListGunType.Add(arm);
            arms.ListModelGun.Add(gun);
        }

        gun.levelDamage = levelDamage;
        gun.levelAmmo = levelAmmo;
        return gun;
    }

    protected DateTime Written(string fileName) => File.GetLastWriteTimeUtc(Path.Combine(SaveDir, fileName));
}
