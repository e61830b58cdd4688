using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Kettrow.Platform.Timing;

namespace Kettrow.Platform.Objects;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. Hook order over a lifetime:
/// <see cref="Awake"/> (first time the object is active) → <see cref="OnEnable"/> (each time it becomes active
/// and enabled) → <see cref="Start"/> (once, in the frame after it became enabled, before its first update) →
/// <see cref="Update"/> / <see cref="LateUpdate"/> each frame → <see cref="OnDisable"/> → <see cref="OnDestroy"/>
/// (end of the frame it was destroyed in). Hooks are empty virtuals; only overridden updates are called.
/// </summary>
public abstract class Component
{
    // Cached so enabling and disabling (pooled objects, every reuse) make no delegate.
    private static readonly Action<Component> CallOnEnable = static c => c.OnEnable();
    private static readonly Action<Component> CallOnDisable = static c => c.OnDisable();

    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject == null || !_gameObject.ActiveInHierarchy || IsDestroyed)
            {
                return;
            }

            if (value)
            {
                if (Awoken)
                {
                    DeliverEnable();
                }
                else
                {
                    Activate();
                }
            }
            else
            {
                DeliverDisable();
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && _gameObject != null && _gameObject.ActiveInHierarchy && !IsDestroyed;

    internal GameObject? GameObjectOrNull => _gameObject;

    internal bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    internal bool EnableDelivered { get; private set; }

    internal bool StartQueued { get; set; }

    /// <summary>True for a live component on a live object: a destroyed one counts as absent.</summary>
    public static bool Alive([NotNullWhen(true)] Component? component) =>
        component != null && !component.IsDestroyed && !component.PendingDestroy && component._gameObject != null && component._gameObject.IsAlive;

    public static void Destroy(Component? component)
    {
        if (Alive(component))
        {
            component.Engine.DestroyComponent(component);
        }
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>
    /// Starts a routine owned by this component: it runs at once up to its first wait, then resumes as its
    /// waits allow. Deactivating the object stops it. On an inactive object nothing starts (logged).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>
    /// Switches this object off at the end of the frame, as a routine waiting for it would, stopped the same way
    /// (by deactivation or destruction first), but without making one.
    /// </summary>
    public void DeactivateAtEndOfFrame() => Engine.Routines.DeactivateAtEndOfFrame(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time, under a name.</summary>
    public void Invoke(string name, float delay, Action action) => Engine.NamedCalls.Schedule(this, name, delay, -1f, action);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds of game time.</summary>
    public void InvokeRepeating(string name, float first, float every, Action action) =>
        Engine.NamedCalls.Schedule(this, name, first, Math.Max(every, 0.0001f), action);

    /// <summary>Cancels every pending call under that name on this component.</summary>
    public void CancelInvoke(string name) => Engine.NamedCalls.Cancel(this, name);

    public void CancelInvoke() => Engine.NamedCalls.Cancel(this, null);

    public bool IsInvoking(string name) => Engine.NamedCalls.IsPending(this, name);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void Bind(GameObject owner) => _gameObject = owner;

    /// <summary>The object became active in the hierarchy (or the component was added to an active object).</summary>
    internal void Activate()
    {
        if (IsDestroyed || _gameObject == null || _gameObject.IsTemplate)
        {
            return;
        }

        if (!Awoken)
        {
            Awoken = true;
            Engine.Guard(this, Awake);
            if (!IsActiveAndEnabledSafe())
            {
                return;
            }
        }

        if (_enabled)
        {
            DeliverEnable();
        }
    }

    internal void Deactivate()
    {
        if (IsDestroyed)
        {
            return;
        }

        Engine.Routines.StopAll(this);
        DeliverDisable();
    }

    /// <summary>End-of-frame teardown of a destroyed component.</summary>
    internal void Teardown()
    {
        if (IsDestroyed)
        {
            return;
        }

        DeliverDisable();
        Engine.Routines.StopAll(this);
        Engine.NamedCalls.Cancel(this, null);
        IsDestroyed = true;
        if (Awoken)
        {
            Engine.Guard(this, OnDestroy);
        }
    }

    /// <summary>Set when the component is destroyed: no callback reaches it before the teardown.</summary>
    internal bool PendingDestroy { get; set; }

    /// <summary>A copy for a clone: the component's own fields, none of the engine's bookkeeping.</summary>
    internal Component CloneUnbound()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnableDelivered = false;
        copy.StartQueued = false;
        copy.PendingDestroy = false;
        return copy;
    }

    private bool IsActiveAndEnabledSafe() => !IsDestroyed && _gameObject != null && _gameObject.ActiveInHierarchy;

    private void DeliverEnable()
    {
        if (EnableDelivered)
        {
            return;
        }

        EnableDelivered = true;
        if (!Started && !StartQueued)
        {
            Engine.QueueStart(this);
        }

        GuardCall(CallOnEnable);
    }

    private void DeliverDisable()
    {
        if (!EnableDelivered)
        {
            return;
        }

        EnableDelivered = false;
        GuardCall(CallOnDisable);
    }

    private void GuardCall(Action<Component> call)
    {
        var engine = Engine;
        if (engine.RethrowExceptions)
        {
            call(this);
            return;
        }

        try
        {
            call(this);
        }
        catch (Exception e)
        {
            engine.Log.Error($"{GetType().Name} on '{GameObjectOrNull?.Name}' failed: {e}");
        }
    }
}
