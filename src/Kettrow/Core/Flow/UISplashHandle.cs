using System.Collections;
using System.Numerics;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Timing;

namespace Kettrow.Core;

/// <summary>The first scene: shows for 1 s, then loads "1.Loading" at once.</summary>
public sealed class UISplashHandle : Component
{
    public const float SplashSeconds = 1f;

    public static void Build(SceneBuild s)
    {
        var canvas = TitleScreen.Add(s, "splash_bg");
        var line = s.Box("Subtitle", canvas.Transform, new Vector2(0.5f, 0.44f), Vector2.Zero, new Vector2(1600, 80), ScreenKit.Centre);
        ScreenKit.Text(line, "Survive the horde", 56, new Color(0.85f, 0.85f, 0.8f));
        canvas.GameObject.AddComponent<UISplashHandle>();
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.Seconds(SplashSeconds);
        Engine.Scenes.LoadScene(ScenesName.Loading);
    }
}
