/*
 * Builds the scenes and templates the game registers, without a window, and checks what they leave
 * in the engine. The constructor registers the game and desktop scenes and prepares a loaded
 * GameManager with a level selected, since the scenes are built on that state. The scene theory
 * loads each scene twice and counts the singleton components after each load, using a list of
 * kinds found by reflection. Other tests compare the scene tables with the registry, check which
 * scene a builder's objects join, and build each template.
 */
using System.Reflection;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Desktop;
using Kettrow.Platform;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;
using Kettrow.Scenes;

namespace Kettrow.Tests.Core.Flow;

/// <summary>Every registered scene assembles headless from its builders, cleanly and with one of each singleton.</summary>
public sealed class SceneAssemblyTests : EngineTest
{
    public SceneAssemblyTests()
        : base(dataPath: Directory.CreateTempSubdirectory("kettrow-scenes-").FullName)
    {
        // Scenes may start sounds while they are built, so a silent backend is set before anything
        // is registered or loaded.
        Engine.Services.Set<IAudioBackend>(new SilentAudioBackend());
        GameScenes.Register(Engine);
        DesktopScenes.Register(Engine);

        // Scenes are reached with the run's game manager loaded and a level chosen, as the game reaches them.
        new GameObject("GameAnalys").AddComponent<Kettrow.Services.GameAnalys>();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        // The manager gets a few frames to load its data before a level is created and selected on
        // it; the order of these calls matters.
        Engine.StepFrames(12);
        manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        manager.OnSetupCurrentLevelSelected();
    }

    /// <summary>
    /// Static, because xUnit reads theory data without a test instance. It can therefore use only
    /// the static name tables, not the engine's registry.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.Names.Concat(DesktopScenes.Names))
        {
            data.Add(name);
        }

        return data;
    }

    /// <summary>Components a scene may hold only one of: every kind reachable through a static Instance.</summary>
    private static readonly Type[] SingletonKinds = typeof(GameManager).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && typeof(Component).IsAssignableFrom(t)
            && t.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)?.PropertyType == t)
        .ToArray();

    protected override void OnDisposed() => Directory.Delete(DataPath!, recursive: true);

    [Fact]
    public void EveryRegisteredSceneIsInTheTables()
    {
        // Both sides are sorted the same way, so the comparison ignores registration order but
        // still catches a missing, extra or duplicate name.
        Assert.Equal(
            GameScenes.Names.Concat(DesktopScenes.Names).Order(StringComparer.Ordinal),
            Engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal));
        // Guards the reflection filter: if it matched nothing, the counts would be empty and the
        // singleton checks would pass without testing anything.
        Assert.Contains(typeof(GameManager), SingletonKinds);
        Assert.Contains(typeof(SceneLoadingHandle), SingletonKinds);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void BuildsWithoutErrorsAndHoldsEachSingletonOnce(string scene)
    {
        Engine.Scenes.LoadScene(scene);
        Engine.StepFrames(3);
        var first = CountSingletons();

        // Loaded again, kept objects from the first load meet the second load's copies: one of each must remain.
        Engine.Scenes.LoadScene(scene);
        Engine.StepFrames(3);
        var second = CountSingletons();

        // A development scene may drive on into the scene it sets up (the weapon range opens the level).
        if (!scene.StartsWith("Dev.", StringComparison.Ordinal))
        {
            // Checked after the second load and its three frames, so a scene that moved on to
            // another one by itself is caught here.
            Assert.Equal(scene, Engine.Scenes.ActiveScene.Name);
        }

        Assert.Empty(Engine.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        // The counts hold only kinds that were found, so this catches duplicates but not a missing
        // singleton. The next check catches a kind that is present after one load and absent after
        // the other.
        Assert.All(first.Concat(second), pair => Assert.True(pair.Value == 1, $"{pair.Value} of {pair.Key.Name} in '{scene}'."));
        Assert.Equal(first.Keys.Order(KindOrder.Instance), second.Keys.Order(KindOrder.Instance));
    }

    [Fact]
    public void TheLoadingScenePlacesTheRunsKeptObjects()
    {
        Engine.Scenes.LoadScene(Kettrow.Core.GameSupport.ScenesName.Loading);
        Engine.StepFrames(3);

        var counts = CountSingletons();
        // GetValueOrDefault gives 0 for a kind that is absent, so a missing manager fails as a
        // count and not as a missing key.
        Assert.Equal(1, counts.GetValueOrDefault(typeof(GameManager)));
        Assert.Equal(1, counts.GetValueOrDefault(typeof(SoundManager)));
        Assert.Equal(1, counts.GetValueOrDefault(typeof(SceneLoadingHandle)));
    }

    [Fact]
    public void ObjectsGoIntoTheBuildersSceneWhicheverIsActive()
    {
        // The kept scene is used because it is not the active one: an object placed in the active
        // scene by default would show up as an error.
        var kept = Engine.Scenes.KeptScene;
        var build = new SceneBuild(Engine, kept);

        var root = build.Add("Root");
        // The child is given a parent, and must still end up in the scene of the build.
        var child = build.Add("Child", root.Transform);

        Assert.Same(kept, root.Scene);
        Assert.Same(kept, child.Scene);
        Assert.Contains(root, kept.Roots);
        Assert.DoesNotContain(root, Engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void EveryRegisteredTemplateBuildsAsATemplate()
    {
        foreach (var path in Templates.Paths)
        {
            var template = Engine.Resources.LoadTemplate(path);
            // The pattern also fails on null, so a path that loads nothing is reported by name.
            Assert.True(template is { IsTemplate: true }, $"'{path}' did not build a template.");
        }

        // Stricter than the scene test: a warning fails here as well as an error.
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    private Dictionary<Type, int> CountSingletons()
    {
        var counts = new Dictionary<Type, int>();
        // Inactive objects are included because a singleton on a switched-off object is still a
        // second copy.
        foreach (var component in Engine.FindObjectsOfType<Component>(includeInactive: true))
        {
            var kind = component.GetType();
            // Destroyed components are skipped, since a duplicate that has removed itself is the
            // wanted outcome. The exact runtime type is compared, so a subclass is counted as its
            // own kind.
            if (!component.IsDestroyed && SingletonKinds.Contains(kind))
            {
                counts[kind] = counts.GetValueOrDefault(kind) + 1;
            }
        }

        return counts;
    }

    /// <summary>
    /// Type has no natural order, so sorting the dictionary keys needs this comparer. Ordinal
    /// comparison of full names gives the same order under any culture.
    /// </summary>
    private sealed class KindOrder : IComparer<Type>
    {
        public static readonly KindOrder Instance = new();

        public int Compare(Type? x, Type? y) => string.CompareOrdinal(x?.FullName, y?.FullName);
    }
}
