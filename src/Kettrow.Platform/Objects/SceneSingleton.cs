namespace Kettrow.Platform.Objects;

/// <summary>
/// The one live component of a kind in the running engine (the hero, the HUD, a scene's pools): held in the
/// engine's registry rather than a static, so engines side by side never see each other's, and a destroyed
/// one reads as absent.
/// </summary>
public static class SceneSingleton
{
    public static T? Get<T>()
        where T : Component
    {
        var held = Engine.CurrentOrNull?.Kept.Get<T>();
        return Component.Alive(held) ? held : null;
    }

    /// <summary>Makes <paramref name="component"/> the instance unless a live one exists; true when it did.</summary>
    public static bool Claim<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var kept = component.Engine.Kept;
        if (Component.Alive(kept.Get<T>()))
        {
            return false;
        }

        kept.Set(component);
        return true;
    }

    /// <summary>Forgets <paramref name="component"/> if it is the instance (called as it is destroyed).</summary>
    public static void Release<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var kept = component.Engine.Kept;
        if (ReferenceEquals(kept.Get<T>(), component))
        {
            kept.Clear<T>();
        }
    }
}
