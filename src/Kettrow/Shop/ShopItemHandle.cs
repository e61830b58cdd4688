/*
 * Runs a shop board that slides in, lets the player use its rows, and slides out again.
 * OnShowPanel makes the rows, locks the buttons and starts a tween; its completion unlocks them
 * and records the shop on the map's or home's panel stack. OnHidePanel mirrors this, and its
 * completion destroys the rows, deactivates the object and takes the stack entry off. The _sliding
 * flag and the active state keep the two in turn, so each push is made before its pop. Between
 * them, a purchase in a row calls OnUpdatePanel to redraw the list.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The older sliding item shop: a wooden board that slides in from the right with a row per buyable item
/// kind, and out to the left when closed. Rows are made at each opening and destroyed at each close.
/// </summary>
public sealed class ShopItemHandle : Component
{
    /// <summary>Over the hero-upgrade panel, under the shop window and the other shared screens.</summary>
    public const int CanvasOrder = 62;

    /// <summary>
    /// Longer than the default timeTween of 0.5, so the block requested from the map outlasts the
    /// slide; a slower slide needs a larger value here.
    /// </summary>
    public const float BackBlockSeconds = 0.6f;

    /// <summary>
    /// Measured from the bottom centre of the parent to the board's centre. The board is 1480 wide,
    /// so at 1700 its left edge lies 1700 - 740 = 960 units right of the middle, just outside a
    /// canvas 1920 wide; the left position mirrors this.
    /// </summary>
    public static readonly Vector2 startRightBGPos = new(1700, 520);
    public static readonly Vector2 endCenterBGPos = new(0, 520);
    public static readonly Vector2 endLeftBGPos = new(-1700, 520);

    public float timeTween = 0.5f;

    /// <summary>
    /// Copied for each row by onCreateItem and owned by this component, which destroys it in
    /// OnDestroy.
    /// </summary>
    public GameObject? rowTemplate;
    public RectTransform? rectShopBG;
    public ScrollRect? scrollListItem;
    public RectTransform? rectListItem;
    public EventTrigger? btnClose;
    /// <summary>
    /// Rows from top to bottom. Each opening that builds rows assigns a new list, so a reference
    /// kept from outside goes stale.
    /// </summary>
    public List<ShopItem> ListShopItems = new();

    private static readonly Color GoldText = Color.FromBytes(255, 214, 90);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.8f);

    private bool _sliding;
    /// <summary>
    /// The map's mapPanel from before the shop took it over, saved when the slide-in ends and put
    /// back when the slide-out ends.
    /// </summary>
    private MAP_PANEL_UI _replacedMapPanel = MAP_PANEL_UI.MAP;

    public static ShopItemHandle? Instance => SceneSingleton.Get<ShopItemHandle>();

    /// <summary>Open or opening; closed once the slide-out has ended.</summary>
    public bool isShowing => GameObject.ActiveSelf;

    /// <summary>Sliding in or out: open and close requests are ignored meanwhile.</summary>
    public bool isSliding => _sliding;

    /// <summary>Places the shop, hidden, on its own canvas under the scene's map screen.</summary>
    public static void Build(SceneBuild b) => Build(b, b.Get<UIMapHandle>().Transform);

    /// <summary>Places the shop, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static ShopItemHandle Build(SceneBuild b, Transform parent)
    {
        var shop = b.Screen<ShopItemHandle>("ShopItemPanel", parent, CanvasOrder);
        shop.rowTemplate = ShopItem.BuildTemplate(b.Engine);
        b.Panel("Backdrop", shop.Transform, "square", new Color(0f, 0f, 0f, 0.55f));
        var board = b.Panel("ShopBG", shop.Transform, new Vector2(0.5f, 0f), startRightBGPos, new Vector2(1480, 840), "shop_item_board", pivot: ScreenKit.Centre);
        shop.rectShopBG = board;
        b.Picture("Ribbon", board.Transform, new Vector2(0.5f, 1f), new Vector2(0, 44), new Vector2(720, 120), "shop_ribbon", pivot: new Vector2(0.5f, 1f));
        b.Label("Title", board.Transform, new Vector2(0.5f, 1f), new Vector2(0, 8), new Vector2(560, 70), "ITEM SHOP", 54, GoldText, shadow: Shadow);
        shop.btnClose = b.Button("BtnClose", board.Transform, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(110, 110), "shop_btn_close", grows: true);

        var view = b.Panel("ListItem", board.Transform, ScreenKit.Centre, new Vector2(0, -36), new Vector2(1380, 640), "square", new Color(0f, 0f, 0f, 0.01f));
        view.GameObject.AddComponent<RectMask>();
        // Anchored and pivoted at its top edge, so the height set in onCreateDataItems grows
        // downwards and row offsets count from the top.
        var content = b.Box("Content", view.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1380, 0), new Vector2(0.5f, 1f));
        shop.rectListItem = content;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        shop.scrollListItem = scroll;
        return shop;
    }

    protected override void Awake()
    {
        // The first instance keeps the claim; a later one does not displace it.
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void Start() => MenuScreen.Bind(btnClose, OnHidePanel, SoundName.ClickButton);

    protected override void OnDestroy()
    {
        // The template is created without a parent, so it would not go away with the shop's own
        // children.
        if (rowTemplate != null)
        {
            GameObject.Destroy(rowTemplate);
        }
    }

    /// <summary>Slides in with fresh rows; their buttons wake once it has arrived.</summary>
    public void OnShowPanel()
    {
        // This check has to come before the host's back is locked, because only the tween's
        // completion unlocks it; returning after the lock would leave the home screen stuck.
        if (_sliding || isShowing || rectShopBG is not { } board)
        {
            return;
        }

        UIHomeHandle.Instance?.OnLockBack();
        UIMapHandle.Instance?.OnBlockBackHard(BackBlockSeconds);
        GameObject.SetActive(true);
        board.AnchoredPosition = startRightBGPos;
        if (rectListItem != null && rectListItem.Transform.ChildCount == 0)
        {
            onCreateDataItems();
        }

        ScrollTop();
        // Must follow row creation: the lock walks ListShopItems, and OnSetData enables a buy
        // button whenever gold covers the price, which would undo an earlier lock.
        onLockButton();
        _sliding = true;
        board.TweenAnchorPos(endCenterBGPos, timeTween).OnComplete(() =>
        {
            _sliding = false;
            onUnlockButtons();
            if (UIMapHandle.Instance is { } map)
            {
                // mapPanel becomes SHOP while the stack receives ShopItem; OnHidePanel has to
                // reverse both.
                _replacedMapPanel = map.mapPanel;
                map.mapPanel = MAP_PANEL_UI.SHOP;
                map.currentUI.Push(MAP_PANEL_UI.ShopItem);
            }

            if (UIHomeHandle.Instance is { } home)
            {
                home.currentUI.Push(HOME_PANEL_UI.ShopItem);
                home.OnUnLockBack();
            }
        });
    }

    /// <summary>Slides out to the left; the rows go, and the host gets its panel and buttons back.</summary>
    public void OnHidePanel()
    {
        if (_sliding || !isShowing || rectShopBG is not { } board)
        {
            return;
        }

        UIHomeHandle.Instance?.OnLockBack();
        UIMapHandle.Instance?.OnBlockBackHard(BackBlockSeconds);
        onLockButton();
        _sliding = true;
        board.TweenAnchorPos(endLeftBGPos, timeTween).OnComplete(() =>
        {
            _sliding = false;
            // The rows are destroyed next, so what lasts of this is the close button, which is
            // kept for the next opening.
            onUnlockButtons();
            onClearData();
            board.AnchoredPosition = startRightBGPos;
            ScrollTop();
            GameObject.SetActive(false);
            if (UIMapHandle.Instance is { } map)
            {
                map.OnUnlockButtons();
                // Takes whatever is on top, so it relies on the ShopItem entry from OnShowPanel
                // still being there; an empty stack is tolerated.
                map.currentUI.TryPop(out _);
                map.mapPanel = _replacedMapPanel;
            }

            if (UIHomeHandle.Instance is { } home)
            {
                home.currentUI.TryPop(out _);
                home.OnUnLockBack();
            }
        });
    }

    /// <summary>Redraws every row from the current records.</summary>
    public void OnUpdatePanel()
    {
        if (ListShopItems.Count > 0)
        {
            onUpdateDataItem();
        }
    }

    private void onCreateDataItems()
    {
        ListShopItems = new List<ShopItem>();
        var manager = GameManager.Instance;
        // Walks the enum by value with both ends included, so a kind is sold here only if its
        // value lies between these two.
        for (var type = ITEM_TYPE.SHOE_SPEED; type <= ITEM_TYPE.IRON; type++)
        {
            // The player's own record wins over the default one. A kind with neither is skipped
            // and leaves no gap, since rows are placed by how many exist so far.
            var record = manager?.OnGetPlayerItem(type) ?? DataManager.OnGetModelItemDefault(type, -1);
            if (record != null)
            {
                onCreateItem(record);
            }
        }

        if (rectListItem != null)
        {
            // Four rows give 600 and fit the 640-high view; five give 750 and need scrolling.
            rectListItem.SizeDelta = new Vector2(rectListItem.SizeDelta.X, ListShopItems.Count * ShopItem.RowHeight);
        }
    }

    private void onCreateItem(ModelItem record)
    {
        if (rowTemplate == null || rectListItem == null)
        {
            return;
        }

        var obj = GameObject.Instantiate(rowTemplate, rectListItem.Transform);
        obj.Transform.LocalRotation = 0f;
        if (obj.GetComponent<RectTransform>() is { } rect)
        {
            // The count is read before the row is added, so the first row sits at 0, the second at
            // -150 and the third at -300.
            rect.AnchoredPosition = new Vector2(0, -ListShopItems.Count * ShopItem.RowHeight);
        }

        var row = obj.GetComponent<ShopItem>()!;
        row.OnCreated();
        row.OnSetData(record);
        ListShopItems.Add(row);
    }

    private void onUpdateDataItem()
    {
        var manager = GameManager.Instance;
        foreach (var row in ListShopItems)
        {
            // With no manager or no player record, the row is redrawn from the record it already
            // holds.
            row.OnSetData(manager?.OnGetPlayerItem(row.modelItem.type) ?? row.modelItem);
        }
    }

    private void onClearData()
    {
        if (rectListItem == null || rectListItem.Transform.ChildCount == 0)
        {
            return;
        }

        // Emptied along with the objects, so OnUpdatePanel and SetButtons do not reach destroyed
        // rows.
        ListShopItems.Clear();
        // Going backwards keeps the remaining indexes valid even if a child leaves the list as
        // soon as it is destroyed.
        for (var i = rectListItem.Transform.ChildCount - 1; i >= 0; i--)
        {
            GameObject.Destroy(rectListItem.Transform.GetChild(i).GameObject);
        }
    }

    private void ScrollTop()
    {
        if (scrollListItem != null)
        {
            scrollListItem.VerticalNormalizedPosition = 1f;
        }
    }

    private void onLockButton() => SetButtons(false);

    private void onUnlockButtons() => SetButtons(true);

    private void SetButtons(bool enabled)
    {
        if (btnClose != null)
        {
            btnClose.Enabled = enabled;
        }

        foreach (var row in ListShopItems)
        {
            if (enabled)
            {
                // Not a plain enable: the row compares gold with its price again, so an item the
                // player cannot afford keeps its buy button off.
                row.OnUnlockButtons();
            }
            else
            {
                row.OnLockButtons();
            }
        }
    }
}
