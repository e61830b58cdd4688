/*
 * Builds the pause popup, the win popup and the connection notice under one root on their own
 * canvas, and stores the created buttons, pictures and texts in the handle's fields. Build is the
 * entry: it makes the root and the handle, sets the switch sprite names, runs the three panel
 * builders, gives the handle to the HUD and then hides the root. The panel builders share small
 * helpers for the ribbon, a labelled switch and a counting line. Panels are left inactive, to be
 * shown later by the handle's pause and win methods. MakeStars prepares the star animation that
 * BuildWin puts on the win panel and that the handle plays by rank.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Services;

namespace Kettrow.Level.Popups;

public sealed partial class GamePlayUIPopupHandle
{
    public const int CanvasOrder = 20;
    /// <summary>
    /// StarOn and StarOff name pictures and also serve as the keys by which the clips swap them, so
    /// MakeStars must register a star under the same strings it later attaches.
    /// </summary>
    public const string StarOn = "popup_star";
    public const string StarOff = "popup_star_empty";

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(222, 226, 236);
    /// <summary>
    /// Anchor on the middle of the parent's top edge; positions given with it have a negative y to
    /// reach down into the panel.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = ScreenKit.Centre;

    /// <summary>The star skeleton: three empty stars that "1star".."3star" fill one after another.</summary>
    public static readonly SkeletonData StarsData = MakeStars();

    /// <summary>The pause and win popups on their own canvas over the HUD, both hidden.</summary>
    public static void Build(SceneBuild build)
    {
        // The canvas stays active while the root below it is switched on and off, so PopupKeys,
        // added to the canvas, is not switched off along with the popups.
        var canvas = build.Canvas("GamePlayUIPopup", CanvasOrder);
        var root = build.Stretch("PopupHandle", canvas.Transform);
        canvas.GameObject.AddComponent<PopupKeys>();
        var handle = root.GameObject.AddComponent<GamePlayUIPopupHandle>();
        build.Panel("Backdrop", root.Transform, "square", new Color(0f, 0f, 0f, 0.62f));
        // These six names go to SettingSwitches.Show, which gets an on/off pair for the button
        // face and another for the icon whenever a switch is repainted.
        handle.spriteButtonEnable = "popup_switch_on";
        handle.spriteButtonDisable = "popup_switch_off";
        handle.spriteIconSoundEnable = "popup_icon_sound_on";
        handle.spriteIconSoundDisable = "popup_icon_sound_off";
        handle.spriteIconMusicEnable = "popup_icon_music_on";
        handle.spriteIconMusicDisable = "popup_icon_music_off";
        BuildPause(build, handle, root);
        BuildWin(build, handle, root);
        BuildNotConnection(build, handle, root);
        // The HUD has to exist before this runs: with no instance the link is skipped, and nothing
        // here tries again later.
        if (GamePlayUIHandle.Instance is { } hud)
        {
            hud.popupHandle = handle;
        }

        // Hiding the root takes the backdrop away too. OnPauseGame and OnWinGame switch it on
        // again together with their panel.
        root.GameObject.SetActive(false);
    }

    /// <summary>
    /// Lays out the missions on the left, the switches and control layout in a side column, and
    /// three buttons along the bottom, storing in the handle what its methods need later.
    /// </summary>
    private static void BuildPause(SceneBuild build, GamePlayUIPopupHandle handle, RectTransform root)
    {
        var popup = build.Popup("GamePause", root.Transform, Centre, Vector2.Zero, new Vector2(1640, 980), "popup_panel");
        var panel = popup.GetComponent<RectTransform>()!;
        // HidePanel starts the panel's own hide and returns, so this subscription is what removes
        // the root and its backdrop once the hide has ended.
        handle.Watch(popup);

        // The fade-in sets every picture's alpha; the layout pictures get their dimming back after it.
        popup.Shown += () => SettingSwitches.ShowPictures(handle.imgSelectControllType1, handle.imgSelectControllType2, GameManager.Instance?.controllerType ?? 1);
        Ribbon(build, panel, "PAUSED");

        build.Label("MissionsTitle", panel.Transform, Top, new Vector2(-200, -150), new Vector2(1160, 60), "DAILY MISSIONS", 42, Gold, pivot: Centre);
        handle.dailyMission = UIDailyMissionPause.Create(panel.Transform, 300f);
        handle.dailyMission.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-200, 300);

        // Centre x of the side column. Its plate is 380 wide and so spans 420 to 800, inside the
        // panel's right edge at 820 and clear of the missions title, which ends at 380.
        const float column = 610f;
        build.Picture("SideBack", panel.Transform, Centre, new Vector2(column, 30), new Vector2(380, 600), "popup_side", pivot: Centre);
        (handle.btnSound, handle.imgButtonSound, handle.imgIconSound) = Switch(build, panel, "Sound", "SOUND", new Vector2(column, 250));
        (handle.btnMusic, handle.imgButtonMusic, handle.imgIconMusic) = Switch(build, panel, "Music", "MUSIC", new Vector2(column, 110));

        build.Label("ControlsTitle", panel.Transform, Centre, new Vector2(column, -5), new Vector2(340, 50), "CONTROLS", 34, Gold, pivot: Centre);
        // The two layout pictures sit 85 either side of the column's centre. At 150 wide they span
        // 450 to 600 and 620 to 770, which leaves 20 between them.
        var type1 = build.Button("SelectControllType1", panel.Transform, Centre, new Vector2(column - 85, -95), new Vector2(150, 100), "popup_layout_1", Centre, grows: true);
        var type2 = build.Button("SelectControllType2", panel.Transform, Centre, new Vector2(column + 85, -95), new Vector2(150, 100), "popup_layout_2", Centre, grows: true);
        handle.btnSelectControllType1 = type1;
        handle.btnSelectControllType2 = type2;
        handle.imgSelectControllType1 = type1.GetComponent<Image>();
        handle.imgSelectControllType2 = type2.GetComponent<Image>();
        var track = build.Button("SelectControll", panel.Transform, Centre, new Vector2(column, -195), new Vector2(130, 64), "popup_switch_track", Centre, grows: true);
        handle.btnSelectControll = track;
        // The knob starts in the place for layout 1; SetControllType puts it where the current
        // layout wants it at each pause.
        handle.btnSelect = build.Picture("Knob", track.Transform, Centre, KnobType1, new Vector2(66, 66), "popup_knob").GetComponent<RectTransform>();

        handle.btnExit = build.CaptionButton("BtnExit", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-440, 100), new Vector2(360, 124), "popup_btn_red", "EXIT", 50, Centre, grows: true);
        handle.btnResum = build.CaptionButton("BtnResum", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(400, 132), "popup_btn_green", "RESUME", 54, Centre, grows: true);
        handle.btnReplay = build.CaptionButton("BtnReplay", panel.Transform, new Vector2(0.5f, 0f), new Vector2(440, 100), new Vector2(360, 124), "popup_btn_orange", "REPLAY", 50, Centre, grows: true);
        handle.objGamePause = panel.GameObject;
        // HideRootWhenEmpty judges by the panels' own active flags, so a panel left active here
        // would keep the root up after the other one closes.
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Stacks the stars, three gold lines and a button row, with the prize box at the right. What
    /// is to appear in stages starts hidden, for onShowResult and onShowButtons to reveal.
    /// </summary>
    private static void BuildWin(SceneBuild build, GamePlayUIPopupHandle handle, RectTransform root)
    {
        var popup = build.Popup("GameWin", root.Transform, Centre, Vector2.Zero, new Vector2(1240, 940), "popup_panel");
        var panel = popup.GetComponent<RectTransform>()!;
        handle.Watch(popup);
        panel.GameObject.AddComponent<AdsOpenMapMgr>().nameId = AdsOpenMapMgr.GameComplete;
        Ribbon(build, panel, "VICTORY!");

        var stars = build.Box("Stars", panel.Transform, Top, new Vector2(0, -250), new Vector2(640, 220), Centre);
        var graphic = stars.GameObject.AddComponent<SkeletonGraphic>();
        graphic.Initialize(StarsData);
        // A star clip plays once; looping it would empty and refill the stars over and over.
        graphic.Loop = false;
        handle.skeletonGraphicsGameWin = graphic;

        // The y values keep the lines apart: 80-high lines at 10 and -80 leave a gap of 10, and
        // the 96-high total at -180 leaves 12 above it.
        handle.txtCoinReward = CountLine(build, panel, "CoinReward", "COINS COLLECTED", 10);
        handle.txtCoinBonus = CountLine(build, panel, "CoinBonus", "LEVEL BONUS", -80);
        handle.txtTotalCoin = CountLine(build, panel, "TotalCoin", "TOTAL", -180, total: true);

        var prize = build.Box("PrizeItem", panel.Transform, Centre, new Vector2(440, -80), new Vector2(210, 260), Centre);
        build.Label("PrizeTitle", prize.Transform, Top, new Vector2(0, -18), new Vector2(210, 40), "BOSS PRIZE", 30, Gold, pivot: Centre);
        var cell = build.Picture("Cell", prize.Transform, Centre, new Vector2(0, -18), new Vector2(180, 180), "popup_prize_cell", pivot: Centre);
        // The sprites and the "X1" are starting content. OnWinGame hands the won entry to
        // SetupData before onShowResult makes the box visible.
        var item = cell.GameObject.AddComponent<ItemLuckyWheelController>();
        item.imgBG = build.Picture("BG", cell.Transform, Centre, Vector2.Zero, new Vector2(160, 160), "popup_prize_cell", pivot: Centre);
        item.imgIcon = build.Picture("Icon", cell.Transform, Centre, Vector2.Zero, new Vector2(120, 120), "popup_prize_cell", pivot: Centre);
        item.txtNumber = build.Label("Number", cell.Transform, new Vector2(1f, 0f), new Vector2(-40, 22), new Vector2(120, 44), "X1", 34, Color.White, TextAnchor.MiddleRight, pivot: Centre);
        handle.prizeItem = item;
        handle.GOPrizeItem = prize.GameObject;
        prize.GameObject.SetActive(false);

        var bottom = new Vector2(0.5f, 0f);
        // The four buttons fill the row from -560 to 560 with gaps of 20 to 25, so a wider button
        // or a fifth one means moving the others.
        handle.btnGameWinHome = build.CaptionButton("BtnGameWinHome", panel.Transform, bottom, new Vector2(-435, 95), new Vector2(250, 116), "popup_btn_steel", "MAP", 46, Centre, grows: true);
        handle.btnGameWinRestart = build.CaptionButton("BtnGameWinRestart", panel.Transform, bottom, new Vector2(-160, 95), new Vector2(250, 116), "popup_btn_orange", "REPLAY", 42, Centre, grows: true);
        handle.btnWatchVideos = build.CaptionButton("BtnWatchVideos", panel.Transform, bottom, new Vector2(140, 95), new Vector2(300, 116), "popup_btn_video", "x2  ", 46, Centre, grows: true);
        handle.btnGameWinNext = build.CaptionButton("BtnGameWinNext", panel.Transform, bottom, new Vector2(435, 95), new Vector2(250, 116), "popup_btn_green", "NEXT", 48, Centre, grows: true);
        // Must follow the four assignments above: ShowWinButtons skips null fields, so an earlier
        // call would leave the buttons visible while the gold is still counting.
        handle.ShowWinButtons(false);
        handle.objGameWin = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Unlike the other two this is a plain panel with no hide of its own to wait for, so it is not
    /// watched and the handle simply switches it on and off.
    /// </summary>
    private static void BuildNotConnection(SceneBuild build, GamePlayUIPopupHandle handle, RectTransform root)
    {
        var panel = build.Panel("NotConnection", root.Transform, Centre, Vector2.Zero, new Vector2(820, 420), "popup_yesno");
        build.Label("Text", panel.Transform, Centre, new Vector2(0, 50), new Vector2(720, 150), "Connection timeout!.\nPlease try again!", 42, Color.White, pivot: Centre);
        handle.btnOKNotConnection = build.CaptionButton("BtnOK", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(280, 110), "popup_btn_green", "OK", 48, Centre, grows: true);
        handle.objNotConnection = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    private static void Ribbon(SceneBuild build, RectTransform panel, string title)
    {
        // The ribbon's centre lies 8 below the panel's top edge and its half height is 62, so it
        // sticks out 54 above the panel.
        var ribbon = build.Picture("Ribbon", panel.Transform, Top, new Vector2(0, -8), new Vector2(760, 124), "popup_ribbon", pivot: Centre);
        build.Label("Title", ribbon.Transform, Centre, new Vector2(0, 6), new Vector2(700, 100), title, 64, Color.White, pivot: Centre);
    }

    /// <summary>
    /// Places the caption left and the button right of the given point, and returns the button, the
    /// image on that same object and the icon inside it. Both pictures start as "on"; the handle
    /// repaints them from the real mute state at each pause.
    /// </summary>
    private static (Platform.Ui.Widgets.EventTrigger Button, Image Face, Image Icon) Switch(SceneBuild build, RectTransform panel, string name, string caption, Vector2 at)
    {
        build.Label(name + "Title", panel.Transform, Centre, at + new Vector2(-80, 0), new Vector2(180, 60), caption, 36, Pale, TextAnchor.MiddleLeft, pivot: Centre);
        var button = build.Button("Btn" + name, panel.Transform, Centre, at + new Vector2(90, 0), new Vector2(150, 100), "popup_switch_on", Centre, grows: true);
        // The name decides the icon as well as the object names: anything but "Sound" gets the
        // music icon.
        var icon = build.Picture("Icon", button.Transform, Centre, Vector2.Zero, new Vector2(70, 70), name == "Sound" ? "popup_icon_sound_on" : "popup_icon_music_on", pivot: Centre);
        return (button, button.GetComponent<Image>()!, icon);
    }

    /// <summary>
    /// Builds one caption, coin and number row and returns the number's text. With total set the
    /// row is taller, its writing larger and its caption and number gold.
    /// </summary>
    private static Text CountLine(SceneBuild build, RectTransform panel, string name, string caption, float y, bool total = false)
    {
        var line = build.Picture(name + "Line", panel.Transform, Centre, new Vector2(-130, y), new Vector2(760, total ? 96 : 80), total ? "popup_line_total" : "popup_line", pivot: Centre);
        build.Label("Caption", line.Transform, new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(360, 60), caption, total ? 40 : 34, total ? Gold : Pale, TextAnchor.MiddleLeft, pivot: Centre);
        build.Picture("Coin", line.Transform, new Vector2(1f, 0.5f), new Vector2(-50, 0), new Vector2(total ? 62 : 52, total ? 62 : 52), "popup_coin", pivot: Centre);
        var text = build.Label(name, line.Transform, new Vector2(1f, 0.5f), new Vector2(-240, 0), new Vector2(260, 70), "0", total ? 54 : 44, total ? Gold : Color.White, TextAnchor.MiddleRight, pivot: Centre);
        // The caption and coin show from the start, but the number stays hidden until the handle's
        // count switches it on, so no bare "0" appears first.
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// Runs from a static field initialiser, so it reads constants and locals and no other static
    /// field, whose value might not be set yet.
    /// </summary>
    private static SkeletonData MakeStars()
    {
        var builder = new SkeletonDataBuilder("win_stars").Bone("root");
        float[] xs = [-190f, 0f, 190f];
        float[] ys = [-14f, 20f, -14f];
        for (var i = 0; i < 3; i++)
        {
            var bone = "star" + (i + 1);
            builder.Bone(bone, "root", xs[i], ys[i]);
            // The middle star is larger, 190 against 160, and its bone sits higher, at 20 against
            // -14.
            var size = new Vector2(i == 1 ? 190f : 160f);
            builder.Sprite(bone, bone, StarOff, size);
            builder.Sprite(bone, bone, StarOn, size);
            // The empty picture belongs to the setup pose, so SetToSetupPose turns filled stars
            // back into empty ones.
            builder.SlotSetup(bone, StarOff);
        }

        for (var n = 1; n <= 3; n++)
        {
            // A for loop's variable is shared by the lambdas that capture it. The copy gives each
            // clip its own count, even if the builder were to call the lambda after the loop, when
            // n is 4.
            var count = n;
            // Lengths are 0.5, 0.8 and 1.1 seconds. The last key of a clip falls 0.25 before its
            // end, for three stars at 0.85.
            builder.Clip(n + "star", 0.3f * count + 0.2f, clip =>
            {
                for (var i = 0; i < count; i++)
                {
                    var bone = "star" + (i + 1);
                    // Stars start at 0, 0.3 and 0.6 seconds. A star's keys span 0.25, so it has
                    // settled before the next one starts.
                    var at = 0.3f * i;
                    clip.Attach(bone, at, StarOn);
                    // The star appears 40 above its place, dips 6 below it at 0.15 and rests at
                    // 0.25, while its tilt of -25 degrees is gone by 0.2.
                    clip.Move(bone, at, new Vector2(0f, 40f));
                    clip.Move(bone, at + 0.15f, new Vector2(0f, -6f));
                    clip.Move(bone, at + 0.25f, Vector2.Zero);
                    clip.Rotate(bone, at, -25f);
                    clip.Rotate(bone, at + 0.2f, 0f);
                }
            });
        }

        return builder.Build();
    }
}
