using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Level.Popups;
using Kettrow.Menus.Home;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Shop;

namespace Kettrow.Menus.Map;

/// <summary>
/// The map scene "3.Map": the world strip with its five maps, the map screen over it, the star bar and the
/// rate popup. Builders run in order; later ones read the screen from the build (<c>b.Get</c>).
/// </summary>
public static class MapScene
{
    public const int MapCount = 5;

    /// <summary>Level markers per map, in map order.</summary>
    public static readonly int[] LevelCounts = [10, 15, 15, 20, 20];

    /// <summary>Pixels of a map panel: wider than the view, so a slide never shows a gap.</summary>
    public static readonly Vector2 PanelSize = new(MapHandle.MapSpacing, 10f);

    private const float MarkerRadius = 0.62f;

    /// <summary>How far above a marker its tap area reaches: over the flag and the zombie icon on it.</summary>
    private const float MarkerTop = 2.1f;
    private const int OrderPath = 2;
    private const int OrderNode = 3;
    private const int OrderBadge = 10;
    private const int OrderFlag = 20;
    private const int OrderIcon = 30;

    private static readonly Color Shadow = new(0f, 0f, 0f, 0.75f);
    private static readonly Vector2 Centre = ScreenKit.Centre;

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
        InfoChestController.Build,
        BuildRatePopUp,
        UIDailyRewardHandle.Build,
        UIUpgradePlayerHandle.Build,
        UIUpgradeWeaponHandle.Build,
        ShopItemHandle.Build,
        BtnEventController.Build,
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
        var level = b.Set(root.AddComponent<UILevelHandle>());
        var ui = b.Set(root.AddComponent<UIMapHandle>());
        ui.uiLevelHandle = level;
        ui.cameraMap = Camera.Main;
        ui.objUIMapRoot = b.Canvas("UIMapRoot", 10).GameObject;
        level.equipPanel = UIEquipPanel.Build(b, root.Transform);
        ui.shopItemHandle = UIShopItemWeaponController.Build(b, root.Transform);
        UIStoreHandle.Build(b, root.Transform);
        UIBuyGoldController.Build(b, root.Transform);
        UIMapPopUpHandle.Build(b, root.Transform);
    }

    private static void BuildWorldMap(SceneBuild b)
    {
        var ui = b.Get<UIMapHandle>();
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
                // The plate and what stands on it: the frontier's flag and walking icon are the part a player
                // aims at, so a tap on them selects the level as one on the plate does.
                var collider = marker.AddComponent<BoxCollider>();
                collider.Size = new Vector2(MarkerRadius * 2f, MarkerRadius + MarkerTop);
                collider.Offset = new Vector2(0f, (MarkerTop - MarkerRadius) * 0.5f);
                collider.IsTrigger = true;
                markers.Add(collider);
            }
        }

        map.transformAchievement = b.Add("Achievements", strip.Transform).Transform;
        BuildFlag(b, map, strip.Transform);
        var icon = Sprite("IconZombie", strip.Transform, "map_zombie_head", Vector2.Zero, new Vector2(1.0f), OrderIcon);
        map.transformIconZombie = icon.Transform;
        icon.GameObject.SetActive(false);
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
        Sprite("FlagGlow", flag.Transform, "map_flag_glow", new Vector2(0f, 0.5f), new Vector2(2.1f, 2.1f), OrderFlag - 1).GameObject.AddComponent<AnimationBlinking>();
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
        var ui = b.Get<UIMapHandle>();
        var root = ui.objUIMapRoot!.Transform;
        b.Panel("TopBar", root, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1920, 128), "map_topbar");
        ui.btnBack = b.Button("BtnBack", root, new Vector2(0f, 1f), new Vector2(24, -14), new Vector2(104, 100), "map_btn_back");

        // The plate slides out from and back to x 0 inside its holder when the title changes.
        var holder = b.Box("TitleHolder", root, new Vector2(0f, 1f), new Vector2(160, -10), new Vector2(640, 108));
        var plate = b.Panel("TitlePlate", holder.Transform, Centre, Vector2.Zero, new Vector2(640, 108), "map_title_plate");
        ui.rectBGTitle = plate;
        ui.imgTitle = ScreenKit.Image(ScreenKit.Box("Title", plate.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(520, 84)), TitleSprite(0));
        ui.imgTitle.RaycastTarget = false;
        // The gear turns with the title but stands clear of the ribbon, just past its right tail.
        var gear = ScreenKit.Box("IconSetting", plate.Transform, new Vector2(1f, 0.5f), new Vector2(50, 0), new Vector2(76, 76));
        ScreenKit.Image(gear, "map_icon_gear").RaycastTarget = false;
        ui.rectIconSetting = gear;

        ui.lbGold = b.BalanceBox("Gold", root, new Vector2(1f, 1f), new Vector2(-520, -22), "map_coin", add: true);
        ui.lbDiamond = b.BalanceBox("Diamond", root, new Vector2(1f, 1f), new Vector2(-180, -22), "map_diamond", add: true);
        MenuScreen.Bind(AddButton(ui.lbGold), ui.onClickButtonAddGold, SoundName.ClickButton);
        MenuScreen.Bind(AddButton(ui.lbDiamond), ui.OnShowIAP, SoundName.ClickButton);
        ui.btnShop = b.Button("BtnShop", root, new Vector2(1f, 1f), new Vector2(-28, -14), new Vector2(104, 100), "map_btn_shop");
    }

    /// <summary>The "+" beside a balance.</summary>
    private static EventTrigger? AddButton(Text label) => label.Transform.Parent?.Find("BtnAdd")?.GameObject.GetComponent<EventTrigger>();

    private static void BuildNavigation(SceneBuild b)
    {
        var ui = b.Get<UIMapHandle>();
        var root = ui.objUIMapRoot!.Transform;
        ui.btnPrev = b.Button("BtnPrev", root, new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(112, 160), "map_btn_prev");
        ui.btnNext = b.Button("BtnNext", root, new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(112, 160), "map_btn_next");
        var locked = b.Panel("BtnNextHidden", root, new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(112, 160), "map_btn_next_locked");
        ui.btnNextHidden = locked.GameObject;
        ui.btnPrev.GameObject.SetActive(false);
        ui.btnNext.GameObject.SetActive(false);
        locked.GameObject.SetActive(false);
    }

    private static void BuildStarBar(SceneBuild b)
    {
        var ui = b.Get<UIMapHandle>();
        var bar = b.Picture("StarBar", ui.objUIMapRoot!.Transform, new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(760, 64), "map_starbar_back");
        var fill = b.Picture("Fill", bar.Transform, new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(670, 36), "map_starbar_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        ui.imgStarProcess = fill;
        b.Picture("Star", bar.Transform, new Vector2(0f, 0.5f), new Vector2(-10, 4), new Vector2(86, 86), "map_star");
        ui.txtCurrentStar = b.Label("Count", bar.Transform, Centre, new Vector2(30, 0), new Vector2(300, 52), "0", 38);
    }

    /// <summary>The rate prompt: a dimmed screen with a question, "RATE" and "LATER".</summary>
    private static void BuildRatePopUp(SceneBuild b)
    {
        var ui = b.Get<UIMapHandle>();
        var canvas = b.Canvas("PopUpCanvas", 50);
        var holder = b.Panel("PopUpRateRoot", canvas.Transform, "square", new Color(0f, 0f, 0f, 0.6f));
        var panel = b.Panel("PopUpRate", holder.Transform, Centre, Vector2.Zero, new Vector2(820, 470), "map_popup_panel");
        b.Label("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(700, 80), "RATE KETTROW", 54, Color.FromBytes(255, 214, 90));
        var popUp = panel.GameObject.AddComponent<PopUpController>();
        popUp.type = PopUpController.RateType;
        popUp.goContainer = holder.GameObject;
        popUp.txtTitle = b.Label("Title", panel.Transform, Centre, new Vector2(0, 20), new Vector2(700, 150), "Enjoying the fight?\nGive us five stars!", 44, bold: false);
        var bottom = new Vector2(0.5f, 0f);
        popUp.et_BtnYes = b.CaptionButton("BtnYes", panel.Transform, bottom, new Vector2(170, 40), new Vector2(290, 104), "map_btn_green", "RATE", 46);
        popUp.et_BtnNo = b.CaptionButton("BtnNo", panel.Transform, bottom, new Vector2(-170, 40), new Vector2(290, 104), "map_btn_red", "LATER", 46);
        ui.PopUpRate = popUp;
        holder.GameObject.SetActive(false);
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
