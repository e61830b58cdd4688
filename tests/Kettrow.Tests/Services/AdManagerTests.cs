/*
 * Checks how a rewarded video's outcome reaches the caller's paid and unpaid actions, and when
 * interstitials are requested. A scripted mediation is registered in the constructor, before a
 * manager is made, so tests decide when a video ends and count the requests. Counters raised by
 * the two actions show which outcome ran and how often, including for late, immediate, refused and
 * unavailable videos.
 */
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Services;

public sealed class AdManagerTests : EngineTest
{
    private readonly ScriptedAdMediation _ads = new();

    public AdManagerTests() => Engine.Services.Set<IAdMediation>(_ads);

    private static AdManager Make() => new GameObject("ads").AddComponent<AdManager>();

    [Fact]
    public void AWatchedVideoPaysOnceAndALateSecondReportNothing()
    {
        var ads = Make();
        var paid = 0;
        var unpaid = 0;
        ads.ShowADVideo(() => paid++, () => unpaid++);
        _ads.Finish(true);
        // The video has already been reported by the scripted network; this second report must
        // find no action left to run, so the count stays at 1.
        ads.CompleteMethod(true);

        Assert.Equal((1, 0), (paid, unpaid));
        Assert.False(ads.IsShowingVideo);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void ANetworkThatReportsAtOnceStillReachesTheActions(bool watched, int paid, int unpaid)
    {
        // The outcome is set before the show, so it arrives while the show call is still running.
        // The actions must therefore be registered before the network is asked, or this report
        // would be lost.
        _ads.ReportAtOnce = watched;
        var ads = Make();
        var (p, u) = (0, 0);
        ads.ShowADVideo(() => p++, () => u++);

        Assert.Equal((paid, unpaid), (p, u));
    }

    [Fact]
    public void ASecondShowWhileOneRunsIsRefusedAndOnlyTheFirstPays()
    {
        var ads = Make();
        var (first, second) = (0, 0);
        ads.ShowADVideo(() => first++, () => { });
        ads.ShowADVideo(() => second++, () => { });
        _ads.Finish(true);

        Assert.Equal((1, 0), (first, second));
        Assert.Equal(1, _ads.Shows);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("already showing", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoVideoReadyNothingIsShownOrRegistered()
    {
        _ads.Ready = false;
        var ads = Make();
        var ran = 0;
        ads.ShowADVideo(() => ran++, () => ran++);
        // Both outcomes are reported although nothing was shown. The two actions raise the same
        // counter, so zero proves that neither was kept.
        ads.CompleteMethod(true);
        ads.CompleteMethod(false);

        Assert.Equal(0, ran);
        Assert.Equal(0, _ads.Shows);
    }

    [Fact]
    public void TheFirstAdManagerIsKeptAndALaterCopyRemovesItself()
    {
        var first = Make();
        // The first manager gets a frame before the second exists, which settles which one is
        // kept.
        RunFrames(1);
        var second = Make();
        RunFrames(1);

        Assert.Same(first, AdManager.ads);
        Assert.False(Component.Alive(second));
        Assert.Same(Engine.Scenes.KeptScene, first.GameObject.Scene);
    }

    [Fact]
    public void OnAGameOverPanelAboutHalfTheEnablesAskForAnInterstitial()
    {
        Make();
        var panel = new GameObject("panel");
        panel.AddComponent<AdsOpenMapMgr>().nameId = AdsOpenMapMgr.GameOver;
        for (var i = 0; i < 399; i++)
        {
            panel.SetActive(false);
            panel.SetActive(true);
        }

        // At an even chance, 399 enables give about 200 requests with a standard deviation near
        // 10, so these bounds lie about five deviations out and chance alone hardly ever breaks
        // them.
        Assert.InRange(_ads.Interstitials, 150, 250);

        var other = new GameObject("other");
        other.AddComponent<AdsOpenMapMgr>().nameId = AdsOpenMapMgr.ShowTask;
        // The count is taken after the component is added, so only the re-enable below is
        // measured.
        var before = _ads.Interstitials;
        other.SetActive(false);
        other.SetActive(true);
        Assert.Equal(before, _ads.Interstitials);
    }
}
