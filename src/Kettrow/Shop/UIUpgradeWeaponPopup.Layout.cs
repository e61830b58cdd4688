/*
 * Builds the upgrade popup's widgets and stores those that change later in the popup's own fields,
 * which Draw, Paid and the slides then write to. Build adds the component to a stretched root
 * first, because the panel's starting place comes from its fields, then lays veil, panel, ribbon
 * and picture and lets Info and Row fill the panel. Click handlers are bound after that, once both
 * buttons exist. Nothing here reads game data: OnShow activates the root, and Draw writes the
 * arm's numbers before the panel slides in.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The popup's layout: a dim veil over its host, and the steel panel with the arm's name ribbon, its picture,
/// the damage bars, and the upgrade row (gain, next damage, price, button) or the MAX LEVEL ribbon in its place.
/// </summary>
public sealed partial class UIUpgradeWeaponPopup
{
    public static readonly Vector2 PanelSize = new(1180, 720);
    public static readonly Vector2 BarSize = new(640, 58);

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(226, 230, 240);
    private static readonly Color Gain = Color.FromBytes(120, 230, 110);
    private static readonly Color NextGreen = Color.FromBytes(190, 245, 180);
    private static readonly Color Shadow = Color.FromBytes(14, 12, 18);
    private static readonly Vector2 Centre = ScreenKit.Centre;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>Places the popup, hidden, over <paramref name="parent"/>; its panel waits above the view.</summary>
    public static UIUpgradeWeaponPopup Build(SceneBuild b, Transform parent)
    {
        var upgrade = b.Stretch("UIUpgradeWeaponPopup", parent);
        // The component sits on the root, so its GameObject is the whole popup: switching it off
        // in OnLeft hides veil and panel together.
        var popup = upgrade.GameObject.AddComponent<UIUpgradeWeaponPopup>();
        b.Panel("Veil", upgrade.Transform, "square", new Color(0f, 0f, 0f, 0.55f));

        // Uses the same startPanelPos that OnShow resets to and OnHide slides back to. With the
        // defaults the panel waits 1000 above the centre and drops 900, to y 100.
        var panel = b.Panel("PanelUpgrade", upgrade.Transform, Centre, popup.startPanelPos, PanelSize, "upgrade_panel");
        popup.rectPanelUpgrade = panel;
        var root = panel.Transform;
        var ribbon = b.Picture("NameRibbon", root, new Vector2(0.5f, 1f), new Vector2(0, 46), new Vector2(640, 132), "shop_ribbon");
        popup.txtNameWeapon = b.Label("NameWeapon", ribbon.Transform, Centre, new Vector2(0, 12), new Vector2(540, 80), string.Empty, 58, Color.FromBytes(255, 226, 130));
        // A long arm name shrinks towards size 30 to fit the 540 by 80 box.
        popup.txtNameWeapon.BestFit = true;
        popup.txtNameWeapon.MinSize = 30;
        popup.txtNameWeapon.MaxSize = 58;
        popup.btnClose = b.Button("BtnClose", root, new Vector2(1f, 1f), new Vector2(30, 30), new Vector2(112, 112), "shop_btn_close", grows: true);

        var frame = b.Picture("ArmFrame", root, TopLeft, new Vector2(46, -120), new Vector2(360, 300), "upgrade_arm_frame");
        popup.imgArm = b.Picture("Arm", frame.Transform, Centre, new Vector2(0, 4), new Vector2(320, 180), null);

        Info(b, popup, root);
        Row(b, popup, root);

        var max = b.Picture("MaxLevel", root, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(620, 170), "upgrade_max_ribbon");
        b.Label("Caption", max.Transform, Centre, new Vector2(0, 8), new Vector2(520, 90), "MAX LEVEL", 64, Color.FromBytes(92, 52, 8), shadow: Color.FromBytes(255, 240, 180));
        popup.txtMaxLevelDamage = max.GameObject;
        // ShowRow later keeps exactly one of this ribbon and the upgrade row active: the row up to
        // level index 8, the ribbon above it.
        max.GameObject.SetActive(false);

        // Row has set btnUpgradeDamage by now, which the ! relies on. onLockButtons disables only
        // that button; close stays live during the slides, and OnHide refuses it unless the popup
        // is Open.
        GameSupportUI.OnInitButton(popup.btnUpgradeDamage!, popup.onClickButtonUpgradeDamage, SoundName.ClickButton);
        GameSupportUI.OnInitButton(popup.btnClose, popup.onClickButtonsClose, SoundName.ClickButton);
        // Panel and root are switched off separately, so OnShow has to switch both on: the root
        // first, then the panel once it is back at its start.
        panel.GameObject.SetActive(false);
        upgrade.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>The damage block right of the picture: caption and level, the two bars, the damage now.</summary>
    private static void Info(SceneBuild b, UIUpgradeWeaponPopup popup, Transform root)
    {
        var info = b.Box("InfoDamage", root, TopLeft, new Vector2(440, -130), new Vector2(700, 280));
        popup.rectInfoDamage = info;
        b.Picture("Sword", info.Transform, TopLeft, new Vector2(0, -4), new Vector2(64, 64), "upgrade_icon_damage");
        b.Label("Caption", info.Transform, TopLeft, new Vector2(76, 0), new Vector2(260, 72), "DAMAGE", 50, Gold, TextAnchor.MiddleLeft, shadow: Shadow);
        // The same text LevelText gives for level index 0: levels count from 0 in the data and
        // from 1 on the screen, so index 8 reads (Lv 9).
        popup.txtLevelDamage = b.Label("LevelDamage", info.Transform, TopLeft, new Vector2(340, 0), new Vector2(240, 72), "(Lv 1)", 44, Pale, TextAnchor.MiddleLeft);

        var bar = b.Picture("BarBack", info.Transform, TopLeft, new Vector2(0, -96), BarSize, "upgrade_bar_back");
        // Created before the current-damage fill so that it lies beneath it. Both fills measure
        // against MAX_DAMAGE, so the stretch between current and next damage stays visible as a
        // preview of the gain.
        popup.imgDamageProgressUpgrade = Fill(b, bar.Transform, "DamageProgressUpgrade", "upgrade_bar_next");
        popup.imgDamageProgress = Fill(b, bar.Transform, "DamageProgress", "upgrade_bar_damage");
        b.Picture("BarGloss", bar.Transform, "upgrade_bar_frame");
        popup.txtDamageValue = b.Label("DamageValue", info.Transform, TopLeft, new Vector2(0, -170), new Vector2(420, 90), "0", 76, Color.White, TextAnchor.MiddleLeft);
    }

    /// <summary>A bar's fill layer over the whole back, filled from the left.</summary>
    private static Image Fill(SceneBuild b, Transform bar, string name, string sprite)
    {
        var fill = b.Picture(name, bar, sprite);
        // The image keeps its size; Draw and Paid change FillAmount to damage / MAX_DAMAGE, so a
        // quarter of the maximum covers a quarter of the back.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>The upgrade row across the panel's foot: next damage with its gain, then price and button.</summary>
    private static void Row(SceneBuild b, UIUpgradeWeaponPopup popup, Transform root)
    {
        var row = b.Picture("UpgradeDamage", root, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1100, 230), "upgrade_row");
        // ShowRow hides this one rectangle to take captions, price and button away together. The
        // next-damage fill lies in the damage block instead, so ShowRow has to switch it on its
        // own.
        popup.rectUpgradeDamage = row.GetComponent<RectTransform>();
        var plate = row.Transform;
        b.Label("NextCaption", plate, TopLeft, new Vector2(40, -16), new Vector2(320, 50), "NEXT LEVEL", 36, Pale, TextAnchor.MiddleLeft);
        b.Picture("Arrow", plate, Left, new Vector2(36, -26), new Vector2(70, 70), "upgrade_arrow");
        popup.txtDamageUpgrade = b.Label("DamageUpgrade", plate, Left, new Vector2(116, -26), new Vector2(220, 96), "0", 80, NextGreen, TextAnchor.MiddleLeft);

        // The gain rests at x 50 of its slot and slides left towards the next damage when it changes.
        var slot = b.Box("GainSlot", plate, Left, new Vector2(470, -26), new Vector2(10, 96));
        // Built at startTextAddX, the x that Draw resets to and onTweenAddText returns to. By
        // default the label goes from 50 to -120 and back, 0.25 seconds each way, measured from
        // the slot, so moving the slot moves the whole slide.
        popup.txtDamageAdd = b.Label("DamageAdd", slot.Transform, Left, new Vector2(popup.startTextAddX, 0), new Vector2(180, 80), "+0", 64, Gain, TextAnchor.MiddleLeft, pivot: Left);

        // The button carries its caption over the price, so the price sits where the press goes.
        popup.btnUpgradeDamage = b.Button("BtnUpgradeDamage", plate, Right, new Vector2(-30, 0), new Vector2(360, 176), "menu_btn_green", grows: true);
        // onCheckGoldUpgrade swaps sprites here and on the title to show whether the gold covers
        // the price. That look does not lock the button: a press without enough gold still reaches
        // the handler, which reports the shortfall.
        popup.imgButtonUpgradeDamage = popup.btnUpgradeDamage.GetComponent<Image>();
        var face = popup.btnUpgradeDamage.Transform;
        popup.imgTitleUpgradeDamage = b.Picture("Title", face, Centre, new Vector2(0, 34), new Vector2(280, 72), "menu_text_upgrade");
        var price = b.Picture("PricePlate", face, Centre, new Vector2(0, -36), new Vector2(250, 62), "shop_count_plate");
        b.Picture("Coin", price.Transform, Left, new Vector2(8, 0), new Vector2(54, 54), "map_coin");
        popup.txtGoldUpgradeDamage = b.Label("GoldUpgradeDamage", price.Transform, Left, new Vector2(70, 0), new Vector2(170, 56), "0", 44, Gold, TextAnchor.MiddleCenter);
    }
}
