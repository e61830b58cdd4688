using BenchmarkDotNet.Attributes;
using Kettrow.Platform;

namespace Kettrow.Bench;

/// <summary>
/// The whole play budget in one frame. "Engine": 300 skeletons, 500 tweens and 2,000 queries against 300
/// colliders. "BusiestLevel": the level with its HUD, the hero kept alive, 40 zombies on him and 100 live
/// effects (target: 1 ms and 0 B a frame); "BusiestIron": the same with the hero firing the suit's twin gatling
/// (target: 0.5 ms and 0 B a frame). "BusiestVolley": the same with 150 of the hero's shots in flight
/// (target: 0.5 ms and 0 B a frame). "BusiestDefense": the crowd on the four cells of a defence level, and
/// "BossUnderFire": the busiest fight with a boss under every weapon, "BusiestHulkCharge": the busiest fight
/// with a Hulk charging through it without end (targets: 0.5 ms and 0 B a frame).
/// "EquipOpen": the equipment screen open on its weapons tab (target: 0 B a frame, no new cells once pooled);
/// "HeroTabOpen": the same screen on its hero tab (target: 0 B a frame).
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBenchmark
{
    private Engine _engine = null!;

    [Params("Engine", "BusiestLevel", "BusiestIron", "BusiestVolley", "BusiestDefense", "BossUnderFire", "BusiestHulkCharge", "EquipOpen", "HeroTabOpen")]
    public string Population { get; set; } = "Engine";

    [GlobalSetup]
    public void Setup()
    {
        _engine = Engine.CreateHeadless();
        if (Population != "Engine")
        {
            var scenario = Scenarios.Find(Population);
            scenario.Populate(_engine);
            _engine.StepFrames(scenario.WarmFrames);
            return;
        }

        Scenarios.PlayEngine.Populate(_engine);
        Scenarios.Skeletons.Populate(_engine);
        _engine.StepFrames(Scenarios.PlayEngine.WarmFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    [Benchmark]
    public void Step() => _engine.Step(1f / 40f);
}
