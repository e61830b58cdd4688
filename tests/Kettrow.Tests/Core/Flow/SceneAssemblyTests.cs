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
public sealed class SceneAssemblyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("kettrow-scenes-").FullName;
    private readonly Engine _engine;

    public SceneAssemblyTests()
    {
        _engine = Engine.CreateHeadless(_dir);
        _engine.Services.Set<IAudioBackend>(new SilentAudioBackend());
        GameScenes.Register(_engine);
        DesktopScenes.Register(_engine);

        // Scenes are reached with the run's game manager loaded and a level chosen, as the game reaches them.
        new GameObject("GameAnalys").AddComponent<Kettrow.Services.GameAnalys>();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        _engine.StepFrames(12);
        manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        manager.OnSetupCurrentLevelSelected();
    }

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

    public void Dispose()
    {
        _engine.Shutdown();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void EveryRegisteredSceneIsInTheTables()
    {
        Assert.Equal(
            GameScenes.Names.Concat(DesktopScenes.Names).Order(StringComparer.Ordinal),
            _engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal));
        Assert.Contains(typeof(GameManager), SingletonKinds);
        Assert.Contains(typeof(SceneLoadingHandle), SingletonKinds);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void BuildsWithoutErrorsAndHoldsEachSingletonOnce(string scene)
    {
        _engine.Scenes.LoadScene(scene);
        _engine.StepFrames(3);
        var first = CountSingletons();

        // Loaded again, kept objects from the first load meet the second load's copies: one of each must remain.
        _engine.Scenes.LoadScene(scene);
        _engine.StepFrames(3);
        var second = CountSingletons();

        // A development scene may drive on into the scene it sets up (the weapon range opens the level).
        if (!scene.StartsWith("Dev.", StringComparison.Ordinal))
        {
            Assert.Equal(scene, _engine.Scenes.ActiveScene.Name);
        }

        Assert.Empty(_engine.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        Assert.All(first.Concat(second), pair => Assert.True(pair.Value == 1, $"{pair.Value} of {pair.Key.Name} in '{scene}'."));
        Assert.Equal(first.Keys.Order(KindOrder.Instance), second.Keys.Order(KindOrder.Instance));
    }

    [Fact]
    public void TheLoadingScenePlacesTheRunsKeptObjects()
    {
        _engine.Scenes.LoadScene(Kettrow.Core.GameSupport.ScenesName.Loading);
        _engine.StepFrames(3);

        var counts = CountSingletons();
        Assert.Equal(1, counts.GetValueOrDefault(typeof(GameManager)));
        Assert.Equal(1, counts.GetValueOrDefault(typeof(SoundManager)));
        Assert.Equal(1, counts.GetValueOrDefault(typeof(SceneLoadingHandle)));
    }

    [Fact]
    public void ObjectsGoIntoTheBuildersSceneWhicheverIsActive()
    {
        var kept = _engine.Scenes.KeptScene;
        var build = new SceneBuild(_engine, kept);

        var root = build.Add("Root");
        var child = build.Add("Child", root.Transform);

        Assert.Same(kept, root.Scene);
        Assert.Same(kept, child.Scene);
        Assert.Contains(root, kept.Roots);
        Assert.DoesNotContain(root, _engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void EveryRegisteredTemplateBuildsAsATemplate()
    {
        foreach (var path in Templates.Paths)
        {
            var template = _engine.Resources.LoadTemplate(path);
            Assert.True(template is { IsTemplate: true }, $"'{path}' did not build a template.");
        }

        Assert.DoesNotContain(_engine.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    private Dictionary<Type, int> CountSingletons()
    {
        var counts = new Dictionary<Type, int>();
        foreach (var component in _engine.FindObjectsOfType<Component>(includeInactive: true))
        {
            var kind = component.GetType();
            if (!component.IsDestroyed && SingletonKinds.Contains(kind))
            {
                counts[kind] = counts.GetValueOrDefault(kind) + 1;
            }
        }

        return counts;
    }

    private sealed class KindOrder : IComparer<Type>
    {
        public static readonly KindOrder Instance = new();

        public int Compare(Type? x, Type? y) => string.CompareOrdinal(x?.FullName, y?.FullName);
    }
}
