/*
 * Builds the spells tab's widgets in code and stores those that change in the fields the rest of
 * SkillPanel reads. Build adds the component, runs the three column builders on its transform and
 * hands the tab back hidden. Texts and icons start empty here; OnShow activates the tab,
 * OnRefreshSpellUse fills slots and cells, and OnClickToSpell fills the card. The equip buttons
 * and the cell template get no value here, so code that uses them has to accept null.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The tab's layout over the equipment screen's content pane: the two spell slots left, the spell cells in the
/// middle, the spell card right with its mana, cooldown, next level, price and upgrade button.
/// </summary>
public sealed partial class SkillPanel
{
    /// <summary>
    /// Gold marks headings, the spell name and the price; Pale is for captions and body text.
    /// </summary>
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(226, 230, 240);
    private static readonly Color NextGreen = Color.FromBytes(170, 240, 160);
    private static readonly Color Mana = Color.FromBytes(120, 190, 255);
    private static readonly Color Shadow = Color.FromBytes(14, 12, 18);
    /// <summary>
    /// Anchors are fractions of the parent with y growing upward, so 1 is the top edge and the
    /// negative y offsets below move a widget down from it.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Places the tab, hidden, filling <paramref name="parent"/> (the equipment screen's content pane).</summary>
    public static SkillPanel Build(SceneBuild b, Transform parent)
    {
        // The component comes first because the three builders write their widgets into its
        // fields.
        var tab = b.Stretch("SkillPanel", parent).GameObject.AddComponent<SkillPanel>();
        var root = tab.Transform;
        BuildSlots(b, tab, root);
        BuildList(b, tab, root);
        BuildCard(b, tab, root);
        // Hidden only once everything is in place; OnShow is what activates the tab and selects
        // Flash.
        tab.GameObject.SetActive(false);
        return tab;
    }

    private static void BuildSlots(SceneBuild b, SkillPanel tab, Transform root)
    {
        var back = b.Picture("SlotsBack", root, TopLeft, new Vector2(20, -20), new Vector2(360, 790), "shop_stage").Transform;
        Heading(b, back, "SlotsTitle", new Vector2(22, -22), "EQUIPPED");
        for (var slot = 0; slot < 2; slot++)
        {
            // Slots step down by 330: the first frame starts at -110 and the second at -440. With
            // its level plate 240 below the frame's top, the second plate starts at -680 and ends
            // at -730, inside the 790 high back.
            var y = -110 - (slot * 330);
            var frame = b.Picture("SpellSlot" + (slot + 1), back, Top, new Vector2(0, y), new Vector2(230, 230), "shop_slot_item");
            // The array index is the slot number that OnRefreshSpellUse passes to OnGetModelSpell,
            // so the order of the loop decides which record each frame shows.
            tab.imgSpellBgEquip[slot] = frame.GameObject;
            // No sprite yet; OnRefreshSpellUse sets it from the slot's record.
            tab.imgSpellIcon[slot] = b.Picture("Icon", frame.Transform, ScreenKit.Centre, new Vector2(0, 8), new Vector2(180, 180), null);
            var plate = b.Picture("LevelPlate", back, Top, new Vector2(0, y - 240), new Vector2(150, 50), "menu_level_plate");
            tab.txtSpellEquipLevel[slot] = b.Label("Level", plate.Transform, string.Empty, 34);
        }
    }

    private static void BuildList(SceneBuild b, SkillPanel tab, Transform root)
    {
        b.Picture("ListBack", root, TopLeft, new Vector2(400, -20), new Vector2(560, 790), "shop_list_back");
        Heading(b, root, "SpellsTitle", new Vector2(418, -30), "SPELLS");
        // The cell size comes from the cell's own controller, so the grid follows if that size
        // changes.
        var size = UIItemSpellController.CellSize;
        var spacing = new Vector2(40, 40);
        // Room for two columns and two rows with one gap between them each way: the width is twice
        // the cell's plus 40, and the height likewise.
        var box = b.Box("Content", root, TopLeft, new Vector2(430, -96), new Vector2((2 * size.X) + spacing.X, (2 * size.Y) + spacing.Y));
        var grid = box.GameObject.AddComponent<GridLayout>();
        grid.CellSize = size;
        grid.Columns = 2;
        grid.Spacing = spacing;
        // TakeCell passes this transform to the cell pool along with ListItem, and the grid on it
        // arranges the cells in two columns.
        tab.Content = box.Transform;
        b.Label("Hint", root, TopLeft, new Vector2(418, -700), new Vector2(530, 90), "Pick a spell to see its next level", 28, Pale, bold: false);
    }

    private static void BuildCard(SceneBuild b, SkillPanel tab, Transform root)
    {
        var card = b.Picture("Details", root, TopLeft, new Vector2(980, -20), new Vector2(426, 790), "upgrade_spell_card").Transform;
        tab.InfoIcon = b.Picture("InfoIcon", card, Top, new Vector2(0, -26), new Vector2(180, 180), null);
        tab.txtInfoSpellName = b.Label("InfoSpellName", card, Top, new Vector2(0, -212), new Vector2(390, 56), string.Empty, 46, Gold);
        // Caption and number meet in the middle: the right-aligned caption ends at 10 (-70 plus
        // half of 160) and the left-aligned number starts at 18 (58 minus half of 80), so they
        // read as one line for one or two digits.
        b.Label("LevelCaption", card, Top, new Vector2(-70, -268), new Vector2(160, 44), "Level", 34, Pale, TextAnchor.MiddleRight);
        tab.txtInfoSpellLevel = b.Label("InfoSpellLevel", card, Top, new Vector2(58, -268), new Vector2(80, 44), string.Empty, 38, Color.White, TextAnchor.MiddleLeft);

        b.Picture("ManaIcon", card, TopLeft, new Vector2(40, -326), new Vector2(56, 56), "upgrade_icon_mana");
        tab.txtManaCost = b.Label("ManaCost", card, TopLeft, new Vector2(104, -326), new Vector2(100, 56), string.Empty, 40, Mana, TextAnchor.MiddleLeft);
        b.Picture("ClockIcon", card, TopLeft, new Vector2(226, -326), new Vector2(56, 56), "upgrade_icon_clock");
        tab.txtCoolDown = b.Label("CoolDown", card, TopLeft, new Vector2(290, -326), new Vector2(110, 56), string.Empty, 40, Color.White, TextAnchor.MiddleLeft);

        tab.txtDescription = b.Label("Description", card, Top, new Vector2(0, -400), new Vector2(380, 96), string.Empty, 28, Pale, TextAnchor.UpperCenter, bold: false);
        // Descriptions vary in length, so the text may shrink from 28 down to 20 to stay in its
        // 380 by 96 box.
        tab.txtDescription.BestFit = true;
        tab.txtDescription.MinSize = 20;
        tab.txtDescription.MaxSize = 28;

        var next = b.Picture("NextPlate", card, Top, new Vector2(0, -500), new Vector2(396, 100), "upgrade_row").Transform;
        b.Label("NextCaption", next, Top, new Vector2(0, -6), new Vector2(360, 36), "NEXT LEVEL", 28, Gold);
        tab.txtNextUpgrade = b.Label("NextUpgrade", next, Top, new Vector2(0, -44), new Vector2(380, 48), string.Empty, 30, NextGreen);
        // The Flash line holds both cooldown and mana cost, padded with spaces, and is much longer
        // than the rocket's damage line; best fit lets it shrink to 20 to stay on the plate.
        tab.txtNextUpgrade.BestFit = true;
        tab.txtNextUpgrade.MinSize = 20;
        tab.txtNextUpgrade.MaxSize = 30;

        b.Picture("Coin", card, Top, new Vector2(-90, -612), new Vector2(56, 56), "map_coin");
        // OnClickToSpell writes a price only for Flash and Rocket Drop; for another spell the text
        // keeps what it last showed.
        tab.txtUprageCost = b.Label("UpgradeCost", card, Top, new Vector2(40, -612), new Vector2(200, 56), "0", 46, Gold, TextAnchor.MiddleLeft);

        // The live button and its grey twin share the same anchor, offset and size, so only one
        // may be active at a time. Both start hidden, and OnClickToSpell shows the live one below
        // MaxSpellLevel and the grey one from that level on.
        tab.btnUpgrade = b.Button("BtnUpgrade", card, Bottom, new Vector2(0, 24), new Vector2(300, 104), "shop_btn_orange", grows: true);
        b.Picture("Caption", tab.btnUpgrade.Transform, ScreenKit.Centre, new Vector2(0, 6), new Vector2(240, 64), "menu_text_upgrade");
        var off = b.Picture("BtnUpgradeOff", card, Bottom, new Vector2(0, 24), new Vector2(300, 104), "menu_btn_gray");
        b.Picture("Caption", off.Transform, ScreenKit.Centre, new Vector2(0, 6), new Vector2(240, 64), "menu_text_upgrade_disable");
        // Kept as a plain object because Start binds no click to it; it is only switched on and
        // off.
        tab.btnUpgradeOff = off.GameObject;
        tab.btnUpgrade.GameObject.SetActive(false);
        off.GameObject.SetActive(false);
    }

    /// <summary>
    /// Shared by the two column titles, which are placed from the top left of whichever parent is
    /// passed in.
    /// </summary>
    private static void Heading(SceneBuild b, Transform root, string name, Vector2 at, string caption) =>
        b.Label(name, root, TopLeft, at, new Vector2(320, 44), caption, 34, Gold, TextAnchor.MiddleLeft, shadow: Shadow);
}
