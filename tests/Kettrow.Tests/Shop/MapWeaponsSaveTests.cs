/*
 * Stores a save with a partly used AK47 in one run, then reloads it in a second and checks both
 * the numbers and the tap points on the map. Write holds the only recipe for the save, shared by
 * the test and by WriteInto, which a window run calls with a folder of its own. The tap points are
 * valid only once the map has zoomed into an area and the weapon slots are on screen.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Platform.Ui;
using Kettrow.Scenes;
using Kettrow.Shop;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Shop;

/// <summary>
/// The save the window's map-weapons script wants: an AK47 equipped at 200 of 350 bullets and 300 gold. With
/// KETTROW_MAPWEAPONS_SAVE_DIR set it is written there, ready for "--data-dir"; the script's taps are checked.
/// </summary>
public sealed class MapWeaponsSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_MAPWEAPONS_SAVE_DIR";

    public static readonly Vector2 AK47Slot = new(80, 996);
    public static readonly Vector2 AK47Pack = new(236, 1030);

    public MapWeaponsSaveTests()
        : base(DirVariable, "kettrow-mapweapons-")
    {
    }

    [Fact]
    public void TheSaveHoldsTheLoadedGunAndTheScriptsTapsLandOnItsSlotAndPack()
    {
        Run((engine, manager) => Write(manager));

        Run((engine, manager) =>
        {
            var gun = manager.OnGetPlayerGun(PLAYER_ARMS.AK47)!;
            // The last number is the arm in the third equipped place, after the sword and the bow;
            // the slot read below uses the same index.
            Assert.Equal((300, 200, 350, (int)PLAYER_ARMS.AK47), (manager.gold, gun.numberBullet, gun.numberBulletFullAmmo, manager.OnGetPlayerArmEquiped()[2]));
            GameScenes.Register(engine);
            engine.Scenes.LoadScene(ScenesName.Map);
            engine.StepFrames(1);
            // The slots are checked after the zoom, and 0.6 seconds let it finish before any
            // rectangle is read.
            UIMapHandle.Instance!.onZoomInMap(MAP_TYPES.GRAY_1, Vector2.Zero, null, false);
            engine.StepSeconds(0.6f);
            var slot = UIUpgradeWeaponHandle.Instance!.listWeaponEquip[2]!;
            Assert.True(Lands(slot.btnWeaponClick!, AK47Slot), "the slot's press misses the AK47's frame");
            Assert.True(Lands(slot.btnBuyAmmo!, AK47Pack), "the pack's press misses the offer");
        });
    }

    /// <summary>Writes the save into <paramref name="dir"/> for a window run (the window leg calls it).</summary>
    internal static void WriteInto(string dir)
    {
        // The variable belongs to the whole process, so its earlier value is kept and put back
        // even if writing fails. The save is also disposed before that, while the variable still
        // names the folder.
        var previous = Environment.GetEnvironmentVariable(DirVariable);
        Environment.SetEnvironmentVariable(DirVariable, dir);
        try
        {
            using var save = new MapWeaponsSaveTests();
            save.Run((engine, manager) => Write(manager));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DirVariable, previous);
        }
    }

    private static void Write(GameManager manager)
    {
        manager.OnSaveGameGold(300 - manager.gold);
        Assert.True(manager.OnAddNewArm(PLAYER_ARMS.AK47));
        var gun = manager.OnGetPlayerGun(PLAYER_ARMS.AK47)!;
        gun.numberBulletFullAmmo = 350;
        // With 200 of 350 bullets the gun is 150 short, so the map has a reason to offer its ammo
        // pack.
        gun.numberBullet = 200;
        Assert.True(manager.OnEquipArm(PLAYER_ARMS.AK47));
    }

    /// <summary>
    /// A hidden rectangle can still contain the point, so the target must be active as well as
    /// under the tap.
    /// </summary>
    private static bool Lands(Kettrow.Platform.Ui.Widgets.EventTrigger target, Vector2 tap)
    {
        var rect = target.GetComponent<RectTransform>()!;
        return rect.GameObject.ActiveInHierarchy && rect.ContainsCanvasPoint(tap);
    }
}
