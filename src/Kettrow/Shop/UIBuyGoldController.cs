/*
 * Runs the diamond-for-gold exchange screen, from building its widgets to paying out. OnShow and
 * OnClose switch the screen and keep the home and map panel stacks in step, so each opening needs
 * one closing. A press on the buy button rereads the balance, then either swaps diamonds for gold
 * and starts the tip, or passes the shortfall to ShopShortage. SetUpButton derives canBuy and the
 * button's look from the balance and must run again whenever diamonds change, as StoreGrants does
 * after a grant.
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
/// The gold exchange: one press turns 10 diamonds into 1,000 gold; short of diamonds, it sends the player
/// on to the store. A tip confirms each exchange for 2 s of real time.
/// </summary>
public sealed class UIBuyGoldController : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 130;

    /// <summary>
    /// The card's "10" and "1,000" and the tip's "+1,000 gold!" are literal texts in Build, so a
    /// change to Price or Yield has to be made there too.
    /// </summary>
    public const int Price = 10;
    public const int Yield = 1000;
    public const float TipSeconds = 2f;

    /// <summary>
    /// Sprite names that SetUpButton swaps between; Build starts with the enabled pair.
    /// </summary>
    public const string BuyOn = "menu_btn_green";
    public const string BuyOff = "menu_btn_gray";
    public const string CaptionOn = "shop_text_exchange";
    public const string CaptionOff = "shop_text_exchange_off";

    public EventTrigger? btnBuy;
    public EventTrigger? btnClose;
    public Image? imgBuy;
    public Image? textBuy;
    /// <summary>
    /// Result of the last SetUpButton call, not a live view of the balance.
    /// </summary>
    public bool canBuy;
    public GameObject? tiShi;
    /// <summary>
    /// Real time at which the tip was last shown, in seconds; 0 means no tip is waiting to be
    /// hidden.
    /// </summary>
    public double waiteTime;


    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIBuyGoldController Build(SceneBuild b, Transform parent)
    {
        var exchange = b.Screen<UIBuyGoldController>("UIBuyGold", parent, CanvasOrder);
        b.Panel("Backdrop", exchange.Transform, "square", new Color(0f, 0f, 0f, 0.6f));
        var card = b.Panel("Card", exchange.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(900, 600), "shop_exchange_card").Transform;
        var gold = Color.FromBytes(255, 214, 90);
        var shadow = Color.FromBytes(14, 12, 18);
        b.Label("Title", card, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(700, 76), "GET GOLD", 56, gold, shadow: shadow);
        b.Picture("Gem", card, ScreenKit.Centre, new Vector2(-250, 50), new Vector2(130, 130), "menu_diamond");
        b.Label("GemCount", card, ScreenKit.Centre, new Vector2(-250, -50), new Vector2(200, 60), "10", 52, Color.White, shadow: shadow);
        b.Label("Arrow", card, ScreenKit.Centre, new Vector2(0, 30), new Vector2(160, 90), "→", 80, gold, shadow: shadow);
        b.Picture("Coin", card, ScreenKit.Centre, new Vector2(250, 50), new Vector2(130, 130), "menu_gold");
        b.Label("CoinCount", card, ScreenKit.Centre, new Vector2(250, -50), new Vector2(260, 60), "1,000", 52, Color.White, shadow: shadow);
        exchange.btnBuy = b.Button("BtnBuy", card, new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(340, 120), BuyOn, grows: true);
        // The image on the button's own object, kept so that SetUpButton can change its sprite.
        exchange.imgBuy = exchange.btnBuy.GetComponent<Image>();
        exchange.textBuy = b.Picture("Caption", exchange.btnBuy.Transform, ScreenKit.Centre, new Vector2(0, 4), new Vector2(260, 70), CaptionOn);
        // Positive offsets from the top right corner push the button 20 outward, over the card's
        // edge.
        exchange.btnClose = b.Button("BtnClose", card, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(100, 100), "shop_btn_close", grows: true);
        // Parented to the screen rather than the card: centred 380 up and 100 high, it starts at
        // 330, clear of the card's top edge at 300.
        var tip = b.Picture("TiShi", exchange.Transform, ScreenKit.Centre, new Vector2(0, 380), new Vector2(760, 100), "shop_msg_board");
        b.Label("Text", tip.Transform, "+1,000 gold!", 48, gold);
        exchange.tiShi = tip.GameObject;
        tip.GameObject.SetActive(false);
        return exchange;
    }

    public static UIBuyGoldController? Instance => SceneSingleton.Get<UIBuyGoldController>();

    public void OnShow()
    {
        GameObject.SetActive(true);
        // The balance may have changed since the last opening, so the look is brought up to date
        // on each show.
        SetUpButton();
        // Only the stacks of handles present in the scene get an entry; OnClose takes it off
        // again. Showing twice without closing leaves an extra entry behind.
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.ChangeGold);
        UIMapHandle.Instance?.currentUI.Push(MAP_PANEL_UI.ChangeGold);
    }

    /// <summary>Hides the exchange and pops one entry from each stack, also while already hidden.</summary>
    public void OnClose()
    {
        GameObject.SetActive(false);
        UIHomeHandle.Instance?.currentUI.TryPop(out _);
        UIMapHandle.Instance?.currentUI.TryPop(out _);
    }

    public void onClickButtonClose() => OnClose();

    /// <summary>
    /// Does the same as closing, stack pops included, so it is more than a visibility switch.
    /// </summary>
    public void OnHide() => OnClose();

    public void SetUpButton()
    {
        // Without a game manager the balance counts as 0 and the button goes grey. Exactly 10
        // diamonds is enough.
        canBuy = (GameManager.Instance?.diamond ?? 0) >= Price;
        if (imgBuy != null)
        {
            // Only the sprite changes; the grey button still takes presses, which is how a short
            // player reaches the shortage message.
            imgBuy.Sprite = canBuy ? BuyOn : BuyOff;
        }

        if (textBuy != null)
        {
            textBuy.Sprite = canBuy ? CaptionOn : CaptionOff;
        }
    }

    // The balance is read again at the press: a flag left green by another screen never pays with too few.
    public void onClickButtonBuy()
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        SetUpButton();
        if (canBuy)
        {
            // Both calls take a change to the balance, not a new total, hence the negative price.
            // From 25 diamonds, two presses leave 15 and then 5, and the third falls through to
            // the shortage message.
            manager.OnSaveGameGold(Yield);
            manager.OnSaveGameDiamond(-Price);
            // The weapon shop's buttons depend on the balance as well. The method is reached by
            // its name as a string, so renaming SetUpButton there must be matched here; a scene
            // without the shop skips this.
            if (Engine.Find(UIShopItemWeaponController.ObjectName) is { } shop)
            {
                shop.BroadcastMessage("SetUpButton", requireReceiver: false);
            }

            // Runs after the payment, so the button turns grey at once when fewer than 10 diamonds
            // remain.
            SetUpButton();
            tiShi?.SetActive(true);
            // Another press during the tip moves the stamp forward, so the 2 seconds start over.
            waiteTime = Engine.Time.RealTimeSinceStartup;
            return;
        }

        // Reached only with fewer than 10 diamonds, so the shortfall is 1 or more for any balance
        // from 0 to 9: 4 diamonds gives "You need 6 Diamonds".
        ShopShortage.Diamonds(Price - manager.diamond);
    }

    protected override void Awake()
    {
        // The first exchange to wake becomes Instance; a later one leaves that claim in place but
        // still hides itself.
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }

        GameObject.SetActive(false);
    }

    protected override void Start()
    {
        // Bound here rather than in Build, which only places the buttons.
        MenuScreen.Bind(btnBuy, onClickButtonBuy, SoundName.ClickButton);
        MenuScreen.Bind(btnClose, onClickButtonClose, SoundName.ClickButton);
        waiteTime = 0;
    }

    protected override void Update()
    {
        // Real time keeps the tip's length independent of any scaling of game time: shown at 40.0,
        // it goes at the first update from 42.0 on. Clearing the stamp stops the check until the
        // next exchange.
        if (waiteTime != 0 && Engine.Time.RealTimeSinceStartup - waiteTime >= TipSeconds)
        {
            waiteTime = 0;
            tiShi?.SetActive(false);
        }
    }
}
