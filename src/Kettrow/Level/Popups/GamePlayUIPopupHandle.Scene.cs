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
    public const string StarOn = "popup_star";
    public const string StarOff = "popup_star_empty";

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(222, 226, 236);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The star skeleton: three empty stars that "1star".."3star" fill one after another.</summary>
    public static readonly SkeletonData StarsData = MakeStars();

    /// <summary>The pause and win popups on their own canvas over the HUD, both hidden.</summary>
    public static void Build(SceneBuild build)
    {
        var canvas = build.Canvas("GamePlayUIPopup", CanvasOrder);
        var root = UiFactory.Stretch("PopupHandle", canvas.Transform);
        canvas.GameObject.AddComponent<PopupKeys>();
        var handle = root.GameObject.AddComponent<GamePlayUIPopupHandle>();
        UiFactory.Image(UiFactory.Stretch("Backdrop", root.Transform), "square", new Color(0f, 0f, 0f, 0.62f));
        handle.spriteButtonEnable = "popup_switch_on";
        handle.spriteButtonDisable = "popup_switch_off";
        handle.spriteIconSoundEnable = "popup_icon_sound_on";
        handle.spriteIconSoundDisable = "popup_icon_sound_off";
        handle.spriteIconMusicEnable = "popup_icon_music_on";
        handle.spriteIconMusicDisable = "popup_icon_music_off";
        BuildPause(handle, root);
        BuildWin(handle, root);
        BuildNotConnection(handle, root);
        if (GamePlayUIHandle.Instance is { } hud)
        {
            hud.popupHandle = handle;
        }

        root.GameObject.SetActive(false);
    }

    private static void BuildPause(GamePlayUIPopupHandle handle, RectTransform root)
    {
        var panel = UiFactory.Box("GamePause", root.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(1640, 980));
        UiFactory.Image(panel, "popup_panel");
        var popup = PopupPanel.On(panel.GameObject);
        handle.Watch(popup);

        // The fade-in sets every picture's alpha; the layout pictures get their dimming back after it.
        popup.Shown += () => handle.SetPictures(GameManager.Instance?.controllerType ?? 1);
        Ribbon(panel, "PAUSED");

        PopupKit.Label("MissionsTitle", panel.Transform, Top, new Vector2(-200, -150), new Vector2(1160, 60), "DAILY MISSIONS", 42, Gold);
        handle.dailyMission = UIDailyMissionPause.Create(panel.Transform, 300f);
        handle.dailyMission.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-200, 300);

        const float column = 610f;
        PopupKit.Picture("SideBack", panel.Transform, UiFactory.Centre, new Vector2(column, 30), new Vector2(380, 600), "popup_side");
        (handle.btnSound, handle.imgButtonSound, handle.imgIconSound) = Switch(panel, "Sound", "SOUND", new Vector2(column, 250));
        (handle.btnMusic, handle.imgButtonMusic, handle.imgIconMusic) = Switch(panel, "Music", "MUSIC", new Vector2(column, 110));

        PopupKit.Label("ControlsTitle", panel.Transform, UiFactory.Centre, new Vector2(column, -5), new Vector2(340, 50), "CONTROLS", 34, Gold);
        var type1 = PopupKit.Button("SelectControllType1", panel.Transform, UiFactory.Centre, new Vector2(column - 85, -95), new Vector2(150, 100), "popup_layout_1");
        var type2 = PopupKit.Button("SelectControllType2", panel.Transform, UiFactory.Centre, new Vector2(column + 85, -95), new Vector2(150, 100), "popup_layout_2");
        handle.btnSelectControllType1 = type1;
        handle.btnSelectControllType2 = type2;
        handle.imgSelectControllType1 = type1.GetComponent<Image>();
        handle.imgSelectControllType2 = type2.GetComponent<Image>();
        var track = PopupKit.Button("SelectControll", panel.Transform, UiFactory.Centre, new Vector2(column, -195), new Vector2(130, 64), "popup_switch_track");
        handle.btnSelectControll = track;
        var knob = UiFactory.Box("Knob", track.Transform, UiFactory.Centre, KnobType1, new Vector2(66, 66), UiFactory.Centre);
        UiFactory.Image(knob, "popup_knob").RaycastTarget = false;
        handle.btnSelect = knob;

        handle.btnExit = PopupKit.Button("BtnExit", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-440, 100), new Vector2(360, 124), "popup_btn_red", "EXIT", 50);
        handle.btnResum = PopupKit.Button("BtnResum", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(400, 132), "popup_btn_green", "RESUME", 54);
        handle.btnReplay = PopupKit.Button("BtnReplay", panel.Transform, new Vector2(0.5f, 0f), new Vector2(440, 100), new Vector2(360, 124), "popup_btn_orange", "REPLAY", 50);
        handle.objGamePause = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    private static void BuildWin(GamePlayUIPopupHandle handle, RectTransform root)
    {
        var panel = UiFactory.Box("GameWin", root.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(1240, 940));
        UiFactory.Image(panel, "popup_panel");
        handle.Watch(PopupPanel.On(panel.GameObject));
        panel.GameObject.AddComponent<AdsOpenMapMgr>().nameId = AdsOpenMapMgr.GameComplete;
        Ribbon(panel, "VICTORY!");

        var stars = UiFactory.Box("Stars", panel.Transform, Top, new Vector2(0, -250), new Vector2(640, 220), UiFactory.Centre);
        var graphic = stars.GameObject.AddComponent<SkeletonGraphic>();
        graphic.Initialize(StarsData);
        graphic.Loop = false;
        handle.skeletonGraphicsGameWin = graphic;

        handle.txtCoinReward = CountLine(panel, "CoinReward", "COINS COLLECTED", 10);
        handle.txtCoinBonus = CountLine(panel, "CoinBonus", "LEVEL BONUS", -80);
        handle.txtTotalCoin = CountLine(panel, "TotalCoin", "TOTAL", -180, total: true);

        var prize = UiFactory.Box("PrizeItem", panel.Transform, UiFactory.Centre, new Vector2(440, -80), new Vector2(210, 260), UiFactory.Centre);
        PopupKit.Label("PrizeTitle", prize.Transform, Top, new Vector2(0, -18), new Vector2(210, 40), "BOSS PRIZE", 30, Gold);
        var cell = PopupKit.Picture("Cell", prize.Transform, UiFactory.Centre, new Vector2(0, -18), new Vector2(180, 180), "popup_prize_cell");
        var item = cell.GameObject.AddComponent<ItemLuckyWheelController>();
        item.imgBG = PopupKit.Picture("BG", cell.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(160, 160), "popup_prize_cell");
        item.imgIcon = PopupKit.Picture("Icon", cell.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(120, 120), "popup_prize_cell");
        item.txtNumber = PopupKit.Label("Number", cell.Transform, new Vector2(1f, 0f), new Vector2(-40, 22), new Vector2(120, 44), "X1", 34, Color.White, TextAnchor.MiddleRight);
        handle.prizeItem = item;
        handle.GOPrizeItem = prize.GameObject;
        prize.GameObject.SetActive(false);

        var bottom = new Vector2(0.5f, 0f);
        handle.btnGameWinHome = PopupKit.Button("BtnGameWinHome", panel.Transform, bottom, new Vector2(-435, 95), new Vector2(250, 116), "popup_btn_steel", "MAP", 46);
        handle.btnGameWinRestart = PopupKit.Button("BtnGameWinRestart", panel.Transform, bottom, new Vector2(-160, 95), new Vector2(250, 116), "popup_btn_orange", "REPLAY", 42);
        handle.btnWatchVideos = PopupKit.Button("BtnWatchVideos", panel.Transform, bottom, new Vector2(140, 95), new Vector2(300, 116), "popup_btn_video", "x2  ", 46);
        handle.btnGameWinNext = PopupKit.Button("BtnGameWinNext", panel.Transform, bottom, new Vector2(435, 95), new Vector2(250, 116), "popup_btn_green", "NEXT", 48);
        handle.ShowWinButtons(false);
        handle.objGameWin = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    private static void BuildNotConnection(GamePlayUIPopupHandle handle, RectTransform root)
    {
        var panel = UiFactory.Box("NotConnection", root.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(820, 420));
        UiFactory.Image(panel, "popup_yesno");
        PopupKit.Label("Text", panel.Transform, UiFactory.Centre, new Vector2(0, 50), new Vector2(720, 150), "Connection timeout!.\nPlease try again!", 42, Color.White);
        handle.btnOKNotConnection = PopupKit.Button("BtnOK", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(280, 110), "popup_btn_green", "OK", 48);
        handle.objNotConnection = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    private static void Ribbon(RectTransform panel, string title)
    {
        var ribbon = PopupKit.Picture("Ribbon", panel.Transform, Top, new Vector2(0, -8), new Vector2(760, 124), "popup_ribbon");
        PopupKit.Label("Title", ribbon.Transform, UiFactory.Centre, new Vector2(0, 6), new Vector2(700, 100), title, 64, Color.White);
    }

    private static (Platform.Ui.Widgets.EventTrigger Button, Image Face, Image Icon) Switch(RectTransform panel, string name, string caption, Vector2 at)
    {
        PopupKit.Label(name + "Title", panel.Transform, UiFactory.Centre, at + new Vector2(-80, 0), new Vector2(180, 60), caption, 36, Pale, TextAnchor.MiddleLeft);
        var button = PopupKit.Button("Btn" + name, panel.Transform, UiFactory.Centre, at + new Vector2(90, 0), new Vector2(150, 100), "popup_switch_on");
        var icon = PopupKit.Picture("Icon", button.Transform, UiFactory.Centre, Vector2.Zero, new Vector2(70, 70), name == "Sound" ? "popup_icon_sound_on" : "popup_icon_music_on");
        return (button, button.GetComponent<Image>()!, icon);
    }

    private static Text CountLine(RectTransform panel, string name, string caption, float y, bool total = false)
    {
        var line = PopupKit.Picture(name + "Line", panel.Transform, UiFactory.Centre, new Vector2(-130, y), new Vector2(760, total ? 96 : 80), total ? "popup_line_total" : "popup_line");
        PopupKit.Label("Caption", line.Transform, new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(360, 60), caption, total ? 40 : 34, total ? Gold : Pale, TextAnchor.MiddleLeft);
        PopupKit.Picture("Coin", line.Transform, new Vector2(1f, 0.5f), new Vector2(-50, 0), new Vector2(total ? 62 : 52, total ? 62 : 52), "popup_coin");
        var text = PopupKit.Label(name, line.Transform, new Vector2(1f, 0.5f), new Vector2(-240, 0), new Vector2(260, 70), "0", total ? 54 : 44, total ? Gold : Color.White, TextAnchor.MiddleRight);
        text.GameObject.SetActive(false);
        return text;
    }

    private static SkeletonData MakeStars()
    {
        var builder = new SkeletonDataBuilder("win_stars").Bone("root");
        float[] xs = [-190f, 0f, 190f];
        float[] ys = [-14f, 20f, -14f];
        for (var i = 0; i < 3; i++)
        {
            var bone = "star" + (i + 1);
            builder.Bone(bone, "root", xs[i], ys[i]);
            var size = new Vector2(i == 1 ? 190f : 160f);
            builder.Sprite(bone, bone, StarOff, size);
            builder.Sprite(bone, bone, StarOn, size);
            builder.SlotSetup(bone, StarOff);
        }

        for (var n = 1; n <= 3; n++)
        {
            var count = n;
            builder.Clip(n + "star", 0.3f * count + 0.2f, clip =>
            {
                for (var i = 0; i < count; i++)
                {
                    var bone = "star" + (i + 1);
                    var at = 0.3f * i;
                    clip.Attach(bone, at, StarOn);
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
