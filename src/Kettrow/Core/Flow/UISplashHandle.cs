using System.Collections;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Core;

/// <summary>The first scene: shows for 1 s, then loads "1.Loading" at once.</summary>
public sealed class UISplashHandle : Component
{
    public const float SplashSeconds = 1f;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.Seconds(SplashSeconds);
        Engine.Scenes.LoadScene(ScenesName.Loading);
    }
}
