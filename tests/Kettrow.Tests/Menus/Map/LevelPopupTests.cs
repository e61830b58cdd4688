/*
 * Drives the level popup from the opened map to its closing or to the start of a level. A level
 * must be chosen with OnCreateModelLevel before OnShow, either directly or by a tap on a marker,
 * and the buttons answer only when the slide has ended, so the helpers step time before a test
 * goes on. OpenWith prepares the gun, its ammo and the gold for the refill tests, while TapMarker
 * takes the player's way in. Results are read from the popup's widgets, the game model, the stack
 * of open panels, the scene loader and the recorded progress events.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Tests.Menus.Map;

/// <summary>The level popup: what it shows, its slide and locks, the ammo refill, the start and the back key.</summary>
public sealed class LevelPopupTests : MapFixture
{
    private readonly FakeProgressEvents _progress = new();

    /// <summary>
    /// The property is static, so each test puts its own recorder there and starts with an empty
    /// list of events.
    /// </summary>
    public LevelPopupTests() => HostCallSDK.ProgressEvents = _progress;

    private UILevelHandle Popup => Ui.uiLevelHandle!;

    [Fact]
    public void MapTwoLevelOneShowsItsNumberMapAndTwoLitRanksAndUnlocksWhenTheSlideEnds()
    {
        // A frontier of 1 gives stars to level index 0 only, the level shown here, and two stars
        // light ranks 0 and 1 but not 2.
        Reach(MAP_TYPES.YELLOW_2, 1, stars: 2);
        OpenMap(MAP_TYPES.YELLOW_2, 0);
        Gm.OnCreateModelLevel(MAP_TYPES.YELLOW_2, 0);
        Popup.OnShow();

        Assert.Equal("1", Popup.txtMapName!.Content);
        Assert.Equal("Desert", Popup.txtMap!.Content);
        Assert.Equal(Gm.modelLevel!.name + "\n" + Gm.modelLevel.description, Popup.txtMissionName!.Content);
        Assert.Equal(Hex("ce482d"), Popup.txtMissionName.Color);
        for (var k = 0; k < 3; k++)
        {
            var won = k < 2;
            Assert.Equal(Hex(won ? "edbb63" : "bab7af"), Popup.imgRankBG[k]!.Color);
            Assert.Equal(Hex(won ? "ffffff" : "717172"), Popup.txtRanks[k]!.Color);
            Assert.Equal(won ? "map_star" : "map_star_off", Popup.imgStarRank[k]!.Sprite);
        }

        Assert.True(Popup.rectPanelLevel!.GameObject.ActiveSelf);
        // The slide ends between 0.45 and 0.55 seconds. Until then both buttons are locked and the
        // popup is not yet on the panel stack.
        Engine.StepSeconds(0.45f);
        Assert.False(Popup.btnClose!.Enabled);
        Assert.False(Popup.btnStart!.Enabled);
        Assert.NotEqual(MAP_PANEL_UI.LEVEL, Ui.currentUI.Peek());

        Engine.StepSeconds(0.1f);
        Assert.True(Popup.btnClose.Enabled);
        Assert.True(Popup.btnStart.Enabled);
        Assert.Equal(MAP_PANEL_UI.LEVEL, Ui.currentUI.Peek());
        Assert.Equal(System.Numerics.Vector2.Zero, Popup.rectLevelBG!.AnchoredPosition);
    }

    /// <summary>
    /// A shotgun bullet costs 3 gold: 12 missing make 36. With 20 gold the price drops to 20 and
    /// buys 20 / 3 = 6 whole bullets, so 4 become 10 and no gold is left. A pistol bullet costs 1.
    /// A full gun, or 2 gold for a 3-gold bullet, shows no price.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.SHOTGUN, 4, 16, 100, "36", 64, 16)]
    [InlineData(PLAYER_ARMS.SHOTGUN, 4, 16, 20, "20", 0, 10)]
    [InlineData(PLAYER_ARMS.PISTOL, 10, 20, 100, "10", 90, 20)]
    [InlineData(PLAYER_ARMS.SHOTGUN, 16, 16, 100, null, 100, 16)]
    [InlineData(PLAYER_ARMS.SHOTGUN, 4, 16, 2, null, 2, 4)]
    public void TheRefillShowsItsPriceOnlyWhenABulletIsAffordableAndChargesIt(PLAYER_ARMS arm, int loaded, int capacity, int gold, string? price, int goldAfter, int loadedAfter)
    {
        OpenWith(arm, loaded, capacity, gold);

        Assert.Equal($"{loaded}/{capacity}", Popup.txtAmmoSlot1!.Content);
        Assert.Equal(price != null, Popup.btnBuyAmmoSlot1!.GameObject.ActiveSelf);
        // Without a button there is nothing to press, so these rows end here.
        if (price == null)
        {
            return;
        }

        Assert.Equal(price, Popup.GoldBuyFullSlot1!.Content);
        Taps.On(Popup.btnBuyAmmoSlot1);

        Assert.Equal(goldAfter, Gm.gold);
        Assert.Equal(loadedAfter, Gm.OnGetPlayerGun(arm)!.numberBullet);
        Assert.Equal($"{loadedAfter}/{capacity}", Popup.txtAmmoSlot1.Content);
        // The button stays only while bullets are missing and one more can be paid for; in the
        // 20-gold row 6 are missing but the gold is 0, so it goes.
        Assert.Equal(loadedAfter < capacity && goldAfter >= UILevelHandle.UnitPrice(arm), Popup.btnBuyAmmoSlot1.GameObject.ActiveSelf);
        // The refill must reach the gun file at once, not just the model.
        Assert.Contains("\"numberBullet\":" + loadedAfter, ReadPlain(DataManager.GunFile), StringComparison.Ordinal);
    }

    [Fact]
    public void GoldSpentAfterTheSlotWasDrawnBuysNothingAndTakesNothingButEveryPressCounts()
    {
        OpenWith(PLAYER_ARMS.SHOTGUN, 4, 16, 100);
        Assert.Equal("36", Popup.GoldBuyFullSlot1!.Content);
        // OnSaveGameGold takes a difference, here 2 - 100 = -98. The slot still shows 36, so the
        // press has to check the gold again instead of relying on the price drawn.
        Gm.OnSaveGameGold(2 - Gm.gold);

        Taps.On(Popup.btnBuyAmmoSlot1!);

        Assert.Equal(2, Gm.gold);
        Assert.Equal(4, Gm.OnGetPlayerGun(PLAYER_ARMS.SHOTGUN)!.numberBullet);
        Assert.False(Popup.btnBuyAmmoSlot1!.GameObject.ActiveSelf);
        // The counter counts presses, so it rises even when nothing was bought.
        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs(UILevelHandle.BuyBulletKey));

        Gm.OnSaveGameGold(100 - Gm.gold);
        // Redraws the slots with the new gold; the press above hid the button, and it must be back
        // before it can be tapped.
        Popup.SetEquipWeapon();
        Taps.On(Popup.btnBuyAmmoSlot1);
        Assert.Equal(2, GameSupportUI.OnGetIntPlayerPrefs(UILevelHandle.BuyBulletKey));
    }

    [Fact]
    public void ANegativeArmHidesItsSlot()
    {
        OpenWith(PLAYER_ARMS.SHOTGUN, 4, 16, 100);
        Assert.True(Popup.Slot1On!.ActiveSelf);
        // -1 in the list of equipped arms stands for an empty slot.
        Assert.Equal(-1, Gm.OnGetPlayerArmEquiped()[2]);
        Assert.False(Popup.Slot2On!.ActiveSelf);
        Assert.Equal(ResourceMapHandle.ArmWeapon(PLAYER_ARMS.SHOTGUN), Popup.imgIconWeaponSlot1!.Sprite);
    }

    [Fact]
    public void TheFirstStartFromMarkerFourReportsNumberThenTimesLaterStartsOnlyTimesAndBackStaysOff()
    {
        Reach(MAP_TYPES.GRAY_1, 5);
        OpenMap(MAP_TYPES.GRAY_1, 5);
        TapMarker(MAP_TYPES.GRAY_1, 3);
        // A timed block is left pending on purpose: the start must replace it with a lasting one,
        // or the key would come back within the second stepped below.
        Ui.OnBlockBackHard(0.6f);

        Taps.On(Popup.btnStart!);

        // Marker index 3 is reported as level number 4.
        Assert.Equal([("EnterLostCityNumber", "4"), ("EnterLostCityTimes", "4")], _progress.Events);
        // This stored mark, kept per level number, is what holds back the Number event on the
        // second start.
        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs("EnterLostCityNumber4"));
        Assert.Equal([ScenesName.GamePlay], Loader.Loads);
        Assert.Equal((MAP_TYPES.GRAY_1, 3), (Stats.mapType, Stats.levelID));
        Engine.StepSeconds(1f);
        Assert.False(Ui.canBackHard);

        _progress.Events.Clear();
        OpenMap(MAP_TYPES.GRAY_1, 5);
        TapMarker(MAP_TYPES.GRAY_1, 3);
        Taps.On(Popup.btnStart!);
        Assert.Equal([("EnterLostCityTimes", "4")], _progress.Events);
    }

    [Fact]
    public void CloseThenCloseAndStartDuringTheSlideOutPopOnceAndLoadNothing()
    {
        Reach(MAP_TYPES.GRAY_1, 3);
        OpenMap(MAP_TYPES.GRAY_1, 3);
        TapMarker(MAP_TYPES.GRAY_1, 1);
        // Counted with the popup on the stack, so a single pop leaves one less.
        var depth = Ui.currentUI.Count;

        Taps.On(Popup.btnClose!);
        Engine.StepSeconds(0.1f);
        // These taps fall in the slide-out, when a second pop would also remove the map's own
        // entry and a start would load a level that is being closed.
        Taps.On(Popup.btnClose!);
        Taps.On(Popup.btnStart!);
        Engine.StepSeconds(1f);

        Assert.Equal(depth - 1, Ui.currentUI.Count);
        Assert.Equal(MAP_PANEL_UI.MAP, Ui.currentUI.Peek());
        Assert.Empty(Loader.Loads);
        Assert.False(Popup.rectPanelLevel!.GameObject.ActiveSelf);
        // Closing drops the chosen level, which is why the direct start below finds none.
        Assert.Null(Gm.modelLevel);

        // A start that finds no level on show is ignored.
        Popup.onClickButtonStart();
        Assert.Empty(Loader.Loads);
    }

    [Fact]
    public void BackInTheFirstPointSixSecondsIsIgnoredAndLaterClosesThePopup()
    {
        Reach(MAP_TYPES.GRAY_1, 3);
        OpenMap(MAP_TYPES.GRAY_1, 3);
        Gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 2);
        // Shown directly, because TapMarker steps two seconds and would pass the 0.6 seconds under
        // test.
        Popup.OnShow();
        Engine.StepSeconds(0.55f);

        Input.TapBackKey();
        Engine.StepFrames(1);
        Assert.True(Popup.isOpen);

        // Brings the time since OnShow to a little over 0.65 seconds, past the block.
        Engine.StepSeconds(0.1f);
        Input.TapBackKey();
        Engine.StepFrames(1);
        // The popup counts as closed as soon as the key is taken; its panel and stack entry go
        // only after the slide-out.
        Assert.False(Popup.isOpen);
        Engine.StepSeconds(0.6f);
        Assert.Equal(MAP_PANEL_UI.MAP, Ui.currentUI.Peek());
        Assert.False(Popup.rectPanelLevel!.GameObject.ActiveSelf);
    }

    private static Kettrow.Platform.Rendering.Color Hex(string hex) => GameSupportUI.OnGetColorByHexCode(hex);

    /// <summary>The gun in slot 1 with its ammo, the gold, and the popup shown on level 1 of map 1.</summary>
    private void OpenWith(PLAYER_ARMS arm, int loaded, int capacity, int gold)
    {
        Gm.OnAddNewArm(arm);
        var slots = Gm.OnGetPlayerArmEquiped();
        if (slots[1] != (int)arm)
        {
            // Whatever sits in slot 1 is taken off first, so that the wanted arm goes there. A
            // negative entry is no arm and cannot be unequipped.
            if (slots[1] >= 0)
            {
                Gm.OnUnEquipArm((PLAYER_ARMS)slots[1]);
            }

            Gm.OnEquipArm(arm);
        }

        var gun = Gm.OnGetPlayerGun(arm)!;
        // Ammo and gold are set before the popup is shown, so its first drawing already has them.
        gun.numberBullet = loaded;
        gun.numberBulletFullAmmo = capacity;
        Gm.OnSaveGameGold(gold - Gm.gold);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        Popup.OnShow();
        // Long enough for the slide to end and the buttons to unlock.
        Engine.StepSeconds(0.6f);
    }

    private void TapMarker(MAP_TYPES map, int index)
    {
        Taps.World(Marker(map, index).Transform.Position);
        Engine.StepSeconds(2f);
        // Checked here so that a tap that missed the marker fails at once and not as a puzzling
        // error later in the test.
        Assert.True(Popup.isOpen);
        Assert.True(Popup.btnStart!.Enabled);
    }

}
