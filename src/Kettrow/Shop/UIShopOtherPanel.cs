/*
 * Runs the shop tab that sells consumables and equips them. OnShow refills the pooled cells and
 * selects a default item; OnClickToItem then fills the info card from that item's record and
 * decides which buy and equip buttons appear. CurrentSelectedItem is the state the handlers share:
 * buying and equipping act on it, and SetUpButton prices it against the balances in GameManager. A
 * purchase ends in AfterPurchase, which refreshes the cell and tells the screen behind the shop,
 * while an equip change rebuilds the list through OnRefreshItemUse.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Shop;

/// <summary>
/// The shop's item tab: four consumables, bought one per press for gold (dearer with each one held) or
/// diamonds, IRON also for a watched video, and equipped into the hero's two item slots.
/// </summary>
public sealed class UIShopOtherPanel : Component
{
    /// <summary>
    /// The order here is the order in which InitItem fills the cells.
    /// </summary>
    public readonly ITEM_TYPE[] ListPlayerItemDefault = [ITEM_TYPE.BLOOD_BOX, ITEM_TYPE.IRON, ITEM_TYPE.POWER_DRINK, ITEM_TYPE.SHOE_SPEED];

    /// <summary>
    /// NONE means nothing is selected: the gold and diamond handlers then return at once, and
    /// InitItem takes it as the cue to pick a default.
    /// </summary>
    public ITEM_TYPE CurrentSelectedItem = ITEM_TYPE.NONE;
    /// <summary>
    /// Cells are kept here when hidden, so the list can hold inactive ones.
    /// </summary>
    public List<UnitItemController> ListItem = new();
    public GameObject? cellTemplate;
    public Transform? ItemContent;

    public Image? InfoIcon;
    public Text? InfoName;
    public Text? InfoDescription;
    public Text? InfoQuality;

    public EventTrigger? btnBuyGold;
    public EventTrigger? btnBuyDiamond;
    public EventTrigger? btnBuyAds;
    public Text? txtGoldBuy;
    public Text? txtDiamondBuy;
    public Image? imgButtonBuyGold;
    public Image? imgButtonBuyDiamond;
    public EventTrigger? btnItemEquipOn;
    public EventTrigger? btnItemUnEquip;
    public GameObject? btnItemEquipOff;
    /// <summary>
    /// Set by Show together with the button's colour, so flag and colour agree. It holds the result
    /// of the last colouring, which is why the buy handlers call SetUpButton before reading it.
    /// </summary>
    public bool canBuyGold;
    public bool canBuyDiamond;
    /// <summary>
    /// The gold price last worked out for the selected item, not the player's balance, which is
    /// manager.gold. SetUpButton writes it and onBtnBuyGoldClick pays it.
    /// </summary>
    public int gold;

    /// <summary>Places the tab, hidden, filling the window's content pane.</summary>
    public static UIShopOtherPanel Build(SceneBuild b, Transform parent)
    {
        var tab = b.Stretch("OtherPanel", parent).GameObject.AddComponent<UIShopOtherPanel>();
        b.Picture("ListBack", tab.Transform, UIShopWeaponPanel.TopLeft, Vector2.Zero, new Vector2(860, 800), "shop_list_back");
        tab.ItemContent = UIShopWeaponPanel.Grid(b, tab.Transform, "ItemContent", 1);
        var card = UIShopWeaponPanel.Card(b, tab.Transform);
        tab.InfoIcon = b.Picture("InfoIcon", card, UIShopWeaponPanel.Top, new Vector2(0, -30), new Vector2(150, 150), null);
        tab.InfoName = b.Label("InfoName", card, UIShopWeaponPanel.Top, new Vector2(0, -196), new Vector2(600, 56), string.Empty, 44, UIShopWeaponPanel.Gold, shadow: UIShopWeaponPanel.Shadow);
        tab.InfoQuality = b.Label("InfoQuality", card, UIShopWeaponPanel.Top, new Vector2(0, -256), new Vector2(600, 44), "0", 34, Color.White);
        tab.InfoDescription = b.Label("InfoDescription", card, UIShopWeaponPanel.Top, new Vector2(0, -316), new Vector2(600, 120), string.Empty, 28, UIShopWeaponPanel.Pale, TextAnchor.UpperCenter, bold: false);
        (tab.btnBuyGold, tab.imgButtonBuyGold, tab.txtGoldBuy) = UIShopWeaponPanel.BuyButton(b, card, "BtnBuyGold", new Vector2(-170, 170), "menu_gold");
        (tab.btnBuyDiamond, tab.imgButtonBuyDiamond, tab.txtDiamondBuy) = UIShopWeaponPanel.BuyButton(b, card, "BtnBuyDiamond", new Vector2(170, 170), "menu_diamond");
        tab.btnBuyAds = b.Button("BtnBuyAds", card, new Vector2(0.5f, 0f), new Vector2(170, 300), new Vector2(200, 100), "shop_btn_video", grows: true);
        // The three equip buttons share one position on the card, so no more than one should be
        // active at a time; OnClickToItem sees to that.
        tab.btnItemEquipOn = Action(b, card, "BtnItemEquipOn", "menu_btn_green", "menu_text_equip");
        tab.btnItemEquipOff = Action(b, card, "BtnItemEquipOff", "menu_btn_gray", "menu_text_equip_disable").GameObject;
        tab.btnItemUnEquip = Action(b, card, "BtnItemUnEquip", "menu_btn_blue", "menu_text_unequip");
        tab.btnBuyAds.GameObject.SetActive(false);
        tab.btnItemEquipOff.SetActive(false);
        tab.btnItemUnEquip.GameObject.SetActive(false);
        // The tab is built hidden; the window's FocusPanel property switches it on.
        tab.GameObject.SetActive(false);
        return tab;
    }

    /// <summary>The gold price of one more: g + (held - s)·(g/2), s being 1 for an item never bought.</summary>
    public static int GoldPrice(ModelItem record)
    {
        var g = record.gold.get();
        var s = record.state == -1 ? 1 : 0;
        // The step g/2 is an integer division. With g = 75 and 3 held in state 0 the step is 37
        // and the price 75 + 3·37 = 186; in state -1 with a quantity of 1 the step is multiplied
        // by 0 and the price is 75.
        return g + ((record.quantity.get() - s) * (g / 2));
    }

    public void OnShow()
    {
        HideAllItems();
        // Clearing the selection makes InitItem choose the default, so the tab does not reopen on
        // the item of the last visit.
        CurrentSelectedItem = ITEM_TYPE.NONE;
        InitItem();
    }

    public void HideAllItems()
    {
        foreach (var cell in ListItem)
        {
            cell.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Both callers run HideAllItems first, so cells of an earlier fill are off before this one. A
    /// selection that is already set is left alone, which lets OnRefreshItemUse keep the player's
    /// item through a rebuild.
    /// </summary>
    public void InitItem()
    {
        foreach (var item in ListPlayerItemDefault)
        {
            // The template is passed by ref so that the pool can fill the field in. Without an
            // ItemContent the cells go directly under the tab.
            CellPool.Take(this, ListItem, ref cellTemplate, UnitItemController.TemplatePath, ItemContent ?? Transform)?.SetupData(item, PLAYER_ARMS.NONE, GameObject, true);
        }

        if (CurrentSelectedItem == ITEM_TYPE.NONE)
        {
            GetUnitItemControllerByType(ITEM_TYPE.SHOE_SPEED)?.OnClickItem();
        }
    }

    /// <summary>
    /// Searches hidden cells too and returns the first match, or null if no cell holds the item.
    /// </summary>
    public UnitItemController? GetUnitItemControllerByType(ITEM_TYPE item)
    {
        foreach (var cell in ListItem)
        {
            if (cell.ItemType == item)
            {
                return cell;
            }
        }

        return null;
    }

    public void OnClickToItem(ITEM_TYPE ItemType)
    {
        Engine.Log.Info("ItemType============" + ItemType);
        // Compared before CurrentSelectedItem is overwritten below, as the old value is needed to
        // find the cell to unselect. Choosing the same item again skips this and just refreshes
        // the card.
        if (ItemType != CurrentSelectedItem && CurrentSelectedItem != ITEM_TYPE.NONE)
        {
            GetUnitItemControllerByType(CurrentSelectedItem)?.OnUnselected();
        }

        btnBuyDiamond?.GameObject.SetActive(ItemType != ITEM_TYPE.IRON);
        btnBuyAds?.GameObject.SetActive(ItemType == ITEM_TYPE.IRON);
        CurrentSelectedItem = ItemType;
        if (InfoIcon != null)
        {
            // Falls back to the cell's own icon lookup when the resource handle is missing or has
            // no icon for the item.
            InfoIcon.Sprite = ResourceHomeHandle.Instance?.OnGetIconItem(ItemType) ?? UnitItemController.IconOfItem(ItemType);
        }

        var record = RecordOf(ItemType);
        Engine.Log.Info("quantity " + record.quantity.get().ToString(CultureInfo.InvariantCulture));
        MenuScreen.SetText(InfoName, record.name);
        MenuScreen.SetText(InfoDescription, record.description);
        MenuScreen.SetText(InfoQuality, record.quantity.get().ToString(CultureInfo.InvariantCulture));
        SetUpButton();

        // All three go off first and exactly one branch below turns one back on, so no button of
        // the previous item is left showing.
        btnItemEquipOn?.GameObject.SetActive(false);
        btnItemUnEquip?.GameObject.SetActive(false);
        btnItemEquipOff?.SetActive(false);
        var manager = GameManager.Instance;
        // One empty slot of the two is enough. Without a GameManager this is false, which rules
        // out the equip button.
        var free = manager != null && (manager.OnGetModelItems(0).type == ITEM_TYPE.NONE || manager.OnGetModelItems(1).type == ITEM_TYPE.NONE);
        // State 1 offers unequip. State 0 offers equip if a slot is free: with slot 0 taken and
        // slot 1 at NONE it does, with both taken the disabled look appears. State -1, an item
        // never bought, also gets the disabled look.
        if (record.state == 1)
        {
            btnItemUnEquip?.GameObject.SetActive(true);
        }
        else if (record.state == 0 && free)
        {
            btnItemEquipOn?.GameObject.SetActive(true);
        }
        else
        {
            btnItemEquipOff?.SetActive(true);
        }
    }

    public void SetUpButton()
    {
        // Returning here leaves the prices, colours and flags as they were.
        if (GameManager.Instance is not { } manager || CurrentSelectedItem == ITEM_TYPE.NONE)
        {
            return;
        }

        gold = GoldPrice(RecordOf(CurrentSelectedItem));
        var diamonds = manager.OnPriceDiamondNewItem(CurrentSelectedItem);
        // A balance equal to the price is enough to buy.
        onShowButtonBuyGold(manager.gold >= gold, gold);
        onShowButtonBuyDiamond(manager.diamond >= diamonds, diamonds);
    }

    public void onShowButtonBuyGold(bool green, int price) => Show(btnBuyGold, txtGoldBuy, imgButtonBuyGold, ref canBuyGold, green, price);

    public void onShowButtonBuyDiamond(bool green, int price) => Show(btnBuyDiamond, txtDiamondBuy, imgButtonBuyDiamond, ref canBuyDiamond, green, price);

    // Each press recolours first, so a button left stale by another screen acts on today's balances.
    public void onBtnBuyGoldClick()
    {
        Engine.Log.Info("onClickButtonBuy");
        if (GameManager.Instance is not { } manager || CurrentSelectedItem == ITEM_TYPE.NONE)
        {
            return;
        }

        SetUpButton();
        // Held in a local so the purchase, the refresh and the shortfall all concern the same
        // item, even if the selection changes on the way.
        var item = CurrentSelectedItem;
        if (canBuyGold && manager.OnBuyNewItem(item, gold))
        {
            AfterPurchase(item);
            return;
        }

        // Reached when the price is out of reach or the manager refuses the sale. With a price of
        // 150 and 120 gold the player is told 30 is missing; a refusal with enough gold gives zero
        // or less and shows nothing.
        var shortfall = GoldPrice(RecordOf(item)) - manager.gold;
        if (shortfall > 0)
        {
            ShopShortage.Coins(shortfall);
        }
    }

    public void onBtnBuyDiamondClick()
    {
        if (GameManager.Instance is not { } manager || CurrentSelectedItem == ITEM_TYPE.NONE)
        {
            return;
        }

        SetUpButton();
        var item = CurrentSelectedItem;
        // Read once, so the amount charged and the shortfall reported below come from the same
        // price.
        var price = manager.OnPriceDiamondNewItem(item);
        if (canBuyDiamond && manager.OnBuyNewItemDiamond(item, price))
        {
            AfterPurchase(item);
            return;
        }

        var shortfall = price - manager.diamond;
        if (shortfall > 0)
        {
            ShopShortage.Diamonds(shortfall);
        }
    }

    /// <summary>One item for a watched video: the item selected at the press, whatever is selected when it ends.</summary>
    public void OnBtnBuyAds()
    {
        var ads = AdManager.Instance;
        // With no ad service or no video ready, the mask shows its ads notice and nothing is
        // granted.
        if (ads == null || !ads.IsRewardReady())
        {
            Mask.Instance?.ShowAds();
            return;
        }

        var item = CurrentSelectedItem;
        ads.ShowADVideo(
            () =>
            {
                // Checked again here because this runs when the video ends, by which time the
                // manager may be gone.
                if (GameManager.Instance is not { } manager || item == ITEM_TYPE.NONE)
                {
                    return;
                }

                manager.OnBuyNewItemDiamondTwo(item, manager.OnPriceDiamondNewItem(item));
                Engine.Log.Info("buy=======================" + item);
                AfterPurchase(item);
            },
            () => { });
    }

    public void onBtnEquipItemClick()
    {
        // Nothing is redrawn unless the manager accepts the change. The map is told only while it
        // is active, and the rebuild that follows reads the record again, which moves the card
        // from equip to unequip.
        if (GameManager.Instance?.OnEquipItem(CurrentSelectedItem) == true)
        {
            if (UIMapHandle.Instance is { GameObject.ActiveInHierarchy: true } map)
            {
                map.OnUseItemSuccess();
            }

            OnRefreshItemUse();
        }
    }

    public void onBtnUnEquipItemClick()
    {
        if (GameManager.Instance?.OnUnEquipedItem(CurrentSelectedItem) == true)
        {
            if (UIMapHandle.Instance is { GameObject.ActiveInHierarchy: true } map)
            {
                map.OnUnUseItemSuccess();
            }

            OnRefreshItemUse();
        }
    }

    public void OnRefreshItemUse()
    {
        // A hidden tab needs no refresh, since OnShow rebuilds the list when it is next opened.
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        HideAllItems();
        InitItem();
        if (CurrentSelectedItem != ITEM_TYPE.NONE)
        {
            // Needed because InitItem selects nothing when a selection exists; this call updates
            // the card and its buttons from the changed record.
            OnClickToItem(CurrentSelectedItem);
        }
    }

    protected override void Start()
    {
        MenuScreen.Bind(btnBuyGold, onBtnBuyGoldClick);
        MenuScreen.Bind(btnBuyDiamond, onBtnBuyDiamondClick);
        MenuScreen.Bind(btnBuyAds, OnBtnBuyAds);
        MenuScreen.Bind(btnItemEquipOn, onBtnEquipItemClick);
        MenuScreen.Bind(btnItemUnEquip, onBtnUnEquipItemClick);
    }

    private void AfterPurchase(ITEM_TYPE item)
    {
        var manager = GameManager.Instance;
        // The two flags set to true here do not decide the next purchase: a press on either buy
        // button runs SetUpButton first, which works them out again from the balances.
        onShowButtonBuyDiamond(true, manager?.OnPriceDiamondNewItem(item) ?? 0);
        onShowButtonBuyGold(true, gold);
        var cell = GetUnitItemControllerByType(item);
        cell?.SetupData(item, PLAYER_ARMS.NONE, GameObject, true);
        cell?.OnClickItem();
        // Only one screen is told, the map ahead of the home screen, and the level's interface
        // when neither exists.
        if (UIMapHandle.Instance is { } map)
        {
            map.OnBuyItemSuccess();
        }
        else if (UIHomeHandle.Instance is { } home)
        {
            home.OnBuyItemSuccess();
        }
        else
        {
            GamePlayUIHandle.Instance?.OnBuyItemSuccess();
        }
    }

    /// <summary>
    /// Tries the player's own record, then the default one, then an empty one, so callers can read
    /// the result without a null check.
    /// </summary>
    private static ModelItem RecordOf(ITEM_TYPE item) =>
        GameManager.Instance?.OnGetPlayerItem(item) ?? DataManager.OnGetModelItemDefault(item, -1) ?? new ModelItem();

    private static void Show(EventTrigger? button, Text? price, Image? face, ref bool flag, bool green, int amount)
    {
        flag = green;
        // The button is switched on whatever its colour, so a price the player cannot meet stays
        // visible and can be pressed to learn the shortfall.
        button?.GameObject.SetActive(true);
        MenuScreen.SetText(price, GameSupportUI.FormatMoney(amount));
        if (face != null)
        {
            face.Sprite = green ? UIShopWeaponPanel.ButtonGreen : UIShopWeaponPanel.ButtonGray;
        }
    }

    private static EventTrigger Action(SceneBuild b, Transform card, string name, string face, string caption)
    {
        var button = b.Button(name, card, new Vector2(0.5f, 0f), new Vector2(-170, 300), new Vector2(280, 100), face, grows: true);
        b.Picture("Caption", button.Transform, ScreenKit.Centre, new Vector2(0, 6), new Vector2(220, 60), caption);
        return button;
    }
}
