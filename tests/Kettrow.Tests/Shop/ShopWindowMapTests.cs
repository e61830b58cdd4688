/*
 * Runs the shop window on the map screen: the weapons tab, the items tab, the shortage popup, the
 * gold exchange and the video reward. A helper unlocks progress, opens the map, sets the balance
 * and strength, and only then presses the shop button, so the window opens on known numbers. Tests
 * then press buttons and compare the gold and diamonds, the popup text and the stack of open
 * screens. Several change the balance or the selection between drawing and pressing, to show which
 * moment's values count.
 */
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Services;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Map;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Shop;

/// <summary>The shop window, its two tabs and the gold exchange on the map screen.</summary>
public sealed class ShopWindowMapTests : MapFixture
{
    private readonly ScriptedAdMediation _ads = new();

    private UIShopItemWeaponController Shop => Ui.shopItemHandle!;

    private UIShopWeaponPanel Guns => Shop.weaponPanel!;

    private UIShopOtherPanel Items => Shop.other!;

    private UIBuyGoldController Exchange => UIBuyGoldController.Instance!;

    private UIMapPopUpHandle Popup => UIMapPopUpHandle.Instance!;

    /// <summary>
    /// Field initialisers run before base constructors, so the scripted ads exist even if this
    /// override is called from one.
    /// </summary>
    protected override void BeforeManager() => Engine.Services.Set<IAdMediation>(_ads);

    [Fact]
    public void TheShopButtonOpensTheGunsOnPistolAndClosingUnlocksTheMap()
    {
        OpenShop(gold: 1500, diamonds: 12);

        Assert.Equal(FocusPanel.WEAPON, Shop.FocusPanel);
        Assert.Equal(MAP_PANEL_UI.ShopItem, Ui.currentUI.Peek());
        Assert.Equal(PLAYER_ARMS.PISTOL, Guns.CurrentSelectedArm);
        Assert.True(Guns.GetUnitItemControllerByType(PLAYER_ARMS.PISTOL)!.HightLight!.ActiveSelf);
        Assert.Equal(0f, Guns.ArmContent!.LocalPosition.Y);
        Assert.Equal(("2,000", "18"), (Guns.txtGoldBuy!.Content, Guns.txtDiamondBuy!.Content));
        // Both are false because 1,500 is under 2,000 gold and 12 is under 18 diamonds.
        Assert.Equal((false, false), (Guns.canBuyGold, Guns.canBuyDiamond));
        // The label reads Lv:2 while the stored strength is 0. A stored strength of 1 is enough to
        // buy the pistol in a later test, so the label counts one higher than the stored value.
        Assert.Equal("Upgrade Strong Lv:2", Guns.reStrong!.Content);
        Assert.True(Guns.reStrongLock!.ActiveSelf);
        Assert.Equal("1,500", Shop.lbGold!.Content);
        Assert.False(Ui.btnBack!.Enabled);

        // ToList takes a copy, so the check after reopening compares against the cells of the
        // first opening.
        var cells = Guns.ListItem.ToList();
        Shop.OnHide();
        Assert.True(Ui.btnBack.Enabled);
        Assert.DoesNotContain(MAP_PANEL_UI.ShopItem, Ui.currentUI);

        // Reopening reuses the same cells.
        Taps.Click(Ui.btnShop);
        Assert.Equal(cells, Guns.ListItem);
    }

