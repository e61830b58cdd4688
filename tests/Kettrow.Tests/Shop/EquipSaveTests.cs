/*
 * Builds a save in one run of the game and checks it in a second, so the checks see what was
 * stored and not what was left in memory. The second run reads the model first, then loads the
 * home screen and the map and compares each fixed tap point with the object it is meant to hit. If
 * a layout moves, the points below and the scripts that tap them have to change together.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Rendering;
using Kettrow.Scenes;
using Kettrow.Services;
using Kettrow.Shop;
using Kettrow.Tests.Support;
using Xunit.Abstractions;

namespace Kettrow.Tests.Shop;

/// <summary>
/// The save the window's equipment scripts want: the bow equipped, an AK47 and a SHOTGUN owned, 3 POWER_DRINK
/// and 2 BLOOD_BOX with the BLOOD_BOX alone in item slot 2. With KETTROW_EQUIP_SAVE_DIR set it is written there
/// under the game's own settings, ready for "--data-dir"; otherwise into a temporary folder. The scripts' taps
/// are checked against where the buttons and cells sit.
/// </summary>
public sealed class EquipSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_EQUIP_SAVE_DIR";

    // Canvas points the scripts tap.
    public static readonly Vector2 HomeWeapons = new(160, 995);
    public static readonly Vector2 CellAk47 = new(1160, 343);
    public static readonly Vector2 CellPowerDrink = new(880, 841);
    /// <summary>
    /// One point serves two buttons: the arm's and the item's equip buttons share this place, and
    /// the selected cell decides which one is there.
    /// </summary>
    public static readonly Vector2 Equip = new(1603, 923);
    public static readonly Vector2 Close = new(1848, 71);
    /// <summary>
    /// The marker is an object in the map's world, so this point also depends on where the camera
    /// stands when the map opens.
    /// </summary>
    public static readonly Vector2 MarkerOne = new(269, 880);
    public static readonly Vector2 PopupChange = new(660, 746);

    public EquipSaveTests(ITestOutputHelper output)
        : base(DirVariable, "kettrow-equip-")
    {
        Output = output;
    }

    [Fact]
    public void TheSaveReloadsAndTheScriptsTapsLandOnTheirButtonsAndCells()
    {
        Run((engine, manager) =>
        {
            manager.OnAddNewArm(PLAYER_ARMS.AK47);
            manager.OnAddNewArm(PLAYER_ARMS.SHOTGUN);
            manager.OnAddItem(ITEM_TYPE.POWER_DRINK, 3);
            manager.OnAddItem(ITEM_TYPE.BLOOD_BOX, 2);
            // Slot 1 first, then slot 2, then slot 1 emptied: the BLOOD_BOX is left alone in slot 2.
            manager.OnEquipItem(ITEM_TYPE.POWER_DRINK);
            manager.OnEquipItem(ITEM_TYPE.BLOOD_BOX);
            manager.OnUnEquipedItem(ITEM_TYPE.POWER_DRINK);
            // Marks the tutorial as done, so that it doesn't stand between the scripts and home's
            // buttons.
            GameSupportUI.OnSetIntPlayerPrefs(UIHomeHandle.TutorialKey, 1);
        });

        Run((engine, manager) =>
        {
            // The bow was never added above: a new game owns it. The sword appears among the
            // equipped arms but not in this list of guns.
            Assert.Equal([PLAYER_ARMS.BOW, PLAYER_ARMS.AK47, PLAYER_ARMS.SHOTGUN], manager.MODELPLAYERARM.ListGunType);
            Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.BOW], manager.OnGetListArmEquiped());
            Assert.Equal([ITEM_TYPE.POWER_DRINK, ITEM_TYPE.BLOOD_BOX], manager.MODELPLAYERITEM.ListItemBoughtID);
            // Emptying slot 1 must not move the item of slot 2 forward, so the pair stays NONE and
            // BLOOD_BOX after the reload.
            Assert.Equal((ITEM_TYPE.NONE, ITEM_TYPE.BLOOD_BOX), (manager.MODELPLAYERITEM.itemEquip, manager.MODELPLAYERITEM.itemEquip2));
            Assert.Equal(3, manager.OnGetModelItem(ITEM_TYPE.POWER_DRINK).quantity.get());

            GameScenes.Register(engine);
            engine.Scenes.LoadScene(ScenesName.Home);
            engine.StepFrames(2);
            var home = UIHomeHandle.Instance!;
            // The button is looked up by its path first and by its name alone if the path finds
            // nothing.
            Lands(home.Transform.Find("Main/BtnWeapon") ?? Named(engine, "BtnWeapon"), HomeWeapons, "home's WEAPONS");
            home.OnClickWeaponButton();
            engine.StepFrames(2);
            var tab = home.equipPanel!.weaponPanel!;
            Lands(tab.GetUnitItemControllerByType(PLAYER_ARMS.AK47)!.Transform, CellAk47, "the AK47 cell");
            Lands(tab.GetUnitItemControllerByType(ITEM_TYPE.POWER_DRINK)!.Transform, CellPowerDrink, "the POWER_DRINK cell");
            // The cell is selected before its equip button is checked, because the selection
            // brings that button up; the item below follows the same order.
            tab.GetUnitItemControllerByType(PLAYER_ARMS.AK47)!.OnClickItem();
            Lands(tab.btnEquipOn!.Transform, Equip, "the arm equip");
            tab.GetUnitItemControllerByType(ITEM_TYPE.POWER_DRINK)!.OnClickItem();
            Lands(tab.btnItemEquipOn!.Transform, Equip, "the item equip");
            Lands(home.equipPanel.btnClose!.Transform, Close, "the close button");

            manager.OnSetupCurrentLevelSelected();
            engine.Scenes.LoadScene(ScenesName.Map);
            engine.StepFrames(2);
            var map = UIMapHandle.Instance!;
            var marker = map.mapHandle!.MarkersOf(MAP_TYPES.GRAY_1)[0];
            // The marker's world position is turned into canvas units before it is compared, and
            // it may lie up to 30 units from the tap.
            var at = Camera.Main!.WorldToCanvas(marker.Transform.Position);
            Output!.WriteLine($"marker 1 at {at}");
            Assert.True(Vector2.Distance(at, MarkerOne) < 30f, $"marker 1 is at {at}");
            // The level model is created before the popup opens, since the popup shows the
            // manager's current level.
            manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
            map.uiLevelHandle!.OnShow();
            engine.StepSeconds(0.6f);
            Lands(map.uiLevelHandle.btnChangeWeapon!.Transform, PopupChange, "the popup's CHANGE");
        });
    }
}
