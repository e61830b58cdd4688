namespace Kettrow.Platform;

/// <summary>Back ends the host plugs in (audio, device, input...), looked up by their interface.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service)
        where T : class => _services[typeof(T)] = service;

    public T? Get<T>()
        where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type T, made by <paramref name="make"/> and registered on first use.</summary>
    public T GetOrAdd<T>(Func<T> make)
        where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s))
        {
            return (T)s;
        }

        var service = make();
        _services[typeof(T)] = service;
        return service;
    }

    public void Remove<T>()
        where T : class => _services.Remove(typeof(T));

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with the engine.");
}
