/*
 * Drives the shop's pack rows against a scripted store and checks the diamonds, captions, toasts
 * and stored values that follow. A test opens the store first, then presses a row's button;
 * Store.Asked lists the product names requested, and Store.Script sets how the next purchase ends.
 * A paid pack is credited when the store's report arrives on a later frame, while a video pack is
 * credited within the click itself. Balances are compared with one read after the store opens, so
 * the starting amount doesn't matter.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Desktop;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Tests.Shop;

/// <summary>Packs are granted when the store reports them paid, once per transaction; videos pay the small packs.</summary>
public sealed class DiamondStoreTests : StoreFixture
{
    /// <summary>
    /// The limited packs hold 1.6 times their plain ones: 1,850 * 1.6 = 2,960 here, and in the
    /// tests below 180 becomes 288 and 50 becomes 80.
    /// </summary>
    [Theory]
    [InlineData(IAPProductID.HugePack, true, "Best Sale", "5.99", "Huge", "+1,000 Diamonds")]
    [InlineData(IAPProductID.MediumPackLeft, true, "1 Left", "0,99", "Medium", "+288 Diamonds")]
    [InlineData(IAPProductID.XXLPack, false, null, "9.99", "XXL", "+1,850 Diamonds")]
    [InlineData(IAPProductID.XXLPackLeft, true, "1 Left", "9,99", "XXL", "+2,960 Diamonds")]
    [InlineData(IAPProductID.SmallPackLeft, true, "1 Left", "0", "Small", "+80 Diamonds")]
    public void ARowFillsItselfFromItsProduct(string id, bool tagged, string? tag, string price, string name, string diamonds)
    {
        OpenStore();
        var row = Row(id);

        Assert.Equal(tagged, row.ItemTag!.ActiveSelf);
        // A row without a tag hides the tag object, so there is no caption to compare.
        if (tag != null)
        {
            Assert.Equal(tag, row.txtItemTag!.Content);
        }

        Assert.Equal((price, " USD", name, diamonds), (row.txtPrice!.Content, row.txtCurrencyCode!.Content, row.txtPackName!.Content, row.txtGold!.Content));
        // The picture is compared with the shop's own lookup for the same id, so new art doesn't
        // break the test.
        Assert.Equal(Shop.OnGetIconPack(id), row.imgIconPack!.Sprite);
        Assert.True(row.btnBuy!.Enabled);
    }

    [Fact]
    public void TheOneTimeMediumPackSellsOutWhileThePlainOneSellsOn()
    {
        OpenStore();
        var before = Gm.diamond;

        Taps.Click(Row(IAPProductID.MediumPackLeft).btnBuy);
        // The click only sends the request: the balance must not move until a frame is stepped and
        // the store reports the purchase paid.
        Assert.Equal(["Medium pack limit"], Store.Asked);
        Assert.Equal(before, Gm.diamond);
        Engine.StepFrames(1);

        var left = Row(IAPProductID.MediumPackLeft);
        Assert.Equal(before + 288, Gm.diamond);
        Assert.Equal(("Sold out", false), (left.txtItemTag!.Content, left.btnBuy!.Enabled));
        Assert.Equal(StoreGrants.PurchaseSuccess, Toast);
        Assert.True(Logged("purchaseSucceededEvent: Medium pack limit"));

        Buy(IAPProductID.MediumPack);
        Buy(IAPProductID.MediumPack);
        // The two plain purchases add 180 each, so the total gain is 288 + 360 = 648, and the
        // plain row stays open for more.
        Assert.Equal(before + 288 + 360, Gm.diamond);
        Assert.True(Row(IAPProductID.MediumPack).btnBuy!.Enabled);
        Assert.Equal(Row(IAPProductID.MediumPack).txtPrice!.Content, left.txtPrice!.Content);

        // Sold out for good: a new scene's row locks itself again.
        Shop.OnHide();
        OpenStore();
        Assert.False(Row(IAPProductID.MediumPackLeft).btnBuy!.Enabled);
    }

    /// <summary>
    /// Twice expects 288 and not 576, so a repeated report adds nothing. Silence expects no toast,
    /// as the shop speaks only when a report comes.
    /// </summary>
    [Theory]
    [InlineData(LocalStoreOutcome.Complete, 288, "Purchase success!")]
    [InlineData(LocalStoreOutcome.Twice, 288, "Purchase success!")]
    [InlineData(LocalStoreOutcome.Fail, 0, "Purchase fail!")]
    [InlineData(LocalStoreOutcome.Cancel, 0, "Purchase fail!")]
    [InlineData(LocalStoreOutcome.Silence, 0, null)]
    public void EachOutcomeGrantsAtMostOnceAndSaysSo(LocalStoreOutcome outcome, int granted, string? toast)
    {
        OpenStore();
        var before = Gm.diamond;
        Store.Script(outcome);

        Buy(IAPProductID.MediumPackLeft);
        // Two more frames give a repeated report time to arrive before the balance is read.
        Engine.StepFrames(2);

        var row = Row(IAPProductID.MediumPackLeft);
        Assert.Equal(before + granted, Gm.diamond);
        Assert.Equal(toast, Toast);
        // An outcome that grants nothing must leave the one-time row as it was: still tagged,
        // still enabled and with no sold mark stored under its product id.
        Assert.Equal(granted == 0 ? "1 Left" : "Sold out", row.txtItemTag!.Content);
        Assert.Equal(granted == 0, row.btnBuy!.Enabled);
        Assert.Equal(granted == 0 ? 0 : 1, GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.MediumPackLeft));
    }

    [Fact]
    public void ARestoreOrALaterRunsReportOfAPaidTransactionGrantsNothingMore()
    {
        OpenStore();
        Buy(IAPProductID.XLPackLeft);
        var after = Gm.diamond;

        InAppPurchase.ins!.Restore();
        Engine.StepFrames(2);
        Assert.Equal(after, Gm.diamond);
        Assert.True(Logged("All purchases have been restored successfully."));

        // This transaction id is new to the shop, so its first report pays 2,080 although the same
        // product was bought above: grants are counted by transaction, not by product.
        var paid = new StorePurchase(IAPProductID.XLPackLeft, "XL pack limit", "same-transaction");
        InAppPurchase.ins.PurchaseCompletedHandler(paid);
        RestartRun();
        // The wrapper is read again because the restart replaces it. The same report now adds
        // nothing, which shows that paid transaction ids outlive the run.
        InAppPurchase.ins!.PurchaseCompletedHandler(paid);
        Assert.Equal(after + 2080, Gm.diamond);
    }

    [Fact]
    public void ACompletionOfAProductTheStoreDoesNotSellOnlySaysSo()
    {
        OpenStore();
        var before = Gm.diamond;

        InAppPurchase.ins!.PurchaseCompletedHandler(new StorePurchase(IAPProductID.TestPack, "Test", "t-1"));

        // Neither the diamonds nor the first-purchase mark may move for an id without a pack, yet
        // the success toast still appears.
        Assert.Equal((before, 0), (Gm.diamond, Gm.gotFirstCharge));
        Assert.Equal(StoreGrants.PurchaseSuccess, Toast);
    }

    [Fact]
    public void ASecondWrapperRemovesItselfSoAReportIsHeardOnce()
    {
        // The fixture already has a wrapper, so this one is the second and must be gone by the
        // time they are counted.
        new GameObject("again").AddComponent<InAppPurchase>();
        OpenStore();
        var before = Gm.diamond;

        Buy(IAPProductID.LargePack);

        Assert.Single(Engine.FindObjectsOfType<InAppPurchase>());
        Assert.Equal(before + 400, Gm.diamond);
    }

    [Fact]
    public void AHotPackIdOnAPackRowIsBoughtNotGiven()
    {
        OpenStore();
        var row = Row(IAPProductID.MediumPack);
        // The id is changed after the row has filled itself, so an ordinary pack row now asks the
        // store for the hot pack.
        row.idProduct = IAPProductID.SpecialPack;
        var before = Gm.diamond;
        // With a failing purchase, any diamonds gained could only come from the press giving the
        // pack away without payment.
        Store.Script(LocalStoreOutcome.Fail);

        Buy(IAPProductID.SpecialPack);

        Assert.Equal(["Hot pack"], Store.Asked);
        Assert.Equal(before, Gm.diamond);
        Assert.Equal(0, GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.SpecialPack));
    }

    [Fact]
    public void TheSmallVideoPackPaysEachWatchAndTheLeftOneOnce()
    {
        OpenStore();
        var before = Gm.diamond;

        // The row is pressed twice with no frame between, and each watch pays 50 at once.
        foreach (var expected in new[] { 50, 100 })
        {
            Taps.Click(Row(IAPProductID.SmallPack).btnBuy);
            Assert.Equal(before + expected, Gm.diamond);
            Assert.Equal("You get 50 Diamonds", Toast);
        }

        Taps.Click(Row(IAPProductID.SmallPackLeft).btnBuy);
        var left = Row(IAPProductID.SmallPackLeft);
        // Two watches and the one-time pack make 2 * 50 + 80 = 180.
        Assert.Equal(before + 180, Gm.diamond);
        Assert.Equal("You get 80 Diamonds", Toast);
        Assert.Equal(("Received", false), (left.txtItemTag!.Content, left.btnBuy!.Enabled));
        // Video packs never go through the store, so it has no request on record.
        Assert.Empty(Store.Asked);
    }

    [Fact]
    public void OnlyAPaidPurchaseMarksTheFirstPurchaseAndHomeThenOffersItsGift()
    {
        OpenStore();
        // Three steps must leave the first-purchase mark at 0: a video that isn't ready, a video
        // watched to its reward, and a store purchase that fails.
        Ads.Ready = false;
        Taps.Click(Row(IAPProductID.SmallPack).btnBuy);
        Assert.True(Overlay.adsObj!.ActiveSelf);
        Ads.Ready = true;
        Taps.Click(Row(IAPProductID.SmallPack).btnBuy);
        Store.Script(LocalStoreOutcome.Fail);
        Buy(IAPProductID.LargePack);
        Assert.Equal(0, Gm.gotFirstCharge);
        Assert.Equal(0, GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.FirstPurchase));

        // The scripted failure covered one purchase only, so this one is paid and sets the mark
        // both in the manager and in the stored value.
        Buy(IAPProductID.LargePack);
        Assert.Equal(1, Gm.gotFirstCharge);
        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.FirstPurchase));

        Engine.Scenes.LoadScene(ScenesName.Home);
        Engine.StepFrames(1);
        Assert.True(UIHomeHandle.Instance!.btnClaimFirstRecharge!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACompletedPackUnderTheExchangeTurnsItsButtonOn()
    {
        OpenStore();
        // OnSaveGameDiamond adds its argument to the balance, so passing 3 minus the balance
        // leaves exactly 3, too few for the exchange.
        Gm.OnSaveGameDiamond(3 - Gm.diamond);
        var exchange = UIBuyGoldController.Instance!;
        exchange.OnShow();
        Assert.False(exchange.canBuy);

        Buy(IAPProductID.MediumPack);

        // The exchange was not reopened after the purchase, so it has to follow the balance by
        // itself: 3 + 180 = 183 is enough.
        Assert.True(exchange.canBuy);
    }
}
