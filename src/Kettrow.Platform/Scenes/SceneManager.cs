using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Scenes;

/// <summary>
/// Scenes registered by name as builders. Loading a scene destroys every object of the active scene that is
/// not kept, then runs the builder in a fresh scene. Kept objects live in their own scene for the whole run.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingImmediate;
    private SceneLoadOperation? _pendingAsync;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        ActiveScene = new Scene("Untitled", engine);
        KeptScene = new Scene(KeptSceneName, engine);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene KeptScene { get; }

    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    /// <summary>Raised after a scene's builder has run.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Switches to the scene: at once when called between frames, at the end of the frame when called during one.
    /// </summary>
    public void LoadScene(string name)
    {
        EnsureRegistered(name);
        if (_pendingAsync != null)
        {
            _pendingAsync.IsAbandoned = true;
            _pendingAsync = null;
        }

        if (_engine.InStep)
        {
            _pendingImmediate = name;
        }
        else
        {
            Switch(name);
        }
    }

    /// <summary>Starts a background load; a later request takes the place of a pending one.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        EnsureRegistered(name);
        if (_pendingAsync != null)
        {
            _pendingAsync.IsAbandoned = true;
        }

        _pendingAsync = new SceneLoadOperation(name, _engine.Time.FrameCount);
        return _pendingAsync;
    }

    public void Keep(GameObject obj)
    {
        if (obj.IsTemplate || !obj.IsAlive)
        {
            return;
        }

        // Only a root can be kept; keeping a child keeps its whole root, as players of the game expect.
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == KeptScene)
        {
            return;
        }

        root.Scene?.RootList.Remove(root);
        root.MoveToScene(KeptScene);
        KeptScene.RootList.Add(root);
    }

    /// <summary>The loaded scenes in query order: the active scene, then the kept objects.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return KeptScene;
        }
    }

    /// <summary>End of frame: moves a background load on, then performs a pending switch.</summary>
    internal void EndOfFrame()
    {
        var op = _pendingAsync;
        if (op != null && op.RequestedFrame < _engine.Time.FrameCount)
        {
            op.Progress = Math.Max(op.Progress, 0.9f);
            if (op.AllowSceneActivation)
            {
                _pendingAsync = null;
                _pendingImmediate = null;
                Switch(op.SceneName);
                op.Progress = 1f;
                op.IsDone = true;
                return;
            }
        }

        if (_pendingImmediate != null)
        {
            var name = _pendingImmediate;
            _pendingImmediate = null;
            Switch(name);
        }
    }

    private void EnsureRegistered(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException(
                $"Scene '{name}' is not registered. Registered scenes: {string.Join(", ", _builders.Keys.Order(StringComparer.Ordinal))}.",
                nameof(name));
        }
    }

    private void Switch(string name)
    {
        var old = ActiveScene;
        for (var pass = 0; old.RootList.Count > 0 && pass < 8; pass++)
        {
            foreach (var root in old.RootList.ToArray())
            {
                _engine.DestroyImmediate(root);
            }
        }

        old.IsLoaded = false;
        ActiveScene = new Scene(name, _engine);
        _engine.Log.Info($"Scene '{name}' loaded.");
        _builders[name](ActiveScene);
        SceneLoaded?.Invoke(ActiveScene);
    }
}
