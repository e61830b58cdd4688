using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Tests.Missions;

/// <summary>A game manager on a temporary data folder with a manual wall clock; restarts keep the folder.</summary>
public abstract class ManagerFixture : IDisposable
{
    protected static readonly DateTime Monday = new(2026, 1, 5, 10, 0, 0, DateTimeKind.Local);

    private readonly string _dir = Directory.CreateTempSubdirectory("kettrow-missions-").FullName;

    protected ManagerFixture() => Engine = Engine.CreateHeadless(_dir, now: Monday);

    protected Engine Engine { get; private set; }

    protected ManualClock Clock => (ManualClock)Engine.Clock;

    protected DateTime Now => Clock.Now;

    public void Dispose()
    {
        Engine.Shutdown();
        Directory.Delete(_dir, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Creates the manager and runs its load steps.</summary>
    protected GameManager StartManager()
    {
        var gm = AddManager();
        Engine.StepFrames(12);
        Assert.True(gm.IsLoaded);
        return gm;
    }

    /// <summary>Creates the manager: its creation step has run, its load steps not yet.</summary>
    protected static GameManager AddManager() => new GameObject("gm").AddComponent<GameManager>();

    /// <summary>A new run over the same folder at the given wall time.</summary>
    protected void Restart(DateTime now)
    {
        Engine.Shutdown();
        Engine = Engine.CreateHeadless(_dir, now: now);
    }

    /// <summary>A later run on a folder whose save files exist, so the start is not a fresh install.</summary>
    protected void RestartWithSaves(DateTime now, string? onlineReward)
    {
        StartManager();
        Restart(now);
        if (onlineReward != null)
        {
            GameSupportUI.OnSetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward, onlineReward);
        }
    }

    /// <summary>Whole seconds of game time in exact quarter-second frames.</summary>
    protected void Seconds(int seconds) => Engine.StepFrames(4 * seconds, 0.25f);
}
