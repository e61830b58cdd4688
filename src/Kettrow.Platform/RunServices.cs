namespace Kettrow.Platform;

/// <summary>
/// Storage for static seams and hooks in the running engine's services: what is set in one run is gone in
/// the next, and engines side by side never see each other's.
/// </summary>
public static class RunServices
{
    /// <summary>The running engine's T, or null when none is set or no engine runs.</summary>
    public static T? Get<T>()
        where T : class => Engine.CurrentOrNull?.Services.Get<T>();

    /// <summary>Sets the running engine's T; null removes it (and is ignored with no engine running).</summary>
    public static void Set<T>(T? service)
        where T : class
    {
        if (service is not null)
        {
            Engine.Current.Services.Set(service);
        }
        else
        {
            Engine.CurrentOrNull?.Services.Remove<T>();
        }
    }
}
