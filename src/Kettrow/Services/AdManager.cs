using Kettrow.Core;
using Kettrow.Platform.Services;

namespace Kettrow.Services;

/// <summary>
/// Rewarded videos and interstitials over the host's ad-mediation service; kept for the whole run. With no
/// service registered nothing is ever ready. A video pays through exactly one of its caller's two actions.
/// </summary>
public sealed class AdManager : KeptInstance<AdManager>
{
    public event Action? GetReward;
    public event Action? NoReward;

    private bool _showing;

    /// <summary>The run's ad glue; none before the loading scene has placed it.</summary>
    public static AdManager? ads => Instance;

    /// <summary>Whether a rewarded video is playing: its actions wait for its completion.</summary>
    public bool IsShowingVideo => _showing;

    private IAdMediation? Service => Engine.Services.Get<IAdMediation>();

    public static AdManager? getInstance() => ads;

    /// <summary>The ad glue of the loading scene, kept across loads.</summary>
    public static void Build(SceneBuild build) => build.Add("AdManager").AddComponent<AdManager>();

    public bool IsRewardReady() => Service?.IsRewardedReady ?? false;

    /// <summary>
    /// Shows a rewarded video when one is ready; with none ready it does nothing. The actions are registered
    /// before the show, so a service that reports at once still pays. A second show while one runs is refused.
    /// </summary>
    public void ShowADVideo(Action reward, Action noReward)
    {
        var service = Service;
        if (service == null || !service.IsRewardedReady)
        {
            return;
        }

        if (_showing)
        {
            Engine.Log.Warning("A rewarded video is already showing; the second request was refused.");
            return;
        }

        GetReward += reward;
        NoReward += noReward;
        _showing = true;
        service.ShowRewarded(CompleteMethod);
    }

    /// <summary>A video closed: its reward actions when it was watched to the end, else its no-reward ones; then none are left.</summary>
    public void CompleteMethod(bool completed)
    {
        var run = completed ? GetReward : NoReward;
        GetReward = null;
        NoReward = null;
        _showing = false;
        run?.Invoke();
    }

    public void ShowInter()
    {
        var service = Service;
        if (service is { IsInterstitialReady: true })
        {
            service.ShowInterstitial();
        }
    }

    public void ShowBanner() => Service?.ShowBanner();

    public void HideBanner() => Service?.HideBanner();

    public void DestroyAllBanner() => Service?.HideBanner();

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            Engine.Log.Info("A second AdManager was made; the first is kept and this copy removed.");
        }
    }

    protected override void Start()
    {
        if (!IsKeptInstance)
        {
            return;
        }

        Service?.Initialise();
        Engine.Services.Get<IDeviceBackend>()?.KeepAwake(true);
    }
}
