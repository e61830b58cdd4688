using System.Collections;
using System.Numerics;
using System.Reflection;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Resources;
using Kettrow.Platform.Scenes;
using Kettrow.Platform.Storage;
using Kettrow.Platform.Timing;

namespace Kettrow.Platform;

/// <summary>
/// The engine: one instance per run (tests make one per test), reachable as <see cref="Current"/> because
/// game code finds its singletons and services through it.
/// </summary>
public sealed partial class Engine
{
    /// <summary>Slack for comparing accumulated frame times against deadlines.</summary>
    internal const double TimeEpsilon = 1e-6;

    // Flows with the async context, so tests that each own an engine can run side by side.
    private static readonly AsyncLocal<Engine?> CurrentOfFlow = new();
    private static readonly Dictionary<Type, (bool Update, bool Late)> UpdateKinds = new();
    private readonly List<Component> _updatables = new();
    private readonly List<Component> _lateUpdatables = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly Dictionary<FramePhase, List<IFrameSystem>> _systems = new();
    private readonly Dictionary<Type, IFrameSystem> _systemsByType = new();
    private bool _compactUpdatables;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Log();
        Clock = options.Clock ?? new SystemClock();
        Random = options.Random ?? new SeededRandom();
        RethrowExceptions = options.RethrowExceptions;
        Time = new TimeState();
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        NamedCalls = new NamedCalls(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(options.ResourcesPath ?? Path.Combine(AppContext.BaseDirectory, "Resources"), Log);
        if (options.DataPath != null)
        {
            Directory.CreateDirectory(options.DataPath);
            Files = new FileStore(options.DataPath);
            Prefs = new Prefs(Path.Combine(Files.DataPath, "prefs.json"), Log, Clock);
        }
        else
        {
            Files = new FileStore(Path.Combine(Path.GetTempPath(), "kettrow-" + Guid.NewGuid().ToString("N")));
            Prefs = new Prefs(null, Log);
        }

        CurrentOfFlow.Value = this;
    }

    public static Engine Current => CurrentOfFlow.Value ?? throw new InvalidOperationException("No engine is running.");

    public static bool HasCurrent => CurrentOfFlow.Value != null;

    /// <summary>The running engine, or null when none runs.</summary>
    public static Engine? CurrentOrNull => CurrentOfFlow.Value;

    public TimeState Time { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>Delayed calls on scaled or real time.</summary>
    public DelayedCalls Delayed { get; }

    public NamedCalls NamedCalls { get; }

    public ResourceStore Resources { get; }

    public Prefs Prefs { get; }

    public FileStore Files { get; }

    public IWallClock Clock { get; set; }

    public IRandomSource Random { get; set; }

    public Log Log { get; }

    public ServiceRegistry Services { get; } = new();

    /// <summary>Objects kept for the whole run (kept instances, singletons), one per type.</summary>
    public KeptRegistry Kept { get; } = new();

    /// <summary>Buffers for walking a changing child list, kept by this run.</summary>
    internal TransformSnapshots TransformSnapshots { get; } = new();

    /// <summary>Bumped by every change to any of this engine's transforms, so caches of world positions (physics) know when to look again.</summary>
    internal long TransformChanges { get; set; }

    public bool RethrowExceptions { get; set; }

    /// <summary>True while <see cref="Step"/> runs; loads and destroys made then wait for the frame's end.</summary>
    public bool InStep { get; private set; }

    /// <summary>The host's drawing, run after the animation step and before end-of-frame routines.</summary>
    public Action? DrawHook { get; set; }

    /// <summary>Set when the game asks to end; the host's loop stops.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>An engine for tests and tools: preferences in memory (or in <paramref name="dataPath"/>), a manual clock, a seeded random source, failures thrown.</summary>
    public static Engine CreateHeadless(string? dataPath = null, int seed = 1, DateTime? now = null, string? resourcesPath = null) =>
        new(new EngineOptions
        {
            DataPath = dataPath,
            ResourcesPath = resourcesPath,
            Clock = new ManualClock(now ?? new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Local)),
            Random = new SeededRandom(seed),
            RethrowExceptions = true,
        });

    public void Quit() => QuitRequested = true;

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        if (!_systems.TryGetValue(phase, out var list))
        {
            _systems[phase] = list = new List<IFrameSystem>();
        }

