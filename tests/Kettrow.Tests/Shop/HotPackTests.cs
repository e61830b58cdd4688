/*
 * Follows the 30-day pack from its purchase to its daily claims by moving the fixture's clock and
 * reopening the store. One stored value marks the pack as bought, another counts the days left,
 * and a flag in the statistics says whether a claim is due. The row works these out when a scene
 * opens, so a test must reopen the store after the clock moves.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;

namespace Kettrow.Tests.Shop;

/// <summary>The 30-day pack: 30 diamonds when paid, then one claim of 30 a day, 29 times.</summary>
public sealed class HotPackTests : StoreFixture
{
    [Fact]
    public void APurchaseGivesThirtyAndTheFirstClaimFallsDueADayLaterAndStaysDue()
    {
        OpenStore();
        Assert.Equal("Hot Pack", Hot.txtTag!.Content);
        Assert.Equal(("4.99 USD", "USD"), (Hot.txtPrice!.Content, Hot.txtCurrency!.Content));
        var before = Gm.diamond;

        Taps.Click(Hot.btnBuy);
        Engine.StepFrames(1);

        Assert.Equal(["Hot pack"], Store.Asked);
        Assert.Equal(before + 30, Gm.diamond);
        Assert.Equal(("Sold out", "29 Days left", false), (Hot.txtTag.Content, Hot.txtCounter!.Content, Hot.btnBuy!.Enabled));

        // One second short of a day is still too early; 86,399 + 1 = 86,400 seconds makes the
        // claim due.
        Clock.Advance(TimeSpan.FromSeconds(86_399));
        Assert.False(Reopened().btnBuy!.Enabled);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Reopened().btnBuy!.Enabled);
        // One more reopening without claiming: seeing a due claim must not use it up.
        Reopened();
        Assert.True(Reopened().btnBuy!.Enabled);

        Taps.Click(Hot.btnBuy);
        Assert.Equal(before + 60, Gm.diamond);
        Assert.Equal(("28 Days left", false), (Hot.txtCounter!.Content, Hot.btnBuy!.Enabled));
        // The purchase leaves 29 days and each claim takes one, so the first claim stores 28.
        Assert.Equal(28, GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.SpecialPackRecieveCounter));
        Assert.False(Reopened().btnBuy!.Enabled);
    }

    /// <summary>
    /// Each case fails one condition only: the first has days left but no claim due, the second a
    /// claim due but no days left.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void AClaimNeedsItsFlagAndADayLeft(bool due, int left)
    {
        GameSupportUI.OnSetIntPlayerPrefs(IAPProductID.SpecialPack, 1);
        GameSupportUI.OnSetIntPlayerPrefs(IAPProductID.SpecialPackRecieveCounter, left);
        OpenStore();
        // The flag is set after the store opens so that opening can't overwrite it, and the
        // handler is called directly because the button itself may be disabled.
        Stats.isDailyYueKaReward = due;
        var before = Gm.diamond;

        Hot.OnClickButtonBuy();

        Assert.Equal(before, Gm.diamond);
        Assert.Equal(left, GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.SpecialPackRecieveCounter));
    }

    /// <summary>A new map scene with its store open: a new hot-pack row.</summary>
    private Kettrow.Shop.IAPHOTItemController Reopened()
    {
        Shop.OnHide();
        OpenStore();
        Assert.Equal(MAP_PANEL_UI.IAP, Ui.currentUI.Peek());
        return Hot;
    }
}
