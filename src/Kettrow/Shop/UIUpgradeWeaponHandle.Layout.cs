/*
 * Builds the weapon screen's widget tree once and stores the parts that change later in the fields
 * of the UIUpgradeWeaponHandle it adds to the canvas. Build runs the steps in order: slots panel,
 * list panel, hero preview, bubble, button bar, popup. BuildList has to come before the hero, who
 * stands on the stage it returns, and before BuildBubble, which reads rectPanelWeapon. The sliding
 * panels are placed at the same start positions the show methods slide them from, and are left
 * inactive until then.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>The weapon screen's canvas: the slots panel bottom left, the list on the right with the hero beside it.</summary>
public sealed partial class UIUpgradeWeaponHandle
{
    /// <summary>Over the map's own screen, under the level popup and every shared screen.</summary>
    public const int CanvasOrder = 20;

    /// <summary>
    /// Row pitch used for both the row offsets and the content height, so the two stay in step: 12
    /// rows give 12 * 112 + 8 = 1352.
    /// </summary>
    public const float RowSpacing = 112f;

    private static readonly Vector2 ListSize = new(600, 600);
    private static readonly Color GoldText = Color.FromBytes(255, 214, 90);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.8f);

    /// <summary>Places the screen on its own canvas; both panels start hidden, and the map's hero preview stands beside the list.</summary>
    public static void Build(SceneBuild b)
    {
        var canvas = b.Canvas("UpgradeWeaponCanvas", CanvasOrder);
        var handle = canvas.GameObject.AddComponent<UIUpgradeWeaponHandle>();
        BuildSlots(b, handle, canvas.Transform);
        var stage = BuildList(b, handle, canvas.Transform);
        // The hero hangs under the stage, itself a child of the list panel, so he slides and hides
        // with the list without code of his own.
        b.Get<UIMapHandle>().playerAnimation = PlayerUIAnimation.Build(b, stage, new Vector2(0, 46));
        BuildBubble(b, handle);
        BuildButtons(b, handle, canvas.Transform);
        handle.uiPopupUpgrade = UIUpgradeWeaponPopup.Build(b, canvas.Transform);
        // The popup's own close writes the equipment screen's panel value: the screen puts the map's back.
        handle.uiPopupUpgrade.GameObject.AddComponent<UIUpgradeWeaponHandlePopupWatch>().closed = handle.OnPopupUpgradeClosed;
    }

    private static void BuildSlots(SceneBuild b, UIUpgradeWeaponHandle handle, Transform canvas)
    {
        // The pivot is the bottom centre, so at x -200 a 180 wide panel ends 110 left of the
        // canvas edge; at the end position, x 100, it spans 10 to 190. A wider panel needs both
        // positions checked.
        var panel = b.Box("PanelWeaponEquip", canvas, Vector2.Zero, startPanelWeaponEquip, new Vector2(180, 460), new Vector2(0.5f, 0f));
        handle.rectPanelWeaponEquip = panel;
        // The index here is the one RefillSlots uses to read the equipped arms, so slot order is
        // equip order. The tops step down by 150: -10, -160, -310.
        for (var i = 0; i < handle.listWeaponEquip.Length; i++)
        {
            handle.listWeaponEquip[i] = UIWeaponEquip.Build(b, panel.Transform, "WeaponEquip" + i, new Vector2(0, -10 - (150 * i)));
        }

        panel.GameObject.SetActive(false);
    }

    /// <summary>The list panel with its damage block on top; returns the stage the hero stands on, left of the list.</summary>
    private static Transform BuildList(SceneBuild b, UIUpgradeWeaponHandle handle, Transform canvas)
    {
        // The pivot is the right edge, so x 600, equal to the width, puts the panel's own left
        // edge on the canvas's right edge. Changing ListSize means revisiting startPanelWeaponPos.
        var panel = b.Panel("PanelWeapon", canvas, new Vector2(1f, 0.5f), startPanelWeaponPos, ListSize, "shop_weapons_back", pivot: new Vector2(1f, 0.5f));
        handle.rectPanelWeapon = panel;

        var info = b.Panel("InfoWeapon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, 6), new Vector2(600, 136), "shop_weapons_info", pivot: new Vector2(0.5f, 0f));
        handle.rectInfoWeapon = info;
        var damage = b.Box("InfoDamage", info.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(560, 110));
        handle.rectInfoDamage = damage;
        b.Label("Caption", damage.Transform, new Vector2(0f, 1f), new Vector2(10, -6), new Vector2(170, 44), "DAMAGE", 30, GoldText, TextAnchor.MiddleLeft, shadow: Shadow);
        // onSetWeaponInfo rewrites this with the stored level plus one, so level 0 reads (Lv1).
        handle.txtInfoLevelDamage = b.Label("LevelDamage", damage.Transform, new Vector2(0f, 1f), new Vector2(180, -6), new Vector2(140, 44), "(Lv1)", 28, Color.White, TextAnchor.MiddleLeft, shadow: Shadow);
        handle.txtInfoDamageValue = b.Label("DamageValue", damage.Transform, new Vector2(1f, 1f), new Vector2(-10, -6), new Vector2(200, 44), "0", 34, Color.White, TextAnchor.MiddleRight, shadow: Shadow);
        b.Picture("BarBack", damage.Transform, new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(540, 36), "shop_weapons_bar_back");
        var fill = b.Picture("BarFill", damage.Transform, new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(530, 28), "shop_weapons_bar_fill");
        // Filled mode makes FillAmount the visible share of the width, which onSetProgressBar
        // tweens between 0 and 1: 0.4 shows 212 of the 530 units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        handle.imgInfoDamage = fill;

        var view = b.Panel("ListWeapon", panel.Transform, ScreenKit.Centre, Vector2.Zero, ListSize - new Vector2(20, 20), "square", new Color(0f, 0f, 0f, 0.01f));
        view.GameObject.AddComponent<RectMask>();
        // Pinned by its top edge, so the content hangs down from the view's top. At 1352 high in a
        // 580 view it has 772 to scroll.
        var content = b.Box("Content", view.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(580, (ArmCount * RowSpacing) + 8), new Vector2(0.5f, 1f));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        handle.scrollRectListWeaponItem = scroll;
        // Rows are added in enum order because Row() uses the arm's number as the index into
        // ListWeapon, and OnSelectEquip derives its scroll target from the same number. Arm 3
        // lands at -8 - 336 = -344.
        for (var arm = 0; arm < ArmCount; arm++)
        {
            handle.ListWeapon.Add(UIWeaponItem.Build(b, content.Transform, (PLAYER_ARMS)arm, -8 - (arm * RowSpacing)));
        }

        var stage = b.Picture("Stage", panel.Transform, Vector2.Zero, new Vector2(-24, 0), new Vector2(400, 600), "shop_stage", pivot: new Vector2(1f, 0f));
        // isShowing reads this active flag, so a panel left on would report the screen as up
        // before OnShow.
        panel.GameObject.SetActive(false);
        return stage.Transform;
    }

    private static void BuildBubble(SceneBuild b, UIUpgradeWeaponHandle handle)
    {
        var panel = handle.rectPanelWeapon!.Transform;
        // Anchor and pivot both sit at half height because OnShowWeaponInfo writes y as an offset
        // from the panel's centre. With the centre at 400 and a press at 250, the bubble goes to
        // 400 - 250 + 0.5 = 150.5. The x of -20 set here is kept.
        var bubble = b.Picture("WeaponDescriptionBG", panel, new Vector2(0f, 0.5f), new Vector2(-20, 0), new Vector2(440, 190), "shop_weapons_bubble", pivot: new Vector2(1f, 0.5f));
        handle.rectWeaponDescriptionBG = bubble.GetComponent<RectTransform>();
        handle.txtWeaponDescription = b.Label("Description", bubble.Transform, ScreenKit.Centre, new Vector2(-14, 0), new Vector2(370, 160), "", 26, Color.FromBytes(40, 30, 20), bold: false);
        bubble.GameObject.SetActive(false);
    }

    private static void BuildButtons(SceneBuild b, UIUpgradeWeaponHandle handle, Transform canvas)
    {
        // Start and end share x 420, so the bar only moves vertically. At y -200 its top is at
        // -104, below the canvas's bottom edge.
        var bar = b.Box("ButtonsUpgradeWeapon", canvas, new Vector2(0.5f, 0f), startPanelButtonsPos, new Vector2(560, 96), new Vector2(0.5f, 0f));
        handle.rectButtonsUpgradeWeapon = bar;
        var sprites = ResourceMapHandle.Instance;
        // Two places serve four buttons: upgrade and buy on the left, equip and unequip on the
        // right. ShowUpgrade and ShowEquip keep one of each pair active. Centres 280 apart leave
        // 20 between 260 wide buttons.
        var left = new Vector2(-140, 0);
        var right = new Vector2(140, 0);

        handle.btnUpgrade = b.Button("BtnUpgrade", bar.Transform, ScreenKit.Centre, left, new Vector2(260, 96), "menu_btn_green", grows: true);
        // Look never touches this caption, so its sprite is settled here, with the literal name
        // used when there is no resource map or its entry is null.
        b.Picture("Title", handle.btnUpgrade.Transform, ScreenKit.Centre, new Vector2(0, 4), new Vector2(210, 60), sprites?.spriteTextUpgradeBig ?? "menu_text_upgrade_big");

        handle.btnBuy = b.Button("BtnBuy", bar.Transform, ScreenKit.Centre, left, new Vector2(260, 96), "menu_btn_gray", grows: true);
        // Kept so Look can swap the back sprite. Look also calls SetNativeSize, so the size given
        // above holds only until the first swap.
        handle.imgButtonBuy = handle.btnBuy.GetComponent<Image>();
        handle.imgTitleButtonBuy = b.Picture("Title", handle.btnBuy.Transform, new Vector2(0f, 0.5f), new Vector2(14, 4), new Vector2(96, 56), "menu_text_buy_disable");
        b.Picture("Coin", handle.btnBuy.Transform, new Vector2(0f, 0.5f), new Vector2(112, 2), new Vector2(40, 40), "map_coin");
        handle.txtGoldBuy = b.Label("GoldBuy", handle.btnBuy.Transform, new Vector2(1f, 0.5f), new Vector2(-12, 4), new Vector2(100, 50), "0", 30, Color.White, TextAnchor.MiddleRight, shadow: Shadow);
        // Lets a long price shrink from 30 down to 18 to fit the 100 wide label beside the coin.
        handle.txtGoldBuy.BestFit = true;
        handle.txtGoldBuy.MinSize = 18;
        handle.txtGoldBuy.MaxSize = 30;
        handle.btnBuy.GameObject.SetActive(false);

        handle.btnEquip = b.Button("BtnEquip", bar.Transform, ScreenKit.Centre, right, new Vector2(260, 96), "menu_btn_gray", grows: true);
        handle.imgButtonEquip = handle.btnEquip.GetComponent<Image>();
        handle.imgTitleButtonEquip = b.Picture("Title", handle.btnEquip.Transform, ScreenKit.Centre, new Vector2(0, 4), new Vector2(200, 60), "menu_text_equip_disable");
        // With buy and equip off, the bar starts with upgrade and a grey unequip, the same pair
        // shown for the sword, which onResetData selects.
        handle.btnEquip.GameObject.SetActive(false);

        handle.btnUnEquip = b.Button("BtnUnEquip", bar.Transform, ScreenKit.Centre, right, new Vector2(260, 96), "menu_btn_gray", grows: true);
        handle.imgButtonUnEquip = handle.btnUnEquip.GetComponent<Image>();
        handle.imgTitleButtonUnEquip = b.Picture("Title", handle.btnUnEquip.Transform, ScreenKit.Centre, new Vector2(0, 4), new Vector2(220, 60), "menu_text_unequip_disable");
        bar.GameObject.SetActive(false);
    }
}
