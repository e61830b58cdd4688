using Kettrow.Platform;
using Kettrow.Platform.Timing;
using Xunit.Sdk;

namespace Kettrow.Tests.Support;

/// <summary>
/// A test that owns a headless engine: a seeded random source, a manual wall clock starting at
/// <see cref="Start"/> and, when given, a data folder and a resources folder. The engine is shut down at the end.
/// </summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>Monday 10:00 local: the wall time a test's engine starts at unless it says otherwise.</summary>
    public static readonly DateTime Monday = new(2026, 1, 5, 10, 0, 0, DateTimeKind.Local);

    public const float FrameTime = 1f / 40f;

    private bool _disposed;

    protected EngineTest(int seed = 1, DateTime? now = null, string? dataPath = null, string? resourcesPath = null)
    {
        Seed = seed;
        Start = now ?? Monday;
        DataPath = dataPath;
        ResourcesPath = resourcesPath;
        Engine = NewEngine(Start);
    }

    protected Engine Engine { get; private set; }

    protected int Seed { get; }

    /// <summary>The wall time the engine started at.</summary>
    protected DateTime Start { get; }

    protected string? DataPath { get; }

    protected string? ResourcesPath { get; }

    protected ManualClock Clock => (ManualClock)Engine.Clock;

    protected DateTime Now => Clock.Now;

    /// <summary>Runs whole frames of <paramref name="dt"/> seconds.</summary>
    protected void RunFrames(int n, float dt = FrameTime) => Engine.StepFrames(n, dt);

    /// <summary>Runs frames until <paramref name="done"/> holds; returns the frames it took.</summary>
    /// <exception cref="XunitException">It did not hold within <paramref name="maxFrames"/> frames.</exception>
    protected int RunUntil(Func<bool> done, string what, int maxFrames = 400)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Engine.Step(FrameTime);
            if (done())
            {
                return frame;
            }
        }

        throw new XunitException($"{what} never happened in {maxFrames} frames.");
    }

    /// <summary>Runs the frames and fails when any of them allocated on this thread.</summary>
    protected void AssertNoAllocations(int frames)
    {
        var allocated = SteadyAllocation(() => Engine.StepFrames(frames, FrameTime));
        Assert.True(allocated == 0, $"{frames} frames allocated {allocated} B.");
    }

    /// <summary>
    /// What <paramref name="run"/> allocates on this thread, the least of three passes: garbage made by the frames
    /// themselves comes back every pass, while a one-off of the runtime's on a crowded machine does not.
    /// </summary>
    internal static long SteadyAllocation(Action run)
    {
        long least = long.MaxValue;
        for (int pass = 0; pass < 3 && least > 0; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }

    /// <summary>Ends the run and starts a new engine over the same folders, at <paramref name="now"/> or at <see cref="Start"/>.</summary>
    protected void RestartEngine(DateTime? now = null)
    {
        Engine.Shutdown();
        Engine = NewEngine(now ?? Start);
        OnEngineStarted();
    }

    /// <summary>Called after every engine this test makes after the first; set up what each run needs here.</summary>
    protected virtual void OnEngineStarted()
    {
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            Engine.Shutdown();
        }
        finally
        {
            OnDisposed();
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>Clean-up after the engine is shut down (temporary folders).</summary>
    protected virtual void OnDisposed()
    {
    }

    private Engine NewEngine(DateTime now) => Engine.CreateHeadless(DataPath, Seed, now, ResourcesPath);
}
