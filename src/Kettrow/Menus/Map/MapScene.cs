using System.Numerics;
using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Level.Popups;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Shop;

namespace Kettrow.Menus.Map;

/// <summary>
/// The map scene "3.Map": the world strip with its five maps, the map screen over it, the star bar and the
/// rate popup. Builders run in order; later ones find the screen through its <c>Instance</c>.
/// </summary>
public static class MapScene
{
    public const int MapCount = 5;

    /// <summary>Level markers per map, in map order.</summary>
    public static readonly int[] LevelCounts = [10, 15, 15, 20, 20];

    /// <summary>Pixels of a map panel: wider than the view, so a slide never shows a gap.</summary>
    public static readonly Vector2 PanelSize = new(MapHandle.MapSpacing, 10f);

    private const float MarkerRadius = 0.62f;
    private const int OrderPath = 2;
    private const int OrderNode = 3;
    private const int OrderBadge = 10;
    private const int OrderFlag = 20;
    private const int OrderIcon = 30;

    private static readonly Color Shadow = new(0f, 0f, 0f, 0.75f);

    /// <summary>The scene's builders, in the order they run.</summary>
    public static readonly Action<SceneBuild>[] Parts =
    [
        BuildCamera,
        BuildResources,
        ResourceHomeHandle.Build,
        BuildScreen,
        UILevelHandle.Build,
        BuildWorldMap,
        BuildTopBar,
        BuildNavigation,
        BuildStarBar,
        BuildRatePopUp,
    ];

    /// <summary>Where marker <paramref name="index"/> of a map with <paramref name="count"/> levels sits on its panel.</summary>
    public static Vector2 MarkerPosition(int count, int index)
    {
        const int perRow = 5;
        var rows = (count + perRow - 1) / perRow;
        var row = index / perRow;
        var column = index % perRow;
        if (row % 2 == 1)
        {
            column = perRow - 1 - column;
        }

        // Rows fill the band between the star bar and the top bar; the path snakes up from the bottom left.
        const float bottom = -3.15f;
        const float top = 1.5f;
        var y = rows == 1 ? 0f : bottom + ((top - bottom) * row / (rows - 1));
        var x = -6.4f + (3.2f * column);
        return new Vector2(x, y + (0.2f * MathF.Sin((column * 1.7f) + row)));
    }

    public static string PanelSprite(int map) => "map_panel_" + map;

    public static string DigitSprite(int number) => "map_digit_" + number;

    public static string TitleSprite(int map) => "map_title_" + map;

    private static void BuildCamera(SceneBuild b)
    {
        var camera = b.MainCamera(UIMapHandle.CAMERA_DEFAULT);
        camera.ClearColor = Color.FromBytes(14, 12, 20);
    }

    private static void BuildResources(SceneBuild b)
    {
        var resources = b.Add("ResourceMap").AddComponent<ResourceMapHandle>();
        for (var n = 1; n <= MapHandle.BadgeCount; n++)
        {
            resources.numbers.Add(DigitSprite(n));
        }

        for (var m = 0; m <= MapCount; m++)
        {
            resources.spriteTitleMapName.Add(TitleSprite(m));
        }

        resources.spriteStar = "map_star";
        resources.spriteStarDisable = "map_star_off";
        resources.spriteStarLarger = "map_star_large";
        resources.spriteStarDisableLarger = "map_star_large_off";
        resources.template = BadgeTemplate(b);
    }

    /// <summary>A badge: the number plate or the skull, each won (with three stars) or not yet open.</summary>
    private static GameObject BadgeTemplate(SceneBuild b)
    {
        var template = GameObject.CreateTemplate("level_achievement", b.Engine);
        var badge = template.AddComponent<LevelAchievement>();
        var normal = new GameObject("Default", template.Transform);
        var boss = new GameObject("Boss", template.Transform);
        badge.Default = normal;
        badge.Boss = boss;
        badge.DefaultOn = Sprite("DefaultOn", normal.Transform, "map_badge_plate", Vector2.Zero, new Vector2(1.25f), OrderBadge).GameObject;
        badge.DefaultOff = Sprite("DefaultOff", normal.Transform, "map_badge_locked", Vector2.Zero, new Vector2(1.1f), OrderBadge).GameObject;
        badge.BossOn = Sprite("BossOn", boss.Transform, "map_badge_skull", Vector2.Zero, new Vector2(1.4f), OrderBadge).GameObject;
        badge.BossOff = Sprite("BossOff", boss.Transform, "map_badge_skull_locked", Vector2.Zero, new Vector2(1.25f), OrderBadge).GameObject;
        badge.numberRenderer = Sprite("Number", badge.DefaultOn.Transform, null, new Vector2(0f, -0.02f), new Vector2(0.8f, 0.56f), OrderBadge + 1);
        // The stars smile along the plate's lower rim: above it they would sit on the marker of the row above.
        for (var k = 0; k < 6; k++)
        {
            var parent = k < 3 ? badge.DefaultOn.Transform : badge.BossOn.Transform;
            var at = new Vector2(-0.4f + (0.4f * (k % 3)), k % 3 == 1 ? -0.56f : -0.46f);
            badge.starRenderer[k] = Sprite("Star" + k, parent, "map_star_large_off", at, new Vector2(0.4f), OrderBadge + 2);
        }

        return template;
    }

