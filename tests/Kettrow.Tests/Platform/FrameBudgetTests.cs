/*
 * Runs the benchmark scenarios as tests and fails if frames after the warm-up allocate memory.
 * Names supplies one theory case per scenario, and the test finds the scenario again by that name,
 * populates the engine, warms it up and measures.
 */
using Kettrow.Bench;
using Kettrow.Platform;

namespace Kettrow.Tests.Platform;

/// <summary>Steady frames of the benchmark scenarios allocate nothing: garbage there would mean collections mid-play.</summary>
public sealed class FrameBudgetTests : EngineTest
{
    private const int Frames = 200;

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var scenario in Scenarios.All)
        {
            names.Add(scenario.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void SteadyFramesAllocateNothing(string name)
    {
        var scenario = Scenarios.Find(name);
        scenario.Populate(Engine);
        // Each scenario sets its own warm-up length, so start-up allocations stay out of the
        // measured frames.
        Engine.StepFrames(scenario.WarmFrames);

        var allocated = SteadyAllocation(() =>
        {
            for (var i = 0; i < Frames; i++)
            {
                Engine.Step(1f / 40f);
            }
        });
        // The cast to double keeps small leaks visible: 100 B over 200 frames reads as 0.5 B a
        // frame, not 0.
        Assert.True(allocated == 0, $"{name} allocated {allocated} B over {Frames} steady frames ({allocated / (double)Frames:0.#} B a frame).");
    }
}
