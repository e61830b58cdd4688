using BenchmarkDotNet.Attributes;
using Kettrow.Platform;

namespace Kettrow.Bench;

/// <summary>One frame of pooled bullets: a dozen freed and a dozen taken again, about 120 in flight.</summary>
[MemoryDiagnoser]
public class PoolReuseBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Engine.CreateHeadless();
        Scenarios.PoolReuse.Populate(_engine);
        _engine.StepFrames(Scenarios.PoolReuse.WarmFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    [Benchmark]
    public void Step() => _engine.Step(1f / 40f);
}
