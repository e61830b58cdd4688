using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>
/// One instance of T for the whole run: found in the loaded scenes, or made on first use and kept across
/// scene loads. Once the instance has been destroyed (the run is ending) it is never made again.
/// </summary>
public class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    static Singleton()
    {
        // A new engine is a new run: forget the previous run's instance and its quitting state.
        Engine.RunStarted += _ =>
        {
            lock (_lock)
            {
                _instance = null;
                applicationIsQuitting = false;
            }
        };
    }

    public static T? Instance
    {
        get
        {
            var engine = Engine.Current;
            if (applicationIsQuitting)
            {
                engine.Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (_instance == null)
                {
                    var found = engine.FindObjectsOfType<T>();
                    _instance = found.Count > 0 ? found[0] : null;
                    if (found.Count > 1)
                    {
                        engine.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                    }
                    else if (_instance == null)
                    {
                        var singleton = new GameObject(typeof(T).Name);
                        _instance = singleton.AddComponent<T>();
                        GameObject.DontDestroyOnLoad(singleton);
                        engine.Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton.Name + "' was created with DontDestroyOnLoad.");
                    }
                }

                return _instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(this, _instance))
        {
            applicationIsQuitting = true;
        }
    }
}
