/*
 * Opens the store from the map's two plus buttons and closes it by its own button or the back key.
 * Each test compares the map's panel value, the stack of open screens and whether the store is
 * active, before and after closing. The first also follows the switch that lets levels be tapped.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Shop;

/// <summary>The map opens the store from its "+" buttons and gets its taps back when the store closes.</summary>
public sealed class StoreMapTests : StoreFixture
{
    [Fact]
    public void AddGoldOnAFreshMapOpensTheStoreAndClosingItGivesTheMapBackWithTaps()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Assert.Equal(MAP_TYPES.NONE, Ui.mapSelected);

        Taps.Click(AddButton(Ui.lbGold!));
        Assert.True(Shop.GameObject.ActiveSelf);
        // The gold button moves the map to its STORE panel and turns level taps off, so closing
        // has to undo both.
        Assert.Equal((MAP_PANEL_UI.STORE, MAP_PANEL_UI.IAP, false), (Ui.mapPanel, Ui.currentUI.Peek(), Map.enableSelectLevel));
        Engine.StepFrames(1);

        Taps.Click(Shop.btnClose);
        Assert.False(Shop.GameObject.ActiveSelf);
        Assert.Equal((MAP_PANEL_UI.MAP, true), (Ui.mapPanel, Map.enableSelectLevel));
        Assert.DoesNotContain(MAP_PANEL_UI.IAP, Ui.currentUI);
    }

    [Fact]
    public void TheDiamondPlusOpensTheStoreOverTheMapAndTheBackKeyClosesIt()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);

        Taps.Click(AddButton(Ui.lbDiamond!));
        Assert.True(Shop.GameObject.ActiveSelf);
        // Unlike the gold button, this one leaves the map's panel at MAP and only adds the stack
        // entry.
        Assert.Equal((MAP_PANEL_UI.MAP, MAP_PANEL_UI.IAP), (Ui.mapPanel, Ui.currentUI.Peek()));

        Taps.Back();
        Assert.False(Shop.GameObject.ActiveSelf);
        Assert.DoesNotContain(MAP_PANEL_UI.IAP, Ui.currentUI);
    }

    /// <summary>
    /// The button is found by name next to the label, under the same parent. Renaming or moving it
    /// makes the lookup fail with a null reference.
    /// </summary>
    private static EventTrigger AddButton(Kettrow.Platform.Ui.Text label) =>
        label.Transform.Parent!.Find("BtnAdd")!.GameObject.GetComponent<EventTrigger>()!;
}
