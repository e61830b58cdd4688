/*
 * Creates the widgets of the weapon tab and stores them in the panel's fields, which the rest of
 * the class fills and switches. Build makes the panel, passes it through BuildHero, BuildLists and
 * BuildDetails, then hides it. Those three place things at fixed offsets from the tab's or card's
 * corner, with negative y going down, and share small helpers for slots, grids, action buttons and
 * headings. Slot pictures and info texts start empty, so data has to be loaded before the tab
 * makes sense on screen.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The tab's layout over the equipment screen's content pane: the hero on his stage with the four slots
/// below, the arm grid and the item row in the middle, the details card on the right.
/// </summary>
public sealed partial class WeaponPanel
{
    /// <summary>
    /// Used for the sockets and for the GridLayout alike; the two must agree or cells will sit
    /// beside their sockets.
    /// </summary>
    public static readonly Vector2 CellSpacing = new(12, 12);

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(226, 230, 240);
    private static readonly Color Shadow = Color.FromBytes(14, 12, 18);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Places the tab, hidden, filling <paramref name="parent"/> (the equipment screen's content pane).</summary>
    public static WeaponPanel Build(SceneBuild b, Transform parent)
    {
        // The component is added before any child exists because the builders below write their
        // widgets straight into its fields.
        var tab = b.Stretch("WeaponPanel", parent).GameObject.AddComponent<WeaponPanel>();
        BuildHero(b, tab);
        BuildLists(b, tab);
        BuildDetails(b, tab);
        tab.GameObject.SetActive(false);
        return tab;
    }

    private static void BuildHero(SceneBuild b, WeaponPanel tab)
    {
        var root = tab.Transform;
        var stage = b.Picture("Stage", root, TopLeft, new Vector2(20, -20), new Vector2(360, 470), "shop_stage");
        // Parented to the stage, so the hero moves with it.
        tab.playerAnimation = PlayerUIAnimation.Build(b, stage.Transform, new Vector2(0, 40));

        // The columns share the stage's right edge, 20 + 360 = 380. Gun slots are 172 wide at 20
        // and 208, ending at 192 and 380; item slots are 120 wide at 130 and 260, ending at 250
        // and 380.
        Heading(b, root, "GunsTitle", new Vector2(20, -500), "GUNS");
        (tab.btnArmEquipSlot1, tab.EquipSlot1Icon) = GunSlot(b, root, "GunSlot1", new Vector2(20, -548));
        (tab.btnArmEquipSlot2, tab.EquipSlot2Icon) = GunSlot(b, root, "GunSlot2", new Vector2(208, -548));
        Heading(b, root, "ItemsTitle", new Vector2(20, -680), "ITEMS");
        (tab.btnItemEquipSlot1, tab.EquipItemSlot1Icon, tab.txtEquipItemSlot1) = ItemSlot(b, root, "ItemSlot1", new Vector2(130, -680));
        (tab.btnItemEquipSlot2, tab.EquipItemSlot2Icon, tab.txtEquipItemSlot2) = ItemSlot(b, root, "ItemSlot2", new Vector2(260, -680));
    }

    /// <summary>
    /// Returns the press area and its picture separately: the first selects the slot's gun, the
    /// second is filled by OnSetupGunSlots.
    /// </summary>
    private static (EventTrigger, Image) GunSlot(SceneBuild b, Transform root, string name, Vector2 at)
    {
        var slot = b.Button(name, root, TopLeft, at, new Vector2(172, 116), "shop_slot_gun");
        var icon = b.Picture("Icon", slot.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(150, 92), null);
        return (slot, icon);
    }

    private static (EventTrigger, Image, Text) ItemSlot(SceneBuild b, Transform root, string name, Vector2 at)
    {
        var slot = b.Button(name, root, TopLeft, at, new Vector2(120, 120), "shop_slot_item");
        var icon = b.Picture("Icon", slot.Transform, ScreenKit.Centre, new Vector2(0, 6), new Vector2(92, 92), null);
        var plate = b.Picture("Count", slot.Transform, new Vector2(1f, 0f), new Vector2(8, -8), new Vector2(64, 34), "shop_count_plate");
        // The number must stay a direct child of its plate. OnSetupItemSlots and ShowCount reach
        // the plate through the text's Parent to hide or show both at once.
        var count = b.Label("Number", plate.Transform, "x0", 26);
        return (slot, icon, count);
    }

    private static void BuildLists(SceneBuild b, WeaponPanel tab)
    {
        var root = tab.Transform;
        // The back runs from 400 to 960 and the grids from 406 to 954, which leaves a margin of 6
        // on either side.
        b.Picture("ListsBack", root, TopLeft, new Vector2(400, -20), new Vector2(560, 790), "shop_list_back");
        Heading(b, root, "ArmsTitle", new Vector2(418, -30), "WEAPONS");
        // Three rows are 408 high, so the arm grid ends at -492, above the item heading at -528.
        // Another row would run into the heading and the shop button.
        tab.ArmContent = Grid(b, root, "ArmContent", new Vector2(406, -84), 3);
        Heading(b, root, "BoughtTitle", new Vector2(418, -528), "ITEMS");
        tab.ItemContent = Grid(b, root, "ItemContent", new Vector2(406, -582), 1);
        tab.btnShop = b.Button("BtnShop", root, TopLeft, new Vector2(786, -518), new Vector2(164, 62), ShopFace, grows: true);
        b.Picture("Caption", tab.btnShop.Transform, ScreenKit.Centre, new Vector2(0, 3), new Vector2(120, 44), ShopCaption);
    }

    /// <summary>A list of four columns; behind it a rack of empty sockets where cells will sit.</summary>
    private static Transform Grid(SceneBuild b, Transform root, string name, Vector2 at, int rows)
    {
        var size = UnitItemController.CellSize;
        // Gaps lie only between cells, so there is one fewer than the cells: 4 * 128 + 3 * 12 =
        // 548 wide, and 3 * 128 + 2 * 12 = 408 high for three rows.
        var extent = new Vector2((4 * size.X) + (3 * CellSpacing.X), (rows * size.Y) + ((rows - 1) * CellSpacing.Y));
        // The sockets get a box of their own, since inside the content box the GridLayout would
        // treat them as cells and push the real ones along.
        var rack = b.Box(name + "Rack", root, TopLeft, at, extent);
        for (var k = 0; k < 4 * rows; k++)
        {
            // Column is k % 4 and row is k / 4 in whole numbers, with y negated to go down. For k
            // = 5 that is column 1, row 1, at (140, -140).
            var socket = new Vector2((k % 4) * (size.X + CellSpacing.X), -(k / 4) * (size.Y + CellSpacing.Y));
            b.Picture("Socket", rack.Transform, TopLeft, socket, size, "shop_cell_socket");
        }

        var box = b.Box(name, root, TopLeft, at, extent);
        var grid = box.GameObject.AddComponent<GridLayout>();
        grid.CellSize = size;
        grid.Columns = 4;
        grid.Spacing = CellSpacing;
        return box.Transform;
    }

    private static void BuildDetails(SceneBuild b, WeaponPanel tab)
    {
        var card = b.Picture("Details", tab.Transform, TopLeft, new Vector2(980, -20), new Vector2(426, 790), "shop_details").Transform;
        tab.InfoIcon = b.Picture("InfoIcon", card, Top, new Vector2(0, -34), new Vector2(340, 170), null);
        tab.InfoName = b.Label("InfoName", card, Top, new Vector2(0, -222), new Vector2(390, 56), string.Empty, 44, Gold, shadow: Shadow);
        // Long names shrink from 44 down to 28 to stay within the label.
        tab.InfoName.BestFit = true;
        tab.InfoName.MinSize = 28;
        tab.InfoName.MaxSize = 44;
        tab.InfoInfo = b.Label("InfoInfo", card, Top, new Vector2(0, -280), new Vector2(390, 44), string.Empty, 34, Color.White);
        tab.InfoDescription = b.Label("InfoDescription", card, Top, new Vector2(0, -336), new Vector2(390, 220), string.Empty, 28, Pale, TextAnchor.UpperLeft, bold: false);
        // The longest description line shrinks the whole text until it fits the card.
        tab.InfoDescription.BestFit = true;
        tab.InfoDescription.MinSize = 21;
        tab.InfoDescription.MaxSize = 28;

        // Arm buttons and item buttons sit in two full-size groups on the same card, so that one
        // SetActive on a group swaps the whole set.
        var arm = b.Stretch("ArmButton", card);
        tab.ArmButton = arm.GameObject;
        // The on and off faces share one position, so only one of them should be active at a time.
        // Equip buttons reach from 30 to 134, which leaves 14 below the upgrade buttons at 148.
        tab.btnUpgradeOn = Action(b, arm, "BtnUpgradeOn", 148, "shop_btn_orange", "menu_text_upgrade");
        // Off faces are kept as plain GameObjects: they are only shown or hidden, so their press
        // trigger is not stored.
        tab.btnUpgradeOff = Action(b, arm, "BtnUpgradeOff", 148, "menu_btn_gray", "menu_text_upgrade_disable").GameObject;
        tab.btnEquipOn = Action(b, arm, "BtnEquipOn", 30, "menu_btn_green", "menu_text_equip");
        tab.btnEquipOff = Action(b, arm, "BtnEquipOff", 30, "menu_btn_gray", "menu_text_equip_disable").GameObject;
        tab.btnUnEquip = Action(b, arm, "BtnUnEquip", 30, "menu_btn_blue", "menu_text_unequip");

        var item = b.Stretch("ItemButton", card);
        tab.ItemButton = item.GameObject;
        tab.btnItemEquipOn = Action(b, item, "BtnItemEquipOn", 30, "menu_btn_green", "menu_text_equip");
        tab.btnItemEquipOff = Action(b, item, "BtnItemEquipOff", 30, "menu_btn_gray", "menu_text_equip_disable").GameObject;
        tab.btnItemUnEquip = Action(b, item, "BtnItemUnEquip", 30, "menu_btn_blue", "menu_text_unequip");
        // Clears the stacked buttons so that none shows before a selection decides. btnItemEquipOn
        // is not in the list and stays active, but its group is hidden just below.
        foreach (var control in new GameObject?[] { tab.btnUpgradeOff, tab.btnEquipOff, tab.btnUnEquip?.GameObject, tab.btnEquipOn?.GameObject, tab.btnUpgradeOn?.GameObject, tab.btnItemEquipOff, tab.btnItemUnEquip?.GameObject })
        {
            control?.SetActive(false);
        }

        item.GameObject.SetActive(false);
    }

    /// <summary>An action button of the details card: a face with its lettered caption, <paramref name="y"/> above the card's foot.</summary>
    private static EventTrigger Action(SceneBuild b, RectTransform group, string name, float y, string face, string caption)
    {
        // Anchored to the card's foot, so y counts upwards here, unlike the offsets measured from
        // the top.
        var button = b.Button(name, group.Transform, Bottom, new Vector2(0, y), new Vector2(300, 104), face, grows: true);
        b.Picture("Caption", button.Transform, ScreenKit.Centre, new Vector2(0, 6), new Vector2(240, 64), caption);
        return button;
    }

    private static void Heading(SceneBuild b, Transform root, string name, Vector2 at, string caption) =>
        b.Label(name, root, TopLeft, at, new Vector2(300, 44), caption, 34, Gold, TextAnchor.MiddleLeft, shadow: Shadow);
}
