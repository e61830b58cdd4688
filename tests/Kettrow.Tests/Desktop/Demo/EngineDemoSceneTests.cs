/*
 * Loads the demo scene into a headless engine and plays it in fixed steps of 0.025 s. The
 * constructor installs the scripted mouse and the event system before it loads the scene, then
 * runs a few frames so that the scene is up when a test begins. Tests find objects by name, act
 * through Taps or the mouse itself, and call Run, because input takes effect only when the engine
 * steps.
 */
using System.Numerics;
using Kettrow.Desktop;
using Kettrow.Desktop.Demo;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Input;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Desktop.Demo;

/// <summary>The demo scene run headless, with the mouse scripted through the same routing the window uses.</summary>
public sealed class EngineDemoSceneTests : EngineTest
{
    private const float Frame = 0.025f;
    private readonly ScriptedInput _mouse = new();

    public EngineDemoSceneTests()
        : base(seed: 7)
    {
        InputSystem.Install(Engine, _mouse);
        UiEventSystem.Install(Engine);
        DesktopScenes.Register(Engine);
        Engine.Scenes.LoadScene(EngineDemoScene.Name);
        Run(0.1f);
    }

    [Fact]
    public void WidgetsAnswerTheMouse()
    {
        Taps.At(Centre("Button"));
        Taps.At(Centre("Button"));
        Assert.Equal("Clicks: 2", TextOf("Clicks"));

        var pad = Engine.Find("Press area")!.GetComponent<Image>()!;
        // The resting colour is read before the press, so the check after the release shows that
        // the pad returns to exactly that colour.
        var idle = pad.Color;
        _mouse.Press(0, Centre("Press area"));
        Run(Frame);
        Assert.NotEqual(idle, pad.Color);
        _mouse.Release(0);
        Run(Frame);
        Assert.Equal(idle, pad.Color);

        var list = Engine.Find("Scroll view")!.GetComponent<ScrollRect>()!;
        Vector2 start = Centre("Scroll view");
        _mouse.Press(0, start);
        Run(Frame);
        // The drag is ten moves of 20 px, 200 px in all, each seen by its own frame and measured
        // from the fixed starting point.
        for (int i = 1; i <= 10; i++)
        {
            _mouse.Move(0, start - new Vector2(0, 20 * i));
            Run(Frame);
        }

        _mouse.Release(0);
        Run(Frame);
        // The list must have moved but not run to either end, and the unchanged click count shows
        // that the drag was not taken for a click.
        Assert.InRange(list.VerticalNormalizedPosition, 0.01f, 0.9f);
        Assert.Equal("Clicks: 2", TextOf("Clicks"));
    }

    [Fact]
    public void TheSwordsmanTurnsAtTheEndsAndSwingsThenWalksOn()
    {
        var view = Engine.Find("Swordsman")!.GetComponent<SkeletonAnimation>()!;
        var walker = view.GetComponent<DemoWalker>()!;
        var clips = new List<string>();
        // The handler is added after the constructor's frames, so the list holds only clips that
        // start from here on.
        view.State.Start += e => clips.Add(e.Name);
        bool flipped = false;
        for (float t = 0f; t < 8f; t += Frame)
        {
            Run(Frame);
            // The figure may face either way when the loop ends, so a flip in any frame is
            // remembered.
            flipped |= view.FlipX;
            Assert.InRange(view.Transform.X, walker.LeftX - 0.01f, walker.RightX + 0.01f);
        }

        Assert.True(flipped);
        int swing = clips.IndexOf(DemoSkeletons.Attack);
        // Checks that a clip follows the swing before it is indexed below, and lists the clips
        // seen if none does.
        Assert.True(swing >= 0 && swing + 1 < clips.Count, string.Join(", ", clips));
        Assert.Equal(DemoSkeletons.Walk, clips[swing + 1]);
    }

    private void Run(float seconds)
    {
        // The small margin keeps rounding in the running sum from adding a frame: 0.025 s gives
        // one step and 0.1 s gives four.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Engine.Step(Frame);
        }
    }

    private Taps Taps => new(Engine, _mouse);

    private Vector2 Centre(string name) => Taps.Centre(Engine.Find(name)!.GetComponent<RectTransform>()!);

    private string TextOf(string name) => Engine.Find(name)!.GetComponent<Text>()!.Content;
}
