/*
 * Opens a map with a sale offer of a chosen age and checks the button's clock text, whether its
 * content shows, and what a tap on it does. OpenWithOffer stores the offer before the map opens
 * and then runs one frame, so the first reading is ready on return. After that the text follows
 * the test clock: advance it, run a frame, then read.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Shop;

namespace Kettrow.Tests.Menus.Map;

/// <summary>The map's sale button counts down to a day after the offer began and opens the store.</summary>
public sealed class SaleButtonTests : MapFixture
{
    private BtnEventController Sale => Engine.FindObjectsOfType<BtnEventController>()[0];

    private bool Shown => Sale.eventConten!.ActiveInHierarchy;

    [Fact]
    public void AnOfferHalfAnHourOldCountsDownFrom2330AndHidesAtItsEndForGood()
    {
        OpenWithOffer(TimeSpan.FromMinutes(30));
        Assert.Equal("23:30:00", Sale.stTemp);
        Assert.True(Shown);

        Clock.Advance(TimeSpan.FromSeconds(1));
        RunFrames(1);
        Assert.Equal("23:29:59", Sale.stTemp);

        // The offer lasts a day: 30 minutes were gone at the start and one second since, so
        // another 23:29:58 leaves exactly one second.
        Clock.Advance(TimeSpan.FromHours(23.5) - TimeSpan.FromSeconds(2));
        RunFrames(1);
        Assert.Equal(("00:00:01", true), (Sale.stTemp, Shown));
        Clock.Advance(TimeSpan.FromSeconds(1));
        RunFrames(1);
        Assert.False(Shown);

        // Once the offer has ended, neither the show call nor the hide call may bring the content
        // back, even after more frames.
        Sale.OnShowButtonEvent();
        Sale.OnHideButtonEvent();
        RunFrames(2);
        Assert.False(Shown);
    }

    [Fact]
    public void AHiddenOfferKeepsTheButtonHiddenWhileItsClockStillRuns()
    {
        OpenWithOffer(TimeSpan.FromHours(2), shown: false);
        Assert.False(Shown);
        Clock.Advance(TimeSpan.FromSeconds(5));
        RunFrames(1);
        Assert.Equal("21:59:55", Sale.stTemp);
    }

    [Theory]
    [InlineData(MAP_PANEL_UI.MAP, true, MAP_PANEL_UI.STORE)]
    [InlineData(MAP_PANEL_UI.UPGRADE_PLAYER, true, MAP_PANEL_UI.UPGRADE_PLAYER)]
    [InlineData(MAP_PANEL_UI.UPGRADE_WEAPON, true, MAP_PANEL_UI.UPGRADE_WEAPON)]
    [InlineData(MAP_PANEL_UI.LEVEL, false, MAP_PANEL_UI.LEVEL)]
    public void APressOpensTheStoreOnlyFromTheMapOrAnUpgradePanel(MAP_PANEL_UI panel, bool opens, MAP_PANEL_UI after)
    {
        OpenWithOffer(TimeSpan.FromMinutes(1));
        Ui.mapPanel = panel;
        var taps = Map.enableSelectLevel;

        Taps.Click(Sale.btnEvent);

        Assert.True(Logged("onClickButtonEvent"));
        Assert.Equal(opens, UIStoreHandle.Instance!.GameObject.ActiveSelf);
        Assert.Equal(after, Ui.mapPanel);
        // From the plain map the press turns marker taps off; from another panel the setting must
        // stay as it was read before the press.
        Assert.Equal(panel == MAP_PANEL_UI.MAP ? false : taps, Map.enableSelectLevel);
    }

    [Fact]
    public void TheCountDownShowsHoursWithinTheDayThenMinutesAndSecondsInTwoDigits()
    {
        // The whole day is dropped, not turned into 24 more hours: 1 day 05:07:09 reads 05:07:09,
        // not 29:07:09.
        Assert.Equal("05:07:09", BtnEventController.Format(new TimeSpan(1, 5, 7, 9)));
        Assert.Equal("23:59:59", BtnEventController.Format(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1)));
    }

    private void OpenWithOffer(TimeSpan age, bool shown = true)
    {
        Gm.modelEvent.dateTime = (Now - age).ToBinary();
        Gm.modelEvent.isShowEvent = shown;
        OpenMap(MAP_TYPES.GRAY_1, 0);
        RunFrames(1);
    }
}
