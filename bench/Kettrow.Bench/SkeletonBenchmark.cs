using BenchmarkDotNet.Attributes;
using Kettrow.Platform;

namespace Kettrow.Bench;

/// <summary>One frame with 300 skeletons of 15 bones, each looping a clip with events (callbacks subscribed) and a switched attachment.</summary>
[MemoryDiagnoser]
public class SkeletonBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Engine.CreateHeadless();
        Scenarios.Skeletons.Populate(_engine);
        _engine.StepFrames(Scenarios.Skeletons.WarmFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    [Benchmark]
    public void Step() => _engine.Step(1f / 40f);
}
