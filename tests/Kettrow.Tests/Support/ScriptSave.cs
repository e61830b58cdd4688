using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Services;
using Xunit.Abstractions;

namespace Kettrow.Tests.Support;

/// <summary>
/// A test that writes a save for a window script. With the environment variable it is given set to a folder,
/// the save is written there under that folder's own settings and kept, ready for "--data-dir"; otherwise it
/// goes into a temporary folder under the test key and is removed at the end.
/// </summary>
public abstract class ScriptSave : EngineTest
{
    private readonly bool _keep;
    private readonly GameSettings _settings;
    private bool _ran;

    protected ScriptSave(string dirVariable, string prefix)
        : base(dataPath: Folder(Environment.GetEnvironmentVariable(dirVariable), prefix))
    {
        _keep = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(dirVariable));
        _settings = _keep ? GameSettings.Load(Dir) : TestSettings.With(GameTest.Key, GameTest.Iv);
    }

    /// <summary>A save written into <paramref name="folder"/> under its own settings and kept (a window test's data folder).</summary>
    protected ScriptSave(string folder)
        : base(dataPath: Folder(folder, string.Empty))
    {
        _keep = true;
        _settings = GameSettings.Load(Dir);
    }

    /// <summary>
    /// A save written into <paramref name="folder"/> and kept: under the game's own settings for the window
    /// (<paramref name="window"/>), else under the tests' settings for a headless run to load.
    /// </summary>
    protected ScriptSave(string folder, bool window)
        : base(dataPath: Folder(folder, string.Empty))
    {
        _keep = true;
        _settings = window ? GameSettings.Load(Dir) : TestSettings.With(GameTest.Key, GameTest.Iv);
    }

    /// <summary>The data folder the save is written into.</summary>
    protected string Dir => DataPath!;

    /// <summary>Where <see cref="Lands"/> writes each rect it checks, when the test wants them in its output.</summary>
    protected ITestOutputHelper? Output { get; init; }

    /// <summary>
    /// A run over the folder: the manager loads the save as the game does, then <paramref name="act"/> runs.
    /// Each run after the first is a new engine, so it reads back what the one before wrote.
    /// </summary>
    protected void Run(Action<Engine, GameManager> act)
    {
        if (_ran)
        {
            RestartEngine();
        }

        _ran = true;
        GameSettings.Current = _settings;
        new GameObject("stats").AddComponent<GameAnalys>();
        var manager = new GameObject("gm").AddComponent<GameManager>();
        Engine.StepFrames(12);
        Assert.True(manager.IsLoaded);
        act(Engine, manager);
    }

    /// <summary>A script's tap at <paramref name="tap"/> falls on <paramref name="target"/>'s rect, and the rect is shown.</summary>
    protected void Lands(Component target, Vector2 tap, string what) => Lands(target.GameObject, tap, what);

    /// <inheritdoc cref="Lands(Component, Vector2, string)"/>
    protected void Lands(Transform target, Vector2 tap, string what) => Lands(target.GameObject, tap, what);

    private void Lands(GameObject target, Vector2 tap, string what)
    {
        var rect = target.GetComponent<RectTransform>()!;
        Output?.WriteLine($"{what}: {rect.CanvasRect()}");
        Assert.True(rect.GameObject.ActiveInHierarchy && rect.ContainsCanvasPoint(tap), $"{what} is at {rect.CanvasRect()}, not under {tap}");
    }

    /// <summary>The shown rect named <paramref name="name"/>, wherever it sits in the scene.</summary>
    protected static Transform Named(Engine engine, string name) =>
        engine.FindObjectsOfType<RectTransform>(includeInactive: false).First(r => r.GameObject.Name == name).Transform;

    protected override void OnDisposed()
    {
        if (!_keep)
        {
            Directory.Delete(Dir, recursive: true);
        }
    }

    private static string Folder(string? target, string prefix)
    {
        var dir = string.IsNullOrEmpty(target) ? Directory.CreateTempSubdirectory(prefix).FullName : Path.GetFullPath(target);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
