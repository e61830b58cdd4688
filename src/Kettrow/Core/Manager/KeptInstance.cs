using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>
/// A component kept for the whole run under a static <see cref="Instance"/>: the first one keeps itself
/// across scene loads, a later copy destroys its own object.
/// </summary>
public abstract class KeptInstance<T> : Component
    where T : KeptInstance<T>
{
    private static T? _instance;

    /// <summary>The kept instance; none before the first one is made or once it is gone.</summary>
    public static T? Instance => Alive(_instance) ? _instance : null;

    /// <summary>True when this component is the kept instance (false on a later copy).</summary>
    protected bool IsKeptInstance => ReferenceEquals(Instance, this);

    /// <summary>Takes the instance, or destroys this later copy and returns false.</summary>
    protected bool KeepAsInstance()
    {
        if (Instance != null && !IsKeptInstance)
        {
            GameObject.Destroy(GameObject);
            return false;
        }

        _instance = (T)this;
        GameObject.DontDestroyOnLoad(GameObject);
        return true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
