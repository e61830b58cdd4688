using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Map;

/// <summary>The popup's layout on its own canvas, over the map screen and under the shared message popups.</summary>
public sealed partial class UILevelHandle
{
    public const int CanvasOrder = 30;

    public static readonly Vector2 PanelSize = new(1260, 880);

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(226, 230, 240);

    /// <summary>Builds the popup into the map screen's <see cref="UILevelHandle"/>; runs after the screen exists.</summary>
    public static void Build(SceneBuild b)
    {
        var ui = UIMapHandle.Instance;
        var level = ui?.uiLevelHandle;
        if (level == null)
        {
            b.Engine.Log.Error("The level popup needs the map screen; it is not built.");
            return;
        }

        var canvas = b.Canvas("LevelPopUpCanvas", CanvasOrder);
        var holder = UiFactory.Stretch("PanelLevel", canvas.Transform);
        UiFactory.Image(holder, "square", new Color(0f, 0f, 0f, 0.62f));
        level.rectPanelLevel = holder;

        var panel = UiFactory.Box("LevelBG", holder.Transform, UiFactory.Centre, level.startRightPanelLevel, PanelSize);
        UiFactory.Image(panel, "pop_level_panel");
        level.rectLevelBG = panel;

        BuildHeader(level, panel);
        BuildMission(level, panel);
        BuildRanks(level, panel);
        BuildGuns(level, panel);
        BuildItemsAndSpells(level, panel);

        level.btnStart = Button("BtnStart", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(420, 132), "pop_level_btn_start");
        level.btnClose = Button("BtnClose", panel.Transform, new Vector2(1f, 1f), new Vector2(26, 26), new Vector2(104, 104), "pop_level_btn_close");
        holder.GameObject.SetActive(false);
    }

    /// <summary>
    /// A glint of light over the ribbon's face, under its words: masked to the face so it never crosses the
    /// panel's text and slots.
    /// </summary>
    private static void BuildLight(UILevelHandle level, RectTransform ribbon)
    {
        var clip = UiFactory.Box("LightClip", ribbon.Transform, UiFactory.Centre, new Vector2(0, 6), new Vector2(610, 90));
        clip.GameObject.AddComponent<RectMask>();
        var light = UiFactory.Box("StarLight", clip.Transform, UiFactory.Centre, new Vector2(-level.endXStarLight, 0), new Vector2(130, 90));
        level.starLight = UiFactory.Image(light, "pop_level_light");
        level.starLight.RaycastTarget = false;
    }

