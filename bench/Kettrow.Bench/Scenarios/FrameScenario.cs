using Kettrow.Platform;

namespace Kettrow.Bench;

/// <summary>A population the benchmarks time and the frame-budget tests hold to 0 B per steady frame.</summary>
/// <param name="Populate">Builds the population into the given engine, which must be the current one.</param>
/// <param name="WarmFrames">Frames to run before measuring, so pools, grids and caches have grown.</param>
public sealed record FrameScenario(string Name, Action<Engine> Populate, int WarmFrames)
{
    public override string ToString() => Name;
}
