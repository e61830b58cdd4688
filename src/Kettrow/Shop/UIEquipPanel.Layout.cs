using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The screen's layout: a dim backdrop, the armoury board with its title, balances and close button, the
/// tab rail on its left and the content pane the three tabs fill.
/// </summary>
public sealed partial class UIEquipPanel
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 100;

    public static readonly Vector2 BoardSize = new(1820, 1010);
    public static readonly Vector2 TabSize = new(300, 132);

    private static readonly Vector2 Centre = ScreenKit.Centre;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIEquipPanel Build(SceneBuild b, Transform parent)
    {
        var equip = b.Screen<UIEquipPanel>("UIEquipPanel", parent, CanvasOrder);
        b.Panel("Backdrop", equip.Transform, "square", new Color(0f, 0f, 0f, 0.72f));
        var board = b.Panel("Board", equip.Transform, Centre, new Vector2(0, -14), BoardSize, "shop_board");

        var ribbon = b.Picture("Ribbon", board.Transform, TopLeft, new Vector2(380, 10), new Vector2(620, 140), "shop_ribbon");
        b.Label("Title", ribbon.Transform, Centre, new Vector2(0, 12), new Vector2(520, 80), "ARMOURY", 62, Color.FromBytes(255, 226, 130), shadow: Color.FromBytes(30, 10, 8));

        equip.lbGold = b.BalanceBox("Gold", board.Transform, TopRight, new Vector2(-494, -34), "menu_gold", add: true);
        equip.btnAddGold = AddButton(equip.lbGold);
        equip.lbDiamond = b.BalanceBox("Diamond", board.Transform, TopRight, new Vector2(-150, -34), "menu_diamond", add: true);
        equip.btnAddDiamond = AddButton(equip.lbDiamond);
        equip.btnClose = b.Button("BtnClose", board.Transform, TopRight, new Vector2(34, 34), new Vector2(112, 112), "shop_btn_close", grows: true);

        (equip.tapWeapon, equip.btnWeaponActive, equip.btnWeaponDeactive) = Tab(b, board, "TapWeapon", 0, "shop_tab_weapon");
        (equip.tapKettrow, equip.btnKettrowActive, equip.btnKettrowDeactive) = Tab(b, board, "TapKettrow", 1, "shop_tab_hero");
        (equip.tapSkill, equip.btnSkillActive, equip.btnSkillDeactive) = Tab(b, board, "TapSkill", 2, "shop_tab_skill");

        var content = b.Panel("Content", board.Transform, Vector2.Zero, new Vector2(360, 34), new Vector2(1426, 830), "shop_pane");
        equip.weaponPanel = WeaponPanel.Build(b, content.Transform);
        equip.kettrowPanel = KettrowPanel.Build(b, content.Transform);
        equip.skillPanel = SkillPanel.Build(b, content.Transform);

        // Over the tabs, so it covers the whole screen when it comes.
        equip.weaponPanel.uiPopupUpgrade = UIUpgradeWeaponPopup.Build(b, equip.Transform);
        return equip;
    }

    /// <summary>
    /// A tab on the rail: its graphic, moved on x to show it active, holding the active look and the inactive
    /// look that takes the press. Every tab starts inactive.
    /// </summary>
    private static (GameObject Tap, GameObject Active, EventTrigger Inactive) Tab(SceneBuild b, RectTransform board, string name, int index, string sprite)
    {
        var tap = b.Box(name, board.Transform, TopLeft, new Vector2(30, -250 - (150 * index)), TabSize, new Vector2(0f, 0.5f));
        var active = b.Picture("Active", tap.Transform, sprite + "_on");
        var inactive = b.Button("Deactive", tap.Transform, Centre, Vector2.Zero, TabSize, sprite + "_off");
        active.GameObject.SetActive(false);
        return (tap.GameObject, active.GameObject, inactive);
    }

    /// <summary>The plus button the kit's balance box puts beside its amount.</summary>
    private static EventTrigger? AddButton(Text label) =>
        label.Transform.Parent?.Find("BtnAdd")?.GameObject.GetComponent<EventTrigger>();
}
