/*
 * Checks the map screen around its levels: moving between maps, the back key, the rate popup, the
 * money labels and the way to the store. Reach sets how far the player has come and OpenMap loads
 * the scene at a selection; the tests then call the button handlers or press back, and step time
 * until the move or block is over. What a button does depends on Ui.mapPanel, which some tests set
 * by hand to stand in for an open panel. The selection is read from Stats, and the way home from
 * the loader's recorded fades.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;

namespace Kettrow.Tests.Menus.Map;

public sealed class MapScreenTests : MapFixture
{
    [Fact]
    public void NextOnMapFourMovesToMapFiveWithNeitherNextNorItsLockedLook()
    {
        Reach(MAP_TYPES.RED_5, 5);
        OpenMap(MAP_TYPES.WHILE_4, 19);

        Ui.onClickButtonNext();
        // No frame has run since the click, so the handler itself must lock the back button; it is
        // free again once the move is over.
        Assert.False(Ui.btnBack!.Enabled);
        Engine.StepSeconds(0.6f);

        // The move selects the frontier level of the new map, which Reach put at 5.
        Assert.Equal((MAP_TYPES.RED_5, 5), (Stats.mapType, Stats.levelID));
        // Each map lies 22 units left of the one before, so map 5 is at 4 * -22 = -88.
        Assert.Equal(-88f, Map.Transform.LocalPosition.X);
        Assert.False(Ui.btnNext!.GameObject.ActiveSelf);
        Assert.False(Ui.btnNextHidden!.ActiveSelf);
        Assert.True(Ui.btnPrev!.GameObject.ActiveSelf);
        Assert.True(Ui.btnBack.Enabled);
        Assert.True(System.Numerics.Vector2.Distance(Marker(MAP_TYPES.RED_5, 5).Transform.Position, Map.transformFlag!.Position) < 1e-4f);
        Assert.Equal("map_title_5", Ui.imgTitle!.Sprite);
    }

    [Fact]
    public void NextBelowTheFrontierMapShowsNextAndOnItTheLockedLook()
    {
        // Makes map 3 the frontier with only its first level open, so maps 1 and 2 both have a
        // reachable map after them.
        Reach(MAP_TYPES.GREEN_3, 0);
        OpenMap(MAP_TYPES.GRAY_1, 9);
        Assert.True(Ui.btnNext!.GameObject.ActiveSelf);
        Assert.False(Ui.btnNextHidden!.ActiveSelf);

        Ui.onClickButtonNext();
        Engine.StepSeconds(0.6f);
        Assert.True(Ui.btnNext.GameObject.ActiveSelf);

        Ui.onClickButtonNext();
        Engine.StepSeconds(0.6f);
        Assert.Equal(MAP_TYPES.GREEN_3, Stats.mapType);
        // On the frontier map the next one is still closed, so the locked look takes the button's
        // place.
        Assert.False(Ui.btnNext.GameObject.ActiveSelf);
        Assert.True(Ui.btnNextHidden.ActiveSelf);
    }

    [Fact]
    public void PreviousOnMapTwoMovesToMapOneAndHidesItself()
    {
        Reach(MAP_TYPES.YELLOW_2, 3);
        OpenMap(MAP_TYPES.YELLOW_2, 3);
        Assert.True(Ui.btnPrev!.GameObject.ActiveSelf);

        Ui.onClickButtonPrev();
        Engine.StepSeconds(0.6f);

        // Reach left map 1 with its frontier at its last level, index 9 of ten, and that is where
        // the move back lands.
        Assert.Equal((MAP_TYPES.GRAY_1, 9), (Stats.mapType, Stats.levelID));
        Assert.Equal(0f, Map.Transform.LocalPosition.X);
        Assert.False(Ui.btnPrev.GameObject.ActiveSelf);
        Assert.True(Ui.btnNext!.GameObject.ActiveSelf);
    }

    [Fact]
    public void NextAndPreviousDoNothingWhileTheLevelPopupIsCurrent()
    {
        Reach(MAP_TYPES.GREEN_3, 0);
        OpenMap(MAP_TYPES.YELLOW_2, 0);
        // Only the panel value changes and no popup is shown, so it must be this value that the
        // handlers check.
        Ui.mapPanel = MAP_PANEL_UI.LEVEL;

        Ui.onClickButtonNext();
        Ui.onClickButtonPrev();
        Engine.StepSeconds(0.6f);

        Assert.Equal(MAP_TYPES.YELLOW_2, Stats.mapType);
        // -22 is where map 2 rests, and the back button was not locked: no move has even begun.
        Assert.Equal(-22f, Map.Transform.LocalPosition.X);
        Assert.True(Ui.btnBack!.Enabled);
    }

    [Fact]
    public void BackOnTheBareMapFadesHomeOnceAndNeverAgain()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);

        Taps.Back();
        Assert.Equal([ScenesName.Home], Loader.Fades);
        Assert.Null(Gm.modelLevel);

        Engine.StepSeconds(1f);
        // The first press already blocked the key for good, so this one, a second later, must not
        // add another fade.
        Taps.Back();
        Assert.Single(Loader.Fades);
        Assert.False(Ui.canBackHard);
    }

    [Fact]
    public void ABlockForGoodEndsThePendingBlock()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Ui.OnBlockBackHard(0.6f);
        Engine.StepSeconds(0.1f);
        Ui.OnBlockBackForGood();

        // Runs past the 0.6 seconds at which the first block would have given the key back, had it
        // not been ended.
        Engine.StepSeconds(1f);
        Taps.Back();

        Assert.False(Ui.canBackHard);
        Assert.Empty(Loader.Fades);
    }

    [Fact]
    public void BackBlockRunsOnRealTimeAndTheLastBlockDecides()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        // With game time stopped, a block counted in scaled time would never end.
        Engine.Time.TimeScale = 0f;
        Ui.OnBlockBackHard(0.6f);
        Engine.StepSeconds(0.4f);
        Ui.OnBlockBackHard(0.6f);

        // Now at 0.8 seconds: the first block would have ended at 0.6, but the second runs until
        // 1.0. The next step reaches 1.1, where the key is free.
        Engine.StepSeconds(0.4f);
        Assert.False(Ui.canBackHard);
        Engine.StepSeconds(0.3f);
        Assert.True(Ui.canBackHard);
    }

    [Fact]
    public void BackOnTheLevelPanelClosesItAndBlocksTheKeyForAMoment()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        // The stack and the panel value are set together, as the back key's handling has to leave
        // both in step.
        Ui.currentUI.Push(MAP_PANEL_UI.LEVEL);
        Ui.mapPanel = MAP_PANEL_UI.LEVEL;

        Taps.Back();

        Assert.Equal(MAP_PANEL_UI.MAP, Ui.mapPanel);
        Assert.False(Ui.canBackHard);
        Assert.Empty(Loader.Fades);
        Engine.StepSeconds(0.7f);
        Assert.True(Ui.canBackHard);
    }

    [Fact]
    public void RatePopUpShowsCountedAndNoCountsAgainThenBackStillLeaves()
    {
        // Must come before OpenMap, since the popup is shown while the map loads.
        Gm.SetShowRatePopUp(true);
        OpenMap(MAP_TYPES.GRAY_1, 0);

        var rate = Gm.modelGameData.RateModel;
        Assert.Equal(1, rate.countShowTime);
        // Showing and hiding works on the parent object, so that is the one to look at.
        Assert.True(Ui.PopUpRate!.Transform.Parent!.GameObject.ActiveSelf);

        Ui.PopUpRate.OnBtnNoClick();
        // Showing counted one and the No button counts another.
        Assert.Equal(2, rate.countShowTime);
        Assert.False(Ui.PopUpRate.Transform.Parent!.GameObject.ActiveSelf);
        // With no panel on the stack, the back key below still has to lead home.
        Assert.Empty(Ui.currentUI);

        Taps.Back();
        Assert.Equal([ScenesName.Home], Loader.Fades);
    }

    [Fact]
    public void NoRatePopUpUnlessAllowed()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);

        Assert.Equal(0, Gm.modelGameData.RateModel.countShowTime);
        Assert.False(Ui.PopUpRate!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void LabelsShowMoneyGroupedAndFollowEveryChange()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Assert.Equal(GameSupportUI.FormatMoney(Gm.gold), Ui.lbGold!.Content);

        Gm.OnSaveGameGold(1_234_567 - Gm.gold);
        Gm.OnSaveGameDiamond(12_345 - Gm.diamond);

        // No frame runs between the change and this check, so the labels must follow the change
        // itself and not a later update.
        Assert.Equal("1,234,567", Ui.lbGold.Content);
        Assert.Equal("12,345", Ui.lbDiamond!.Content);
    }

    [Fact]
    public void AddGoldOnAPanelOtherThanMapOrUpgradeDoesNothing()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Ui.mapPanel = MAP_PANEL_UI.LEVEL;
        Ui.onClickButtonAddGold();
        // The refused press leaves the remembered panel untouched as well.
        Assert.Equal((MAP_PANEL_UI.LEVEL, MAP_PANEL_UI.NONE), (Ui.mapPanel, Ui.preMapPanel));

        Ui.mapPanel = MAP_PANEL_UI.UPGRADE_WEAPON;
        Ui.onClickButtonAddGold();
        // The panel left behind is kept in preMapPanel when the store opens.
        Assert.Equal((MAP_PANEL_UI.STORE, MAP_PANEL_UI.UPGRADE_WEAPON), (Ui.mapPanel, Ui.preMapPanel));
    }
}
