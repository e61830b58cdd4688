/*
 * Builds the hero tab's widgets and stores them in the HeroUpgradeRow objects that later fill
 * them. Build creates the panel and the hero's stage, then passes the panel's three rows to Rows,
 * which calls Row for each. Row draws one plate and keeps the widgets that change; captions and
 * icons stay as built. Numbers set here are placeholders until HeroUpgradeRow.Refresh writes the
 * real ones.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>The tab's layout over the equipment screen's content pane: the hero's stage left, the three rows right.</summary>
public sealed partial class KettrowPanel
{
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(226, 230, 240);
    private static readonly Color Gain = Color.FromBytes(120, 230, 110);
    private static readonly Color Shadow = Color.FromBytes(14, 12, 18);
    /// <summary>
    /// Anchors run from 0 to 1 with y upward, so offsets from TopLeft need a negative y to go down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>Places the tab, hidden, filling <paramref name="parent"/> (the equipment screen's content pane).</summary>
    public static KettrowPanel Build(SceneBuild b, Transform parent)
    {
        var tab = b.Stretch("KettrowPanel", parent).GameObject.AddComponent<KettrowPanel>();
        var root = tab.Transform;
        var stage = b.Picture("Stage", root, TopLeft, new Vector2(20, -20), new Vector2(360, 790), "shop_stage");
        tab.playerAnimation = PlayerUIAnimation.Build(b, stage.Transform, new Vector2(0, 84));
        Rows(b, root, tab.rowHP, tab.rowSpeed, tab.rowStrong, new Vector2(400, -20), 1006);
        // OnShow fills the tab but doesn't activate it, so showing it takes a separate
        // SetActive(true).
        tab.GameObject.SetActive(false);
        return tab;
    }

    /// <summary>The three rows from <paramref name="at"/> down, 270 apart; the map's upgrade panel draws them too.</summary>
    internal static void Rows(SceneBuild b, Transform root, HeroUpgradeRow hp, HeroUpgradeRow speed, HeroUpgradeRow strong, Vector2 at, float width)
    {
        // Plates are 250 high, so a step of 270 leaves gaps of 20. From y -20 the third starts at
        // -560 and ends at -810, level with the stage's foot (-20 - 790).
        Row(b, root, hp, "HP", "HEALTH", "shop_icon_heart", at, width);
        Row(b, root, speed, "Speed", "SPEED", "shop_icon_boot", at + new Vector2(0, -270), width);
        Row(b, root, strong, "Strong", "STRENGTH", "shop_icon_fist", at + new Vector2(0, -540), width);
    }

    /// <summary>
    /// One row: icon and name, "value → next" with the gain between, the level, and at the right the price with
    /// its button (or MAX in their place).
    /// </summary>
    private static void Row(SceneBuild b, Transform root, HeroUpgradeRow row, string name, string title, string icon, Vector2 at, float width)
    {
        var plate = b.Picture(name + "Row", root, TopLeft, at, new Vector2(width, 250), "shop_hero_row").Transform;
        b.Picture("Icon", plate, Left, new Vector2(22, 0), new Vector2(120, 120), icon);
        b.Label("Title", plate, TopLeft, new Vector2(176, -22), new Vector2(320, 56), title, 44, Gold, TextAnchor.MiddleLeft, shadow: Shadow);
        b.Label("LevelCaption", plate, TopLeft, new Vector2(440, -22), new Vector2(80, 56), "Lv.", 36, Pale, TextAnchor.MiddleRight);
        // Level 0 reads "1", since SetLevel prints the level plus one; the cap of 19 reads "20".
        row.txtLevel = b.Label("Level", plate, TopLeft, new Vector2(526, -22), new Vector2(64, 56), "1", 44, Color.White, TextAnchor.MiddleLeft, shadow: Shadow);

        row.txtValue = b.Label("Value", plate, Left, new Vector2(176, -30), new Vector2(170, 70), "0", 56, Color.White, TextAnchor.MiddleLeft, shadow: Shadow);
        b.Label("Arrow", plate, Left, new Vector2(346, -30), new Vector2(60, 70), ">", 52, Gold);
        row.txtUpgrade = b.Label("Upgrade", plate, Left, new Vector2(410, -30), new Vector2(170, 70), "0", 56, Gain, TextAnchor.MiddleLeft, shadow: Shadow);
        // HeroUpgradeRow.Finish slides this label 200 left and back after a purchase below the
        // cap: x 176 to -24, then 176 again.
        row.txtAdd = b.Label("Add", plate, Left, new Vector2(176, -92), new Vector2(300, 50), "+ 0", 38, Gain, TextAnchor.MiddleLeft);

        // Coin, price and button share this parent, so ShowPrice hides them with one SetActive.
        var block = b.Box("PriceObject", plate, Right, new Vector2(-26, 0), new Vector2(300, 210));
        row.rectObject = block.GameObject;
        b.Picture("Coin", block.Transform, TopLeft, new Vector2(36, -10), new Vector2(60, 60), "map_coin");
        row.txtPrice = b.Label("Price", block.Transform, TopLeft, new Vector2(104, -10), new Vector2(190, 60), "0", 46, Gold, TextAnchor.MiddleLeft, shadow: Shadow);
        // Starts grey with the disabled caption; SetImages switches both once gold covers the
        // price.
        row.btnUpgrade = b.Button("BtnUpgrade", block.Transform, new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(280, 110), "menu_btn_gray", grows: true);
        row.imgButton = row.btnUpgrade.GetComponent<Image>();
        row.imgText = b.Picture("Caption", row.btnUpgrade.Transform, ScreenKit.Centre, new Vector2(0, 6), new Vector2(220, 66), "menu_text_upgrade_disable");

        // Hangs on the plate, not the price block, or hiding the block at the cap would hide it
        // too.
        var max = b.Picture("MaxLevel", plate, Right, new Vector2(-46, 0), new Vector2(260, 110), "shop_text_max");
        row.txtMaxLevel = max.GameObject;
        max.GameObject.SetActive(false);
    }
}
