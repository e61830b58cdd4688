using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Menus.Home;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;
using Kettrow.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Menus.Home;

/// <summary>
/// A loaded game over a fresh data folder with scripted input, the kept overlay and a scene loader that only
/// records. <see cref="OpenHome"/> loads "2.Home" and runs its first frame.
/// </summary>
public abstract class HomeFixture : GameTest
{
    protected HomeFixture() => StartGame();

    protected GameManager Gm { get; private set; } = null!;

    protected GameAnalys Stats { get; private set; } = null!;

    /// <summary>A new run over the same data folder, loaded as the game loads.</summary>
    protected void RestartGame(DateTime? now = null, string? onlineReward = null)
    {
        Restart(now);
        if (onlineReward != null)
        {
            GameSupportUI.OnSetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward, onlineReward);
        }

        StartGame();
    }

    protected ScriptedInput Input { get; } = new();

    protected Mask Overlay { get; private set; } = null!;

    protected ScriptedVideos Videos { get; } = new();

    protected RecordingLoader Loader { get; } = new();

    protected UIHomeHandle Home => UIHomeHandle.Instance!;

    /// <summary>
    /// Loads the home screen; a check-in that opened by itself (a due day, as on a fresh start) is closed, as
    /// a player would, unless <paramref name="closeCheckin"/> is false.
    /// </summary>
    protected void OpenHome(bool closeCheckin = true)
    {
        Engine.Scenes.LoadScene(ScenesName.Home);
        Engine.StepFrames(1);
        Assert.NotNull(UIHomeHandle.Instance);
        if (closeCheckin && Home.currentUI.Peek() == HOME_PANEL_UI.Checkin)
        {
            Home.checkin!.Close();
        }
    }

    /// <summary>One press of the back key, released before the next.</summary>
    protected void Back()
    {
        Input.TapBackKey();
        Engine.StepFrames(2);
    }

    /// <summary>One press of a key: down for a frame, then up.</summary>
    protected void Tap(Key key)
    {
        Input.KeyDown(key);
        Engine.StepFrames(1);
        Input.KeyUp(key);
        Engine.StepFrames(1);
    }

    private void StartGame()
    {
        InputSystem.Install(Engine, Input);
        UiEventSystem.Install(Engine);
        GameScenes.Register(Engine);
        GameManager.SceneLoader = Loader;
        Stats = new GameObject("stats").AddComponent<GameAnalys>();
        Overlay = new GameObject("mask").AddComponent<Mask>();
        Overlay.infoText = new GameObject("info", Overlay.Transform).AddComponent<Text>();
        Overlay.tiShi = Overlay.infoText.GameObject;
        Overlay.adsObj = new GameObject("ads", Overlay.Transform);
        Overlay.adsObj.SetActive(false);
        new GameObject("ads").AddComponent<AdManager>();
        Engine.Services.Set<IAdMediation>(Videos);
        Gm = new GameObject("gm").AddComponent<GameManager>();
        Engine.StepFrames(12);
        Assert.True(Gm.IsLoaded);
    }

    protected bool Logged(string line) => Engine.Log.Entries.Any(e => e.Message == line);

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

    /// <summary>Records scene changes; a loading change runs its completion action at once, as a held load would.</summary>
    protected sealed class RecordingLoader : ISceneLoader
    {
        public List<string> Fades { get; } = new();

        public List<string> Loads { get; } = new();

        public void OnLoadingSceneAsync(string sceneName, Action? actComplete) => Loads.Add(sceneName);

        public void OnFadingSceneAsync(string sceneName, Action? onComplete) => Fades.Add(sceneName);
    }
}
