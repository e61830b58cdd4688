using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>Sets the bridge's advert flags and greets the native side once, when the loading scene starts.</summary>
public sealed class InitAds : Component
{
    public const string StartId = "500";

    public static void Build(SceneBuild b) => b.Add("InitAds").AddComponent<InitAds>();

    protected override void Awake()
    {
        if (HostCallSDK.Instance is { } bridge)
        {
            bridge.stateBanner = 0;
            bridge.lastInterval = (float)Engine.Time.RealTimeSinceStartup;
            bridge.fiftyState = true;
            bridge.isBoardAds = true;
        }

        HostCallSDK.CallSDK(ADsID.GetSth, []);
        HostCallSDK.CallSDK(StartId, []);
    }
}
