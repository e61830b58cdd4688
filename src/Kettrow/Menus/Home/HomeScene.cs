/*
 * Builds the object tree of the home scene and hands its live pieces to the UIHomeHandle that runs
 * the screen. The builders in Parts share one SceneBuild: BuildScreen creates the handle and its
 * main panel, and the builders after it fetch the handle with b.Get and fill its fields. Clicks
 * bound here go through Bind to methods of that handle, while other buttons are only stored in its
 * fields. Overlays such as the gift panel and the tutorial pages get canvases of their own under
 * the home root and start inactive.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Menus.Home;

/// <summary>
/// The home scene "2.Home": the hero at dusk, the big PLAY, the balance boxes and the online-reward plate
/// along the top, the reward and shop entries on the right, the equipment entries at the bottom left, the
/// first-purchase gift panel and, hidden, the tutorial pages the settings panel opens. Builders run in
/// order; later ones read the screen from the build (<c>b.Get</c>).
/// </summary>
public static class HomeScene
{
    /// <summary>
    /// The order matters. The camera and the picture table do not use the home handle, so they can
    /// precede BuildScreen; the private builders after it call b.Get for the handle or go through
    /// Main. BuildTutorialPanel must follow BuildPanels because both assign uiSettingHandle and the
    /// later assignment stands. The entries are only method references, so nothing is built until
    /// the list is run.
    /// </summary>
    public static readonly Action<SceneBuild>[] Parts =
    [
        BuildCamera,
        ResourceHomeHandle.Build,
        BuildScreen,
        BuildBackdrop,
        BuildTopBar,
        BuildRewardButtons,
        BuildPlay,
        BuildPanels,
        BuildGiftPanel,
        BuildTutorialPanel,
        Services.Fifty.Build,
    ];

    private static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Vector2 Centre = ScreenKit.Centre;

    /// <summary>
    /// Touches only the camera, so it does not depend on the home handle and can run first.
    /// </summary>
    private static void BuildCamera(SceneBuild b)
    {
        var camera = b.MainCamera();
        camera.ClearColor = Color.FromBytes(20, 14, 30);
    }

    private static void BuildScreen(SceneBuild b)
    {
        var root = b.Add("UIHome");
        // Set registers the handle with the build, which is what lets the later
        // b.Get<UIHomeHandle>() calls find it.
        var home = b.Set(root.AddComponent<UIHomeHandle>());
        // Sits on the same object as the home handle, because BuildTutorialPanel looks it up with
        // home.GetComponent.
        root.AddComponent<UISettingHandle>();
        var canvas = b.Canvas("HomeCanvas", 10, root.Transform);
        // Main returns this panel's transform, so this assignment has to happen before any builder
        // that places something on the main screen.
        home.mainPanel = b.Stretch("MainPanel", canvas.Transform).GameObject;
    }

    /// <summary>
    /// The three pictures go under the main panel, so they show and hide together with it.
    /// </summary>
    private static void BuildBackdrop(SceneBuild b)
    {
        var main = Main(b);
        b.Picture("Backdrop", main, "home_bg");
        b.Picture("Hero", main, new Vector2(0f, 0f), new Vector2(250, 150), new Vector2(500, 760), "home_hero");
        b.Picture("Logo", main, new Vector2(0.5f, 1f), new Vector2(90, -128), new Vector2(720, 184), "home_logo");
    }

    private static void BuildTopBar(SceneBuild b)
    {
        var home = b.Get<UIHomeHandle>();
        var main = Main(b);
        // The gear and both balance boxes hang under this one box, so moving or hiding topLeft
        // carries all three. Their offsets count from its upper left corner: x to the right,
        // negative y downwards.
        var topLeft = b.Box("TopLeft", main, new Vector2(0f, 1f), Vector2.Zero, new Vector2(900, 150));
        home.topLeft = topLeft;
        home.btnSetting = IconButton(b, "BtnSetting", topLeft.Transform, new Vector2(0f, 1f), new Vector2(26, -22), 118, "home_btn_gear", null);
        home.lbGold = b.BalanceBox("Gold", topLeft.Transform, new Vector2(0f, 1f), new Vector2(186, -36), "map_coin");
        home.lbDiamond = b.BalanceBox("Diamond", topLeft.Transform, new Vector2(0f, 1f), new Vector2(536, -36), "map_diamond");

        var plate = b.Button("BtnOnlineReward", main, new Vector2(1f, 1f), new Vector2(-30, -26), new Vector2(330, 120), "home_timer_plate");
        // The lambda keeps the handle and calls it only on a click, so fields filled by later
        // builders are already there by then.
        Bind(plate, () => home.OnClickOnlineReward());
        b.Picture("Icon", plate.Transform, new Vector2(0f, 0.5f), new Vector2(-22, 6), new Vector2(130, 130), "home_icon_gift");
        home.txtRemainTime = b.Label("RemainTime", plate.Transform, Centre, new Vector2(50, -4), new Vector2(200, 70), "00:00", 50);
        home.BtnOnlineReward = plate.GameObject;
        home.notifyOnlineReward = Dot(b, plate.Transform, new Vector2(8, 8));
        // Starts hidden, so no reward is announced before something switches the dot on.
        home.notifyOnlineReward.SetActive(false);
    }

    private static void BuildRewardButtons(SceneBuild b)
    {
        var home = b.Get<UIHomeHandle>();
        var main = Main(b);
        // Anchored at the middle of the right edge, so negative x moves inwards. The entries form
        // two columns at -40 and -230 and three rows at 250, 50 and -150; with 150 wide faces that
        // leaves 40 between the columns and 50 between the rows.
        var column = new Vector2(1f, 0.5f);
        home.btnLuckyWheel = IconButton(b, "BtnLuckyWheel", main, column, new Vector2(-40, 250), 150, "home_btn_wheel", null, "WHEEL", Shadow);
        // The "U" is only drawn as a hint; IconButton registers no key, so changing the letter
        // here does not change which key is read.
        home.btnCheckin = IconButton(b, "BtnCheckin", main, column, new Vector2(-40, 50), 150, "home_btn_calendar", "U", "CHECK-IN", Shadow);
        home.btnShop = IconButton(b, "BtnShop", main, column, new Vector2(-40, -150), 150, "home_btn_cart", null, "SHOP", Shadow);
        home.btnQuest = IconButton(b, "BtnQuest", main, column, new Vector2(-230, 250), 150, "home_btn_scroll", null, "QUESTS", Shadow);
        home.questNotification = Dot(b, home.btnQuest.Transform, new Vector2(4, 4));
        home.questNotification.SetActive(false);
        home.btnFirstRecharge = IconButton(b, "BtnFirstRecharge", main, column, new Vector2(-230, 50), 150, "home_btn_gift", null, "GIFT", Shadow);
        home.FirstRechargeNotification = Dot(b, home.btnFirstRecharge.Transform, new Vector2(4, 4));
        home.FirstRechargeNotification.SetActive(false);
        var video = IconButton(b, "BtnWatchVideo", main, column, new Vector2(-230, -150), 150, "home_btn_film", null, "FREE COINS", Shadow);
        Bind(video, () => home.OnClickBtnWatchVideo());
        // Keeps the object rather than the trigger, so the whole entry with its caption can be
        // switched on or off.
        home.go_BtnWatchVideo = video.GameObject;
        home.btnMoreGameController = BtnMoreGameController.Build(b, main, home.Transform);
    }

    private static void BuildPlay(SceneBuild b)
    {
        var home = b.Get<UIHomeHandle>();
        var main = Main(b);
        // The trigger is only stored in home.Play and gets no action here, unlike the three
        // entries below. The caption is lifted 8 above the middle of the face.
        home.Play = b.CaptionButton("Play", main, new Vector2(0.5f, 0f), new Vector2(170, 160), new Vector2(560, 210), "home_btn_play", "PLAY", 108, captionAt: new Vector2(0, 8), captionSize: new Vector2(520, 160));
        var touch = b.Label("TxtTouch", main, new Vector2(0.5f, 0f), new Vector2(170, 96), new Vector2(800, 60), "TAP PLAY TO FIGHT", 40, Gold);
        touch.GameObject.SetActive(false);
        home.txtTouch = touch;

        // The entries start at x 40, 300 and 560, a step of 260; at the default width of 240 this
        // leaves 20 between them. A wider size needs a wider step.
        var row = new Vector2(0f, 0f);
        Bind(EntryButton(b, main, "BtnWeapon", row, new Vector2(40, 30), "home_btn_weapon", "WEAPONS"), () => home.OnClickWeaponButton());
        Bind(EntryButton(b, main, "BtnKettrow", row, new Vector2(300, 30), "home_btn_hero", "HERO"), () => home.OnClickKettrowButton());
        Bind(EntryButton(b, main, "BtnSkill", row, new Vector2(560, 30), "home_btn_skill", "SKILLS"), () => home.OnClickSkillButton());
    }

    /// <summary>The panels the entries open; their own screens fill them.</summary>
    private static void BuildPanels(SceneBuild b)
    {
        var home = b.Get<UIHomeHandle>();
        // The panels hang under the home root, not under the main panel, so hiding the main panel
        // does not take them along.
        var root = home.Transform;
        home.luckyWheel = LuckyWheelController.Build(b, root);
        home.checkin = Checkin.Build(b, root);
        home.onlineReward = OnlineReward.Build(b, root);
        // This value is replaced in BuildTutorialPanel by the component found on the home object.
        home.uiSettingHandle = UISettingHandle.Build(b, root);
        home.questPanel = UIQuestController.Build(b, root);
        home.equipPanel = UIEquipPanel.Build(b, root);
        home.shopItemWeaponController = UIShopItemWeaponController.Build(b, root);
        // These last three return nothing that is kept, so the home handle has no field for them
        // from here.
        UIStoreHandle.Build(b, root);
        UIBuyGoldController.Build(b, root);
        UIMapPopUpHandle.Build(b, root);
    }

    /// <summary>The first-purchase gift: what it holds, and claim once a pack is bought or buy before.</summary>
    private static void BuildGiftPanel(SceneBuild b)
    {
        var home = b.Get<UIHomeHandle>();
        var canvas = b.Canvas("GiftCanvas", 30, home.Transform);
        // A dark holder at 65 % opacity behind the gift board. Everything of the gift is its
        // child, so switching the holder shows or hides all of it.
        var holder = b.Panel("PanelFirstRecharge", canvas.Transform, "square", new Color(0f, 0f, 0f, 0.65f));
        var panel = b.Panel("Panel", holder.Transform, Centre, Vector2.Zero, new Vector2(1180, 720), "home_gift_panel");
        var top = new Vector2(0.5f, 1f);
        b.Label("Title", panel.Transform, top, new Vector2(0, -16), new Vector2(800, 90), "FIRST PURCHASE GIFT", 64, Gold, shadow: Shadow);
        b.Label("Hint", panel.Transform, top, new Vector2(0, -140), new Vector2(1000, 56), "Buy any diamond pack and claim all of this:", 36, shadow: Shadow);
        // The amounts are literal captions, not read from the gift itself, so a change to the gift
        // has to be repeated here by hand.
        Prize(b, panel.Transform, new Vector2(-360, 10), "map_coin", "20,000");
        Prize(b, panel.Transform, new Vector2(0, 10), "home_icon_iron", "IRON x5");
        Prize(b, panel.Transform, new Vector2(360, 10), "home_icon_ak47", "AK47");

        // No icon on these two, so their captions sit in the middle.
        home.btnClaimFirstRecharge = b.CaptionButton("BtnClaim", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(360, 120), "home_btn_green", "CLAIM", 44, fit: true);
        Bind(home.btnClaimFirstRecharge, () => home.OnClaimFirstPurchaseClick());
        // Has exactly the anchor, offset and size of BtnClaim, so the two are alternatives in one
        // place: showing one means hiding the other through the home fields.
        home.btnFirstPurchase = b.CaptionButton("BtnBuy", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(360, 120), "home_btn_orange", "BUY", 44, fit: true);
        Bind(home.btnFirstPurchase, () => home.OnFirstPurchaseClick());
        var close = IconButton(b, "BtnClose", panel.Transform, new Vector2(1f, 1f), new Vector2(26, 26), 104, "home_btn_close", null);
        Bind(close, () => home.OnHideFirstPurchaseClick());
        home.panelFirstRecharge = holder.GameObject;
        holder.GameObject.SetActive(false);
    }

    /// <summary>The tutorial pages the settings panel opens, hidden until then.</summary>
    private static void BuildTutorialPanel(SceneBuild b)
    {
        var home = b.Get<UIHomeHandle>();
        var canvas = b.Canvas("TutorialCanvas", 40, home.Transform);
        var tutorial = TutorialScene.Pages(b, canvas.Transform);
        // The handle sits on the dimmed holder that Pages returns, so this hides the board and its
        // backdrop while the canvas itself stays active.
        tutorial.GameObject.SetActive(false);
        // Relies on BuildScreen having added the component to the home object; without it the next
        // line would fail on null.
        home.uiSettingHandle = home.GetComponent<UISettingHandle>();
        home.uiSettingHandle!.tutorialHandle = tutorial;
    }

    /// <summary>
    /// Valid only after BuildScreen: the null-forgiving mark hides the check, so an earlier call
    /// would fail on the missing panel.
    /// </summary>
    private static Transform Main(SceneBuild b) => b.Get<UIHomeHandle>().mainPanel!.Transform;

    /// <summary>An entry with its picture on the left: the caption keeps to the face's right part.</summary>
    private static EventTrigger EntryButton(SceneBuild b, Transform parent, string name, Vector2 anchor, Vector2 position, string sprite, string caption, Vector2? size = null)
    {
        var box = size ?? new Vector2(240, 110);
        // The caption's shift and room follow from the box. For 240 x 110 it moves 110 * 0.3 = 33
        // to the right and gets 240 - 82.5 = 157.5 by 77, which keeps it off the picture. A box
        // narrower than three quarters of its height would give a negative width.
        return b.CaptionButton(name, parent, anchor, position, box, sprite, caption, 40, captionAt: new Vector2(box.Y * 0.3f, 4), captionSize: new Vector2(box.X - (box.Y * 0.75f), box.Y * 0.7f), fit: true);
    }

    /// <summary>A round entry with its caption under it; the check-in's also shows the key that opens it.</summary>
    private static EventTrigger IconButton(SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, float side, string sprite, string? key, string? caption = null, Color? shadow = null)
    {
        // The button comes back with no action; the caller binds it or stores it in the handle.
        var button = b.Button(name, parent, anchor, position, new Vector2(side, side), sprite);
        if (caption != null)
        {
            // Placed from the button's centre, half a side down and 4 more: for a side of 150 that
            // is y -79, with a text box 210 wide.
            b.Label("Caption", button.Transform, Centre, new Vector2(0, (-side * 0.5f) - 4), new Vector2(side + 60, 40), caption, 30, shadow: shadow);
        }

        if (key != null)
        {
            // The offset pushes the cap 6 out past the upper left corner, away from the
            // notification dots, which use the upper right.
            var cap = b.Picture("KeyHint", button.Transform, new Vector2(0f, 1f), new Vector2(-6, 6), new Vector2(50, 50), "home_key_cap");
            b.Label("Label", cap.Transform, key, 30, Color.FromBytes(30, 30, 40));
        }

        return button;
    }

    private static void Prize(SceneBuild b, Transform panel, Vector2 position, string icon, string caption)
    {
        // The caption is also part of the object's name, as in "Prize AK47", so rewording it
        // renames the cell.
        var cell = b.Picture("Prize " + caption, panel, Centre, position, new Vector2(280, 300), "home_prize_cell", pivot: Centre);
        b.Picture("Icon", cell.Transform, Centre, new Vector2(0, 30), new Vector2(190, 190), icon, pivot: Centre);
        b.Label("Count", cell.Transform, new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(260, 60), caption, 44, shadow: Shadow);
    }

    /// <summary>
    /// Anchored to the parent's upper right corner, where a positive offset pushes the dot
    /// outwards. It returns the object because callers switch it with SetActive.
    /// </summary>
    private static GameObject Dot(SceneBuild b, Transform parent, Vector2 offset) =>
        b.Picture("Notification", parent, new Vector2(1f, 1f), offset, new Vector2(46, 46), "home_dot").GameObject;

    /// <summary>
    /// Gives each button bound in this class the same click sound; a button only stored in a field
    /// does not get it from here.
    /// </summary>
    private static void Bind(EventTrigger trigger, Action action) => GameSupportUI.OnInitButton(trigger, action, UIHomeHandle.ClickSound);
}
