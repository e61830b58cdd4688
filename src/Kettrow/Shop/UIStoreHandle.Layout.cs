/*
 * Builds the diamond store's screen: backdrop, board, balances, close button, the hot pack on the
 * left and twelve pack cards on the right. Build creates the UIStoreHandle first, because the
 * widgets are stored in its fields and each pack row keeps a reference to it. PackRow and HotRow
 * add a controller to a card, give it its product id and hand it the texts and button. Names,
 * prices and pack icons stay empty here. PackOrder decides both how many cards there are and where
 * they stand.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Shop;

public sealed partial class UIStoreHandle
{
    /// <summary>The pack rows in their order on the board: four to a line, the one-time pack beside its plain one.</summary>
    public static readonly string[] PackOrder =
    [
        IAPProductID.SmallPack, IAPProductID.SmallPackLeft, IAPProductID.MediumPack, IAPProductID.MediumPackLeft,
        IAPProductID.LargePack, IAPProductID.LargePackLeft, IAPProductID.XLPack, IAPProductID.XLPackLeft,
        IAPProductID.XXLPack, IAPProductID.XXLPackLeft, IAPProductID.HugePack, IAPProductID.HugePackLeft,
    ];

    /// <summary>
    /// Used for the grid's width and for each card's place. PackOrder lists packs in pairs, so an
    /// even number is needed to keep each pair on one line.
    /// </summary>
    private const int Columns = 4;
    private static readonly Vector2 CardSize = new(300, 250);
    private static readonly Vector2 CardGap = new(14, 14);
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Cyan = Color.FromBytes(150, 230, 255);
    private static readonly Color Ink = Color.FromBytes(14, 12, 18);

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIStoreHandle Build(SceneBuild b, Transform parent)
    {
        var store = b.Screen<UIStoreHandle>("UIStore", parent, CanvasOrder);
        var root = store.Transform;
        b.Panel("Backdrop", root, "square", new Color(0f, 0f, 0f, 0.66f));
        var board = b.Panel("Board", root, ScreenKit.Centre, new Vector2(0, -20), new Vector2(1760, 960), "shop_board").Transform;
        b.Label("Title", board, new Vector2(0f, 1f), new Vector2(60, -16), new Vector2(640, 80), "DIAMOND STORE", 58, Gold, TextAnchor.MiddleLeft, shadow: Ink);
        // Both balance texts are kept on the store because OnShow rewrites them each time it
        // opens.
        store.lbGold = b.BalanceBox("Gold", board, new Vector2(1f, 1f), new Vector2(-520, -18), "map_coin");
        store.lbDiamond = b.BalanceBox("Diamond", board, new Vector2(1f, 1f), new Vector2(-180, -18), "map_diamond");
        store.btnClose = b.Button("BtnClose", board, new Vector2(1f, 1f), new Vector2(22, 22), new Vector2(110, 110), "shop_btn_close", grows: true);

        store.specialItem = HotRow(b, board);
        // Comes to 4 * 300 + 3 * 14 = 1242 wide and 3 * 250 + 2 * 14 = 778 high. The three lines
        // are written out, not taken from PackOrder, so a thirteenth pack would land below the
        // box.
        var grid = b.Box("Packs", board, new Vector2(1f, 0f), new Vector2(-40, 40), new Vector2((Columns * CardSize.X) + ((Columns - 1) * CardGap.X), (3 * CardSize.Y) + (2 * CardGap.Y))).Transform;
        for (var i = 0; i < PackOrder.Length; i++)
        {
            var at = new Vector2((i % Columns) * (CardSize.X + CardGap.X), -(i / Columns) * (CardSize.Y + CardGap.Y));
            store.ListPackItems.Add(PackRow(b, grid, store, PackOrder[i], at));
        }

        return store;
    }

    private static IAPItemController PackRow(SceneBuild b, Transform grid, UIStoreHandle store, string id, Vector2 at)
    {
        // Names the object after the part of the id behind its last dot. An id without a dot gives
        // -1 + 1 = 0, so the whole id is used.
        var card = b.Picture("Pack_" + id[(id.LastIndexOf('.') + 1)..], grid, new Vector2(0f, 1f), at, CardSize, "shop_store_card");
        var row = card.GameObject.AddComponent<IAPItemController>();
        // The key by which OnGetIAPItemControllerByID finds this row, so it has to be unique among
        // the packs.
        row.idProduct = id;
        row.store = store;
        row.txtPackName = b.Label("Name", card.Transform, new Vector2(0f, 1f), new Vector2(18, -8), new Vector2(150, 40), string.Empty, 32, Color.White, TextAnchor.MiddleLeft, shadow: Ink);
        row.imgIconPack = b.Picture("Icon", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -42), new Vector2(120, 96), null);
        row.txtGold = b.Label("Diamonds", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 78), new Vector2(270, 40), string.Empty, 30, Cyan, shadow: Ink);
        row.txtGold.BestFit = true;
        row.txtGold.MaxSize = 30;
        row.txtGold.MinSize = 18;

        // The two small packs get a different button face, and their price stands 18 further
        // right, at 24 instead of 6.
        var video = id is IAPProductID.SmallPack or IAPProductID.SmallPackLeft;
        row.btnBuy = b.Button("BtnBuy", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(236, 62), video ? "shop_btn_store_video" : "shop_msg_btn_ok", grows: true);
        row.imgButtonBuy = row.btnBuy.GetComponent<Image>();
        var face = row.btnBuy.Transform;
        var priceAt = video ? 24f : 6f;
        // Price and currency are placed at the same point but pivot on opposite edges: the price
        // ends there and the currency starts there. They stay side by side whatever their lengths,
        // as long as both use priceAt.
        row.txtPrice = b.Label("Price", face, ScreenKit.Centre, new Vector2(priceAt, 3), new Vector2(110, 48), string.Empty, 34, Color.White, TextAnchor.MiddleRight, pivot: new Vector2(1f, 0.5f), shadow: Ink);
        row.txtCurrencyCode = b.Label("Currency", face, ScreenKit.Centre, new Vector2(priceAt, 3), new Vector2(90, 48), string.Empty, 28, Color.White, TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f), shadow: Ink);

        var tag = b.Picture("ItemTag", card.Transform, new Vector2(1f, 1f), new Vector2(12, 16), new Vector2(138, 48), "shop_store_tag");
        // Kept as the whole tag object, so switching it on or off takes the text inside along; it
        // starts hidden.
        row.ItemTag = tag.GameObject;
        row.txtItemTag = b.Label("Text", tag.Transform, ScreenKit.Centre, new Vector2(0, 2), new Vector2(126, 40), string.Empty, 26, Color.White);
        row.txtItemTag.BestFit = true;
        row.txtItemTag.MaxSize = 26;
        row.txtItemTag.MinSize = 16;
        tag.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// The hot pack is reached through specialItem and is not added to ListPackItems, so a search
    /// by product id there does not find it.
    /// </summary>
    private static IAPHOTItemController HotRow(SceneBuild b, Transform board)
    {
        // The height repeats the pack grid's 778 and the bottom offset its 40, so the two blocks
        // line up; a change to CardSize or CardGap has to be carried over here by hand.
        var card = b.Picture("HotPack", board, new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(390, 778), "shop_store_hot_card");
        var row = card.GameObject.AddComponent<IAPHOTItemController>();
        row.idProduct = IAPProductID.SpecialPack;
        var top = card.Transform;
        row.txtTag = b.Label("Tag", top, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(340, 64), string.Empty, 48, Gold, shadow: Ink);
        b.Picture("Calendar", top, new Vector2(0.5f, 1f), new Vector2(0, -96), new Vector2(250, 250), "shop_pack_hot");
        // These two labels are fixed text: 30 at once and 30 on each of 29 days, 900 in all. They
        // do not follow a change in what the pack grants.
        b.Label("Now", top, new Vector2(0.5f, 1f), new Vector2(0, -360), new Vector2(350, 46), "+30 Diamonds now", 34, Cyan, shadow: Ink);
        b.Label("Daily", top, new Vector2(0.5f, 1f), new Vector2(0, -410), new Vector2(350, 80), "+30 every day\nfor 29 days", 30, Color.White, shadow: Ink);
        row.txtCounter = b.Label("Counter", top, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(340, 52), string.Empty, 38, Gold, shadow: Ink);
        row.txtCurrency = b.Label("Currency", top, new Vector2(0.5f, 0f), new Vector2(0, 128), new Vector2(200, 34), string.Empty, 24, new Color(1f, 1f, 1f, 0.6f), bold: false);
        row.btnBuy = b.Button("BtnBuy", top, new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(300, 92), "shop_btn_orange", grows: true);
        // Taken from the button object, so this is the button's face, not the card behind it.
        row.imgButtonBuy = row.btnBuy.GetComponent<Image>();
        row.txtPrice = b.Label("Price", row.btnBuy.Transform, ScreenKit.Centre, new Vector2(0, 4), new Vector2(270, 70), string.Empty, 44, Color.White, shadow: Ink);
        return row;
    }
}
