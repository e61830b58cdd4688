using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;
using PColor = Kettrow.Platform.Rendering.Color;
using static Kettrow.Desktop.SceneParts;

namespace Kettrow.Desktop.Demo;

/// <summary>
/// The engine at work in one scene: a skeleton walking and swinging, tweens, particle bursts, a lightning
/// line, and UI widgets that answer the mouse (a click counter, a press area, a scrolling list).
/// </summary>
public static class EngineDemoScene
{
    public const string Name = "EngineDemo";
    public const string BenchName = "EngineBench";
    public const int BenchSkeletons = 100;

    private static readonly PColor PanelText = PColor.FromBytes(235, 230, 215);

    public static void Build()
    {
        World();
        Ui();
        FadeIn();
    }

    /// <summary>The load test: many walking skeletons, bursts and lines over the same ground.</summary>
    public static void BuildBench()
    {
        Backdrop();
        SkeletonData data = DemoSkeletons.Swordsman();
        var random = new Random(4321);
        for (int i = 0; i < BenchSkeletons; i++)
        {
            float x = (float)random.NextDouble() * 15f - 7.5f;
            float y = -2.6f + (float)random.NextDouble() * 5.5f;
            var obj = new GameObject("Swordsman " + i);
            obj.Transform.Position = new Vector2(x, y);
            obj.Transform.LocalScale = new Vector2(0.6f);
            obj.AddComponent(new SkeletonAnimation { Data = data, SortingOrder = 1000 - (int)(100 * (y + 3f)) });
            obj.AddComponent(new DemoWalker
            {
                LeftX = -7.5f,
                RightX = 7.5f,
                Speed = 0.8f + (float)random.NextDouble(),
                FirstAttack = 0.3f + (float)random.NextDouble() * 2f,
                AttackEvery = 2f + (float)random.NextDouble() * 2f,
            });
        }

        for (int i = 0; i < 4; i++)
        {
            Burst(new Vector2(-6f + i * 4f, 0f));
            Bolt(new Vector2(-7f + i * 4f, 4.8f), new Vector2(-6.5f + i * 4f, -2f));
        }
    }

