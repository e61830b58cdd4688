/*
 * Tests the Singleton base class through a small Bridge kind. Reading Instance takes an object
 * already in the scene or makes one in the kept scene, returns that same one from then on, and
 * gives null once it has been destroyed.
 */
using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Core.Manager;

public sealed class SingletonTests : EngineTest
{
    [Fact]
    public void FirstReadMakesOneKeptObjectNamedAfterTheKind()
    {
        var first = Bridge.Instance;
        Assert.NotNull(first);
        Assert.Equal("Bridge", first.GameObject.Name);
        Assert.Same(Engine.Scenes.KeptScene, first.GameObject.Scene);
        Assert.Same(first, Bridge.Instance);

        Engine.Scenes.Register("next", _ => { });
        // Loading another scene must not take the kept object with it.
        Engine.Scenes.LoadScene("next");
        Assert.Same(first, Bridge.Instance);
        Assert.True(GameObject.Alive(first.GameObject));
    }

    [Fact]
    public void AnObjectAlreadyInTheSceneIsTakenAndTwoAreReported()
    {
        var placed = new GameObject("placed").AddComponent<Bridge>();
        new GameObject("second").AddComponent<Bridge>();

        // With two in the scene, the first one added is used and the duplicate is only logged as
        // an error, not thrown.
        Assert.Same(placed, Bridge.Instance);
        Assert.True(Engine.Log.Contains("there should never be more than 1 singleton", LogLevel.Error));
    }

    [Fact]
    public void AfterDestructionNoneIsHandedOutOrMade()
    {
        var first = Bridge.Instance!;
        GameObject.Destroy(first.GameObject);
        // Even a live Bridge in the scene is not picked up after the destruction, so callers must
        // expect null during shutdown.
        new GameObject("later").AddComponent<Bridge>();

        Assert.Null(Bridge.Instance);
        Assert.True(Engine.Log.Contains("already destroyed on application quit", LogLevel.Warning));
    }

    public sealed class Bridge : Singleton<Bridge>
    {
    }
}
