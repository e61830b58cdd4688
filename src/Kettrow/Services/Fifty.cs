using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>Home's advert marker: 3 s of game time after each showing, the bridge's fifty flag goes up.</summary>
public sealed class Fifty : Component
{
    public const float DelaySeconds = 3f;

    public static void Build(SceneBuild b) => b.Add("Fifty").AddComponent<Fifty>();

    public void StartFifty()
    {
        if (HostCallSDK.Instance is { } bridge)
        {
            bridge.fiftyState = true;
        }
    }

    protected override void OnEnable() => Invoke(nameof(StartFifty), DelaySeconds, StartFifty);
}
