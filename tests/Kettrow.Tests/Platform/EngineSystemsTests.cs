/*
 * Checks how an engine finds or creates its frame systems and services. Both are looked up by
 * type: the factory runs just when nothing of that type is present, and later calls return the
 * existing object. Counter and Marker are minimal stand-alone types that make identity and tick
 * counts easy to observe.
 */
using Kettrow.Platform;

namespace Kettrow.Tests.Platform;

public sealed class EngineSystemsTests : EngineTest
{
    [Fact]
    public void GetOrAddSystemMakesOneSystemThatTicksInItsPhase()
    {
        var made = 0;
        Counter Make(Engine e)
        {
            made++;
            return new Counter();
        }

        var first = Engine.GetOrAddSystem(FramePhase.Tweens, Make);
        // The second call asks for another phase but must return the first system without running
        // the factory. One tick after one step shows that it was not entered twice.
        var again = Engine.GetOrAddSystem(FramePhase.Physics, Make);
        Engine.Step(0.025f);

        Assert.Same(first, again);
        Assert.Equal(1, made);
        Assert.Equal(1, first.Ticks);
        Assert.Same(first, Engine.GetSystem<Counter>());
        // A system can also be found by an interface it implements, not only by its own class.
        Assert.Same(first, Engine.GetSystem<ICounted>());
    }

    [Fact]
    public void FindingAnAddedSystemOrServiceAllocatesNothing()
    {
        void Look()
        {
            // Static lambdas capture nothing, so repeated calls reuse one delegate and any bytes
            // measured come from the lookup.
            Engine.GetOrAddSystem(FramePhase.Tweens, static _ => new Counter());
            Engine.Services.GetOrAdd(static () => new Marker());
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
        Engine.Services.Set(registered);

        // The factory would return a different Marker, so getting the same object shows that the
        // registered one won.
        Assert.Same(registered, Engine.Services.GetOrAdd(static () => new Marker()));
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
