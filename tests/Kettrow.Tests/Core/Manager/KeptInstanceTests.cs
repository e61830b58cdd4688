/*
 * Checks the objects the game keeps one of: a later copy must give way to the first, and a restart
 * must forget the old one. The Kinds table pairs a way to add each kind with a way to read its
 * kept instance, and both theories run once per table key, so a new kind needs one more entry
 * there.
 */
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Tests.Core.Manager;

public sealed class KeptInstanceTests : GameTest
{
    // Each kept kind: how a scene adds one, and where the kept one is found.
    private static readonly Dictionary<string, (Func<string, Component> Add, Func<Component?> Instance)> Kinds = new()
    {
        ["game manager"] = (name => new GameObject(name).AddComponent<GameManager>(), () => GameManager.Instance),
        ["sound manager"] = (name =>
        {
            var obj = new GameObject(name);
            // AudioResource goes on before SoundManager, so it is already on the object when the
            // manager is added.
            obj.AddComponent<AudioResource>();
            return obj.AddComponent<SoundManager>();
        }, () => SoundManager.Instance),
        ["scene loader"] = (_ => Loader(), () => SceneLoadingHandle.Instance),
        ["level statistics"] = (name => new GameObject(name).AddComponent<GameAnalys>(), () => GameAnalys.Instance),
    };

    public static TheoryData<string> KindNames() => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void ALaterCopyDestroysItselfAndTheFirstStaysKept(string kind)
    {
        var (add, instance) = Kinds[kind];
        var first = add("first");
        RunFrames(1);
        // The frame already run lets the first copy settle as the kept one; the frame after this
        // gives the copy time to go.
        var second = add("again");
        RunFrames(1);

        Assert.False(GameObject.Alive(second.GameObject));
        Assert.True(GameObject.Alive(first.GameObject));
        Assert.Same(first, instance());
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void ANewRunStartsWithoutTheLastRunsInstance(string kind)
    {
        var (add, instance) = Kinds[kind];
        add("first");
        RunFrames(1);
        // Without this check the null after the restart could mean that no instance was ever kept.
        Assert.NotNull(instance());

        Restart();

        Assert.Null(instance());
    }

    private static SceneLoadingHandle Loader()
    {
        var engine = Kettrow.Platform.Engine.Current;
        return SceneLoadingHandle.Create(new SceneBuild(engine, engine.Scenes.ActiveScene));
    }
}
