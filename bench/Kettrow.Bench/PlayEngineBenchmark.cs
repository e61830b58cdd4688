using BenchmarkDotNet.Attributes;
using Kettrow.Platform;

namespace Kettrow.Bench;

/// <summary>
/// One frame of play: 300 colliders over a level (100 of them moved by tweens), 500 tweens running and
/// 2,000 physics queries made from an update.
/// </summary>
[MemoryDiagnoser]
public class PlayEngineBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Engine.CreateHeadless();
        Scenarios.PlayEngine.Populate(_engine);
        _engine.StepFrames(Scenarios.PlayEngine.WarmFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    [Benchmark]
    public void Step() => _engine.Step(1f / 40f);
}
