using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Home;

/// <summary>
/// One cell of the spells tab: the spell's picture, its level and an equipped tag. A press tells the owner
/// by the message "OnClickToSpell" and lights the cell.
/// </summary>
public sealed class UIItemSpellController : Component
{
    /// <summary>Where the cell template is loaded from.</summary>
    public const string TemplatePath = "Prefabs/Equip/ItemSpell";

    public const string ClickMessage = "OnClickToSpell";

    public static readonly Vector2 CellSize = new(220, 250);

    public Image? Icon;
    public GameObject? EquipedTag;
    public GameObject? HightLight;
    public GameObject? RecieveMessage;
    public SPELL_TYPE type = SPELL_TYPE.NONE;
    public Text? txtLevel;

    /// <summary>The cell's press area; its entries are not copied with the template, so each cell binds its own.</summary>
    public EventTrigger? btnCell;

    /// <summary>The cell template: a framed card with the picture, the level plate, the equipped tag and the highlight.</summary>
    public static GameObject BuildTemplate(Engine engine)
    {
        var root = GameObject.CreateTemplate("ItemSpell", engine);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CellSize;
        ScreenKit.Image(rect, "menu_spell_cell");
        var cell = root.AddComponent<UIItemSpellController>();
        cell.btnCell = root.AddComponent<EventTrigger>();

        var highlight = ScreenKit.Stretch("HightLight", root.Transform);
        ScreenKit.Image(highlight, "menu_spell_cell_highlight").RaycastTarget = false;
        cell.HightLight = highlight.GameObject;

        cell.Icon = ScreenKit.Image(ScreenKit.Box("Icon", root.Transform, ScreenKit.Centre, new Vector2(0, 18), new Vector2(150, 150)), null);
        cell.Icon.RaycastTarget = false;

        var plate = ScreenKit.Box("LevelPlate", root.Transform, new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(150, 48));
        ScreenKit.Image(plate, "menu_level_plate").RaycastTarget = false;
        cell.txtLevel = ScreenKit.Text(ScreenKit.Stretch("Level", plate.Transform), "1", 32, Color.White, TextAnchor.MiddleCenter, bold: true);
        cell.txtLevel.RaycastTarget = false;

        var tag = ScreenKit.Box("EquipedTag", root.Transform, new Vector2(1f, 1f), new Vector2(-6, -6), new Vector2(64, 64));
        ScreenKit.Image(tag, "menu_icon_tick").RaycastTarget = false;
        cell.EquipedTag = tag.GameObject;
        highlight.GameObject.SetActive(false);
        tag.GameObject.SetActive(false);
        return root;
    }

    /// <summary>Fills the cell for a spell; <paramref name="receiver"/> hears its presses.</summary>
    public void SetupData(SPELL_TYPE spell, GameObject? receiver)
    {
        HightLight?.SetActive(false);
        EquipedTag?.SetActive(false);
        type = spell;
        RecieveMessage = receiver;
        Transform.LocalScale = Vector2.One;
        if (Icon != null)
        {
            // The map's table while the map scene runs; elsewhere the home table.
            Icon.Sprite = ResourceMapHandle.Instance is { } map ? map.OnGetIconSpell(spell) : ResourceHomeHandle.Instance?.OnGetIconSpell(spell);
        }

        var record = GameManager.Instance?.OnGetModelSpell(spell);
        if (record == null)
        {
            return;
        }

        if (record.state == 1)
        {
            EquipedTag?.SetActive(true);
        }

        if (txtLevel != null)
        {
            txtLevel.Content = record.spellLevel.get().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Tells the receiver, then lights the cell whether or not anyone answered.</summary>
    public void OnClickItem()
    {
        if (RecieveMessage != null)
        {
            RecieveMessage.SendMessage(ClickMessage, type);
        }
        else
        {
            Engine.Log.Error($"Spell cell {type} has no receiver for {ClickMessage}.");
        }

        OnHightLight();
    }

    public void OnHightLight() => HightLight?.SetActive(true);

    public void OnUnselected() => HightLight?.SetActive(false);

    public void OnEqip(bool on) => EquipedTag?.SetActive(on);

    protected override void Awake()
    {
        btnCell ??= GetComponent<EventTrigger>();
        MenuScreen.Bind(btnCell, OnClickItem, "click_button");
    }
}
