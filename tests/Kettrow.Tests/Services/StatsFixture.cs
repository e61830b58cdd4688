using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;
using Kettrow.Services;

namespace Kettrow.Tests.Services;

/// <summary>
/// A started game manager over the shipped level tables, a fresh data folder and a manual wall clock, with
/// the run's statistics and tracking front on one object as the loading scene places them.
/// </summary>
public abstract class StatsFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("kettrow-stats-").FullName;

    protected StatsFixture()
    {
        DataManager.ResetSaveState();
        Engine = Engine.CreateHeadless(_dir);
        var kept = new GameObject("stats");
        Stats = kept.AddComponent<GameAnalys>();
        Api = kept.AddComponent<APIController>();
        Gm = new GameObject("gm").AddComponent<GameManager>();
        Engine.StepFrames(12);
        Assert.True(Gm.IsLoaded);
    }

    protected Engine Engine { get; }

    protected GameManager Gm { get; }

    protected GameAnalys Stats { get; }

    protected APIController Api { get; }

    protected ManualClock Clock => (ManualClock)Engine.Clock;

    public void Dispose()
    {
        Engine.Shutdown();
        DataManager.ResetSaveState();
        Directory.Delete(_dir, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Selects a level of map 1 in the game manager and opens an attempt at it.</summary>
    protected void Play(int level, MAP_TYPES map = MAP_TYPES.GRAY_1)
    {
        Gm.OnCreateModelLevel(map, level);
        Stats.OnSetData(map, level);
    }
}
