using BenchmarkDotNet.Attributes;
using Kettrow.Platform;

namespace Kettrow.Bench;

/// <summary>The whole play budget in one frame: 300 skeletons, 500 tweens and 2,000 queries against 300 colliders.</summary>
[MemoryDiagnoser]
public class PlayFrameBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Engine.CreateHeadless();
        Scenarios.PlayEngine.Populate(_engine);
        Scenarios.Skeletons.Populate(_engine);
        _engine.StepFrames(Scenarios.PlayEngine.WarmFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    [Benchmark]
    public void Step() => _engine.Step(1f / 40f);
}
