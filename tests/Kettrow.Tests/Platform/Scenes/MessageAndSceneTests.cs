/*
 * Checks messages sent to components by method name, and the loading of registered scenes. Scenes
 * are registered as a name with a build callback, and the tests watch when that callback runs. A
 * load requested between frames happens at once, one requested during a frame waits for its end,
 * and a background load waits for permission.
 */
using Kettrow.Platform;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Platform.Scenes;

public sealed class MessageAndSceneTests : EngineTest
{
    [Fact]
    public void SendMessageReachesEveryComponentAndReportsAMissingReceiver()
    {
        var journal = new List<string>();
        var obj = new GameObject("label");
        obj.AddComponent(new Probe { Journal = journal, Label = "a" });
        obj.AddComponent(new Probe { Journal = journal, Label = "b" });

        Assert.True(obj.SendMessage("Ping"));
        Assert.True(obj.SendMessage("PingWith", 7));
        // Both calls without a receiver return false, and this one, which requires a receiver,
        // must also log an error naming the method.
        Assert.False(obj.SendMessage("OnUpdateGoldText"));
        Assert.False(obj.SendMessage("OnClickToItem", 3, requireReceiver: false));

        // The filter drops lifecycle entries such as Awake, which the probes write to the same
        // journal.
        Assert.Equal(new[] { "a.Ping", "b.Ping", "a.Ping7", "b.Ping7" }, journal.Where(j => j.Contains("Ping")));
        Assert.Single(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("OnUpdateGoldText"));
    }

    [Fact]
    public void BroadcastSkipsInactiveChildren()
    {
        var journal = new List<string>();
        var root = new GameObject("root");
        var on = new GameObject("on", root.Transform);
        on.AddComponent(new Probe { Journal = journal, Label = "on" });
        var off = new GameObject("off", root.Transform);
        off.AddComponent(new Probe { Journal = journal, Label = "off" });
        off.SetActive(false);

        root.BroadcastMessage("Ping");

        // The inactive child stays silent, and the root's own lack of components must not be
        // logged as an error.
        Assert.Equal(new[] { "on.Ping" }, journal.Where(j => j.EndsWith("Ping", StringComparison.Ordinal)));
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilAllowed()
    {
        var built = 0;
        Engine.Scenes.Register("2.Home", _ => built++);
        var op = Engine.Scenes.LoadSceneAsync("2.Home");
        Engine.StepFrames(10);
        // Permission has not been given, so after ten frames the load still waits at 0.9 and the
        // build callback has not run.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal(0, built);

        op.AllowSceneActivation = true;
        // One frame after permission is enough to build the scene, make it active and finish the
        // operation.
        Engine.Step(0.025f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("2.Home", Engine.Scenes.ActiveScene.Name);
        Assert.Equal(1, built);
    }

    [Fact]
    public void SceneLoadDestroysSceneObjectsButKeepsKeptOnes()
    {
        Engine.Scenes.Register("A", _ => new GameObject("fromA"));
        Engine.Scenes.Register("B", _ => { });
        Engine.Scenes.LoadScene("A");
        // Created while A is the active scene, so without the keep call below it would be a scene
        // object like fromA.
        var kept = new GameObject("GameManager");
        GameObject.DontDestroyOnLoad(kept);
        var fromA = Engine.Find("fromA");
        Assert.NotNull(fromA);

        Engine.Scenes.LoadScene("B");

        // No step is needed: the load outside a frame has already removed the old scene's object.
        Assert.False(GameObject.Alive(fromA));
        Assert.True(GameObject.Alive(kept));
        Assert.Same(kept, Engine.Find("GameManager"));
    }

    [Fact]
    public void LoadDuringAFrameWaitsForItsEnd()
    {
        var order = new List<string>();
        Engine.Scenes.Register("B", _ => order.Add("built"));
        Engine.DrawHook = () => order.Add("draw");
        new GameObject("loader").AddComponent(new LoadOnUpdate("B"));
        Engine.Step(0.025f);
        // The request comes from Update, yet the frame still draws before the new scene is built,
        // so the rest of the frame does not run on a half-replaced scene.
        Assert.Equal(new[] { "draw", "built" }, order);
    }

    [Fact]
    public void UnknownSceneIsAClearError()
    {
        Engine.Scenes.Register("2.Home", _ => { });
        // The error comes from the call itself, not from a later frame, and its message names both
        // the requested scene and the registered one.
        var e = Assert.Throws<ArgumentException>(() => Engine.Scenes.LoadSceneAsync("9.Nowhere"));
        Assert.Contains("9.Nowhere", e.Message);
        Assert.Contains("2.Home", e.Message);
    }

    private sealed class LoadOnUpdate(string scene) : Component
    {
        protected override void Update() => Engine.Scenes.LoadScene(scene);
    }
}
