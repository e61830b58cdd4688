using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>
/// One instance of T for the whole run: found in the loaded scenes, or made on first use and kept across
/// scene loads. Once the instance has been destroyed (the run is ending) it is never made again. The instance
/// and its ended state are held by the running engine, so each run starts with none.
/// </summary>
public class Singleton<T> : Component
    where T : Component, new()
{
    public static T? Instance
    {
        get
        {
            var engine = Engine.Current;
            var kept = engine.Kept;
            if (kept.HasEnded<T>())
            {
                engine.Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            var instance = kept.Get<T>();
            if (instance == null)
            {
                var found = engine.FindObjectsOfType<T>();
                instance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    engine.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                }
                else if (instance == null)
                {
                    var singleton = new GameObject(typeof(T).Name);
                    instance = singleton.AddComponent<T>();
                    GameObject.DontDestroyOnLoad(singleton);
                    engine.Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton.Name + "' was created with DontDestroyOnLoad.");
                }

                kept.Set<T>(instance!);
            }

            return instance;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(this, Engine.Kept.Get<T>()))
        {
            Engine.Kept.End<T>();
        }
    }
}
