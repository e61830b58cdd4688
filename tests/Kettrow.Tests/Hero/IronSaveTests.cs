using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero;

/// <summary>
/// The save the window's suit script wants: 3 IRON in item slot 1 (the Q key), 3 POWER_DRINK in slot 2 (E) and
/// an empty pistol as the second gun (3).
/// With KETTROW_IRON_SAVE_DIR set it is written there, ready for "--data-dir"; otherwise into a temporary folder.
/// </summary>
public sealed class IronSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_IRON_SAVE_DIR";

    /// <summary>The pictures the script takes, in order.</summary>
    public static readonly string[] ScriptShots = ["empty", "income", "suit", "iron", "aura", "blade", "break"];

    // The window test's own variable, so a parallel run of this class keeps writing where it was told.
    private const string WindowDirVariable = "KETTROW_IRON_WINDOW_SAVE_DIR";

    public IronSaveTests()
        : this(DirVariable)
    {
    }

    private IronSaveTests(string dirVariable)
        : base(dirVariable, "kettrow-iron-")
    {
    }

    /// <summary>Writes the save into <paramref name="dir"/> and keeps it there, for a window run.</summary>
    internal static void WriteInto(string dir)
    {
        Environment.SetEnvironmentVariable(WindowDirVariable, dir);
        try
        {
            using var save = new IronSaveTests(WindowDirVariable);
            save.TheSaveReloadsWithTheSuitAndTheDrinkInTheItemSlots();
        }
        finally
        {
            Environment.SetEnvironmentVariable(WindowDirVariable, null);
        }
    }

    [Fact]
    public void TheSaveReloadsWithTheSuitAndTheDrinkInTheItemSlots()
    {
        Run((engine, manager) =>
        {
            manager.OnAddItem(ITEM_TYPE.IRON, 3);
            manager.OnAddItem(ITEM_TYPE.POWER_DRINK, 3);
            Assert.True(manager.OnEquipItem(ITEM_TYPE.IRON));
            Assert.True(manager.OnEquipItem(ITEM_TYPE.POWER_DRINK));
            GameSupportUI.OnSetIntPlayerPrefs(UIHomeHandle.TutorialKey, 1);

            // A pistol with an empty magazine as the second gun (key 3), to show the empty-magazine mark.
            manager.OnAddNewArm(PLAYER_ARMS.PISTOL);
            Assert.True(manager.OnEquipArm(PLAYER_ARMS.PISTOL));
            manager.OnGetPlayerGun(PLAYER_ARMS.PISTOL)!.numberBullet = 0;
            DataManager.OnSaveDataPlayerGun(manager.MODELPLAYERARM);
        });

        Run((engine, manager) =>
        {
            Assert.Equal((ITEM_TYPE.IRON, ITEM_TYPE.POWER_DRINK), (manager.MODELPLAYERITEM.itemEquip, manager.MODELPLAYERITEM.itemEquip2));
            Assert.Equal(3, manager.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
            Assert.Equal(3, manager.OnGetPlayerItemQuantity(ITEM_TYPE.POWER_DRINK));
            Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.BOW, PLAYER_ARMS.PISTOL], manager.OnGetListArmEquiped());
            Assert.Equal(0, manager.OnGetPlayerGun(PLAYER_ARMS.PISTOL)!.numberBullet);
        });
    }
}
