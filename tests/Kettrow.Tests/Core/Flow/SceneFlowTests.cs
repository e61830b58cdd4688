/*
 * Runs the game's scene changes frame by frame and checks their timing, cover and sounds. Most
 * tests start with BootToHome, which goes through Splash and Loading to Home and returns the
 * SceneLoadingHandle that drives later switches. That handle outlives the scenes and handles one
 * switch at a time, either with a loading bar or with a fade. The remaining tests cover button
 * binding, the money count-up, the frame-rate label and the black overlay, with time moved on by
 * hand through the engine.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;

namespace Kettrow.Tests.Core.Flow;

public sealed class SceneFlowTests : GameTest
{
    private const float Dt = FrameTime;

    public SceneFlowTests() => GameScenes.Register(Engine);

    private string Scene => Engine.Scenes.ActiveScene.Name;

    /// <summary>
    /// Returns once Home is active and three more frames have passed. The extra frames let the
    /// loader hide its cover and become idle; a switch asked for earlier could be ignored.
    /// </summary>
    private SceneLoadingHandle BootToHome()
    {
        Engine.Scenes.LoadScene(GameScenes.Splash);
        RunUntil(() => Scene == ScenesName.Loading, "reaching the Loading scene");
        RunUntil(() => Scene == ScenesName.Home, "reaching the Home scene");
        Engine.StepFrames(3);
        return SceneLoadingHandle.Instance!;
    }

    [Fact]
    public void TheGameBootsThroughSplashAndLoadingToHome()
    {
        Engine.Scenes.LoadScene(GameScenes.Splash);
        var splashFrames = RunUntil(() => Scene == ScenesName.Loading, "reaching the Loading scene");
        var loadingFrames = RunUntil(() => Scene == ScenesName.Home, "reaching the Home scene");

        // An exact count, because frames have a fixed length; a change to the splash timing or its
        // frame order shows up here.
        Assert.Equal(41, splashFrames);
        Assert.InRange(loadingFrames * Dt, 2f, 2.3f);
        Assert.True(GameManager.Instance!.IsLoaded);
        Assert.NotNull(SoundManager.Instance);
        // The loader still finishes its switch after Home becomes active, so its camera and
        // IsSwitching are read two frames later.
        Engine.StepFrames(2);
        var loader = SceneLoadingHandle.Instance!;
        Assert.False(loader.Camera.ActiveSelf);
        Assert.False(loader.IsSwitching);
        Assert.Equal("bgm_home", Audio.LoopingClip);
    }

    [Fact]
    public void TheBarStaysUpTwoSecondsAfterTheLoadIsReady()
    {
        var loader = BootToHome();
        var shown = 0;
        loader.OnLoadingSceneAsync(ScenesName.Map, null);
        // Counts only frames in which both the loader's camera and the loading screen are on. The
        // limit of 400 ends the loop if the scene never changes.
        while (Scene != ScenesName.Map && shown < 400)
        {
            Engine.Step(Dt);
            if (loader.Camera.ActiveSelf && loader.UILoadingRoot.ActiveSelf)
            {
                shown++;
            }
        }

        Assert.Equal(ScenesName.Map, Scene);
        Assert.True(shown * Dt >= 2f, $"cover shown for {shown * Dt} s");
        Assert.StartsWith("Tip: ", loader.txtLoading.Content);
        Assert.Contains(loader.imgLoadingAvatar.Sprite, loader.spriteLoading);
        // The bar slides into place, so an X offset of 0 is its full position.
        Assert.Equal(0f, loader.rectProgressBar.AnchoredPosition.X, 3);
    }

    [Fact]
    public void TheFadeRunsItsActionBeforeTheSwitch()
    {
        var loader = BootToHome();
        // Stays null unless the action runs, so the check below proves both that it ran and that
        // Home was still active then.
        string? sceneAtAction = null;
        loader.OnFadingSceneAsync(ScenesName.Map, () => sceneAtAction = Scene);
        RunUntil(() => Scene == ScenesName.Map, "reaching the Map scene");

        Assert.Equal(ScenesName.Home, sceneAtAction);
        // The panel is fully opaque at the moment of the switch, which hides the change of scene.
        Assert.Equal(1f, loader.panelFading.Color.A, 3);
        Engine.StepFrames(2);
        Assert.False(loader.Camera.ActiveSelf);
    }

    [Fact]
    public void SwitchingBelowNinetyPercentDoesNothing()
    {
        var loader = BootToHome();
        // Called first with no load requested by this test, then again right after one has
        // started. Neither call may let the scene activate.
        loader.OnSwitchScene();
        loader.OnLoadingSceneAsync(ScenesName.Map, null);
        Assert.True(loader.loadingScene!.Progress < 0.9f);
        loader.OnSwitchScene();
        Assert.False(loader.loadingScene.AllowSceneActivation);
        // Activation could take effect on a later frame, so a few frames pass before the scene is
        // checked.
        Engine.StepFrames(5);
        Assert.Equal(ScenesName.Home, Scene);
    }

    [Fact]
    public void ASecondSwitchWhileOneRunsIsIgnored()
    {
        var loader = BootToHome();
        loader.OnLoadingSceneAsync(ScenesName.Map, null);
        // Ten frames put the first switch well under way before two others, one of each kind, are
        // requested.
        Engine.StepFrames(10);
        loader.OnLoadingSceneAsync(ScenesName.GamePlay, null);
        loader.OnFadingSceneAsync(ScenesName.Story, null);

        RunUntil(() => Scene == ScenesName.Map, "reaching the Map scene");
        // Leaves time for a switch that was queued instead of dropped to show itself.
        Engine.StepFrames(200);
        Assert.Equal(ScenesName.Map, Scene);
        Assert.True(Engine.Log.Contains("ignored"));

        // Once idle again, the next switch goes through.
        loader.OnFadingSceneAsync(ScenesName.Home, null);
        RunUntil(() => Scene == ScenesName.Home, "reaching the Home scene");
    }

    [Fact]
    public void TheClickSoundPlaysOncePerPressAndTheFirstBindingWins()
    {
        var script = new ScriptedInput();
        InputSystem.Install(Engine, script);
        UiEventSystem.Install(Engine);
        BootToHome();
        var canvas = ScreenKit.Canvas("Test canvas", 50);
        var box = ScreenKit.Box("Button", canvas.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(400, 200), ScreenKit.Centre);
        ScreenKit.Image(box, "button");
        var trigger = box.GameObject.AddComponent<EventTrigger>();
        var first = 0;
        var second = 0;
        GameSupportUI.OnInitButton(trigger, () => first++, SoundName.ClickButton);
        GameSupportUI.OnInitButton(trigger, () => second++, SoundName.ClickButton);
        // Sounds from the boot stay in the list, so later checks use the difference from this
        // count.
        var clicksBefore = Audio.OneShots.Count(s => s.Clip == "click_button");

        // The middle of a 1920 by 1080 screen, where the centred button lies.
        var centre = new Vector2(960, 540);
        for (var i = 0; i < 2; i++)
        {
            // Press and release each get their own frame, so the event system sees two separate
            // states and the second round counts as a new press.
            script.Press(0, centre);
            Engine.Step(Dt);
            script.Release(0);
            Engine.Step(Dt);
        }

        // Two presses give two calls and two sounds. Had the second binding been added as well,
        // its counter would be 2 and there would be four sounds.
        Assert.Equal(2, first);
        Assert.Equal(0, second);
        Assert.Equal(2, Audio.OneShots.Count(s => s.Clip == "click_button") - clicksBefore);
    }

    [Fact]
    public void TheCountUpWritesGroupedMoneyAndLoopsTheCoinUntilDone()
    {
        BootToHome();
        var canvas = ScreenKit.Canvas("Count", 10);
        var text = ScreenKit.Text(ScreenKit.Box("Gold", canvas.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(400, 80)), "0", 40);

        GameSupportUI.OnTweenTextValueCallback(text, 1000, 12345, 1f);
        Assert.Equal("coin", Audio.LoopingClip);
        // Runs past the one-second tween, so the final value is written and the coin loop is
        // stopped.
        Engine.StepSeconds(1.2f);

        Assert.Equal("12,345", text.Content);
        Assert.Null(Audio.LoopingClip);
    }

    [Theory]
    [InlineData(40, "40.00 FPS", 1f, 1f, 1f)]
    [InlineData(25, "25.00 FPS", 1f, 0.92156863f, 0.015686275f)]
    [InlineData(8, "8.00 FPS", 1f, 0f, 0f)]
    public void FpsDisplayShowsTheRateInItsColour(int fps, string shown, float r, float g, float b)
    {
        var text = ScreenKit.Text(ScreenKit.Box("FPS", ScreenKit.Canvas("c", 0).Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(300, 60)), "", 20);
        text.GameObject.AddComponent<FPSDisplay>();
        // Simulates two seconds at the given rate, for example 50 frames of 0.04 s for 25. The
        // three rows expect white at 40, yellow at 25 and red at 8.
        Engine.StepFrames(fps * 2, 1f / fps);

        Assert.Equal(shown, text.Content);
        Assert.Equal((r, g, b), (text.Color.R, text.Color.G, text.Color.B));
        Assert.Equal(40f, text.FontSize);
    }

    /// <summary>
    /// Alpha changes by 0.5 per second: 1 falls to 0.5 after one second and reaches 0 after two. It
    /// is held at 0 for the remaining 0.1 s, so half a second of BeginFade(1) gives 0.25 and not
    /// 0.2.
    /// </summary>
    [Fact]
    public void AFadingSceneStartsBlackAndClearsInTwoSeconds()
    {
        var fade = new GameObject("fade").AddComponent<Fading>();
        var overlay = fade.GetComponent<FullScreenOverlay>()!;
        Assert.Equal(1f, overlay.Color.A);
        Engine.StepSeconds(1f);
        Assert.Equal(0.5f, overlay.Color.A, 2);
        Engine.StepSeconds(1.1f);
        Assert.Equal(0f, overlay.Color.A);
        fade.BeginFade(1);
        Engine.StepSeconds(0.5f);
        Assert.Equal(0.25f, overlay.Color.A, 2);
    }
}
