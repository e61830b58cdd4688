/*
 * Builds the settings board in code and hands its widgets to the handle, whose other methods
 * slide, switch and redraw them. Build reuses or adds the handle on the parent, stores the sprite
 * names, then lays out a backdrop, the board on it, an audio side, a controls side and the bottom
 * buttons. Switch makes one audio row and returns the three widgets that the handle keeps for it.
 * No press is bound here; the handle's Start does that from the fields filled in Build, so a
 * widget left unassigned stays without its action.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Level.Popups;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Home;

public sealed partial class UISettingHandle
{
    public const int CanvasOrder = 26;

    private static readonly Vector2 Centre = ScreenKit.Centre;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(222, 226, 236);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);

    /// <summary>
    /// The settings board for the handle on the home screen's object, on a canvas of its own under
    /// <paramref name="parent"/>: backdrop and board hidden, the board above the screen.
    /// </summary>
    public static UISettingHandle Build(SceneBuild b, Transform parent)
    {
        // A handle already on the object is reused, so a second component is not added. The parent
        // must be the home screen's own object, because UIHomeHandle.Start looks for the handle
        // there.
        var handle = parent.GameObject.GetComponent<UISettingHandle>() ?? parent.GameObject.AddComponent<UISettingHandle>();
        // Names are stored in on and off pairs. The handle passes both of a pair to
        // SettingSwitches.Show together with the mute flag whenever it redraws a switch.
        handle.spriteButtonEnable = "popup_switch_on";
        handle.spriteButtonDisable = "popup_switch_off";
        handle.spriteIconSoundEnable = "popup_icon_sound_on";
        handle.spriteIconSoundDisable = "popup_icon_sound_off";
        handle.spriteIconMusicEnable = "popup_icon_music_on";
        handle.spriteIconMusicDisable = "popup_icon_music_off";

        var canvas = b.Canvas("SettingCanvas", CanvasOrder, parent);
        var backdrop = b.Panel("PanelSetting", canvas.Transform, "square", new Color(0f, 0f, 0f, 0.6f));
        // The board is created at the slide's start position. With a centre pivot and a height of
        // 860, its lower edge lies 1080 - 430 = 650 above the centre.
        var board = b.Panel("SettingBG", backdrop.Transform, Centre, handle.startSettingBG, new Vector2(1240, 860), "menu_board_setting", pivot: Centre);
        // Kept apart from the board because only the board slides; the backdrop stays in place
        // behind it.
        handle.rectPanelSetting = backdrop;
        handle.rectSettingBG = board;

        var ribbon = b.Picture("Ribbon", board.Transform, Top, new Vector2(0, 44), new Vector2(760, 128), "popup_ribbon", pivot: Top);
        b.Label("Title", ribbon.Transform, Centre, new Vector2(0, 8), new Vector2(700, 96), "SETTINGS", 62, Color.White, pivot: Centre, shadow: Shadow);
        handle.btnClose = b.Button("BtnClose", board.Transform, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(104, 104), "home_btn_close");

        // The two sides mirror each other: at 500 wide, this one covers -550 to -50 and the
        // controls side 50 to 550. That leaves 100 between them and 70 to each edge of the 1240
        // board.
        var left = b.Picture("Audio", board.Transform, Centre, new Vector2(-300, 50), new Vector2(500, 440), "menu_setting_side", pivot: Centre);
        b.Label("AudioTitle", left.Transform, Top, new Vector2(0, -26), new Vector2(440, 56), "AUDIO", 40, Gold, pivot: Top);
        (handle.btnSound, handle.imgButtonSound, handle.imgIconSound) = Switch(b, left.Transform, "Sound", "SOUND", new Vector2(0, 40), "popup_icon_sound_on");
        (handle.btnMusic, handle.imgButtonMusic, handle.imgIconMusic) = Switch(b, left.Transform, "Music", "MUSIC", new Vector2(0, -120), "popup_icon_music_on");

        var right = b.Picture("Controls", board.Transform, Centre, new Vector2(300, 50), new Vector2(500, 440), "menu_setting_side", pivot: Centre);
        b.Label("ControlsTitle", right.Transform, Top, new Vector2(0, -26), new Vector2(440, 56), "CONTROLS", 40, Gold, pivot: Top);
        var type1 = b.Button("SelectControllType1", right.Transform, Centre, new Vector2(-110, 40), new Vector2(200, 136), "popup_layout_1", Centre, grows: true);
        var type2 = b.Button("SelectControllType2", right.Transform, Centre, new Vector2(110, 40), new Vector2(200, 136), "popup_layout_2", Centre, grows: true);
        b.Label("Type1Caption", right.Transform, Centre, new Vector2(-110, -50), new Vector2(200, 40), "LAYOUT 1", 28, Pale, pivot: Centre);
        b.Label("Type2Caption", right.Transform, Centre, new Vector2(110, -50), new Vector2(200, 40), "LAYOUT 2", 28, Pale, pivot: Centre);
        handle.btnSelectControllType1 = type1;
        handle.btnSelectControllType2 = type2;
        // The picture is taken from the button's own object, so showing the chosen layout changes
        // the face of the button itself.
        handle.imgSelectControllType1 = type1.GetComponent<Image>();
        handle.imgSelectControllType2 = type2.GetComponent<Image>();
        var track = b.Button("SelectControll", right.Transform, Centre, new Vector2(0, -130), new Vector2(150, 74), "popup_switch_track", Centre);
        handle.btnSelectControll = track;
        // Placed for layout 1 only to begin with; SetControllType puts it where the stored layout
        // needs it each time the panel opens.
        handle.btnSelect = b.Picture("Knob", track.Transform, Centre, SettingSwitches.KnobType1, new Vector2(72, 72), "popup_knob").GetComponent<RectTransform>();

        var bottom = new Vector2(0.5f, 0f);
        handle.btnRestoreTutorial = b.CaptionButton("BtnTutorial", board.Transform, bottom, new Vector2(0, 60), new Vector2(380, 124), "menu_btn_blue", "HOW TO PLAY", 44, fit: true);
        // OnShow switches this button off at every opening.
        handle.btnRestorePurchase = b.CaptionButton("BtnRestore", board.Transform, bottom, new Vector2(380, 60), new Vector2(300, 124), "menu_btn_gray", "RESTORE", 44, fit: true);
        About.Build(b, board.Transform, canvas.Transform);

        // Both are hidden once everything is built, and OnShow switches both on again. The handle
        // sits on the parent and not on the board, so hiding them does not disable it.
        board.GameObject.SetActive(false);
        backdrop.GameObject.SetActive(false);
        return handle;
    }

    /// <summary>
    /// The name forms the object names, so "Sound" gives SoundTitle and BtnSound. Offsets count
    /// from the given point: for x = 0 the caption covers -200 to 20 and the button 30 to 210,
    /// which keeps them 10 apart.
    /// </summary>
    private static (EventTrigger Button, Image Face, Image Icon) Switch(SceneBuild b, Transform side, string name, string caption, Vector2 at, string icon)
    {
        b.Label(name + "Title", side, Centre, at + new Vector2(-90, 0), new Vector2(220, 64), caption, 40, Color.White, TextAnchor.MiddleLeft, pivot: Centre, shadow: Shadow);
        // The face starts as switched on whatever the real setting is; OnShow redraws it from the
        // mute flag before the board appears.
        var button = b.Button("Btn" + name, side, Centre, at + new Vector2(120, 0), new Vector2(180, 120), "popup_switch_on", Centre, grows: true);
        var picture = b.Picture("Icon", button.Transform, Centre, Vector2.Zero, new Vector2(84, 84), icon, pivot: Centre);
        // The null-forgiving mark relies on the button having an Image on its own object.
        return (button, button.GetComponent<Image>()!, picture);
    }
}
