using System.Collections;
using System.Numerics;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Core;

/// <summary>
/// The first scene: shows for 1 s, then loads "1.Loading" at once. While it shows, the moon's glow breathes
/// and zombie hands rise out of the ground and sway.
/// </summary>
public sealed class UISplashHandle : Component
{
    public const float SplashSeconds = 1f;

    public const string MoonSprite = "splash_moon";
    public const string GlowSprite = "splash_moon_glow";
    public const string MoundSprite = "splash_mound";

    /// <summary>A hand leaning left, upright and leaning right: the sway steps through them.</summary>
    public static readonly string[] HandSprites = ["splash_hand_0", "splash_hand_1", "splash_hand_2"];

    /// <summary>Seconds each lean of the sway shows.</summary>
    public const float SwayStep = 0.16f;

    // Where the hands come up, as shares of the width, and how tall each stands.
    private static readonly float[] HandAt = [0.1f, 0.29f, 0.5f, 0.7f, 0.9f];
    private static readonly float[] HandHeight = [190f, 230f, 170f, 220f, 200f];

    // Left, upright, right, upright.
    private static readonly int[] Sway = [0, 1, 2, 1];

    public List<Image> hands = new();

    private float _time;

    public static void Build(SceneBuild s)
    {
        var canvas = TitleScreen.Add(s, "splash_bg");
        var handle = canvas.GameObject.AddComponent<UISplashHandle>();
        BuildMoon(s, canvas.Transform);
        BuildHands(s, canvas.Transform, handle);
        var line = s.Box("Subtitle", canvas.Transform, new Vector2(0.5f, 0.44f), Vector2.Zero, new Vector2(1600, 80), ScreenKit.Centre);
        ScreenKit.Text(line, "Survive the horde", 56, new Color(0.85f, 0.85f, 0.8f));
    }

    protected override void Start() => StartRoutine(Run());

    protected override void Update()
    {
        _time += Engine.Time.DeltaTime;
        int step = (int)(_time / SwayStep);
        for (int i = 0; i < hands.Count; i++)
        {
            hands[i].Sprite = HandSprites[Sway[(step + i) % Sway.Length]];
        }
    }

    private static void BuildMoon(SceneBuild s, Transform canvas)
    {
        var glow = s.Box("MoonGlow", canvas, new Vector2(0.84f, 0.83f), Vector2.Zero, new Vector2(380, 380), ScreenKit.Centre);
        var glowImage = ScreenKit.Image(glow, GlowSprite, new Color(1f, 1f, 1f, 0.6f));
        glowImage.RaycastTarget = false;
        glowImage.TweenFade(1f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        glow.TweenScale(new Vector2(1.08f), 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        var moon = s.Box("Moon", canvas, new Vector2(0.84f, 0.83f), Vector2.Zero, new Vector2(190, 190), ScreenKit.Centre);
        ScreenKit.Image(moon, MoonSprite).RaycastTarget = false;
    }

    /// <summary>The hands come up inside a mask whose bottom is the ground line, so the ground hides what is still below.</summary>
    private static void BuildHands(SceneBuild s, Transform canvas, UISplashHandle handle)
    {
        var ground = s.Box("Hands", canvas, new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(1920, 320), new Vector2(0.5f, 0f));
        ground.GameObject.AddComponent<RectMask>();
        for (int i = 0; i < HandAt.Length; i++)
        {
            var size = new Vector2(HandHeight[i] * 0.5f, HandHeight[i]);
            var hand = s.Box("Hand" + (i + 1), ground.Transform, new Vector2(HandAt[i], 0f), new Vector2(0f, -size.Y), size, new Vector2(0.5f, 0f));
            var image = ScreenKit.Image(hand, HandSprites[1]);
            image.RaycastTarget = false;
            handle.hands.Add(image);
            hand.TweenAnchorPosY(-size.Y * 0.12f, 0.55f).SetEase(Ease.OutBack).SetDelay(0.06f * ((i * 3) % 5));
        }

        for (int i = 0; i < HandAt.Length; i++)
        {
            var mound = s.Box("Mound" + (i + 1), canvas, new Vector2(HandAt[i], 0.1f), new Vector2(0f, -24f), new Vector2(200, 96), new Vector2(0.5f, 0f));
            ScreenKit.Image(mound, MoundSprite).RaycastTarget = false;
        }
    }

    private IEnumerator Run()
    {
        yield return Wait.Seconds(SplashSeconds);
        Engine.Scenes.LoadScene(ScenesName.Loading);
    }
}
