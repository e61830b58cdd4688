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
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// One row of the sliding item shop: an item's icon, name, description, held quantity and price, a buy
/// button for one more and a use button that puts the item in (or takes it out of) the hero's item slots.
/// </summary>
public sealed class ShopItem : Component
{
    public const float RowHeight = 150f;

    public ModelItem modelItem = new();
    public Image? imgItemIcon;
    public Image? imgUsed;
    public Text? txtQuantity;
    public Text? txtItemName;
    public Text? txtItemDescription;
    public EventTrigger? btnBuy;
    public EventTrigger? btnUse;
    public Image? imgTextBuy;
    public Image? imgButtonBuy;
    public Image? imgUse_UnUse;
    public Image? imgButtonUse_UnUse;
    public Text? txtGoldValue;
    public int gold;

    private static readonly Color GoldText = Color.FromBytes(255, 214, 90);
    private static readonly Color Cream = Color.FromBytes(246, 232, 204);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.8f);

    /// <summary>The row template: a dark plank with the item's socket, texts, price and the two buttons.</summary>
    public static GameObject BuildTemplate(Engine engine)
    {
        var root = GameObject.CreateTemplate("ShopItem", engine);
        var rect = root.AddComponent<RectTransform>();
        rect.Anchor = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(1340, RowHeight - 10);
        ScreenKit.Image(rect, "shop_item_row").RaycastTarget = false;
        var row = root.AddComponent<ShopItem>();

        var socket = ScreenKit.Box("Socket", root.Transform, new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(120, 120));
        Quiet(ScreenKit.Image(socket, "shop_cell_socket"));
        row.imgItemIcon = Quiet(ScreenKit.Image(ScreenKit.Box("Icon", socket.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(96, 96)), null));
        row.imgUsed = Quiet(ScreenKit.Image(ScreenKit.Box("Used", socket.Transform, new Vector2(1f, 1f), new Vector2(10, 10), new Vector2(42, 42)), "shop_tag_equipped"));
        var count = ScreenKit.Box("Quantity", socket.Transform, new Vector2(1f, 0f), new Vector2(14, -6), new Vector2(70, 36));
        Quiet(ScreenKit.Image(count, "shop_count_plate"));
        // The count and its plate are one object, so a hidden count leaves no empty plate behind.
        row.txtQuantity = Quiet(ScreenKit.Text(count, "x0", 26, Color.White, TextAnchor.MiddleCenter, bold: true));

        row.txtItemName = Quiet(ScreenKit.Text(ScreenKit.Box("Name", root.Transform, new Vector2(0f, 1f), new Vector2(170, -14), new Vector2(620, 48)), "", 38, GoldText, TextAnchor.MiddleLeft, bold: true));
        row.txtItemDescription = Quiet(ScreenKit.Text(ScreenKit.Box("Description", root.Transform, new Vector2(0f, 1f), new Vector2(170, -64), new Vector2(620, 64)), "", 26, Cream, TextAnchor.UpperLeft));

        var price = ScreenKit.Box("Price", root.Transform, new Vector2(1f, 0.5f), new Vector2(-480, 0), new Vector2(200, 60));
        Quiet(ScreenKit.Image(ScreenKit.Box("Coin", price.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(52, 52)), "map_coin"));
        row.txtGoldValue = Quiet(ScreenKit.Text(ScreenKit.Box("Gold", price.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(140, 56)), "0", 38, Color.White, TextAnchor.MiddleLeft, bold: true));

        (row.btnBuy, row.imgButtonBuy, row.imgTextBuy) = Button(root.Transform, "BtnBuy", new Vector2(-250, 0), "menu_text_buy_big");
        (row.btnUse, row.imgButtonUse_UnUse, row.imgUse_UnUse) = Button(root.Transform, "BtnUse", new Vector2(-24, 0), "menu_text_use_disable");
        return root;
    }

    private static (EventTrigger Button, Image Back, Image Caption) Button(Transform row, string name, Vector2 at, string caption)
    {
        var rect = ScreenKit.Box(name, row, new Vector2(1f, 0.5f), at, new Vector2(200, 88));
        var back = ScreenKit.Image(rect, "menu_btn_gray");
        var trigger = rect.GameObject.AddComponent<EventTrigger>();
        var text = Quiet(ScreenKit.Image(ScreenKit.Box("Caption", rect.Transform, ScreenKit.Centre, new Vector2(0, 4), new Vector2(150, 54)), caption));
        return (trigger, back, text);
    }

    private static T Quiet<T>(T graphic)
        where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }

    /// <summary>Binds the row's two buttons; entries are not copied with the template, so each row binds its own.</summary>
    public void OnCreated()
    {
        MenuScreen.Bind(btnBuy, onClickButtonBuyItem, "");
        MenuScreen.Bind(btnUse, onClickButtonUseItem, "");
    }

    /// <summary>Fills the row from <paramref name="m"/>: price, buy look, use look and icon.</summary>
    public void OnSetData(ModelItem m)
    {
        modelItem = m;
        GameObject.Name = m.type.ToString();
        MenuScreen.SetText(txtItemName, m.name);
        MenuScreen.SetText(txtItemDescription, m.description);
        gold = UIShopOtherPanel.GoldPrice(m);
        MenuScreen.SetText(txtGoldValue, GameSupportUI.FormatMoney(gold));

        var tables = Menu();
        var manager = GameManager.Instance;
        var canBuy = manager != null && manager.gold >= gold;
        if (btnBuy != null)
        {
            btnBuy.Enabled = canBuy;
        }

        Sprite(imgButtonBuy, canBuy ? tables?.spriteButtonGreen : tables?.spriteButtonGray);
        Sprite(imgTextBuy, canBuy ? tables?.spriteTextBuyBig : tables?.spriteTextBuyDisable);
        switch (m.state)
        {
            case 1:
                Show(imgUsed, true);
                Quantity(m);
                Sprite(imgUse_UnUse, tables?.spriteTextUnUse);
                Sprite(imgButtonUse_UnUse, tables?.spriteButtonBlue);
                break;
            case 0:
                Show(imgUsed, false);
                Quantity(m);
                Sprite(imgUse_UnUse, tables?.spriteTextUse);
                Sprite(imgButtonUse_UnUse, tables?.spriteButtonBlue);
                break;
            default:
                Show(imgUsed, false);
                Show(txtQuantity, false);
                Sprite(imgUse_UnUse, tables?.spriteTextUseDisable);
                Sprite(imgButtonUse_UnUse, tables?.spriteButtonGray);
                break;
        }

        Sprite(imgItemIcon, Icon(m.type));
        foreach (var image in new[] { imgButtonBuy, imgButtonUse_UnUse, imgUse_UnUse, imgItemIcon, imgTextBuy, imgUsed })
        {
            image?.SetNativeSize();
        }
    }

    public void OnLockButtons() => SetButtons(false);

    /// <summary>Wakes the use button, and the buy button while gold still pays for one more.</summary>
    public void OnUnlockButtons()
    {
        SetButtons(true);
        if (btnBuy != null)
        {
            btnBuy.Enabled = GameManager.Instance is { } manager && manager.gold >= gold;
        }
    }

    /// <summary>Buys one more at the row's price; the first host screen found hears of it.</summary>
    public void onClickButtonBuyItem()
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }

        var type = modelItem.type;
        if (type == ITEM_TYPE.CARTRIDGE_BOX && manager.OnGetPlayerItemQuantity(type) == 0)
        {
            if (UIMapHandle.Instance is { } first && first.GameObject.ActiveInHierarchy)
            {
                first.ShowPopUpFirstPurchase();
            }

            return;
        }

        SoundManager.Instance?.OnPlaySFX(SoundName.ClickButton, 1f);
        if (!manager.OnBuyNewItem(type, gold))
        {
            return;
        }

        if (UIMapHandle.Instance is { } map && map.GameObject.ActiveInHierarchy)
        {
            map.OnBuyItemSuccess();
        }
        else if (UIHomeHandle.Instance is { } home && home.GameObject.ActiveInHierarchy)
        {
            home.OnBuyItemSuccess();
        }
        else
        {
            GamePlayUIHandle.Instance?.OnBuyItemSuccess();
        }

        // A paid buy changes every row's price and look: drawn as they were, the next buy would pay the stale price.
        ShopItemHandle.Instance?.OnUpdatePanel();
    }

    /// <summary>Puts an owned item in a free item slot, or takes an equipped one out.</summary>
    public void onClickButtonUseItem()
    {
        SoundManager.Instance?.OnPlaySFX(SoundName.ClickButton, 1f);
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }

        switch (modelItem.state)
        {
            case 1 when manager.OnUnEquipedItem(modelItem.type):
                Tell(map => map.OnUnUseItemSuccess(), home => home.OnUnUseItemSuccess(), hud => hud.OnUnUseItemSuccess());
                break;
            case 0 when manager.OnEquipItem(modelItem.type):
                Tell(map => map.OnUseItemSuccess(), home => home.OnUseItemSuccess(), hud => hud.OnUseItemSuccess());
                break;
        }
    }

    /// <summary>The map when it is up, else the home screen whether up or not, else the level's HUD.</summary>
    private static void Tell(Action<UIMapHandle> map, Action<UIHomeHandle> home, Action<GamePlayUIHandle> hud)
    {
        if (UIMapHandle.Instance is { } m && m.GameObject.ActiveInHierarchy)
        {
            map(m);
        }
        else if (UIHomeHandle.Instance is { } h)
        {
            home(h);
        }
        else if (GamePlayUIHandle.Instance is { } g)
        {
            hud(g);
        }
    }

    private void Quantity(ModelItem m)
    {
        var quantity = m.quantity.get();
        Show(txtQuantity, quantity != 0);
        MenuScreen.SetText(txtQuantity, "x" + quantity.ToString(CultureInfo.InvariantCulture));
    }

    private void SetButtons(bool enabled)
    {
        if (btnBuy != null)
        {
            btnBuy.Enabled = enabled;
        }

        if (btnUse != null)
        {
            btnUse.Enabled = enabled;
        }
    }

    private static void Show(Component? part, bool show) => part?.GameObject.SetActive(show);

    private static void Sprite(Image? image, string? sprite)
    {
        if (image != null && sprite != null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>The button pictures of whichever menu scene runs: the map's table, else the home's; none in a level.</summary>
    private static MenuSpriteTable? Menu() => (MenuSpriteTable?)ResourceMapHandle.Instance ?? ResourceHomeHandle.Instance;

    /// <summary>The item's icon from the map's table, else the home's, else the level's.</summary>
    private static string? Icon(ITEM_TYPE type)
    {
        if (ResourceMapHandle.Instance is { } map)
        {
            return map.OnGetIconItem(type);
        }

        if (ResourceHomeHandle.Instance is { } home)
        {
            return type is ITEM_TYPE.SHOE_SPEED or ITEM_TYPE.POWER_DRINK or ITEM_TYPE.BLOOD_BOX or ITEM_TYPE.IRON
                ? home.OnGetIconItem(type)
                : home.spriteItemNull;
        }

        return GamePlayResources.Instance?.OnGetIconItem(type);
    }
}
