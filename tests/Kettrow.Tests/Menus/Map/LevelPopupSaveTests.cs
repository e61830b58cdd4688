using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Scenes;

namespace Kettrow.Tests.Menus.Map;

/// <summary>
/// The save the window's level-popup script wants: levels 1-3 of map 1 won with 3, 3 and 2 stars, a SHOTGUN in
/// gun slot 1 twelve bullets short (188 of 200: a load sets the capacity back to the gun's base ammo, so the
/// 16-round magazine of the tests cannot be saved) and 100 gold, so the refill reads 36 as in the tests. With KETTROW_POPUP_SAVE_DIR set it is written there under the
/// game's own settings, ready for "--data-dir"; otherwise into a temporary folder. The script's taps are
/// checked against where marker 3 and the refill sit.
/// </summary>
public sealed class LevelPopupSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_POPUP_SAVE_DIR";

    /// <summary>Canvas points the script "level-popup.txt" taps: marker 3 of map 1, then slot 1's refill.</summary>
    public static readonly Vector2 MarkerTap = new(960, 886);
    public static readonly Vector2 RefillTap = new(581, 658);

    public LevelPopupSaveTests()
        : base(DirVariable, "kettrow-popup-")
    {
    }

    [Fact]
    public void TheSaveReloadsAndTheScriptsTapsLandOnMarkerThreeAndTheRefill()
    {
        Run((engine, manager) =>
        {
            var world = manager.modelGameMap;
            var map = manager.OnGetModelMap(MAP_TYPES.GRAY_1)!;
            (map.levels[0], map.levels[1], map.levels[2]) = (3, 3, 2);
            map.idLevel = 3;
            (world.type, world.level) = (MAP_TYPES.GRAY_1, 3);
            world.OnUpdateTotalStar();
            DataManager.OnSaveDataMap(world);
            manager.OnAddNewArm(PLAYER_ARMS.SHOTGUN);
            foreach (var arm in manager.OnGetPlayerArmEquiped().Skip(1).Where(a => a >= 0).ToArray())
            {
                manager.OnUnEquipArm((PLAYER_ARMS)arm);
            }

            manager.OnEquipArm(PLAYER_ARMS.SHOTGUN);
            manager.OnEquipArm(PLAYER_ARMS.PISTOL);
            var gun = manager.OnGetPlayerGun(PLAYER_ARMS.SHOTGUN)!;
            gun.numberBullet = gun.numberBulletFullAmmo - 12;
            DataManager.OnSaveDataPlayerGun(manager.MODELPLAYERARM);
            manager.OnSaveGameGold(100 - manager.gold);
        });

        Run((engine, manager) =>
        {
            Assert.Equal([3, 3, 2, 0], manager.OnGetModelMap(MAP_TYPES.GRAY_1)!.levels.Take(4));
            Assert.Equal((int)PLAYER_ARMS.SHOTGUN, manager.OnGetPlayerArmEquiped()[1]);
            var shotgun = manager.OnGetPlayerGun(PLAYER_ARMS.SHOTGUN)!;
            Assert.Equal(12, shotgun.numberBulletFullAmmo - shotgun.numberBullet);
            Assert.Equal(100, manager.gold);

            GameScenes.Register(engine);
            manager.OnSetupCurrentLevelSelected();
            engine.Scenes.LoadScene(ScenesName.Map);
            engine.StepFrames(2);
            var ui = Kettrow.Menus.Map.UIMapHandle.Instance!;
            var marker = ui.mapHandle!.MarkersOf(MAP_TYPES.GRAY_1)[2];
            var at = Camera.Main!.WorldToCanvas(marker.Transform.Position);
            Assert.True(Vector2.Distance(at, MarkerTap) < 30f, $"marker 3 is at {at}");

            manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 2);
            ui.uiLevelHandle!.OnShow();
            engine.StepSeconds(0.6f);
            var refill = ui.uiLevelHandle.btnBuyAmmoSlot1!.GetComponent<RectTransform>()!;
            Assert.True(refill.GameObject.ActiveInHierarchy && refill.ContainsCanvasPoint(RefillTap), $"the refill is at {refill.CanvasRect()}");
            Assert.Equal("36", ui.uiLevelHandle.GoldBuyFullSlot1!.Content);
        });
    }
}
