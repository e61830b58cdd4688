using Kettrow.Platform.Services;

namespace Kettrow.Tests.Support;

/// <summary>An ad network a test drives: says whether a video is ready and finishes the shown one when told.</summary>
public sealed class ScriptedAdMediation : IAdMediation
{
    private Action<bool>? _pending;

    public bool Ready { get; set; } = true;

    /// <summary>Report every shown video at once, watched (true) or closed early (false); null waits for <see cref="Finish"/>.</summary>
    public bool? ReportAtOnce { get; set; }

    public int Shows { get; private set; }

    public int Interstitials { get; private set; }

    public bool IsRewardedReady => Ready;

    public bool IsInterstitialReady => Ready;

    public bool Showing => _pending != null;

    public void Initialise()
    {
    }

    public void ShowRewarded(Action<bool> onClosed)
    {
        Shows++;
        if (ReportAtOnce is bool watched)
        {
            onClosed(watched);
            return;
        }

        _pending = onClosed;
    }

    /// <summary>The shown video closes: watched to the end or not.</summary>
    public void Finish(bool watched)
    {
        var report = _pending ?? throw new InvalidOperationException("No video is showing.");
        _pending = null;
        report(watched);
    }

    public void ShowInterstitial() => Interstitials++;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }
}
