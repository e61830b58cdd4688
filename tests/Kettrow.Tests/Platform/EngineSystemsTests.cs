using Kettrow.Platform;

namespace Kettrow.Tests.Platform;

public sealed class EngineSystemsTests : IDisposable
{
    private readonly Engine _engine = Engine.CreateHeadless();

    public void Dispose() => _engine.Shutdown();

    [Fact]
    public void GetOrAddSystemMakesOneSystemThatTicksInItsPhase()
    {
        var made = 0;
        Counter Make(Engine e)
        {
            made++;
            return new Counter();
        }

        var first = _engine.GetOrAddSystem(FramePhase.Tweens, Make);
        var again = _engine.GetOrAddSystem(FramePhase.Physics, Make);
        _engine.Step(0.025f);

        Assert.Same(first, again);
        Assert.Equal(1, made);
        Assert.Equal(1, first.Ticks);
        Assert.Same(first, _engine.GetSystem<Counter>());
        Assert.Same(first, _engine.GetSystem<ICounted>());
    }

    [Fact]
    public void FindingAnAddedSystemOrServiceAllocatesNothing()
    {
        void Look()
        {
            _engine.GetOrAddSystem(FramePhase.Tweens, static _ => new Counter());
            _engine.Services.GetOrAdd(static () => new Marker());
        }

        // The first pass adds both and caches the static lambdas.
        Look();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Look();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void GetOrAddServiceKeepsARegisteredOne()
    {
        var registered = new Marker();
        _engine.Services.Set(registered);

        Assert.Same(registered, _engine.Services.GetOrAdd(static () => new Marker()));
    }

    private interface ICounted : IFrameSystem
    {
        int Ticks { get; }
    }

    private sealed class Counter : IFrameSystem, ICounted
    {
        public int Ticks { get; private set; }

        public void Tick(Engine engine) => Ticks++;
    }

    private sealed class Marker
    {
    }
}
