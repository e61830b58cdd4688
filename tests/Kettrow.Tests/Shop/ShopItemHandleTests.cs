/*
 * Exercises the item shop that slides over the map, checking its rows against the saved gold, the
 * held items and the equip slots. Most tests go through a helper that opens the map, prepares the
 * save, shows the shop and waits for the slide to end, because presses are refused while it moves.
 * Rows exist only between showing and closing, so they are looked up after the shop is up. The
 * last two tests follow the map's panel value and its stack of open screens through opening and
 * closing.
 */
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Map;

namespace Kettrow.Tests.Shop;

/// <summary>The map's sliding item shop: its rows and prices, buys and uses, its slides and the back key.</summary>
public sealed class ShopItemHandleTests : MapFixture
{
    private ShopItemHandle Shop => ShopItemHandle.Instance!;

    /// <summary>
    /// Single throws when a type has no row or two rows, so each lookup also checks that the type
    /// is listed once.
    /// </summary>
    private ShopItem Row(ITEM_TYPE type) => Shop.ListShopItems.Single(r => r.modelItem.type == type);

    /// <summary>
    /// The callback runs before the shop is shown, so items it adds already count in the first
    /// prices. Gold is passed as a difference because the save call adds to the balance, and 0.6
    /// seconds lets the slide finish.
    /// </summary>
    private void Open(int gold, Action? before = null)
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        before?.Invoke();
        Gm.OnSaveGameGold(gold - Gm.gold);
        Shop.OnShowPanel();
        Engine.StepSeconds(0.6f);
    }

    private void Hold(ITEM_TYPE type, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // A price of 0 lets stock be built up without any gold.
            Assert.True(Gm.OnBuyNewItem(type, 0));
        }
    }

    [Fact]
    public void WithNothingHeldTheFourRowsCostHalfTheirBaseWithAGreyUseAndNoCount()
    {
        Open(0);
        var sprites = ResourceMapHandle.Instance!;
        Assert.Equal([ITEM_TYPE.SHOE_SPEED, ITEM_TYPE.POWER_DRINK, ITEM_TYPE.BLOOD_BOX, ITEM_TYPE.IRON], Shop.ListShopItems.Select(r => r.modelItem.type));
        Assert.Equal(["100", "200", "400", "500"], Shop.ListShopItems.Select(r => r.txtGoldValue!.Content));
        Assert.All(Shop.ListShopItems, r =>
        {
            Assert.Equal((sprites.spriteButtonGray, sprites.spriteTextUseDisable), (r.imgButtonUse_UnUse!.Sprite, r.imgUse_UnUse!.Sprite));
            Assert.False(r.txtQuantity!.GameObject.ActiveSelf);
        });
    }

    [Fact]
    public void APaidBuyRedrawsTheRowsSoTheNextBuyPaysTheNewPrice()
    {
        Open(1_000);
        var shoe = Row(ITEM_TYPE.SHOE_SPEED);
        Taps.Click(shoe.btnBuy);
        Assert.Equal(900, Gm.gold);
        Assert.Equal(("x1", true, "300"), (shoe.txtQuantity!.Content, shoe.txtQuantity.GameObject.ActiveSelf, shoe.txtGoldValue!.Content));
        Assert.Equal(ResourceMapHandle.Instance!.spriteButtonBlue, shoe.imgButtonUse_UnUse!.Sprite);

        Taps.Click(shoe.btnBuy);
        // The second press pays the redrawn 300, not the first 100: 1,000 - 100 - 300 = 600.
        Assert.Equal((600, 2), (Gm.gold, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.SHOE_SPEED)));
    }

    [Fact]
    public void TwoHeldFirstAidsCostSixteenHundred()
    {
        Open(0, () => Hold(ITEM_TYPE.BLOOD_BOX, 2));
        // The price goes from 400 with none held to 1,600 with two.
        Assert.Equal("1,600", Row(ITEM_TYPE.BLOOD_BOX).txtGoldValue!.Content);
    }

    [Fact]
    public void ABuyGoldCannotPayIsOffAndChangesNothing()
    {
        // 399 covers the power drink at 200 but is one short of the first aid at 400, which tests
        // the boundary.
        Open(399);
        Assert.True(Row(ITEM_TYPE.POWER_DRINK).btnBuy!.Enabled);
        var aid = Row(ITEM_TYPE.BLOOD_BOX);
        Assert.False(aid.btnBuy!.Enabled);
        Assert.Equal(ResourceMapHandle.Instance!.spriteButtonGray, aid.imgButtonBuy!.Sprite);
        // The handler is called directly, past the disabled button, so it has to check the gold
        // itself.
        aid.onClickButtonBuyItem();
        Assert.Equal((399, 0), (Gm.gold, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.BLOOD_BOX)));
    }

    [Fact]
    public void UseWithBothItemSlotsFullChangesNothing()
    {
        Open(0, () =>
        {
            Hold(ITEM_TYPE.SHOE_SPEED, 1);
            Hold(ITEM_TYPE.POWER_DRINK, 1);
            Hold(ITEM_TYPE.IRON, 1);
            Assert.True(Gm.OnEquipItem(ITEM_TYPE.SHOE_SPEED) && Gm.OnEquipItem(ITEM_TYPE.POWER_DRINK));
        });
        Taps.Click(Row(ITEM_TYPE.IRON).btnUse);
        // State 0 means the iron was not equipped, and the two earlier items must keep their slots
        // in the same order.
        Assert.Equal(0, Gm.OnGetPlayerItem(ITEM_TYPE.IRON)!.state);
        Assert.Equal((ITEM_TYPE.SHOE_SPEED, ITEM_TYPE.POWER_DRINK), (Gm.MODELPLAYERITEM.itemEquip, Gm.MODELPLAYERITEM.itemEquip2));
    }

    [Fact]
    public void TheSlidesTakeNoPressesAndNoRequestsAndTheEntryComesAndGoesWithThem()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var depth = Ui.currentUI.Count;
        Shop.OnShowPanel();
        Assert.Equal(4, Shop.ListShopItems.Count);
        Assert.False(Shop.btnClose!.Enabled || Shop.ListShopItems[0].btnUse!.Enabled);
        // This hide request arrives during the opening slide and must be dropped, so the panel
        // still reaches its end position and keeps its single stack entry.
        Shop.OnHidePanel();
        Engine.StepSeconds(0.6f);
        Assert.Equal(ShopItemHandle.endCenterBGPos, Shop.rectShopBG!.AnchoredPosition);
        Assert.Equal((MAP_PANEL_UI.SHOP, MAP_PANEL_UI.ShopItem, depth + 1), (Ui.mapPanel, Ui.currentUI.Peek(), Ui.currentUI.Count));

        Taps.Click(Shop.btnClose);
        // The same rule holds the other way: a show request during the closing slide must not
        // bring the shop back.
        Shop.OnShowPanel();
        Engine.StepSeconds(0.6f);
        Assert.False(Shop.isShowing);
        Assert.Equal((MAP_PANEL_UI.MAP, depth), (Ui.mapPanel, Ui.currentUI.Count));
        Assert.Empty(Shop.ListShopItems);
        Assert.Equal(0, Shop.rectListItem!.Transform.ChildCount);
    }

    /// <summary>The shop window pushes the same entry; with only the item shop up, the back key must close the item shop.</summary>
    [Fact]
    public void TheBackKeyClosesTheItemShopAndGivesTheMapItsPanelBack()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        // LEVEL is set by hand so that giving back the earlier panel can be told apart from simply
        // resetting to MAP.
        Ui.mapPanel = MAP_PANEL_UI.LEVEL;
        Shop.OnShowPanel();
        Engine.StepSeconds(1f);
        Assert.Equal(MAP_PANEL_UI.SHOP, Ui.mapPanel);
        var depth = Ui.currentUI.Count;

        Taps.Back();
        Engine.StepSeconds(0.6f);
        Assert.False(Shop.isShowing);
        Assert.Equal((MAP_PANEL_UI.LEVEL, depth - 1), (Ui.mapPanel, Ui.currentUI.Count));
    }
}
