using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;
using Kettrow.Services;

namespace Kettrow.Tests.Menus.Home;

/// <summary>
/// The menus' loaded game with the run's overlay and ad glue and rewarded videos on cue.
/// <see cref="OpenHome"/> loads "2.Home" and runs its first frame.
/// </summary>
public abstract class HomeFixture : MenuTest
{
    protected Mask Overlay { get; private set; } = null!;

    protected ScriptedVideos Videos { get; } = new();

    protected UIHomeHandle Home => UIHomeHandle.Instance!;

    protected void OpenHome()
    {
        Engine.Scenes.LoadScene(ScenesName.Home);
        Engine.StepFrames(1);
        Assert.NotNull(UIHomeHandle.Instance);
    }

    protected override void BeforeManager()
    {
        Overlay = PlaceOverlay();
        new GameObject("ads").AddComponent<AdManager>();
        Engine.Services.Set<IAdMediation>(Videos);
    }

    /// <summary>Rewarded videos on cue: ready or not, and watched to the end or closed early at once.</summary>
    protected sealed class ScriptedVideos : IAdMediation
    {
        public bool Ready { get; set; }

        public bool WatchToEnd { get; set; } = true;

        public int Shown { get; private set; }

        public bool IsRewardedReady => Ready;

        public bool IsInterstitialReady => false;

        public void Initialise()
        {
        }

        public void ShowRewarded(Action<bool> onClosed)
        {
            Shown++;
            onClosed(WatchToEnd);
        }

        public void ShowInterstitial()
        {
        }

        public void ShowBanner()
        {
        }

        public void HideBanner()
        {
        }
    }
}
