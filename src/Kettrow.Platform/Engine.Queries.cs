using Kettrow.Platform.Objects;

namespace Kettrow.Platform;

/// <summary>Finding objects and components in the loaded scenes.</summary>
public sealed partial class Engine
{
    /// <summary>The first component of kind T on an active object of a loaded scene, in scene order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of kind T on active objects of the loaded scenes, in scene order.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootList)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>The first active object with that name in the loaded scenes.</summary>
    public GameObject? Find(string name)
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootList)
            {
                var found = FindActive(root, name);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static GameObject? FindActive(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindActive(child.GameObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