    [Theory]
    [InlineData(PLAYER_ARMS.PISTOL, 1500, 0, 0, false, "You need  500 Coins")]
    [InlineData(PLAYER_ARMS.DUAL_PISTOL, 9000, 0, 0, false, "Upgrade strong to unlock")]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, 0, 0, 13, true, "You need 2,700 Diamonds")]
    public void AGreyBuyButtonExplainsTheShortfall(PLAYER_ARMS arm, int gold, int diamonds, int strong, bool diamondButton, string message)
    {
        // The pistol case is short of both gold (2,000 - 1,500 = 500) and strength, and the gold
        // message must win. The dual pistol case has gold enough to reach the strength message.
        OpenShop(gold, diamonds, strong);
        Guns.GetUnitItemControllerByType(arm)!.OnClickItem();
        var depth = Ui.currentUI.Count;

        Taps.Click(diamondButton ? Guns.btnBuyDiamond : Guns.btnBuyGold);

        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.Equal(message, Popup.txtTitle!.Content);
        Assert.Equal(MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Ui.currentUI.Peek());
        Assert.Equal((gold, diamonds), (Gm.gold, Gm.diamond));
        // Calling the end of the hide animation directly stands for pressing OK and waiting.
        Popup.OnAnimationHideFinish();
        Assert.Equal(arm == PLAYER_ARMS.PISTOL, Exchange.GameObject.ActiveSelf);
        Assert.Equal(diamondButton, UIStoreHandle.Instance!.GameObject.ActiveSelf);
        // A coin shortage leads to the exchange and a diamond shortage to the store, each adding
        // one entry after the popup's own is popped. A strength shortage leads nowhere, so the
        // stack returns to its earlier depth.
        Assert.Equal(arm == PLAYER_ARMS.PISTOL || diamondButton ? depth + 1 : depth, Ui.currentUI.Count);
    }

    [Fact]
    public void AGreenPressTheFrontierRefusesChangesNothing()
    {
        OpenShop(gold: 25000, diamonds: 0, strong: 3);
        Guns.GetUnitItemControllerByType(PLAYER_ARMS.AK47)!.OnClickItem();
        // The green flag covers less than the purchase itself checks: it is true here, yet the
        // press must leave gold, gun list and popup untouched.
        Assert.True(Guns.canBuyGold);

        Taps.Click(Guns.btnBuyGold);

        Assert.Equal(25000, Gm.gold);
        Assert.DoesNotContain(PLAYER_ARMS.AK47, Gm.MODELPLAYERARM.ListGunType);
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void APressActsOnTodaysBalanceNotTheLastColour()
    {
        OpenShop(gold: 1500, diamonds: 0, strong: 1);
        Assert.False(Guns.canBuyGold);

        // Gold arrives from another screen; the button was not recoloured.
        Gm.OnSaveGameGold(600);
        Taps.Click(Guns.btnBuyGold);

        Assert.Contains(PLAYER_ARMS.PISTOL, Gm.MODELPLAYERARM.ListGunType);
        // 1,500 + 600 - 2,000 = 100, which shows that the press read the new balance although the
        // flag was last worked out at 1,500.
        Assert.Equal(100, Gm.gold);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.True(Guns.GetUnitItemControllerByType(PLAYER_ARMS.PISTOL)!.BroughtTag!.ActiveSelf);
        Assert.Equal((false, false), (Guns.canBuyGold, Guns.canBuyDiamond));

        // A press on the grey buttons of a gun now owned only hides them.
        Taps.Click(Guns.btnBuyGold);
        Assert.False(Guns.btnBuyGold!.GameObject.ActiveSelf);
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnItemPressActsOnTodaysBalance()
    {
        OpenShop(gold: 0, diamonds: 0);
        Taps.Click(Shop.btnOtherDeactive);
        Engine.StepFrames(1);
        Assert.False(Items.canBuyGold);

        // 100 is exactly the price of the first shoe, so a balance equal to the price must be
        // enough.
        Gm.OnSaveGameGold(100);
        Taps.Click(Items.btnBuyGold);

        Assert.Equal(1, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.SHOE_SPEED));
        Assert.Equal(0, Gm.gold);
    }

    [Fact]
    public void TheExchangeTradesTenDiamondsAndGreensTheOpenShop()
    {
        OpenShop(gold: 1500, diamonds: 10, strong: 1);
        Taps.Click(Guns.btnBuyGold);
        Popup.OnAnimationHideFinish();
        Engine.StepFrames(1);
        Assert.True(Exchange.canBuy);

        // With game time stopped, the exchange must still trade, and its notice must still go away
        // within the 2.1 seconds stepped below.
        Engine.Time.TimeScale = 0f;
        Taps.Click(Exchange.btnBuy);
        // Ten diamonds bring 1,000 gold: 1,500 + 1,000 = 2,500.
        Assert.Equal((2500, 0), (Gm.gold, Gm.diamond));
        Assert.True(Exchange.tiShi!.ActiveSelf);
        Assert.False(Exchange.canBuy);
        // The weapons tab behind the exchange must be refreshed by the trade, since 2,500 now
        // covers the pistol's 2,000.
        Assert.True(Guns.canBuyGold);

        Taps.Click(Exchange.btnBuy);
        Assert.Equal("You need 10 Diamonds", Popup.txtTitle!.Content);
        Engine.StepSeconds(2.1f);
        Assert.False(Exchange.tiShi.ActiveSelf);
    }

    [Fact]
    public void TheExchangeReadsTheDiamondsAtThePress()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        SetBalance(0, 12);
        Exchange.OnShow();
        Engine.StepFrames(1);
        Assert.True(Exchange.canBuy);

        // Diamonds spent elsewhere behind a green button.
        Gm.OnSaveGameDiamond(-7);
        Taps.Click(Exchange.btnBuy);

        Assert.Equal((0, 5), (Gm.gold, Gm.diamond));
        // 12 - 7 leaves 5 diamonds, which is 5 short of the 10 a trade takes. Nothing may be
        // deducted on this path.
        Assert.Equal("You need 5 Diamonds", Popup.txtTitle!.Content);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 300)]
    [InlineData(2, 400)]
    public void ShoeSpeedCostsMoreForEachHeld(int held, int price)
    {
        OpenShop(gold: 5000, diamonds: 0);
        Taps.Click(Shop.btnOtherDeactive);
        Engine.StepFrames(1);
        Assert.Equal(ITEM_TYPE.SHOE_SPEED, Items.CurrentSelectedItem);
        // Buying through the button rather than adding to the save also proves that the tab
        // redraws its count and price after each purchase. With two held, 100 + 300 has been paid
        // and the next costs 400.
        for (var i = 0; i < held; i++)
        {
            Taps.Click(Items.btnBuyGold);
        }

        Assert.Equal(held.ToString(), Items.InfoQuality!.Content);
        Assert.Equal(GameSupportPrice(price), Items.txtGoldBuy!.Content);
    }

    [Fact]
    public void TheIronVideoGrantsTheItemOfThePress()
    {
        new GameObject("ads").AddComponent<AdManager>();
        OpenShop(gold: 0, diamonds: 0);
        Taps.Click(Shop.btnOtherDeactive);
        Engine.StepFrames(1);
        Items.GetUnitItemControllerByType(ITEM_TYPE.IRON)!.OnClickItem();
        Assert.True(Items.btnBuyAds!.GameObject.ActiveSelf);
        Assert.True(Items.btnBuyDiamond!.GameObject.ActiveSelf);
        Assert.Equal("9", Items.txtDiamondBuy!.Content);

        Taps.Click(Items.btnBuyAds);
        // The selection moves to another item while the video is still open. The reward must
        // follow the item chosen at the press, not the one selected when the video ends.
        Items.GetUnitItemControllerByType(ITEM_TYPE.BLOOD_BOX)!.OnClickItem();
        _ads.Finish(true);

        Assert.Equal(1, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
        Assert.Equal(0, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.BLOOD_BOX));
    }

    [Fact]
    public void IronShortOfGoldExplainsInCoinsAndOpensTheExchange()
    {
        OpenShop(gold: 250, diamonds: 0);
        Taps.Click(Shop.btnOtherDeactive);
        Engine.StepFrames(1);
        Items.GetUnitItemControllerByType(ITEM_TYPE.IRON)!.OnClickItem();

        Taps.Click(Items.btnBuyGold);

        // The first iron costs 500, so 250 gold leaves 250 missing.
        Assert.Equal("You need 250 Coins", Popup.txtTitle!.Content);
        Assert.Equal(MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Ui.currentUI.Peek());
        Popup.OnAnimationHideFinish();
        Assert.True(Exchange.GameObject.ActiveSelf);
        Assert.Equal(MAP_PANEL_UI.ChangeGold, Ui.currentUI.Peek());
    }

    [Fact]
    public void WithNoVideoReadyNothingIsGranted()
    {
        new GameObject("ads").AddComponent<AdManager>();
        _ads.Ready = false;
        OpenShop(gold: 0, diamonds: 0);
        Taps.Click(Shop.btnOtherDeactive);
        Engine.StepFrames(1);
        Items.GetUnitItemControllerByType(ITEM_TYPE.IRON)!.OnClickItem();

        Taps.Click(Items.btnBuyAds);

        // No show may even be attempted when the mediation reports nothing ready.
        Assert.Equal(0, _ads.Shows);
        Assert.Equal(0, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
    }

    [Fact]
    public void WithBothSlotsTakenABoughtItemShowsTheDisabledEquip()
    {
        // Items are added and equipped before the shop opens. The first aid and the drink fill
        // both slots, which leaves the shoe held but not equippable.
        Gm.OnAddItem(ITEM_TYPE.BLOOD_BOX, 1);
        Gm.OnAddItem(ITEM_TYPE.POWER_DRINK, 1);
        Gm.OnAddItem(ITEM_TYPE.SHOE_SPEED, 1);
        Gm.OnEquipItem(ITEM_TYPE.BLOOD_BOX);
        Gm.OnEquipItem(ITEM_TYPE.POWER_DRINK);
        OpenShop(gold: 0, diamonds: 0);
        Taps.Click(Shop.btnOtherDeactive);
        Engine.StepFrames(1);

        Assert.Equal(ITEM_TYPE.SHOE_SPEED, Items.CurrentSelectedItem);
        Assert.True(Items.btnItemEquipOff!.ActiveSelf);
        Assert.False(Items.btnItemEquipOn!.GameObject.ActiveSelf);
        Items.GetUnitItemControllerByType(ITEM_TYPE.BLOOD_BOX)!.OnClickItem();
        Assert.True(Items.btnItemUnEquip!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThreeDiamondsAreSevenShortAndOkPopsTheShortage()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        SetBalance(0, 3);
        Exchange.OnShow();
        Engine.StepFrames(1);
        Assert.False(Exchange.canBuy);
        var depth = Ui.currentUI.Count;

        Taps.Click(Exchange.btnBuy);
        Assert.Equal("You need 7 Diamonds", Popup.txtTitle!.Content);
        Popup.OnAnimationHideFinish();

        // OK opens the store over the exchange; closing it gives the exchange back.
        Assert.Equal(MAP_PANEL_UI.IAP, Ui.currentUI.Peek());
        UIStoreHandle.Instance!.OnHide();
        // Both the popup and the store must have removed their entries, leaving the exchange on
        // top as before.
        Assert.Equal(depth, Ui.currentUI.Count);
        Assert.True(Exchange.GameObject.ActiveSelf);
        Assert.Equal((0, 3), (Gm.gold, Gm.diamond));
    }

    [Fact]
    public void AMapPurchaseRefreshesTheLevelPopupsItemSlots()
    {
        Gm.OnAddItem(ITEM_TYPE.SHOE_SPEED, 1);
        Gm.OnEquipItem(ITEM_TYPE.SHOE_SPEED);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        // The level model is created before the level popup is shown, and the equipped shoe gives
        // that popup a count to display.
        Gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        var level = Ui.uiLevelHandle!;
        level.OnShow();
        Engine.StepSeconds(0.6f);
        SetBalance(5000, 0);
        // Select is evaluated lazily, so without ToList this would read the texts again after the
        // purchase and compare them with themselves.
        var before = level.txtItemQuantity.Select(t => t?.Content).ToList();

        Shop.OnShow(FocusPanel.OTHER);
        Engine.StepFrames(1);
        Taps.Click(Items.btnBuyGold);

        Assert.Equal(2, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.SHOE_SPEED));
        Assert.NotEqual(before, level.txtItemQuantity.Select(t => t?.Content).ToList());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressOnAScreenAboveTheMapOpensNoLevel(bool shop)
    {
        // Progress is taken to level 3 so that the marker of level 0, pressed below, lies behind
        // the player's progress.
        Reach(MAP_TYPES.GRAY_1, 3);
        OpenMap(MAP_TYPES.GRAY_1, 3);
        Engine.StepSeconds(1f);
        if (shop)
        {
            Taps.Click(Ui.btnShop);
        }
        else
        {
            Ui.ShowPopUpRate();
        }

        Engine.StepFrames(1);
        // Level selection is still switched on here, so it must be the screen on top that stops
        // the press, not this flag.
        Assert.True(Map.enableSelectLevel);

        Taps.World(Marker(MAP_TYPES.GRAY_1, 0).Transform.Position);
        // The wait gives a wrongly accepted press time to show up as a selected level.
        Engine.StepSeconds(1.1f);

        Assert.Equal(MAP_TYPES.NONE, Ui.mapSelected);
    }

    /// <summary>
    /// The invariant culture fixes the comma as separator, so 1600 gives "1,600" whatever the
    /// machine's settings.
    /// </summary>
    private static string GameSupportPrice(int price) => price.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The save calls add to the balance, so each gets the target minus the current value. Going
    /// from 100 to 5,000 passes 4,900.
    /// </summary>
    private void SetBalance(int gold, int diamonds)
    {
        Gm.OnSaveGameGold(gold - Gm.gold);
        Gm.OnSaveGameDiamond(diamonds - Gm.diamond);
    }

    /// <summary>
    /// Balance and strength are set before the button press because the window works out its
    /// prices, colours and locks as it opens.
    /// </summary>
    private void OpenShop(int gold, int diamonds, int strong = 0)
    {
        Reach(MAP_TYPES.GRAY_1, 1);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Engine.StepSeconds(1f);
        SetBalance(gold, diamonds);
        Gm.modelPlayer.levelStrong.set(strong);
        Taps.Click(Ui.btnShop);
        Engine.StepFrames(1);
    }
}