    private static void BuildScreen(SceneBuild b)
    {
        var root = b.Add("UIMap");
        var level = root.AddComponent<UILevelHandle>();
        var ui = root.AddComponent<UIMapHandle>();
        ui.uiLevelHandle = level;
        ui.cameraMap = Camera.Main;
        ui.objUIMapRoot = b.Canvas("UIMapRoot", 10).GameObject;
        var equip = b.Add("EquipPanel", root.Transform);
        level.equipPanel = equip.AddComponent<UIEquipPanel>();
        level.equipPanel.weaponPanel = equip.AddComponent<WeaponPanel>();
        level.equipPanel.skillPanel = equip.AddComponent<SkillPanel>();
        equip.SetActive(false);
        ui.shopItemHandle = b.Add("UIShopItemWeapon", root.Transform).AddComponent<UIShopItemWeaponController>();
        ui.playerAnimation = b.Add("PlayerUIAnimation", root.Transform).AddComponent<PlayerUIAnimation>();
    }

    private static void BuildWorldMap(SceneBuild b)
    {
        var ui = UIMapHandle.Instance!;
        var strip = b.Add("WorldMap", ui.Transform);
        var map = strip.AddComponent<MapHandle>();
        ui.mapHandle = map;
        for (var m = 1; m <= MapCount; m++)
        {
            var panel = b.Add("Map" + m, strip.Transform);
            panel.Transform.LocalPosition = new Vector2(MapHandle.MapSpacing * (m - 1), 0f);
            Sprite("Background", panel.Transform, PanelSprite(m), Vector2.Zero, PanelSize, 0);
            map.listMapLevel.Add(panel.Transform);
            var markers = map.MarkersOf((MAP_TYPES)m);
            var count = LevelCounts[m - 1];
            for (var i = 0; i < count; i++)
            {
                var at = MarkerPosition(count, i);
                if (i > 0)
                {
                    Path(panel.Transform, MarkerPosition(count, i - 1), at, m);
                }

                Sprite("Node" + (i + 1), panel.Transform, "map_path_node", at + new Vector2(0f, -0.32f), new Vector2(1.3f, 0.5f), OrderNode);
                var marker = b.Add("Level" + (i + 1), panel.Transform);
                marker.Transform.LocalPosition = at;
                var collider = marker.AddComponent<CircleCollider>();
                collider.Radius = MarkerRadius;
                collider.IsTrigger = true;
                markers.Add(collider);
            }
        }

        map.transformAchievement = b.Add("Achievements", strip.Transform).Transform;
        BuildFlag(b, map, strip.Transform);
        var icon = Sprite("IconZombie", strip.Transform, "map_zombie_head", Vector2.Zero, new Vector2(1.0f), OrderIcon);
        map.transformIconZombie = icon.Transform;
        icon.GameObject.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            map.listInfoChestController.Add(b.Add("Chest" + (i + 1), strip.Transform).AddComponent<InfoChestController>());
        }
    }

    /// <summary>
    /// The control point of the path from one marker to the next: their midpoint, or for the climb from one row
    /// to the next (markers one above the other, the lower one's stars in the way) a point out beside them, so
    /// the dots swing round the outside of the board.
    /// </summary>
    public static Vector2 PathBend(Vector2 from, Vector2 to)
    {
        var middle = (from + to) * 0.5f;
        return MathF.Abs(to.X - from.X) < 0.5f ? middle + new Vector2(MathF.Sign(from.X) * 1.6f, 0f) : middle;
    }

    /// <summary>Dots from one marker to the next, evenly spaced along the path and clear of both markers.</summary>
    private static void Path(Transform panel, Vector2 from, Vector2 to, int map)
    {
        const float clear = 0.62f;
        const float step = 0.4f;
        const int samples = 64;
        var bend = PathBend(from, to);
        Vector2 At(float t) => ((1 - t) * (1 - t) * from) + (2 * (1 - t) * t * bend) + (t * t * to);

        // Walk the curve in small steps, dropping a dot every step's length once clear of the start marker.
        var last = from;
        var travelled = 0f;
        var next = 0f;
        for (var k = 1; k <= samples; k++)
        {
            var at = At((float)k / samples);
            travelled += Vector2.Distance(last, at);
            last = at;
            if (travelled < next || Vector2.Distance(at, from) < clear || Vector2.Distance(at, to) < clear)
            {
                continue;
            }

            Sprite("PathDot", panel, "map_path_dot_" + map, at, new Vector2(0.26f), OrderPath);
            next = travelled + step;
        }
    }

    private static void BuildFlag(SceneBuild b, MapHandle map, Transform strip)
    {
        var flag = b.Add("Flag", strip);
        map.transformFlag = flag.Transform;
        Sprite("Pole", flag.Transform, "map_flag_pole", new Vector2(-0.38f, 0.48f), new Vector2(0.22f, 1.16f), OrderFlag);
        var cloth = new Vector2(0.12f, 0.68f);
        var normal = Sprite("FlagDefault", flag.Transform, "map_flag_cloth", cloth, new Vector2(1.0f, 0.74f), OrderFlag + 1);
        map.FlagDefault = normal.GameObject;
        map.numberFlagRenderer = Sprite("Number", normal.Transform, null, new Vector2(-0.04f, 0.12f), new Vector2(0.56f, 0.4f), OrderFlag + 2);
        map.FlagBossMap = Sprite("FlagBossMap", flag.Transform, "map_flag_boss", cloth, new Vector2(1.0f, 0.74f), OrderFlag + 1).GameObject;
        // The three small stars ride on the cloth's lower hem, in both looks.
        for (var k = 0; k < 3; k++)
        {
            map.starRenderer[k] = Sprite("Star" + k, flag.Transform, "map_star_off", cloth + new Vector2(-0.28f + (0.26f * k), -0.21f), new Vector2(0.26f), OrderFlag + 2);
        }

        flag.SetActive(false);
    }

    private static void BuildTopBar(SceneBuild b)
    {
        var ui = UIMapHandle.Instance!;
        var root = ui.objUIMapRoot!.Transform;
        UiFactory.Image(UiFactory.Box("TopBar", root, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1920, 128)), "map_topbar");
        ui.btnBack = Button("BtnBack", root, new Vector2(0f, 1f), new Vector2(24, -14), new Vector2(104, 100), "map_btn_back");

        // The plate slides out from and back to x 0 inside its holder when the title changes.
        var holder = UiFactory.Box("TitleHolder", root, new Vector2(0f, 1f), new Vector2(160, -10), new Vector2(640, 108));
        var plate = UiFactory.Box("TitlePlate", holder.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(640, 108));
        UiFactory.Image(plate, "map_title_plate");
        ui.rectBGTitle = plate;
        ui.imgTitle = UiFactory.Image(UiFactory.Box("Title", plate.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(520, 84)), TitleSprite(0));
        ui.imgTitle.RaycastTarget = false;
        // The gear turns with the title but stands clear of the ribbon, just past its right tail.
        var gear = UiFactory.Box("IconSetting", plate.Transform, new Vector2(1f, 0.5f), new Vector2(50, 0), new Vector2(76, 76));
        UiFactory.Image(gear, "map_icon_gear").RaycastTarget = false;
        ui.rectIconSetting = gear;

        ui.lbGold = Currency("Gold", root, new Vector2(-520, -22), "map_coin");
        ui.lbDiamond = Currency("Diamond", root, new Vector2(-180, -22), "map_diamond");
        Button("BtnShop", root, new Vector2(1f, 1f), new Vector2(-28, -14), new Vector2(104, 100), "map_btn_shop");
    }

    /// <summary>A currency box: icon, amount and an add button, anchored to the top right.</summary>
    private static Text Currency(string name, Transform root, Vector2 position, string icon)
    {
        var box = UiFactory.Box(name, root, new Vector2(1f, 1f), position, new Vector2(300, 84));
        UiFactory.Image(box, "map_currency_box");
        UiFactory.Image(UiFactory.Box("Icon", box.Transform, new Vector2(0f, 0.5f), new Vector2(-14, 0), new Vector2(92, 92)), icon).RaycastTarget = false;
        var label = UiFactory.Text(UiFactory.Box("Label", box.Transform, UiFactory.Centre, new Vector2(4, 0), new Vector2(164, 64)), "0", 44, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.BestFit = true;
        label.MaxSize = 44;
        label.MinSize = 20;
        label.RaycastTarget = false;
        Button("BtnAdd", box.Transform, new Vector2(1f, 0.5f), new Vector2(8, 0), new Vector2(66, 66), "map_btn_add");
        return label;
    }

    private static void BuildNavigation(SceneBuild b)
    {
        var ui = UIMapHandle.Instance!;
        var root = ui.objUIMapRoot!.Transform;
        ui.btnPrev = Button("BtnPrev", root, new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(112, 160), "map_btn_prev");
        ui.btnNext = Button("BtnNext", root, new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(112, 160), "map_btn_next");
        var locked = UiFactory.Box("BtnNextHidden", root, new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(112, 160));
        UiFactory.Image(locked, "map_btn_next_locked");
        ui.btnNextHidden = locked.GameObject;
        ui.btnPrev.GameObject.SetActive(false);
        ui.btnNext.GameObject.SetActive(false);
        locked.GameObject.SetActive(false);
    }

    private static void BuildStarBar(SceneBuild b)
    {
        var ui = UIMapHandle.Instance!;
        var bar = UiFactory.Box("StarBar", ui.objUIMapRoot!.Transform, new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(760, 64));
        UiFactory.Image(bar, "map_starbar_back").RaycastTarget = false;
        var fill = UiFactory.Image(UiFactory.Box("Fill", bar.Transform, new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(670, 36)), "map_starbar_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        ui.imgStarProcess = fill;
        UiFactory.Image(UiFactory.Box("Star", bar.Transform, new Vector2(0f, 0.5f), new Vector2(-10, 4), new Vector2(86, 86)), "map_star").RaycastTarget = false;
        var count = UiFactory.Text(UiFactory.Box("Count", bar.Transform, UiFactory.Centre, new Vector2(30, 0), new Vector2(300, 52)), "0", 38, Color.White, TextAnchor.MiddleCenter, bold: true);
        count.RaycastTarget = false;
        ui.txtCurrentStar = count;
    }

    /// <summary>The rate prompt: a dimmed screen with a question, "RATE" and "LATER".</summary>
    private static void BuildRatePopUp(SceneBuild b)
    {
        var ui = UIMapHandle.Instance!;
        var canvas = b.Canvas("PopUpCanvas", 50);
        var holder = UiFactory.Stretch("PopUpRateRoot", canvas.Transform);
        UiFactory.Image(holder, "square", new Color(0f, 0f, 0f, 0.6f));
        var panel = UiFactory.Box("PopUpRate", holder.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(820, 470));
        UiFactory.Image(panel, "map_popup_panel");
        UiFactory.Text(UiFactory.Box("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(700, 80)), "RATE KETTROW", 54, Color.FromBytes(255, 214, 90), TextAnchor.MiddleCenter, bold: true);
        var popUp = panel.GameObject.AddComponent<PopUpController>();
        popUp.type = PopUpController.RateType;
        popUp.goContainer = holder.GameObject;
        popUp.txtTitle = UiFactory.Text(UiFactory.Box("Title", panel.Transform, UiFactory.Centre, new Vector2(0, 20), new Vector2(700, 150)), "Enjoying the fight?\nGive us five stars!", 44, Color.White, TextAnchor.MiddleCenter);
        popUp.et_BtnYes = CaptionButton("BtnYes", panel.Transform, new Vector2(170, 40), "map_btn_green", "RATE");
        popUp.et_BtnNo = CaptionButton("BtnNo", panel.Transform, new Vector2(-170, 40), "map_btn_red", "LATER");
        ui.PopUpRate = popUp;
        holder.GameObject.SetActive(false);
    }

    private static EventTrigger CaptionButton(string name, Transform parent, Vector2 position, string sprite, string caption)
    {
        var button = Button(name, parent, new Vector2(0.5f, 0f), position, new Vector2(290, 104), sprite);
        var text = UiFactory.Text(UiFactory.Box("Caption", button.Transform, UiFactory.Centre, new Vector2(0, 4), new Vector2(260, 80)), caption, 46, Color.White, TextAnchor.MiddleCenter, bold: true);
        text.RaycastTarget = false;
        return button;
    }

    private static EventTrigger Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite)
    {
        var rect = UiFactory.Box(name, parent, anchor, position, size);
        UiFactory.Image(rect, sprite);
        return rect.GameObject.AddComponent<EventTrigger>();
    }

    private static SpriteRenderer Sprite(string name, Transform parent, string? sprite, Vector2 localPosition, Vector2 size, int order)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = order;
        return renderer;
    }
}
