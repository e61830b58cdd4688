/*
 * Builds and runs the shop window, a single object that is shown and hidden rather than rebuilt
 * for a visit. Build lays out the hierarchy and fills the public fields, Start ties the buttons to
 * their handlers, and OnShow opens the window on a tab. Choosing a tab swaps the header looks
 * through Open and Close, while the FocusPanel property swaps the content pane and has it rebuild
 * itself. OnShow and OnHide are a pair: the first starts following the balances and pushes an
 * entry on the home and map screen stacks, and the second undoes both.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The shop window: the weapon and item tabs under two headers, the player's gold and diamonds, a close
/// button and the two "+" that open the exchange and the store. Other screens reach it by its object's name.
/// </summary>
public sealed class UIShopItemWeaponController : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 110;

    public const string ObjectName = "UIShopItemWeapon";

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Shadow = Color.FromBytes(14, 12, 18);

    public Transform? tapWeapon;
    public Transform? tapOther;
    public GameObject? btnWeaponActive;
    public GameObject? btnOtherActive;
    public EventTrigger? btnWeaponDeactive;
    public EventTrigger? btnOtherDeactive;
    public EventTrigger? btnClose;
    public EventTrigger? btnAddGold;
    public EventTrigger? btnAddDiamond;
    public UIShopWeaponPanel? weaponPanel;
    public UIShopOtherPanel? other;
    public Text? lbGold;
    public Text? lbDiamond;
    /// <summary>
    /// Local x of the open header; the closed one sits at deactivePosionX, so with these defaults
    /// an open header stands 30 further right.
    /// </summary>
    public float activePosionX = 60;
    public float deactivePosionX = 30;

    /// <summary>Runs once after the next close; the map unlocks its buttons with it.</summary>
    public Action? onClosed;

    /// <summary>
    /// Stays UNKNOW until a tab is first chosen, and closing the window does not reset it.
    /// </summary>
    private FocusPanel focusPanel = FocusPanel.UNKNOW;

    /// <summary>
    /// Writing the property switches the two content panes and calls OnShow on the chosen one, even
    /// if it was already showing. It leaves the headers alone, so code that changes tab should go
    /// through the OnClick methods to keep header and content in step. Values other than WEAPON and
    /// OTHER are stored but change nothing on screen.
    /// </summary>
    public FocusPanel FocusPanel
    {
        get => focusPanel;
        set
        {
            focusPanel = value;
            switch (value)
            {
                case FocusPanel.WEAPON:
                    weaponPanel?.GameObject.SetActive(true);
                    other?.GameObject.SetActive(false);
                    weaponPanel?.OnShow();
                    break;
                case FocusPanel.OTHER:
                    other?.GameObject.SetActive(true);
                    weaponPanel?.GameObject.SetActive(false);
                    other?.OnShow();
                    break;
            }
        }
    }

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIShopItemWeaponController Build(SceneBuild b, Transform parent)
    {
        var shop = b.Screen<UIShopItemWeaponController>(ObjectName, parent, CanvasOrder);
        shop.GameObject.AddComponent<Services.EnterIntanceMgr>().intanceName = "EnterShop";
        var root = shop.Transform;
        b.Panel("Backdrop", root, "square", new Color(0f, 0f, 0f, 0.66f));
        var board = b.Panel("Board", root, ScreenKit.Centre, new Vector2(40, -30), new Vector2(1640, 940), "shop_board").Transform;
        b.Label("Title", board, new Vector2(0.5f, 1f), new Vector2(-120, -14), new Vector2(500, 76), "SHOP", 58, Gold, shadow: Shadow);

        var tabs = b.Box("Tabs", root, ScreenKit.Centre, new Vector2(-860, 230), new Vector2(240, 400)).Transform;
        (shop.tapWeapon, shop.btnWeaponActive, shop.btnWeaponDeactive) = Header(b, tabs, "TapWeapon", 0, "shop_tab_weapon");
        (shop.tapOther, shop.btnOtherActive, shop.btnOtherDeactive) = Header(b, tabs, "TapOther", -140, "shop_tab_items");

        shop.lbGold = b.BalanceBox("Gold", board, new Vector2(0f, 1f), new Vector2(110, -18), "map_coin", add: true);
        // The balance box hands back only its amount label, so the plus button is looked up by
        // name under the label's parent. If there is no such child the field stays null.
        shop.btnAddGold = shop.lbGold.Transform.Parent!.Find("BtnAdd")?.GameObject.GetComponent<EventTrigger>();
        shop.lbDiamond = b.BalanceBox("Diamond", board, new Vector2(1f, 1f), new Vector2(-470, -18), "map_diamond", add: true);
        shop.btnAddDiamond = shop.lbDiamond.Transform.Parent!.Find("BtnAdd")?.GameObject.GetComponent<EventTrigger>();
        shop.btnClose = b.Button("BtnClose", board, new Vector2(1f, 1f), new Vector2(22, 22), new Vector2(110, 110), "shop_btn_close", grows: true);

        var content = b.Box("Content", board, ScreenKit.Centre, new Vector2(0, -50), new Vector2(1560, 800)).Transform;
        shop.weaponPanel = UIShopWeaponPanel.Build(b, content);
        shop.other = UIShopOtherPanel.Build(b, content);
        return shop;
    }

    /// <summary>Opens the window on <paramref name="fp"/>; any other value leaves the tabs as they were.</summary>
    public void OnShow(FocusPanel fp)
    {
        MenuScreen.FollowBalance(GameObject);
        // Written at once, so the labels show the current amounts on opening without waiting for a
        // balance to change.
        OnUpdateGoldText();
        OnUpdateDiamondText();
        // A screen stack takes an entry only if its owner exists. OnHide pops from the same two
        // stacks, so a push added or removed here needs the same change there.
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.Shop);
        UIMapHandle.Instance?.currentUI.Push(MAP_PANEL_UI.ShopItem);
        GameObject.SetActive(true);
        if (fp == FocusPanel.OTHER)
        {
            FocusPanel = FocusPanel.OTHER;
            OnClickOtherButton();
        }
        else if (fp == FocusPanel.WEAPON)
        {
            OnClickWeaponButton();
        }
    }

    public void OnHide()
    {
        GameObject.SetActive(false);
        // Each pop takes whatever is on top without checking that it is the shop's entry, so a
        // screen pushed later has to be popped before this one closes.
        UIHomeHandle.Instance?.currentUI.TryPop(out _);
        UIMapHandle.Instance?.currentUI.TryPop(out _);
        MenuScreen.StopFollowingBalance(GameObject);
        // The callback is taken out and cleared before it runs. It therefore fires for one close
        // only, and a callback that opens the shop again and sets a new onClosed does not have it
        // wiped afterwards.
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    /// <summary>
    /// The header opens first, then the property shows and rebuilds the content, then the other
    /// header closes. OnShow uses this same path, so opening the window and pressing a header give
    /// the same result.
    /// </summary>
    public void OnClickWeaponButton()
    {
        Open(btnWeaponActive, btnWeaponDeactive, tapWeapon, activePosionX);
        FocusPanel = FocusPanel.WEAPON;
        Close(btnOtherActive, btnOtherDeactive, tapOther, deactivePosionX);
    }

    public void OnClickOtherButton()
    {
        Open(btnOtherActive, btnOtherDeactive, tapOther, activePosionX);
        FocusPanel = FocusPanel.OTHER;
        Close(btnWeaponActive, btnWeaponDeactive, tapWeapon, deactivePosionX);
    }

    public void OnUpdateGoldText() => MenuScreen.ShowGold(lbGold);

    public void OnUpdateDiamondText() => MenuScreen.ShowDiamond(lbDiamond);

    public void OnShowIAP() => UIStoreHandle.Instance?.OnShow();

    public void OnShowChangeGold() => UIBuyGoldController.Instance?.OnShow();

    protected override void Start()
    {
        MenuScreen.Bind(btnWeaponDeactive, OnClickWeaponButton, SoundName.ClickButton);
        MenuScreen.Bind(btnOtherDeactive, OnClickOtherButton, SoundName.ClickButton);
        MenuScreen.Bind(btnClose, OnHide, SoundName.ClickButton);
        MenuScreen.Bind(btnAddGold, OnShowChangeGold, SoundName.ClickButton);
        MenuScreen.Bind(btnAddDiamond, OnShowIAP, SoundName.ClickButton);
    }

    /// <summary>
    /// Covers a window destroyed while still open, when OnHide has not run to end the balance
    /// following.
    /// </summary>
    protected override void OnDestroy() => MenuScreen.StopFollowingBalance(GameObject);

    /// <summary>
    /// Hides the press area along with the closed look, so the header of the open tab cannot be
    /// pressed again until Close brings it back.
    /// </summary>
    private static void Open(GameObject? look, EventTrigger? press, Transform? header, float x)
    {
        look?.SetActive(true);
        press?.GameObject.SetActive(false);
        MoveX(header, x);
    }

    private static void Close(GameObject? look, EventTrigger? press, Transform? header, float x)
    {
        look?.SetActive(false);
        press?.GameObject.SetActive(true);
        MoveX(header, x);
    }

    /// <summary>
    /// Only x changes; y is carried over because the two headers are stacked and differ in it.
    /// </summary>
    private static void MoveX(Transform? header, float x)
    {
        if (header != null)
        {
            header.LocalPosition = new Vector2(x, header.LocalPosition.Y);
        }
    }

    /// <summary>A header: its open look (labels while open) and the press area of its closed look.</summary>
    private static (Transform, GameObject, EventTrigger) Header(SceneBuild b, Transform tabs, string name, float y, string sprite)
    {
        // The callers pass y as 0 and -140; with a height of 110 that leaves a gap of 30 between
        // the headers.
        var header = b.Box(name, tabs, new Vector2(0f, 1f), new Vector2(30, y), new Vector2(190, 110), new Vector2(0f, 1f)).Transform;
        var on = b.Picture("Active", header, sprite + "_on").GameObject;
        var off = b.Button("Deactive", header, ScreenKit.Centre, Vector2.Zero, new Vector2(190, 110), sprite + "_off");
        return (header, on, off);
    }
}
