/*
 * Checks the wrapper that runs a callback for a component and deals with its exceptions. Guard
 * takes an owner, a state value and a delegate that receives that state, and RethrowExceptions
 * decides whether a failure is logged and returned as false or thrown on to the caller.
 */
using Kettrow.Platform;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Platform;

public sealed class EngineGuardTests : EngineTest
{
    [Fact]
    public void AFailureIsLoggedAgainstItsOwnerAndReported()
    {
        Engine.RethrowExceptions = false;
        var owner = new GameObject("Zombie 3").AddComponent<Marker>();

        // The 7 reaches the lambda as an argument, and the log line is built from the component
        // type, the label and the object's name.
        var ok = Engine.Guard(owner, 7, static n => throw new InvalidOperationException("boom " + n), "Update");

        Assert.False(ok);
        var line = Assert.Single(Engine.Log.Entries, e => e.Level == LogLevel.Error).Message;
        Assert.StartsWith("Marker.Update on 'Zombie 3' failed", line);
        Assert.Contains("boom 7", line);
    }

    /// <summary>
    /// A null owner is accepted, and the engine as EngineTest sets it up rethrows.
    /// </summary>
    [Fact]
    public void FailuresPropagateWhenRethrown()
    {
        Assert.Throws<InvalidOperationException>(() => Engine.Guard<int>(null, 1, static _ => throw new InvalidOperationException()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGuardedCallWithAStaticLambdaAllocatesNothing(bool rethrow)
    {
        Engine.RethrowExceptions = rethrow;
        var counter = new int[1];
        void Run() => Engine.Guard(null, counter, static c => c[0]++);

        // The first call creates and caches the static lambda's delegate, so it is left out of the
        // measurement but still counts towards the 101.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Run();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(101, counter[0]);
    }

    private sealed class Marker : Component
    {
    }
}