    private static void BuildHeader(UILevelHandle level, RectTransform panel)
    {
        var ribbon = UiFactory.Box("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, 46), new Vector2(760, 138));
        UiFactory.Image(ribbon, "pop_level_ribbon").RaycastTarget = false;
        BuildLight(level, ribbon);
        Label("Caption", ribbon.Transform, new Vector2(-150, 10), new Vector2(260, 70), "LEVEL", 54, Color.White);
        level.txtMapName = Label("Number", ribbon.Transform, new Vector2(110, 10), new Vector2(200, 96), "1", 80, Gold);
        level.txtMap = Label("MapName", panel.Transform, new Vector2(0, 300), new Vector2(700, 54), "Lost city", 40, Pale);
    }

    private static void BuildMission(UILevelHandle level, RectTransform panel)
    {
        var box = UiFactory.Box("Mission", panel.Transform, UiFactory.Centre, new Vector2(-280, 170), new Vector2(600, 170));
        UiFactory.Image(box, "pop_level_mission").RaycastTarget = false;
        level.txtMissionName = Label("MissionName", box.Transform, new Vector2(0, 0), new Vector2(560, 150), string.Empty, 40, Color.White);
        level.txtMissionName.BestFit = true;
        level.txtMissionName.MinSize = 24;
        level.txtMissionName.MaxSize = 40;
        // The mission box already shows the description under the name.
        level.txtDescription = Label("Description", box.Transform, Vector2.Zero, new Vector2(600, 40), string.Empty, 28, Pale);
        level.txtDescription.GameObject.SetActive(false);
    }

    private static void BuildRanks(UILevelHandle level, RectTransform panel)
    {
        string[] captions = ["1 STAR", "2 STARS", "3 STARS"];
        for (var k = 0; k < 3; k++)
        {
            var plate = UiFactory.Box("Rank" + (k + 1), panel.Transform, UiFactory.Centre, new Vector2(250 + (150 * (k - 1)), 170), new Vector2(140, 170));
            level.imgRankBG[k] = UiFactory.Image(plate, "pop_level_rank");
            level.imgRankBG[k]!.RaycastTarget = false;
            level.imgStarRank[k] = UiFactory.Image(UiFactory.Box("Star", plate.Transform, UiFactory.Centre, new Vector2(0, 22), new Vector2(96, 96)), "map_star_off");
            level.imgStarRank[k]!.RaycastTarget = false;
            // As large as the plate allows: the caption must read at 1280x720.
            level.txtRanks[k] = Label("Caption", plate.Transform, new Vector2(0, -52), new Vector2(136, 46), captions[k], 36, Color.White);
            level.txtRanks[k]!.BestFit = true;
            level.txtRanks[k]!.MinSize = 28;
            level.txtRanks[k]!.MaxSize = 36;
        }
    }

    private static void BuildGuns(UILevelHandle level, RectTransform panel)
    {
        Section(panel, "GunsTitle", new Vector2(-300, 62), "GUNS");
        (level.Slot1On, level.imgIconWeaponSlot1, level.txtAmmoSlot1, level.btnBuyAmmoSlot1, level.GoldBuyFullSlot1) = GunSlot(panel, "Slot1", new Vector2(-445, -60));
        (level.Slot2On, level.imgIconWeaponSlot2, level.txtAmmoSlot2, level.btnBuyAmmoSlot2, level.GoldBuyFullSlot2) = GunSlot(panel, "Slot2", new Vector2(-155, -60));
        level.btnChangeWeapon = SmallButton(panel, "BtnChangeWeapon", new Vector2(-300, -206), "pop_level_btn_blue", "CHANGE");
    }

    /// <summary>A gun slot: its frame, and over it the gun, its ammo and the refill with its price.</summary>
    private static (GameObject, Image, Text, EventTrigger, Text) GunSlot(RectTransform panel, string name, Vector2 at)
    {
        var frame = UiFactory.Box(name, panel.Transform, UiFactory.Centre, at, new Vector2(270, 190));
        // The bare frame reads "EMPTY"; a filled slot covers it with its own frame.
        UiFactory.Image(frame, "pop_level_slot_gun_empty").RaycastTarget = false;
        var on = UiFactory.Stretch("On", frame.Transform);
        UiFactory.Image(on, "pop_level_slot_gun").RaycastTarget = false;
        var icon = UiFactory.Image(UiFactory.Box("Icon", on.Transform, UiFactory.Centre, new Vector2(0, 30), new Vector2(230, 100)), null);
        icon.RaycastTarget = false;
        var plate = UiFactory.Box("AmmoPlate", on.Transform, UiFactory.Centre, new Vector2(-66, -58), new Vector2(118, 46));
        UiFactory.Image(plate, "pop_level_count").RaycastTarget = false;
        var ammo = Label("Ammo", plate.Transform, Vector2.Zero, new Vector2(108, 40), "0/0", 30, Color.White);
        ammo.BestFit = true;
        ammo.MinSize = 20;
        ammo.MaxSize = 30;
        var refill = UiFactory.Box("BtnRefill", on.Transform, UiFactory.Centre, new Vector2(66, -58), new Vector2(124, 56));
        UiFactory.Image(refill, "pop_level_btn_refill");
        var price = Label("Price", refill.Transform, new Vector2(18, 0), new Vector2(80, 46), "0", 32, Color.White);
        price.BestFit = true;
        price.MinSize = 20;
        price.MaxSize = 32;
        return (on.GameObject, icon, ammo, refill.GameObject.AddComponent<EventTrigger>(), price);
    }

    private static void BuildItemsAndSpells(UILevelHandle level, RectTransform panel)
    {
        Section(panel, "ItemsTitle", new Vector2(150, 62), "ITEMS");
        Section(panel, "SpellsTitle", new Vector2(450, 62), "SPELLS");
        for (var i = 0; i < 2; i++)
        {
            var item = SmallSlot(panel, "Item" + (i + 1), new Vector2(80 + (140 * i), -60));
            level.imgItemIcon[i] = item.Icon;
            level.imgItemBgEquip[i] = item.Frame;
            var count = UiFactory.Box("Quantity", item.Frame.Transform, new Vector2(1f, 0f), new Vector2(-4, 4), new Vector2(80, 40));
            UiFactory.Image(count, "pop_level_count").RaycastTarget = false;
            level.txtItemQuantity[i] = Label("Text", count.Transform, Vector2.Zero, new Vector2(76, 38), "x0", 28, Color.White);

            var spell = SmallSlot(panel, "Spell" + (i + 1), new Vector2(380 + (140 * i), -60));
            level.imgSpellIcon[i] = spell.Icon;
            level.imgSpellBgEquip[i] = spell.Frame;
            var plate = UiFactory.Box("Level", spell.Frame.Transform, new Vector2(1f, 0f), new Vector2(-4, 4), new Vector2(80, 40));
            UiFactory.Image(plate, "pop_level_count").RaycastTarget = false;
            level.txtSpellEquipLevel[i] = Label("Text", plate.Transform, Vector2.Zero, new Vector2(76, 38), string.Empty, 28, Gold);
        }

        level.btnChangeItem = SmallButton(panel, "BtnChangeItem", new Vector2(150, -206), "pop_level_btn_orange", "SHOP");
        level.btnChangeSpell = SmallButton(panel, "BtnChangeSpell", new Vector2(450, -206), "pop_level_btn_blue", "UPGRADE");
    }

    private static (GameObject Frame, Image Icon) SmallSlot(RectTransform panel, string name, Vector2 at)
    {
        var frame = UiFactory.Box(name, panel.Transform, UiFactory.Centre, at, new Vector2(128, 128));
        UiFactory.Image(frame, "pop_level_slot").RaycastTarget = false;
        var icon = UiFactory.Image(UiFactory.Box("Icon", frame.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(104, 104)), null);
        icon.RaycastTarget = false;
        return (frame.GameObject, icon);
    }

    private static void Section(RectTransform panel, string name, Vector2 at, string caption)
    {
        Label(name, panel.Transform, at, new Vector2(300, 44), caption, 32, Gold);
    }

    private static EventTrigger SmallButton(RectTransform panel, string name, Vector2 at, string sprite, string caption)
    {
        var button = Button(name, panel.Transform, UiFactory.Centre, at, new Vector2(220, 72), sprite);
        Label("Caption", button.Transform, new Vector2(0, 3), new Vector2(200, 56), caption, 32, Color.White);
        return button;
    }

    private static EventTrigger Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite)
    {
        var rect = UiFactory.Box(name, parent, anchor, position, size, anchor == UiFactory.Centre ? null : new Vector2(anchor.X == 1f ? 1f : 0.5f, anchor.Y));
        UiFactory.Image(rect, sprite);
        return rect.GameObject.AddComponent<EventTrigger>();
    }

    private static Text Label(string name, Transform parent, Vector2 at, Vector2 size, string content, float fontSize, Color colour)
    {
        var text = UiFactory.Text(UiFactory.Box(name, parent, UiFactory.Centre, at, size), content, fontSize, colour, TextAnchor.MiddleCenter, bold: true);
        text.RaycastTarget = false;
        return text;
    }
}
