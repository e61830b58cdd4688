using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Kettrow.Platform.Messaging;
using Kettrow.Platform.Scenes;

namespace Kettrow.Platform.Objects;

/// <summary>
/// An object of a scene: a name, tag, layer, active flag, transform and components. An object made without
/// a scene (a template) never runs callbacks; clones of it do.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> ComponentList = new();
    private static long _nextId;
    private bool _activeSelf = true;

    /// <summary>A new active object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, Engine.Current, Engine.Current.Scenes.ActiveScene, null, true)
    {
    }

    /// <summary>A new active object under <paramref name="parent"/>, in the parent's scene (or template).</summary>
    public GameObject(string name, Transform parent)
        : this(name, parent.GameObject.Engine, parent.GameObject.Scene, parent, true)
    {
    }

    private GameObject(string name, Engine engine, Scene? scene, Transform? parent, bool active)
    {
        _activeSelf = active;
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Engine = engine;
        Transform = new Transform(this);
        Scene = scene;
        if (parent != null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Attach();
            RefreshActiveInHierarchy();
        }
    }

    /// <summary>Creation order; also the tie-breaker wherever the engine must choose between equals.</summary>
    public long Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Engine Engine { get; }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; none for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene == null;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False from the moment the object is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>True for a live object: a destroyed one counts as absent.</summary>
    public static bool Alive([NotNullWhen(true)] GameObject? obj) => obj != null && obj.IsAlive;

    /// <summary>A new active object at the root of <paramref name="scene"/>, whichever scene is active.</summary>
    public static GameObject Create(string name, Scene scene) => new(name, scene.Engine, scene, null, true);

    /// <summary>A template: an object outside every scene, cloned with <see cref="Instantiate"/>.</summary>
    public static GameObject CreateTemplate(string name, Engine? engine = null) =>
        new(name, engine ?? Engine.Current, null, null, true);

    public static GameObject Instantiate(GameObject original, Transform? parent = null, Vector2? position = null) =>
        original.Engine.Instantiate(original, parent, position);

    public static void Destroy(GameObject? obj)
    {
        if (Alive(obj))
        {
            obj.Engine.Destroy(obj);
        }
    }

    public static void DontDestroyOnLoad(GameObject obj) => obj.Engine.Scenes.Keep(obj);

    public bool CompareTag(string tag) => Tag == tag;

    internal static GameObject CreateInactive(string name, Engine engine, Scene? scene, Transform? parent) =>
        new(name, engine, scene, parent, false);

    /// <summary>Sets the own flag without waking anything; the caller refreshes the hierarchy.</summary>
    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.GameObjectOrNull != null)
        {
            throw new InvalidOperationException("That component already belongs to an object.");
        }

        component.Bind(this);
        ComponentList.Add(component);
        Engine.Register(component);
        if (ActiveInHierarchy && IsAlive)
        {
            component.Activate();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) != null;

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first component of kind T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of kind T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.ChildList)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Calls the method named <paramref name="method"/> on every component of this object.</summary>
    public bool SendMessage(string method, object? arg = null, bool requireReceiver = true) =>
        MessageDispatcher.Send(this, method, arg, requireReceiver);

    /// <summary>Calls the method on every component of this object and of its active descendants.</summary>
    public void BroadcastMessage(string method, object? arg = null, bool requireReceiver = false) =>
        MessageDispatcher.Broadcast(this, method, arg, requireReceiver);

    public override string ToString() => Name;

    internal void MarkDestroyed() => IsAlive = false;

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    internal int SceneRootIndex() => Scene?.RootList.IndexOf(this) ?? 0;

    internal void SetSceneRootIndex(int index)
    {
        if (Scene == null)
        {
            return;
        }

        Scene.RootList.Remove(this);
        Scene.RootList.Insert(Math.Clamp(index, 0, Scene.RootList.Count), this);
    }

    /// <summary>Takes the object out of its parent's child list or its scene's root list.</summary>
    internal void Detach()
    {
        if (Transform.Parent != null)
        {
            Transform.DetachFromParentList();
            Transform.ClearParent();
        }
        else
        {
            Scene?.RootList.Remove(this);
        }
    }

    /// <summary>Puts the object at the end of its scene's roots (no parent) or adopts its parent's scene.</summary>
    internal void Attach()
    {
        if (Transform.Parent == null)
        {
            Scene?.RootList.Add(this);
        }
        else if (Transform.Parent.GameObject.Scene != Scene)
        {
            MoveToScene(Transform.Parent.GameObject.Scene);
        }
    }

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        var now = _activeSelf && parentActive && IsAlive && Scene != null;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (now)
        {
            // Snapshot: an Awake may add components.
            for (var i = 0; i < ComponentList.Count; i++)
            {
                ComponentList[i].Activate();
                if (!ActiveInHierarchy)
                {
                    return;
                }
            }
        }
        else
        {
            for (var i = 0; i < ComponentList.Count; i++)
            {
                ComponentList[i].Deactivate();
            }
        }

        var children = Transform.ChildList;
        var n = children.Count;
        if (n == 0)
        {
            return;
        }

        var snapshots = Engine.TransformSnapshots;
        var snapshot = snapshots.Rent(n);
        children.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (snapshot[i].Parent == Transform)
                {
                    snapshot[i].GameObject.RefreshActiveInHierarchy();
                }
            }
        }
        finally
        {
            snapshots.Return(snapshot);
        }
    }
}
