/*
 * Times one headless engine step over a population that stays constant. Setup builds it and runs
 * five frames, Step then advances that same engine by 1/40 s per call, and Cleanup shuts it down.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Bench;

/// <summary>One frame with 2,000 updating components, 500 waiting routines and 200 pending delayed calls.</summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Comes first because the objects below are given no engine and join the current one.
        _engine = Engine.CreateHeadless();
        var hosts = new List<Ticker>();
        for (var i = 0; i < 2000; i++)
        {
            hosts.Add(new GameObject("obj" + i).AddComponent<Ticker>());
        }

        // At 1/40 s a step this wait needs 40 billion steps to end, so the routines stay waiting
        // while the benchmark runs.
        var longWait = Wait.Seconds(1e9f);
        for (var i = 0; i < 500; i++)
        {
            hosts[i].StartRoutine(Waiting(longWait));
        }

        for (var i = 0; i < 200; i++)
        {
            _engine.Delayed.After(1e9f, static () => { });
        }

        _engine.StepFrames(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    [Benchmark]
    public void Step() => _engine.Step(1f / 40f);

    private static IEnumerator Waiting(Wait wait)
    {
        while (true)
        {
            yield return wait;
        }
    }

    public sealed class Ticker : Component
    {
        private float _acc;

        protected override void Update() => _acc += Engine.Time.DeltaTime;
    }
}
