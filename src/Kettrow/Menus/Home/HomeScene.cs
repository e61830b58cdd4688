using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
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
/// order; later ones reach the screen through its <c>Instance</c>.
/// </summary>
public static class HomeScene
{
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
    ];

    private static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);

    private static void BuildCamera(SceneBuild b)
    {
        var camera = b.MainCamera();
        camera.ClearColor = Color.FromBytes(20, 14, 30);
    }

    private static void BuildScreen(SceneBuild b)
    {
        var root = b.Add("UIHome");
        var home = root.AddComponent<UIHomeHandle>();
        root.AddComponent<UISettingHandle>();
        var canvas = b.Canvas("HomeCanvas", 10, root.Transform);
        home.mainPanel = UiFactory.Stretch("MainPanel", canvas.Transform).GameObject;
    }

    private static void BuildBackdrop(SceneBuild b)
    {
        var main = Main();
        UiFactory.Image(UiFactory.Stretch("Backdrop", main), "home_bg").RaycastTarget = false;
        var hero = UiFactory.Box("Hero", main, new Vector2(0f, 0f), new Vector2(250, 150), new Vector2(500, 760));
        UiFactory.Image(hero, "home_hero").RaycastTarget = false;
        var logo = UiFactory.Box("Logo", main, new Vector2(0.5f, 1f), new Vector2(90, -128), new Vector2(720, 184));
        UiFactory.Image(logo, "home_logo").RaycastTarget = false;
    }

    private static void BuildTopBar(SceneBuild b)
    {
        var home = UIHomeHandle.Instance!;
        var main = Main();
        var topLeft = UiFactory.Box("TopLeft", main, new Vector2(0f, 1f), Vector2.Zero, new Vector2(900, 150));
        home.topLeft = topLeft;
        home.btnSetting = IconButton(topLeft.Transform, "BtnSetting", new Vector2(0f, 1f), new Vector2(26, -22), 118, "home_btn_gear", null);
        home.lbGold = Currency(topLeft.Transform, "Gold", new Vector2(186, -36), "map_coin");
        home.lbDiamond = Currency(topLeft.Transform, "Diamond", new Vector2(536, -36), "map_diamond");

        var plate = UiFactory.Box("BtnOnlineReward", main, new Vector2(1f, 1f), new Vector2(-30, -26), new Vector2(330, 120));
        UiFactory.Image(plate, "home_timer_plate");
        var trigger = plate.GameObject.AddComponent<EventTrigger>();
        Bind(trigger, () => home.OnClickOnlineReward());
        var gift = UiFactory.Box("Icon", plate.Transform, new Vector2(0f, 0.5f), new Vector2(-22, 6), new Vector2(130, 130));
        UiFactory.Image(gift, "home_icon_gift").RaycastTarget = false;
        home.txtRemainTime = Label(plate.Transform, "RemainTime", new Vector2(50, -4), new Vector2(200, 70), "00:00", 50, shadow: false);
        home.BtnOnlineReward = plate.GameObject;
        home.notifyOnlineReward = Dot(plate.Transform, new Vector2(8, 8));
        home.notifyOnlineReward.SetActive(false);
    }

    private static void BuildRewardButtons(SceneBuild b)
    {
        var home = UIHomeHandle.Instance!;
        var main = Main();
        var column = new Vector2(1f, 0.5f);
        home.btnLuckyWheel = IconButton(main, "BtnLuckyWheel", column, new Vector2(-40, 250), 150, "home_btn_wheel", "WHEEL");
        home.btnCheckin = IconButton(main, "BtnCheckin", column, new Vector2(-40, 50), 150, "home_btn_calendar", "CHECK-IN");
        KeyCap(home.btnCheckin.Transform, "U");
        home.btnShop = IconButton(main, "BtnShop", column, new Vector2(-40, -150), 150, "home_btn_cart", "SHOP");
        home.btnQuest = IconButton(main, "BtnQuest", column, new Vector2(-230, 250), 150, "home_btn_scroll", "QUESTS");
        home.questNotification = Dot(home.btnQuest.Transform, new Vector2(4, 4));
        home.questNotification.SetActive(false);
        home.btnFirstRecharge = IconButton(main, "BtnFirstRecharge", column, new Vector2(-230, 50), 150, "home_btn_gift", "GIFT");
        home.FirstRechargeNotification = Dot(home.btnFirstRecharge.Transform, new Vector2(4, 4));
        home.FirstRechargeNotification.SetActive(false);
        var video = IconButton(main, "BtnWatchVideo", column, new Vector2(-230, -150), 150, "home_btn_film", "FREE COINS");
        Bind(video, () => home.OnClickBtnWatchVideo());
        home.go_BtnWatchVideo = video.GameObject;
        var more = b.Add("BtnMoreGame", home.Transform);
        home.btnMoreGameController = more.AddComponent<BtnMoreGameController>();
    }

    private static void BuildPlay(SceneBuild b)
    {
        var home = UIHomeHandle.Instance!;
        var main = Main();
        var play = UiFactory.Box("Play", main, new Vector2(0.5f, 0f), new Vector2(170, 160), new Vector2(560, 210));
        UiFactory.Image(play, "home_btn_play");
        var caption = UiFactory.Text(UiFactory.Box("Caption", play.Transform, UiFactory.Centre, new Vector2(0, 8), new Vector2(520, 160)), "PLAY", 108, Color.White, TextAnchor.MiddleCenter, bold: true);
        caption.RaycastTarget = false;
        home.Play = play.GameObject.AddComponent<EventTrigger>();
        var touch = Label(main, "TxtTouch", new Vector2(170, 96), new Vector2(800, 60), "TAP PLAY TO FIGHT", 40, new Vector2(0.5f, 0f), shadow: false);
        touch.Color = Gold;
        touch.GameObject.SetActive(false);
        home.txtTouch = touch;

        var row = new Vector2(0f, 0f);
        var weapon = CaptionButton(main, "BtnWeapon", row, new Vector2(40, 30), "home_btn_weapon", "WEAPONS");
        Bind(weapon, () => home.OnClickWeaponButton());
        var hero = CaptionButton(main, "BtnKettrow", row, new Vector2(300, 30), "home_btn_hero", "HERO");
        Bind(hero, () => home.OnClickKettrowButton());
        var skill = CaptionButton(main, "BtnSkill", row, new Vector2(560, 30), "home_btn_skill", "SKILLS");
        Bind(skill, () => home.OnClickSkillButton());
    }

    /// <summary>The panels the entries open; their own screens fill them.</summary>
    private static void BuildPanels(SceneBuild b)
    {
        var home = UIHomeHandle.Instance!;
        var root = home.Transform;
        home.luckyWheel = Hidden(b, "UILuckyWheel", root).AddComponent<LuckyWheelController>();
        home.checkin = b.Add("UICheckin", root).AddComponent<Checkin>();
        home.checkin._lookCheckinPopupController = b.Add("LookCheckinPopup", home.checkin.Transform).AddComponent<LookCheckinPopupController>();
        home.onlineReward = b.Add("UIOnlineReward", root).AddComponent<OnlineReward>();
        var quest = b.Add("UIQuest", root);
        home.questPanel = quest.AddComponent<UIQuestController>();
        home.questPanel._achievement = quest.AddComponent<UIQuestAchievementController>();
        var equip = Hidden(b, "EquipPanel", root);
        home.equipPanel = equip.AddComponent<UIEquipPanel>();
        home.equipPanel.weaponPanel = equip.AddComponent<WeaponPanel>();
        home.equipPanel.skillPanel = equip.AddComponent<SkillPanel>();
        home.shopItemWeaponController = b.Add("UIShopItemWeapon", root).AddComponent<UIShopItemWeaponController>();
    }

    /// <summary>The first-purchase gift: what it holds, and claim once a pack is bought or buy before.</summary>
    private static void BuildGiftPanel(SceneBuild b)
    {
        var home = UIHomeHandle.Instance!;
        var canvas = b.Canvas("GiftCanvas", 30, home.Transform);
        var holder = UiFactory.Stretch("PanelFirstRecharge", canvas.Transform);
        UiFactory.Image(holder, "square", new Color(0f, 0f, 0f, 0.65f));
        var panel = UiFactory.Box("Panel", holder.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(1180, 720), UiFactory.Centre);
        UiFactory.Image(panel, "home_gift_panel");
        Label(panel.Transform, "Title", new Vector2(0, -48), new Vector2(900, 90), "FIRST PURCHASE GIFT", 64, new Vector2(0.5f, 1f)).Color = Gold;
        Label(panel.Transform, "Hint", new Vector2(0, -140), new Vector2(1000, 56), "Buy any diamond pack and claim all of this:", 36, new Vector2(0.5f, 1f));
        Prize(panel.Transform, new Vector2(-360, 10), "map_coin", "20,000");
        Prize(panel.Transform, new Vector2(0, 10), "home_icon_iron", "IRON x5");
        Prize(panel.Transform, new Vector2(360, 10), "home_icon_ak47", "AK47");

        home.btnClaimFirstRecharge = CaptionButton(panel.Transform, "BtnClaim", new Vector2(0.5f, 0f), new Vector2(0, 40), "home_btn_green", "CLAIM", new Vector2(360, 120));
        Bind(home.btnClaimFirstRecharge, () => home.OnClaimFirstPurchaseClick());
        home.btnFirstPurchase = CaptionButton(panel.Transform, "BtnBuy", new Vector2(0.5f, 0f), new Vector2(0, 40), "home_btn_orange", "BUY", new Vector2(360, 120));
        Bind(home.btnFirstPurchase, () => home.OnFirstPurchaseClick());
        var close = IconButton(panel.Transform, "BtnClose", new Vector2(1f, 1f), new Vector2(26, 26), 104, "home_btn_close", null);
        Bind(close, () => home.OnHideFirstPurchaseClick());
        home.panelFirstRecharge = holder.GameObject;
        holder.GameObject.SetActive(false);
    }

    /// <summary>The tutorial pages the settings panel opens, hidden until then.</summary>
    private static void BuildTutorialPanel(SceneBuild b)
    {
        var home = UIHomeHandle.Instance!;
        var canvas = b.Canvas("TutorialCanvas", 40, home.Transform);
        var tutorial = TutorialScene.Pages(canvas.Transform);
        tutorial.GameObject.SetActive(false);
        home.uiSettingHandle = home.GetComponent<UISettingHandle>();
        home.uiSettingHandle!.tutorialHandle = tutorial;
    }

    private static Transform Main() => UIHomeHandle.Instance!.mainPanel!.Transform;

    private static GameObject Hidden(SceneBuild b, string name, Transform parent)
    {
        var obj = b.Add(name, parent);
        obj.SetActive(false);
        return obj;
    }

    private static EventTrigger IconButton(Transform parent, string name, Vector2 anchor, Vector2 position, float size, string sprite, string? caption)
    {
        var rect = UiFactory.Box(name, parent, anchor, position, new Vector2(size, size));
        UiFactory.Image(rect, sprite);
        if (caption != null)
        {
            Label(rect.Transform, "Caption", new Vector2(0, -size * 0.5f - 4), new Vector2(size + 60, 40), caption, 30, UiFactory.Centre);
        }

        return rect.GameObject.AddComponent<EventTrigger>();
    }

    private static EventTrigger CaptionButton(Transform parent, string name, Vector2 anchor, Vector2 position, string sprite, string caption, Vector2? size = null)
    {
        var box = size ?? new Vector2(240, 110);
        var rect = UiFactory.Box(name, parent, anchor, position, box);
        UiFactory.Image(rect, sprite);
        var text = UiFactory.Text(UiFactory.Box("Caption", rect.Transform, UiFactory.Centre, new Vector2(box.Y * 0.3f, 4), new Vector2(box.X - (box.Y * 0.75f), box.Y * 0.7f)), caption, 40, Color.White, TextAnchor.MiddleCenter, bold: true);
        text.BestFit = true;
        text.MaxSize = 46;
        text.MinSize = 22;
        text.RaycastTarget = false;
        return rect.GameObject.AddComponent<EventTrigger>();
    }

    private static Text Currency(Transform parent, string name, Vector2 position, string icon)
    {
        var box = UiFactory.Box(name, parent, new Vector2(0f, 1f), position, new Vector2(300, 84));
        UiFactory.Image(box, "map_currency_box");
        UiFactory.Image(UiFactory.Box("Icon", box.Transform, new Vector2(0f, 0.5f), new Vector2(-14, 0), new Vector2(92, 92)), icon).RaycastTarget = false;
        var label = Label(box.Transform, "Label", new Vector2(20, 0), new Vector2(200, 64), "0", 44, UiFactory.Centre, shadow: false);
        label.BestFit = true;
        label.MaxSize = 44;
        label.MinSize = 20;
        return label;
    }

    private static void Prize(Transform panel, Vector2 position, string icon, string caption)
    {
        var cell = UiFactory.Box("Prize " + caption, panel, UiFactory.Centre, position, new Vector2(280, 300), UiFactory.Centre);
        UiFactory.Image(cell, "home_prize_cell").RaycastTarget = false;
        UiFactory.Image(UiFactory.Box("Icon", cell.Transform, UiFactory.Centre, new Vector2(0, 30), new Vector2(190, 190), UiFactory.Centre), icon).RaycastTarget = false;
        Label(cell.Transform, "Count", new Vector2(0, 22), new Vector2(260, 60), caption, 44, new Vector2(0.5f, 0f));
    }

    private static GameObject Dot(Transform parent, Vector2 offset)
    {
        var dot = UiFactory.Box("Notification", parent, new Vector2(1f, 1f), offset, new Vector2(46, 46));
        UiFactory.Image(dot, "home_dot").RaycastTarget = false;
        return dot.GameObject;
    }

    private static void KeyCap(Transform parent, string key)
    {
        var cap = UiFactory.Box("KeyHint", parent, new Vector2(0f, 1f), new Vector2(-6, 6), new Vector2(50, 50));
        UiFactory.Image(cap, "home_key_cap").RaycastTarget = false;
        var label = UiFactory.Text(UiFactory.Stretch("Label", cap.Transform), key, 30, Color.FromBytes(30, 30, 40), TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
    }

    private static void Bind(EventTrigger trigger, Action action) => GameSupportUI.OnInitButton(trigger, action, UIHomeHandle.ClickSound);

    /// <summary>Bold white text; fixed captions get a drop shadow, labels that change do not.</summary>
    private static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string content, float fontSize, Vector2? anchor = null, bool shadow = true)
    {
        var at = anchor ?? UiFactory.Centre;
        if (shadow)
        {
            UiFactory.Text(UiFactory.Box(name + "Shadow", parent, at, position + new Vector2(3, -3), size), content, fontSize, Shadow, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        }

        var text = UiFactory.Text(UiFactory.Box(name, parent, at, position, size), content, fontSize, Color.White, TextAnchor.MiddleCenter, bold: true);
        text.RaycastTarget = false;
        return text;
    }
}
