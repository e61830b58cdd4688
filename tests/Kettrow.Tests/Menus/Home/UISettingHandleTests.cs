/*
 * Tests the settings board on an opened Home: its slide in and out, the control layout switch, the
 * sound and music toggles and the way into the tutorial pages. The constructor adds a sound
 * manager and opens Home, and Open then brings the board to rest so that Press can tap its buttons
 * through real input. The slides and the knob take several frames, so the frame counts between
 * steps decide whether a check sees the movement or its end.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level.Hud;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Menus.Home;

public sealed class UISettingHandleTests : HomeFixture
{
    public UISettingHandleTests()
    {
        new GameObject("sound").AddComponent<SoundManager>();
        OpenHome();
    }

    private UISettingHandle Settings => Home.uiSettingHandle!;

    private SoundManager Sound => SoundManager.Instance!;

    /// <summary>
    /// Counts the click sounds played so far. Tests compare it with an earlier reading, not with
    /// zero.
    /// </summary>
    private int Clicks => Audio.OneShots.Count(s => s.Clip == Sound.audioResource!.OnGetAudioClip(SoundName.ClickButton));

    [Fact]
    public void TheBoardSlidesInBeforeSettingIsPushedAndBackIsIgnoredUntilThen()
    {
        // Switched on first, so finding it off below shows that opening the board hides it.
        Settings.btnRestorePurchase!.GameObject.SetActive(true);
        Home.onClickButtonSetting();
        Assert.True(Settings.rectPanelSetting!.GameObject.ActiveSelf);
        Assert.True(Home.LockBack);
        Assert.False(Settings.btnClose!.Enabled);
        Assert.False(Settings.btnRestorePurchase.GameObject.ActiveSelf);

        // Back during the slide must be dropped: the stack still holds only Home, and Setting is
        // pushed when the board arrives.
        Taps.Back();
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
        RunFrames(20);
        Assert.Equal(HOME_PANEL_UI.Setting, Home.currentUI.Peek());
        Assert.Equal(Settings.endSettingBG, Settings.rectSettingBG!.AnchoredPosition);
        Assert.True(Settings.btnClose.Enabled);

        // This Back starts the slide out. Setting stays on the stack until the board has left, and
        // only then are the panel hidden and the lock released.
        Taps.Back();
        Assert.Equal(HOME_PANEL_UI.Setting, Home.currentUI.Peek());
        RunFrames(20);
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
        Assert.False(Settings.rectPanelSetting.GameObject.ActiveSelf);
        Assert.False(Home.LockBack);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EitherPictureTogglesTheLayoutAndReopeningRestsTheKnobAtTwenty(int picture)
    {
        Open();
        Assert.Equal(1, Gm.controllerType);
        Assert.Equal(-20f, Settings.btnSelect!.AnchoredPosition.X);

        Press(picture == 1 ? Settings.btnSelectControllType1! : Settings.btnSelectControllType2!);
        RunFrames(2);
        // Two frames later the knob is still moving, so this press must be ignored; if it counted,
        // the type would be back at 1.
        Press(Settings.btnSelectControllType1!);
        Assert.Equal(2, Gm.controllerType);
        Assert.Equal(2, Engine.Prefs.GetInt("CONTROLLER_TYPE"));
        // The chosen layout's picture is opaque and the other is at half alpha.
        Assert.Equal((0.5f, 1f), (Settings.imgSelectControllType1!.Color.A, Settings.imgSelectControllType2!.Color.A));
        RunFrames(10);
        // The moving knob ends at 22, whereas reopening the board places it at 20. The tolerance
        // of three decimals allows for the animated value.
        Assert.Equal(22f, Settings.btnSelect.AnchoredPosition.X, 3);

        Settings.onHide();
        RunFrames(21);
        Open();
        Assert.Equal(20f, Settings.btnSelect.AnchoredPosition.X);

        // The same picture now switches 2 back to 1, so a press toggles the layout whichever
        // picture is tapped.
        Press(picture == 1 ? Settings.btnSelectControllType1! : Settings.btnSelectControllType2!);
        RunFrames(10);
        Assert.Equal(1, Gm.controllerType);
        Assert.Equal(-20f, Settings.btnSelect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void ALiveLevelHudLaysItsControlsOutAgainOnceTheKnobArrives()
    {
        var hud = new GameObject("hud").AddComponent<GamePlayUIHandle>();
        // A minimal level HUD with the two control groups, set up as layout 1 to match the
        // starting controller type.
        hud.Controller1 = new GameObject("c1", hud.Transform);
        hud.Controller2 = new GameObject("c2", hud.Transform);
        hud.Controller2.SetActive(false);
        Open();

        Settings.onClickSelectControllType();
        // The HUD must not change with the press itself; the groups swap after the ten frames the
        // knob needs.
        Assert.True(hud.Controller1.ActiveSelf);
        RunFrames(10);
        Assert.False(hud.Controller1.ActiveSelf);
        Assert.True(hud.Controller2.ActiveSelf);
    }

    [Fact]
    public void EffectsOnClickOnceOffInSilenceAndMusicOnWhileMutedMakesNoClick()
    {
        Open();
        Sound.OnSetSFX((int)SOUND_STATE.OFF);
        // The mute was set on the sound manager, past the button, so the pictures are refreshed by
        // hand.
        Settings.onSetIconSound();
        Assert.Equal(("popup_switch_off", "popup_icon_sound_off"), (Settings.imgButtonSound!.Sprite, Settings.imgIconSound!.Sprite));
        var clicks = Clicks;

        Press(Settings.btnSound!);
        Assert.False(Sound.isMuteSFX);
        // Turning effects on is heard because they are already unmuted when the click plays.
        // Turning them off adds none, so the count stays at one more than before.
        Assert.Equal(clicks + 1, Clicks);
        Assert.Equal(("popup_switch_on", "popup_icon_sound_on"), (Settings.imgButtonSound.Sprite, Settings.imgIconSound.Sprite));

        Press(Settings.btnSound!);
        Assert.True(Sound.isMuteSFX);
        Assert.Equal(clicks + 1, Clicks);

        // Effects are still muted here, so switching the music on must start the home loop without
        // a click.
        Sound.OnSetBGM((int)SOUND_STATE.OFF);
        Press(Settings.btnMusic!);
        Assert.False(Sound.isMuteBGM);
        Assert.Equal(Sound.audioResource!.OnGetAudioClip(SoundName.HomeBackground), Audio.LoopingClip);
        Assert.Equal(clicks + 1, Clicks);
        Assert.Equal("popup_icon_music_on", Settings.imgIconMusic!.Sprite);

        Press(Settings.btnMusic!);
        Assert.True(Sound.isMuteBGM);
        Assert.Equal("popup_icon_music_off", Settings.imgIconMusic.Sprite);
    }

    [Fact]
    public void TheTutorialButtonOpensThePages()
    {
        Open();
        Press(Settings.btnRestoreTutorial!);
        Assert.True(Settings.tutorialHandle!.GameObject.ActiveSelf);
    }

    private void Open()
    {
        Home.onClickButtonSetting();
        // Runs the slide to its end; the check below stops a test early if the board has not
        // arrived and its buttons would not yet respond.
        RunFrames(21);
        Assert.Equal(HOME_PANEL_UI.Setting, Home.currentUI.Peek());
    }

    /// <summary>A tap on the middle of the button, down for a frame and up the next.</summary>
    private void Press(EventTrigger trigger)
    {
        // Checked first so that a hidden button fails by name, not later as a missing effect.
        Assert.True(trigger.GameObject.ActiveInHierarchy, trigger.GameObject.Name + " is not showing");
        var (topLeft, size) = trigger.GetComponent<RectTransform>()!.CanvasRect();
        // Half the size added to the top left gives the centre: a button at (100, 40) sized (60,
        // 20) is pressed at (130, 50).
        Input.Press(0, topLeft + (size / 2f));
        RunFrames(1);
        Input.Release(0);
        RunFrames(1);
    }
}
