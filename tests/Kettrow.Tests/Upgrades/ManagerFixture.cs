/*
 * Brings up a game manager over the fixture's save folder and waits until it has loaded before a
 * test body runs. A gold label is subscribed afterwards, so its count starts after loading. The
 * helpers change the manager's live models directly, and Dispose clears static hooks that would
 * outlive the test.
 */
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Tests.Records;

namespace Kettrow.Tests.Upgrades;

/// <summary>A started game manager over a fresh save folder, and a gold label that counts its notices.</summary>
public abstract class ManagerFixture : SaveFolderFixture
{
    protected ManagerFixture()
    {
        Manager = new GameObject("gm").AddComponent<GameManager>();
        Engine.StepFrames(12);
        Assert.True(Manager.IsLoaded);
        Label = new GameObject("gold label").AddComponent<GoldLabel>();
        Manager.OnSubcribeGoldText(Label.GameObject);
    }

    protected GameManager Manager { get; }

    protected GoldLabel Label { get; }

    protected void SetGold(int value)
    {
        // Sets the live value first, then saves the same model, so memory and file agree.
        Manager.modelGameData.gold.set(value);
        DataManager.OnSaveDataGame(Manager.modelGameData);
    }

    /// <summary>Gives the hero a gun at the given levels, as a purchase would.</summary>
    protected Kettrow.Core.Models.ModelGun Own(PLAYER_ARMS arm, int levelDamage = 0, int levelAmmo = 0)
    {
        var arms = Manager.MODELPLAYERARM;
        int index = arms.ListGunType.IndexOf(arm);
        var gun = index >= 0 ? arms.ListModelGun[index] : DataManager.OnGetModelGunDefault(arm)!;
        // ListGunType and ListModelGun are matched by index, so both must grow together. A gun
        // already owned is changed in place and keeps its equipState.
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

    /// <summary>
    /// Compare the time before and after an action to see whether it rewrote the file.
    /// </summary>
    protected DateTime Written(string fileName) => File.GetLastWriteTimeUtc(Path.Combine(SaveDir, fileName));

    public override void Dispose()
    {
        GameManager.SpellCaster = null;
        GameManager.SpellCamera = null;
        GameManager.SpellJoystick = null;
        GameManager.SpellRocketRain = null;
        GameManager.SpellEffects = null;
        base.Dispose();
    }
}

public sealed class GoldLabel : Component
{
    public int Notices { get; private set; }

    public void OnUpdateGoldText() => Notices++;
}