    private static void Backdrop()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        Sprite("Sky", "sky", new Vector2(0, 1.5f), new Vector2(18f, 7f), PColor.White, 0, "Background");
        Sprite("Ground", "ground", new Vector2(0, -3.5f), new Vector2(18f, 3f), PColor.White, 0, "Background");
    }

    private static void World()
    {
        Backdrop();

        var sparks = new GameObject("Sword sparks").AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            EmissionRate = 0f,
            Shape = EmitShape.Circle,
            Radius = 0.05f,
            Spread = 360f,
            MinSpeed = 1f,
            MaxSpeed = 3f,
            MinLifetime = 0.2f,
            MaxLifetime = 0.45f,
            MinSize = 0.05f,
            MaxSize = 0.1f,
            EndSizeScale = 0.2f,
            StartColor = PColor.FromBytes(255, 250, 200),
            EndColor = PColor.FromBytes(255, 160, 40, 0),
            SortingLayer = "Player",
            SortingOrder = 20,
        });

        var hero = new GameObject("Swordsman");
        hero.Transform.Position = new Vector2(-6.5f, -2f);
        hero.AddComponent(new SkeletonAnimation { Data = DemoSkeletons.Swordsman(), SortingLayer = "Player", SortingOrder = 10 });
        hero.AddComponent(new DemoWalker { LeftX = -7.2f, RightX = -2.6f, Sparks = sparks });

        // A ball bouncing on a yoyo, squashing as it lands.
        var ball = Sprite("Ball", "circle", new Vector2(-1.1f, -1.6f), new Vector2(0.8f, 0.8f), PColor.FromBytes(255, 120, 90), 5);
        ball.Transform.TweenMoveY(1.2f, 0.7f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        ball.Transform.TweenScale(new Vector2(0.8f, 1.25f), 0.7f).From(new Vector2(1.3f, 0.75f)).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        var star = Sprite("Star", "star", new Vector2(-1.1f, 3.2f), new Vector2(0.9f, 0.9f), PColor.Yellow, 5);
        star.Transform.TweenLocalRotate(360f, 2f).SetEase(Ease.Linear).SetLoops(-1);
        star.Transform.TweenScale(1.3f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        Burst(new Vector2(1.1f, -0.8f));
        Bolt(new Vector2(2.7f, 4.9f), new Vector2(2.3f, -2f));
    }

    /// <summary>A burst of embers every 1.5 seconds.</summary>
    private static void Burst(Vector2 at)
    {
        var obj = new GameObject("Burst");
        obj.Transform.Position = at;
        obj.AddComponent(new ParticleSystem
        {
            Loop = true,
            Duration = 1.5f,
            EmissionRate = 0f,
            Bursts = [new ParticleBurst(0f, 40)],
            Shape = EmitShape.Circle,
            Radius = 0.2f,
            Direction = 90f,
            Spread = 360f,
            MinSpeed = 1.5f,
            MaxSpeed = 4f,
            MinLifetime = 0.8f,
            MaxLifetime = 1.4f,
            MinSize = 0.16f,
            MaxSize = 0.32f,
            EndSizeScale = 0.4f,
            StartColor = PColor.FromBytes(255, 235, 130),
            EndColor = new PColor(0.86f, 0.16f, 0.08f, 0.15f),
            Gravity = new Vector2(0f, -4f),
            SortingOrder = 30,
        });
    }

    private static void Bolt(Vector2 from, Vector2 to)
    {
        var obj = new GameObject("Lightning");
        obj.AddComponent(new LineRenderer
        {
            StartWidth = 0.07f,
            EndWidth = 0.03f,
            StartColor = PColor.FromBytes(235, 245, 255),
            EndColor = PColor.FromBytes(140, 200, 255),
            SortingOrder = 40,
        });
        obj.AddComponent(new Lightning { From = from, To = to });
    }

    private static void Ui()
    {
        var canvasObj = new GameObject("Canvas");
        canvasObj.AddComponent<RectTransform>();
        canvasObj.AddComponent<Canvas>();
        Transform canvas = canvasObj.Transform;

        var panel = Rect("Panel", canvas, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(560, 1020));
        panel.GameObject.AddComponent<Image>().Sprite = "panel";
        Label("Title", panel.Transform, new Vector2(0.5f, 1), new Vector2(40, -24), new Vector2(380, 60), "Widgets", 46, bold: true);

        // The swordsman again, on the canvas, idling beside the title.
        var preview = Rect("Preview", panel.Transform, new Vector2(0, 1), new Vector2(0.5f, 0), new Vector2(70, -118), new Vector2(80, 100));
        preview.GameObject.AddComponent(new SkeletonGraphic { Data = DemoSkeletons.Swordsman(), AnimationName = DemoSkeletons.Idle });
        preview.GameObject.Transform.LocalScale = new Vector2(48f);

        // A button counting its clicks.
        int clicks = 0;
        var button = Rect("Button", panel.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(300, 96));
        button.GameObject.AddComponent<Image>().Sprite = "button";
        var buttonLabel = Label("Label", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(260, 70), "Click me!", 40, bold: true);
        buttonLabel.Color = PColor.FromBytes(70, 35, 5);
        buttonLabel.BestFit = true;
        buttonLabel.MinSize = 16;
        buttonLabel.MaxSize = 60;
        var counter = Label("Clicks", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -268), new Vector2(480, 48), "Clicks: 0", 34);
        button.GameObject.AddComponent<Button>().OnClick.AddListener(() => counter.Content = $"Clicks: {++clicks}");

        // A press area that lights up while held.
        var idle = PColor.FromBytes(90, 95, 110);
        var held = PColor.FromBytes(80, 200, 110);
        var pad = Rect("Press area", panel.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(480, 120));
        var padImage = pad.GameObject.AddComponent<Image>();
        padImage.Sprite = "rounded";
        padImage.Color = idle;
        var padLabel = Label("Label", pad.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 60), "Hold to press", 36);
        var trigger = pad.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, () =>
        {
            padImage.Color = held;
            padLabel.Content = "Pressed";
        });
        trigger.Add(EventTriggerType.PointerUp, () =>
        {
            padImage.Color = idle;
            padLabel.Content = "Hold to press";
        });

        // A list that scrolls when dragged, clipped to its viewport; its layout stacks the rows and sizes the content.
        const int rows = 14;
        var view = Rect("Scroll view", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(480, 420));
        var viewImage = view.GameObject.AddComponent<Image>();
        viewImage.Sprite = "square";
        viewImage.Color = PColor.FromBytes(20, 22, 30, 230);
        view.GameObject.AddComponent<RectMask>();
        var content = Rect("Content", view.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(470, 0));
        for (int i = 0; i < rows; i++)
        {
            var row = Rect("Row " + i, content.Transform, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(0, 56));
            var rowImage = row.GameObject.AddComponent<Image>();
            rowImage.Sprite = "rounded";
            rowImage.Color = i % 2 == 0 ? PColor.FromBytes(70, 90, 140) : PColor.FromBytes(60, 75, 115);
            var text = Label("Text", row.Transform, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(400, 44), $"Item {i + 1}", 32);
            text.Alignment = TextAnchor.MiddleLeft;
            text.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        }

        content.GameObject.AddComponent(new VerticalListLayout { Padding = 6f, Spacing = new Vector2(0, 8), StretchWidth = true });

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var readout = Label("Scroll position", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(480, 40), string.Empty, 28);
        readout.Color = PColor.FromBytes(200, 200, 210);
        readout.GameObject.AddComponent(new LiveText { Source = () => $"Drag the list · position {scroll.VerticalNormalizedPosition:0.00}" });
        Label("List title", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 510), new Vector2(480, 44), "Scroll view", 34, bold: true);
    }

    /// <summary>The scene comes in from black.</summary>
    private static void FadeIn()
    {
        var overlay = new GameObject("Fade").AddComponent(new FullScreenOverlay { Color = PColor.Black });
        Tween.To(() => overlay.Color.A, a => overlay.Color = overlay.Color.WithAlpha(a), 0f, 0.8f, overlay).SetEase(Ease.InQuad);
    }

    private static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, bool bold = false)
    {
        var rect = Rect(name, parent, anchor, new Vector2(0.5f, anchor.Y), position, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Color = PanelText;
        text.Alignment = TextAnchor.MiddleCenter;
        // Labels only show; presses go through to what is behind them.
        text.RaycastTarget = false;
        return text;
    }
}
