using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>
/// On a panel: each time the panel is enabled it rolls for an interstitial (even of 1..8, half the time) or
/// passes a panel event to the publisher bridge, by <see cref="nameId"/>.
/// </summary>
public sealed class AdsOpenMapMgr : Component
{
    public const string OpenMap = "OpenMap";
    public const string GameComplete = "GameComlete";
    public const string GameOver = "GameOver";
    public const string ShowTask = "ShowTask";
    public const string ShowEquip = "ShowEquip";

    public string? nameId;

    protected override void OnEnable()
    {
        switch (nameId)
        {
            case OpenMap or GameComplete or GameOver:
                if (Engine.Random.Range(1, 9) % 2 == 0)
                {
                    AdManager.ads?.ShowInter();
                }

                break;
            case ShowTask:
                HostCallSDK.ShowTask();
                break;
            case ShowEquip:
                HostCallSDK.ShowEquip();
                break;
        }
    }
}
