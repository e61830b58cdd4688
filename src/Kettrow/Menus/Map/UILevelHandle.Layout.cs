/*
 * Creates the level popup's objects in code and stores those the popup's logic needs in the
 * handle's fields, where the other half of the class fills in pictures, texts and colours. Build
 * makes the canvas, a dark holder and the panel inside it, then calls one helper per region. It
 * reads the start position and the light's range from the handle, so that component must exist
 * first. The popup is left switched off until OnShow turns the holder on.
 */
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

    /// <summary>
    /// Positions measured from the centre have 630 units to each side and 440 up and down; the
    /// outermost slots reach -580 on the left and 584 on the right.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1260, 880);

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(226, 230, 240);
    private static readonly Vector2 Centre = ScreenKit.Centre;

    /// <summary>Builds the popup into the map screen's <see cref="UILevelHandle"/>; runs after the screen exists.</summary>
    public static void Build(SceneBuild b)
    {
        var level = b.Get<UILevelHandle>();
        var canvas = b.Canvas("LevelPopUpCanvas", CanvasOrder);
        var holder = b.Panel("PanelLevel", canvas.Transform, "square", new Color(0f, 0f, 0f, 0.62f));
        level.rectPanelLevel = holder;

        // The panel is created where its first slide-in starts, so nothing has to move it before
        // the popup is first shown.
        var panel = b.Panel("LevelBG", holder.Transform, Centre, level.startRightPanelLevel, PanelSize, "pop_level_panel");
        level.rectLevelBG = panel;

        BuildHeader(b, level, panel);
        BuildMission(b, level, panel);
        BuildRanks(b, level, panel);
        BuildGuns(b, level, panel);
        BuildItemsAndSpells(b, level, panel);

        level.btnStart = b.Button("BtnStart", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(420, 132), "pop_level_btn_start");
        level.btnClose = b.Button("BtnClose", panel.Transform, new Vector2(1f, 1f), new Vector2(26, 26), new Vector2(104, 104), "pop_level_btn_close");
        // Switching off the holder hides the backdrop and the panel together; OnShow and onHidden
        // toggle the same object through rectPanelLevel.
        holder.GameObject.SetActive(false);
    }

    /// <summary>
    /// A glint of light over the ribbon's face, under its words: masked to the face so it never crosses the
    /// panel's text and slots.
    /// </summary>
    private static void BuildLight(SceneBuild b, UILevelHandle level, Transform ribbon)
    {
        var clip = b.Box("LightClip", ribbon, Centre, new Vector2(0, 6), new Vector2(610, 90));
        clip.GameObject.AddComponent<RectMask>();
        // The light starts outside the mask: the clip is 610 wide and the light 130, so it shows
        // only while its centre is between -370 and 370. A sweep from -1000 to 1000 in 4 s covers
        // 500 units a second, which makes it visible for about 1.5 s of each pass.
        level.starLight = b.Picture("StarLight", clip.Transform, Centre, new Vector2(-level.endXStarLight, 0), new Vector2(130, 90), "pop_level_light");
    }

    private static void BuildHeader(SceneBuild b, UILevelHandle level, RectTransform panel)
    {
        var ribbon = b.Picture("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, 46), new Vector2(760, 138), "pop_level_ribbon");
        // The light is added before the two labels, since siblings made later are drawn over it
        // and the words must stay on top.
        BuildLight(b, level, ribbon.Transform);
        b.Label("Caption", ribbon.Transform, Centre, new Vector2(-150, 10), new Vector2(260, 70), "LEVEL", 54, Color.White);
        // Despite its name, txtMapName holds the level number; the map's name goes to txtMap. Both
        // texts given here are replaced by OnShow.
        level.txtMapName = b.Label("Number", ribbon.Transform, Centre, new Vector2(110, 10), new Vector2(200, 96), "1", 80, Gold);
        level.txtMap = b.Label("MapName", panel.Transform, Centre, new Vector2(0, 300), new Vector2(700, 54), "Lost city", 40, Pale);
    }

    private static void BuildMission(SceneBuild b, UILevelHandle level, RectTransform panel)
    {
        var box = b.Picture("Mission", panel.Transform, Centre, new Vector2(-280, 170), new Vector2(600, 170), "pop_level_mission");
        level.txtMissionName = b.Label("MissionName", box.Transform, Centre, new Vector2(0, 0), new Vector2(560, 150), string.Empty, 40, Color.White);
        // OnShow writes the mission's name and description into this one label on separate lines,
        // so the size may shrink from 40 to 24 to fit the box.
        level.txtMissionName.BestFit = true;
        level.txtMissionName.MinSize = 24;
        level.txtMissionName.MaxSize = 40;
        // The mission box already shows the description under the name.
        level.txtDescription = b.Label("Description", box.Transform, Centre, Vector2.Zero, new Vector2(600, 40), string.Empty, 28, Pale);
        // The label is inactive but still assigned, so OnShow can keep writing to it.
        level.txtDescription.GameObject.SetActive(false);
    }

    private static void BuildRanks(SceneBuild b, UILevelHandle level, RectTransform panel)
    {
        string[] captions = ["1 STAR", "2 STARS", "3 STARS"];
        for (var k = 0; k < 3; k++)
        {
            // The plates are centred at x = 100, 250 and 400; being 140 wide, they leave gaps of
            // 10.
            var plate = b.Picture("Rank" + (k + 1), panel.Transform, Centre, new Vector2(250 + (150 * (k - 1)), 170), new Vector2(140, 170), "pop_level_rank");
            level.imgRankBG[k] = plate;
            // Every star starts dark; onSetLevelRank picks the picture by rank on each show.
            level.imgStarRank[k] = b.Picture("Star", plate.Transform, Centre, new Vector2(0, 22), new Vector2(96, 96), "map_star_off");
            // As large as the plate allows: the caption must read at 1280x720.
            level.txtRanks[k] = b.Label("Caption", plate.Transform, Centre, new Vector2(0, -52), new Vector2(136, 46), captions[k], 36, Color.White);
            level.txtRanks[k]!.BestFit = true;
            level.txtRanks[k]!.MinSize = 28;
            level.txtRanks[k]!.MaxSize = 36;
        }
    }

    private static void BuildGuns(SceneBuild b, UILevelHandle level, RectTransform panel)
    {
        // The slots at -445 and -155 have their midpoint at -300, which the title and the change
        // button share. Moving one slot means moving these as well.
        Section(b, panel, "GunsTitle", new Vector2(-300, 62), "GUNS");
        (level.Slot1On, level.imgIconWeaponSlot1, level.txtAmmoSlot1, level.btnBuyAmmoSlot1, level.GoldBuyFullSlot1) = GunSlot(b, panel, "Slot1", new Vector2(-445, -60));
        (level.Slot2On, level.imgIconWeaponSlot2, level.txtAmmoSlot2, level.btnBuyAmmoSlot2, level.GoldBuyFullSlot2) = GunSlot(b, panel, "Slot2", new Vector2(-155, -60));
        level.btnChangeWeapon = SmallButton(b, panel, "BtnChangeWeapon", new Vector2(-300, -206), "pop_level_btn_blue", "CHANGE");
    }

    /// <summary>A gun slot: its frame, and over it the gun, its ammo and the refill with its price.</summary>
    private static (GameObject, Image, Text, EventTrigger, Text) GunSlot(SceneBuild b, RectTransform panel, string name, Vector2 at)
    {
        // The bare frame reads "EMPTY"; a filled slot covers it with its own frame.
        var frame = b.Picture(name, panel.Transform, Centre, at, new Vector2(270, 190), "pop_level_slot_gun_empty");
        // The gun's picture, ammo and refill all hang under this object, so SetEquipWeapon shows
        // or hides them in one call.
        var on = b.Picture("On", frame.Transform, "pop_level_slot_gun");
        var icon = b.Picture("Icon", on.Transform, Centre, new Vector2(0, 30), new Vector2(230, 100), null);
        var plate = b.Picture("AmmoPlate", on.Transform, Centre, new Vector2(-66, -58), new Vector2(118, 46), "pop_level_count");
        var ammo = b.Label("Ammo", plate.Transform, Centre, Vector2.Zero, new Vector2(108, 40), "0/0", 30, Color.White);
        ammo.BestFit = true;
        ammo.MinSize = 20;
        ammo.MaxSize = 30;
        var refill = b.Panel("BtnRefill", on.Transform, Centre, new Vector2(66, -58), new Vector2(124, 56), "pop_level_btn_refill");
        var price = b.Label("Price", refill.Transform, Centre, new Vector2(18, 0), new Vector2(80, 46), "0", 32, Color.White);
        price.BestFit = true;
        price.MinSize = 20;
        price.MaxSize = 32;
        // The order must match the field lists in BuildGuns: ammo and price are both Text, so
        // swapping them would still compile and put each value in the wrong place. The trigger
        // sits on the refill panel itself, so hiding its object takes the price along.
        return (on.GameObject, icon, ammo, refill.GameObject.AddComponent<EventTrigger>(), price);
    }

    private static void BuildItemsAndSpells(SceneBuild b, UILevelHandle level, RectTransform panel)
    {
        Section(b, panel, "ItemsTitle", new Vector2(150, 62), "ITEMS");
        Section(b, panel, "SpellsTitle", new Vector2(450, 62), "SPELLS");
        // Each pair is centred under its title: items at 80 and 220 around 150, spells at 380 and
        // 520 around 450.
        for (var i = 0; i < 2; i++)
        {
            var item = SmallSlot(b, panel, "Item" + (i + 1), new Vector2(80 + (140 * i), -60));
            level.imgItemIcon[i] = item.Icon;
            level.imgItemBgEquip[i] = item.Frame;
            var count = b.Picture("Quantity", item.Frame.Transform, new Vector2(1f, 0f), new Vector2(-4, 4), new Vector2(80, 40), "pop_level_count");
            // The text must stay a direct child of its plate, because onSetDataItemEquiped hides
            // the plate through the text's parent when the quantity is 0.
            level.txtItemQuantity[i] = b.Label("Text", count.Transform, Centre, Vector2.Zero, new Vector2(76, 38), "x0", 28, Color.White);

            var spell = SmallSlot(b, panel, "Spell" + (i + 1), new Vector2(380 + (140 * i), -60));
            level.imgSpellIcon[i] = spell.Icon;
            level.imgSpellBgEquip[i] = spell.Frame;
            var plate = b.Picture("Level", spell.Frame.Transform, new Vector2(1f, 0f), new Vector2(-4, 4), new Vector2(80, 40), "pop_level_count");
            level.txtSpellEquipLevel[i] = b.Label("Text", plate.Transform, Centre, Vector2.Zero, new Vector2(76, 38), string.Empty, 28, Gold);
        }

        // Start binds the item button to the shop and the spell button to the equipment panel with
        // its skill focus.
        level.btnChangeItem = SmallButton(b, panel, "BtnChangeItem", new Vector2(150, -206), "pop_level_btn_orange", "SHOP");
        level.btnChangeSpell = SmallButton(b, panel, "BtnChangeSpell", new Vector2(450, -206), "pop_level_btn_blue", "UPGRADE");
    }

    private static (GameObject Frame, Image Icon) SmallSlot(SceneBuild b, RectTransform panel, string name, Vector2 at)
    {
        var frame = b.Picture(name, panel.Transform, Centre, at, new Vector2(128, 128), "pop_level_slot");
        // The icon has no picture until the refresh methods in Start set one.
        var icon = b.Picture("Icon", frame.Transform, Centre, Vector2.Zero, new Vector2(104, 104), null);
        return (frame.GameObject, icon);
    }

    private static void Section(SceneBuild b, RectTransform panel, string name, Vector2 at, string caption)
    {
        b.Label(name, panel.Transform, Centre, at, new Vector2(300, 44), caption, 32, Gold);
    }

    private static EventTrigger SmallButton(SceneBuild b, RectTransform panel, string name, Vector2 at, string sprite, string caption)
    {
        var button = b.Button(name, panel.Transform, Centre, at, new Vector2(220, 72), sprite);
        b.Label("Caption", button.Transform, Centre, new Vector2(0, 3), new Vector2(200, 56), caption, 32, Color.White);
        return button;
    }
}
