using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;

namespace Kettrow.Tests.Support;

/// <summary>
/// The gear a player meets each map's bosses with: the sword, the map's gun in the first gun slot (the bow put
/// away), BLOOD_BOX in item slot 1 and IRON in slot 2, and the hero upgrades the map's gold would have bought.
/// Headless runs start from it (<see cref="Write"/>); with KETTROW_BOSS_SAVE_DIR set, the test writes one
/// folder per map there ("map1" .. "map5") under the game's own settings, ready for "--data-dir".
/// </summary>
public sealed class BossGearSave : ScriptSave
{
    public const string DirVariable = "KETTROW_BOSS_SAVE_DIR";
    public const int BloodBoxes = 3;

    /// <summary>Each map's gun, and the hero's HP, strength and sword upgrade levels by then.</summary>
    private static readonly (PLAYER_ARMS Gun, int Hp, int Strong, int Sword)[] Gear =
    [
        (PLAYER_ARMS.PISTOL, 1, 0, 2),
        (PLAYER_ARMS.SHOTGUN, 3, 0, 4),
        (PLAYER_ARMS.SHOTGUN, 5, 0, 6),
        (PLAYER_ARMS.BAZOOKA, 7, 0, 8),
        (PLAYER_ARMS.BAZOOKA, 9, 0, 8),
    ];

    public BossGearSave()
        : base(DirVariable, "kettrow-boss-")
    {
    }

    private BossGearSave(string folder, bool window)
        : base(folder, window)
    {
    }

    /// <summary>The gun of <paramref name="map"/>'s save.</summary>
    internal static PLAYER_ARMS GunOf(int map) => Gear[map - 1].Gun;

    /// <summary>Writes <paramref name="map"/>'s save into <paramref name="folder"/> under the tests' settings.</summary>
    internal static void Write(string folder, int map)
    {
        using var save = new BossGearSave(folder, window: false);
        save.Grant(map);
    }

    /// <summary>Writes <paramref name="map"/>'s save into <paramref name="folder"/> under the game's own settings, for the window.</summary>
    internal static void WriteForWindow(string folder, int map)
    {
        using var save = new BossGearSave(folder, window: true);
        save.Grant(map);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheMapsSaveReloadsWithItsGearInItsSlots(int map)
    {
        string? root = Environment.GetEnvironmentVariable(DirVariable);
        using var save = string.IsNullOrEmpty(root) ? new BossGearSave(Path.Combine(Dir, "map" + map), window: false) : new BossGearSave(Path.Combine(root, "map" + map), window: true);
        save.Grant(map);
        save.Run((_, manager) =>
        {
            var gun = GunOf(map);
            Assert.Equal([PLAYER_ARMS.SWORD, gun], manager.OnGetListArmEquiped());
            Assert.Equal((ITEM_TYPE.BLOOD_BOX, ITEM_TYPE.IRON), (manager.MODELPLAYERITEM.itemEquip, manager.MODELPLAYERITEM.itemEquip2));
            Assert.Equal(BloodBoxes, manager.OnGetModelItem(ITEM_TYPE.BLOOD_BOX).quantity.get());
            Assert.Equal(Gear[map - 1].Hp, manager.playerLevelHP);
        });
    }

    private void Grant(int map)
    {
        var gear = Gear[map - 1];
        Run((_, manager) =>
        {
            manager.OnAddNewArm(gear.Gun);
            manager.OnUnEquipArm(PLAYER_ARMS.BOW);
            Assert.True(manager.OnEquipArm(gear.Gun));
            manager.OnAddItem(ITEM_TYPE.BLOOD_BOX, BloodBoxes);
            manager.OnAddItem(ITEM_TYPE.IRON, 1);
            manager.OnEquipItem(ITEM_TYPE.BLOOD_BOX);
            manager.OnEquipItem(ITEM_TYPE.IRON);
            for (int i = 0; i < gear.Hp; i++)
            {
                manager.OnSaveGameGold(manager.OnPriceUpgradePlayerHP());
                manager.OnUpgradePlayerHP(manager.OnPriceUpgradePlayerHP(), manager.OnCalculateUpgradePlayerHP());
            }

            for (int i = 0; i < gear.Strong; i++)
            {
                manager.OnSaveGameGold(manager.OnPriceUpgradeStrong());
                manager.OnUpgradePlayerStrong(manager.OnPriceUpgradeStrong(), manager.OnCalculateUpgradePlayerStrong());
            }

            for (int i = 0; i < gear.Sword; i++)
            {
                manager.OnSaveGameGold(manager.OnPriceUpgradeSwordDamage());
                manager.OnUpgradeSwordDamage(manager.OnPriceUpgradeSwordDamage(), manager.OnCalculateUpgradeSwordDamage());
            }

            GameSupportUI.OnSetIntPlayerPrefs(UIHomeHandle.TutorialKey, 1);
        });
    }
}
