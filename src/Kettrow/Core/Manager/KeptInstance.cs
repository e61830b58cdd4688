using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>
/// A component kept for the whole run under a static <see cref="Instance"/>: the first one keeps itself
/// across scene loads, a later copy destroys its own object. The instance is held by the running engine.
/// </summary>
public abstract class KeptInstance<T> : Component
    where T : KeptInstance<T>
{
    /// <summary>The kept instance; none before the first one is made, once it is gone, or with no engine running.</summary>
    public static T? Instance
    {
        get
        {
            T? kept = Engine.CurrentOrNull?.Kept.Get<T>();
            return Alive(kept) ? kept : null;
        }
    }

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

        Engine.Kept.Set((T)this);
        GameObject.DontDestroyOnLoad(GameObject);
        return true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Engine.Kept.Get<T>(), this))
        {
            Engine.Kept.Clear<T>();
        }
    }
}
