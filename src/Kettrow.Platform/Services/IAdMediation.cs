namespace Kettrow.Platform.Services;

/// <summary>
/// The ad-mediation service: rewarded videos, interstitials and a banner. Everything is called and answered on
/// the engine's main thread.
/// </summary>
public interface IAdMediation
{
    void Initialise();

    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsRewardedReady { get; }

    /// <summary>
    /// Shows a rewarded video. <paramref name="onClosed"/> is called exactly once, after the video has closed:
    /// true when it was watched to the end, false when it was closed early or could not play.
    /// </summary>
    void ShowRewarded(Action<bool> onClosed);

    bool IsInterstitialReady { get; }

    void ShowInterstitial();

    void ShowBanner();

    void HideBanner();
}