        list.Add(system);
        _systemsByType.TryAdd(system.GetType(), system);
    }

    /// <summary>The first system added of kind T (its own type looked up directly; a base kind or interface scanned for).</summary>
    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        if (_systemsByType.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }

        foreach (var list in _systems.Values)
        {
            foreach (var s in list)
            {
                if (s is T t)
                {
                    return t;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The engine's system of type T, made by <paramref name="make"/> and added to <paramref name="phase"/> on
    /// first use. Pass a static lambda: it is called with this engine, so nothing is captured per call.
    /// </summary>
    public T GetOrAddSystem<T>(FramePhase phase, Func<Engine, T> make)
        where T : class, IFrameSystem
    {
        if (_systemsByType.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }

        var system = make(this);
        AddSystem(phase, system);
        return system;
    }

    /// <summary>
    /// One frame, in this order: time advances; input systems; pending Starts; physics systems; Update;
    /// routines, delayed calls and named calls that are due; tween systems; animation systems; LateUpdate;
    /// the host's drawing; end-of-frame routines; deferred destroys; then a pending scene switch.
    /// </summary>
    public void Step(float realDt)
    {
        InStep = true;
        try
        {
            Time.Advance(realDt);
            RunSystems(FramePhase.Input);
            RunPendingStarts();
            RunSystems(FramePhase.Physics);
            RunUpdates(_updatables, late: false);
            Routines.RunDue();
            Delayed.RunDue();
            NamedCalls.RunDue();
            RunSystems(FramePhase.Tweens);
            RunSystems(FramePhase.Animation);
            RunUpdates(_lateUpdatables, late: true);
            DrawHook?.Invoke();
            Routines.RunEndOfFrame();
            FlushDestroys();
            Scenes.EndOfFrame();
            FlushDestroys();
            CompactUpdatables();
        }
        finally
        {
            InStep = false;
        }
    }

    public void StepFrames(int frames, float dt = 1f / 40f)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(dt);
        }
    }

    /// <summary>Runs whole frames at <paramref name="fps"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, int fps = 40)
    {
        var frames = (int)Math.Ceiling((seconds * fps) - 1e-6);
        StepFrames(frames, 1f / fps);
    }

    /// <summary>Destroys everything (kept objects included) and writes the preferences: the end of the run.</summary>
    public void Shutdown()
    {
        foreach (var scene in new[] { Scenes.ActiveScene, Scenes.KeptScene })
        {
            foreach (var root in scene.RootList.ToArray())
            {
                DestroyImmediate(root);
            }
        }

        Prefs.Save();
        if (CurrentOfFlow.Value == this)
        {
            CurrentOfFlow.Value = null;
        }
    }

    internal void Register(Component c)
    {
        if (c.GameObject.IsTemplate)
        {
            return;
        }

        var kinds = UpdateKindOf(c.GetType());
        if (kinds.Update)
        {
            _updatables.Add(c);
        }

        if (kinds.Late)
        {
            _lateUpdatables.Add(c);
        }
    }

    internal void QueueStart(Component c)
    {
        c.StartQueued = true;
        _pendingStart.Add(c);
    }

    /// <summary>
    /// Runs <paramref name="call"/> on <paramref name="state"/>. A failure is logged against the owner (and
    /// <paramref name="what"/> it was doing) and returns false, so one broken script does not stop the frame;
    /// unless failures are rethrown. Pass a static lambda and the state it needs: nothing is allocated.
    /// </summary>
    public bool Guard<TState>(Component? owner, TState state, Action<TState> call, string? what = null)
    {
        if (RethrowExceptions)
        {
            call(state);
            return true;
        }

        try
        {
            call(state);
            return true;
        }
        catch (Exception e)
        {
            var label = owner == null ? what ?? "Call" : what == null ? owner.GetType().Name : owner.GetType().Name + "." + what;
            Log.Error(owner?.GameObjectOrNull is { } obj ? $"{label} on '{obj.Name}' failed: {e}" : $"{label} failed: {e}");
            return false;
        }
    }

    internal void Guard(Component? owner, Action action) => Guard(owner, action, static a => a());

    internal bool Guard(Component? owner, Func<bool> f)
    {
        if (RethrowExceptions)
        {
            return f();
        }

        try
        {
            return f();
        }
        catch (Exception e)
        {
            Log.Error($"{owner?.GetType().Name ?? "Condition"} on '{owner?.GameObjectOrNull?.Name}' failed: {e}");
            return false;
        }
    }

    private static (bool Update, bool Late) UpdateKindOf(Type type)
    {
        lock (UpdateKinds)
        {
            if (!UpdateKinds.TryGetValue(type, out var kinds))
            {
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                var update = type.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
                var late = type.GetMethod("LateUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
                UpdateKinds[type] = kinds = (update, late);
            }

            return kinds;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        if (!_systems.TryGetValue(phase, out var list))
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            list[i].Tick(this);
        }
    }

    private void RunPendingStarts()
    {
        var count = _pendingStart.Count;
        if (count == 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var c = _pendingStart[i];
            if (!Component.Alive(c) || c.Started)
            {
                c.StartQueued = false;
                continue;
            }

            if (!c.IsActiveAndEnabled)
            {
                // Started when it is next enabled.
                c.StartQueued = false;
                continue;
            }

            c.Started = true;
            c.StartQueued = false;
            Guard(c, c, static c => c.CallStart(), "Start");
        }

        _pendingStart.RemoveRange(0, count);
    }

    private void RunUpdates(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || c.PendingDestroy || !c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            var obj = c.GameObject;
            if (!obj.ActiveInHierarchy || !obj.IsAlive)
            {
                continue;
            }

            if (late)
            {
                Guard(c, c, static c => c.CallLateUpdate(), "LateUpdate");
            }
            else
            {
                Guard(c, c, static c => c.CallUpdate(), "Update");
            }
        }
    }

    private void CompactUpdatables()
    {
        if (!_compactUpdatables)
        {
            return;
        }

        _compactUpdatables = false;
        _updatables.RemoveAll(static c => c.IsDestroyed);
        _lateUpdatables.RemoveAll(static c => c.IsDestroyed);
    }
}
