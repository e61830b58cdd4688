using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Tests.Services;

/// <summary>
/// A started game manager over the shipped level tables, a fresh data folder and a manual wall clock, with
/// the run's statistics and tracking front on one object as the loading scene places them.
/// </summary>
public abstract class StatsFixture : GameTest
{
    protected StatsFixture()
    {
        var kept = new GameObject("stats");
        Stats = kept.AddComponent<GameAnalys>();
        Api = kept.AddComponent<APIController>();
        Gm = StartManager();
    }

    protected GameManager Gm { get; }

    protected GameAnalys Stats { get; }

    protected APIController Api { get; }

    /// <summary>Selects a level of map 1 in the game manager and opens an attempt at it.</summary>
    protected void Play(int level, MAP_TYPES map = MAP_TYPES.GRAY_1)
    {
        Gm.OnCreateModelLevel(map, level);
        Stats.OnSetData(map, level);
    }
}
