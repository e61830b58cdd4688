namespace Kettrow.Platform.Objects;

/// <summary>
/// The objects an engine keeps for its whole run, one per type: kept instances and singletons live here
/// instead of in statics, so every engine starts with none and engines side by side never share one.
/// </summary>
public sealed class KeptRegistry
{
    private readonly Dictionary<Type, object> _kept = new();
    private readonly HashSet<Type> _ended = new();

    /// <summary>The kept object of type T, or null when none has been set.</summary>
    public T? Get<T>()
        where T : class => _kept.TryGetValue(typeof(T), out var kept) ? (T)kept : null;

    public void Set<T>(T kept)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(kept);
        _kept[typeof(T)] = kept;
    }

    public void Clear<T>()
        where T : class => _kept.Remove(typeof(T));

    /// <summary>True once <see cref="End{T}"/> was called: the kept T is gone for the rest of the run.</summary>
    public bool HasEnded<T>()
        where T : class => _ended.Contains(typeof(T));

    /// <summary>Marks the kept T as gone for good (its object was destroyed as the run ends).</summary>
    public void End<T>()
        where T : class
    {
        _kept.Remove(typeof(T));
        _ended.Add(typeof(T));
    }
}
