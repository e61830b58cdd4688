/*
 * Fills a scene, through the SceneBuild it is given, with content that exercises skeletons,
 * particles, tweens, lines and widgets. World, Ui and FadeIn each add one portion of the demo, and
 * Bench builds the load test from the same Backdrop, Burst and Bolt helpers that World uses. These
 * methods only set things up: afterwards the components, the tweens and the listeners registered
 * here do the work. State such as the click count lives in the closures of those listeners, not in
 * static fields.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;
using PColor = Kettrow.Platform.Rendering.Color;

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

    /// <summary>The load test: many walking skeletons, bursts and lines over the same ground.</summary>
    public static void Bench(SceneBuild s)
    {
        Backdrop(s);
        // Built once and shared by all the figures; each gets its own SkeletonAnimation and
        // DemoWalker.
        SkeletonData data = DemoSkeletons.Swordsman();
        // The fixed seed gives the same crowd on each run, so timings can be compared. The values
        // are drawn in sequence, so one more NextDouble call in the loop changes every figure
        // after it.
        var random = new Random(4321);
        for (int i = 0; i < BenchSkeletons; i++)
        {
            float x = (float)random.NextDouble() * 15f - 7.5f;
            // Spreads the figures from -2.6 up to 2.9, and the line above spreads them from -7.5
            // to 7.5.
            float y = -2.6f + (float)random.NextDouble() * 5.5f;
            var obj = s.Add("Swordsman " + i);
            obj.Transform.Position = new Vector2(x, y);
            obj.Transform.LocalScale = new Vector2(0.6f);
            // Figures lower on the screen get a higher order and so overlap those behind them: y
            // of -2.6 gives about 960, y of 2.9 about 410.
            obj.AddComponent(new SkeletonAnimation { Data = data, SortingOrder = 1000 - (int)(100 * (y + 3f)) });
            // Speeds from 0.8 to 1.8, first swings from 0.3 to 2.3 s and intervals from 2 to 4 s
            // keep the crowd out of step.
            obj.AddComponent(new DemoWalker
            {
                LeftX = -7.5f,
                RightX = 7.5f,
                Speed = 0.8f + (float)random.NextDouble(),
                FirstAttack = 0.3f + (float)random.NextDouble() * 2f,
                AttackEvery = 2f + (float)random.NextDouble() * 2f,
            });
        }

        // Four bursts stand 4 units apart at x -6, -2, 2 and 6, each with a bolt beside it that
        // starts at x -7, -3, 1 or 5.
        for (int i = 0; i < 4; i++)
        {
            Burst(s, new Vector2(-6f + i * 4f, 0f));
            Bolt(s, new Vector2(-7f + i * 4f, 4.8f), new Vector2(-6.5f + i * 4f, -2f));
        }
    }

    private static void Backdrop(SceneBuild s)
    {
        // Both callers get their camera from here. With centred sprites the sky covers y -2 to 5
        // and the ground -5 to -2, so they meet at the height where World stands its swordsman.
        s.MainCamera();
        s.Sprite("Sky", "sky", new Vector2(0, 1.5f), new Vector2(18f, 7f), PColor.White, 0, "Background");
        s.Sprite("Ground", "ground", new Vector2(0, -3.5f), new Vector2(18f, 3f), PColor.White, 0, "Background");
    }

    /// <summary>The ground with the swordsman, tweened shapes, a burst and a bolt.</summary>
    public static void World(SceneBuild s)
    {
        Backdrop(s);

        // Emits nothing by itself, as it does not play on awake and its rate is zero; particles
        // come only from the Emit call in DemoWalker at each hit. It is made before the hero
        // because the walker is given a reference to it.
        var sparks = s.Add("Sword sparks").AddComponent(new ParticleSystem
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

        var hero = s.Add("Swordsman");
        // The skeleton's origin is at its feet, so y -2 puts them on the ground's upper edge.
        hero.Transform.Position = new Vector2(-6.5f, -2f);
        // Same layer as the sparks but a lower order, so the sparks show in front of the blade.
        hero.AddComponent(new SkeletonAnimation { Data = DemoSkeletons.Swordsman(), SortingLayer = "Player", SortingOrder = 10 });
        hero.AddComponent(new DemoWalker { LeftX = -7.2f, RightX = -2.6f, Sparks = sparks });

        // A ball bouncing on a yoyo, squashing as it lands.
        var ball = s.Sprite("Ball", "circle", new Vector2(-1.1f, -1.6f), new Vector2(0.8f, 0.8f), PColor.FromBytes(255, 120, 90), 5);
        // OutQuad slows the ball towards the top, and the yoyo plays the same curve back for the
        // fall. The scale tween below has the same duration, ease and loops; change them together
        // or the squash drifts away from the landing.
        ball.Transform.TweenMoveY(1.2f, 0.7f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        // From sets the squashed shape at the bottom of the bounce; the tween stretches the ball
        // as it rises.
        ball.Transform.TweenScale(new Vector2(0.8f, 1.25f), 0.7f).From(new Vector2(1.3f, 0.75f)).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        var star = s.Sprite("Star", "star", new Vector2(-1.1f, 3.2f), new Vector2(0.9f, 0.9f), PColor.Yellow, 5);
        // A full turn ends at the angle it began with, so the loop shows no jump, and the linear
        // ease keeps its pace even.
        star.Transform.TweenLocalRotate(360f, 2f).SetEase(Ease.Linear).SetLoops(-1);
        star.Transform.TweenScale(1.3f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        Burst(s, new Vector2(1.1f, -0.8f));
        Bolt(s, new Vector2(2.7f, 4.9f), new Vector2(2.3f, -2f));
    }

    /// <summary>A burst of embers every 1.5 seconds.</summary>
    private static void Burst(SceneBuild s, Vector2 at)
    {
        var obj = s.Add("Burst");
        obj.Transform.Position = at;
        // The rate is zero, so embers come only from the burst of 40 at the start of each 1.5 s
        // loop. They live 1.4 s at most, so one burst is gone before the next begins.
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

    private static void Bolt(SceneBuild s, Vector2 from, Vector2 to)
    {
        var obj = s.Add("Lightning");
        obj.AddComponent(new LineRenderer
        {
            StartWidth = 0.07f,
            EndWidth = 0.03f,
            StartColor = PColor.FromBytes(235, 245, 255),
            EndColor = PColor.FromBytes(140, 200, 255),
            SortingOrder = 40,
        });
        // The end points go to Lightning, while the line renderer on the same object is given only
        // its widths, colours and order.
        obj.AddComponent(new Lightning { From = from, To = to });
    }

    /// <summary>The widgets panel: a click counter, a press area and a scrolling list.</summary>
    public static void Ui(SceneBuild s)
    {
        Transform canvas = s.Canvas("Canvas", 0).Transform;

        // Anchored to the middle of the canvas's right edge and moved 30 units inwards.
        var panel = s.Box("Panel", canvas, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(560, 1020));
        panel.GameObject.AddComponent<Image>().Sprite = "panel";
        s.Label("Title", panel.Transform, new Vector2(0.5f, 1), new Vector2(40, -24), new Vector2(380, 60), "Widgets", 46, PanelText);

        // The swordsman again, on the canvas, idling beside the title.
        var preview = s.Box("Preview", panel.Transform, new Vector2(0, 1), new Vector2(70, -118), new Vector2(80, 100), new Vector2(0.5f, 0));
        preview.GameObject.AddComponent(new SkeletonGraphic { Data = DemoSkeletons.Swordsman(), AnimationName = DemoSkeletons.Idle });
        // The skeleton is about two units tall, so this scale makes it about 96 units high, close
        // to the 100 given to its box. The box's pivot at bottom centre is where the feet stand.
        preview.GameObject.Transform.LocalScale = new Vector2(48f);

        // A button counting its clicks.
        int clicks = 0;
        var button = s.Box("Button", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(300, 96));
        button.GameObject.AddComponent<Image>().Sprite = "button";
        var buttonLabel = s.Label("Label", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(260, 70), "Click me!", 40, PanelText);
        buttonLabel.Color = PColor.FromBytes(70, 35, 5);
        buttonLabel.BestFit = true;
        buttonLabel.MinSize = 16;
        buttonLabel.MaxSize = 60;
        var counter = s.Label("Clicks", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -268), new Vector2(480, 48), "Clicks: 0", 34, PanelText, bold: false);
        // The closure keeps clicks alive after Ui returns, so each built panel counts for itself.
        // The count goes up before it is shown, so the first click reads 1.
        button.GameObject.AddComponent<Button>().OnClick.AddListener(() => counter.Content = $"Clicks: {++clicks}");

        // A press area that lights up while held.
        var idle = PColor.FromBytes(90, 95, 110);
        var held = PColor.FromBytes(80, 200, 110);
        var pad = s.Box("Press area", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(480, 120));
        var padImage = pad.GameObject.AddComponent<Image>();
        padImage.Sprite = "rounded";
        padImage.Color = idle;
        var padLabel = s.Label("Label", pad.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 60), "Hold to press", 36, PanelText, bold: false);
        var trigger = pad.GameObject.AddComponent<EventTrigger>();
        // The two handlers must set the same two properties, and the release handler must restore
        // the colour and text given above, or the pad would not return to its first look.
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
        // Covers 80 to 500 units above the panel's bottom edge, which leaves room for the readout
        // below and the list's title above.
        var view = s.Box("Scroll view", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(480, 420), new Vector2(0.5f, 0));
        var viewImage = view.GameObject.AddComponent<Image>();
        viewImage.Sprite = "square";
        viewImage.Color = PColor.FromBytes(20, 22, 30, 230);
        view.GameObject.AddComponent<RectMask>();
        // The height starts at zero and is set by the layout. Anchor and pivot are both at the
        // top, so the content grows downwards from the viewport's upper edge.
        var content = s.Box("Content", view.Transform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(470, 0), new Vector2(0.5f, 1));
        for (int i = 0; i < rows; i++)
        {
            // The zero width is filled in by the layout's StretchWidth; only the height of 56 is
            // the row's own.
            var row = s.Box("Row " + i, content.Transform, new Vector2(0, 1), Vector2.Zero, new Vector2(0, 56), new Vector2(0, 1));
            var rowImage = row.GameObject.AddComponent<Image>();
            rowImage.Sprite = "rounded";
            rowImage.Color = i % 2 == 0 ? PColor.FromBytes(70, 90, 140) : PColor.FromBytes(60, 75, 115);
            var text = s.Label("Text", row.Transform, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(400, 44), $"Item {i + 1}", 32, PanelText, bold: false, pivot: new Vector2(0.5f, 0.5f));
            text.Alignment = TextAnchor.MiddleLeft;
            // Moves the pivot from the centre to the left middle, so the offset of 24 is measured
            // to the label's left edge and not to its centre.
            text.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        }

        // Rows and gaps come to 14 * 56 + 13 * 8 = 888 units against a viewport of 420, so there
        // is something to scroll.
        content.GameObject.AddComponent(new VerticalListLayout { Padding = 6f, Spacing = new Vector2(0, 8), StretchWidth = true });

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var readout = s.Label("Scroll position", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(480, 40), string.Empty, 28, PanelText, bold: false);
        readout.Color = PColor.FromBytes(200, 200, 210);
        // The label is created empty because its text comes from this delegate, which reads the
        // scroll position whenever it is called.
        readout.GameObject.AddComponent(new LiveText { Source = () => $"Drag the list · position {scroll.VerticalNormalizedPosition:0.00}" });
        s.Label("List title", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 510), new Vector2(480, 44), "Scroll view", 34, PanelText);
    }

    /// <summary>The scene comes in from black.</summary>
    public static void FadeIn(SceneBuild s)
    {
        var overlay = s.Add("Fade").AddComponent(new FullScreenOverlay { Color = PColor.Black });
        // Takes only the alpha from the overlay's opaque black down to 0 over 0.8 s. InQuad begins
        // slowly, so the screen stays dark for a moment before it clears.
        Tween.To(() => overlay.Color.A, a => overlay.Color = overlay.Color.WithAlpha(a), 0f, 0.8f, overlay).SetEase(Ease.InQuad);
    }
}
