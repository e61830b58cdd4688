using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Tests.Support;

/// <summary>A started game manager over <see cref="TestTables.SmallMaps"/>, with the level statistics in place.</summary>
public abstract class SmallMapsGameTest : GameTest
{
    protected SmallMapsGameTest()
        : base(tables: TestTables.SmallMaps) => Begin();

    protected GameManager Gm { get; private set; } = null!;

    protected GameAnalys Stats { get; private set; } = null!;

    /// <summary>A new run reading everything back from the files.</summary>
    protected new void Restart(DateTime? now = null)
    {
        base.Restart(now);
        Begin();
    }

    /// <summary>Selects a level and wins it with the given stars.</summary>
    protected void Win(MAP_TYPES map, int level, int stars)
    {
        Gm.OnResetLevel();
        Gm.OnCreateModelLevel(map, level);
        Assert.Equal(level, Gm.modelLevel!.id);
        Gm.OnGameWin(stars);
    }

    private void Begin()
    {
        Stats = new GameObject("stats").AddComponent<GameAnalys>();
        Gm = StartManager();
    }
}
