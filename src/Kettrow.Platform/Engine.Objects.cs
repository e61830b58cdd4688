/*
 * Copies object trees and takes them down. CloneTree builds an inactive copy and fills an identity
 * map from original to copy; Instantiate then remaps references through that map, places the root
 * and finally wakes the tree with ActivateClones. Destruction has two stages: marking, which
 * happens at once, and teardown, which waits in a queue for FlushDestroys while Step is running.
 */
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Scenes;

namespace Kettrow.Platform;

/// <summary>Copying and destroying objects: destroys made during a frame wait for its end.</summary>
public sealed partial class Engine
{
    /// <summary>
    /// A copy of <paramref name="original"/> and everything below it, named original name + "(Clone)". References
    /// between the copied objects and components point at the copies; lists are copied, not shared.
    /// </summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null, Vector2? position = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var scene = parent?.GameObject.Scene ?? Scenes.ActiveScene;
        var clone = CloneTree(original, parent, scene, map);
        clone.Name = original.Name + "(Clone)";
        // Remapping waits until the whole tree is copied, since a component may refer to an object
        // cloned after it.
        foreach (var pair in map)
        {
            if (pair.Value is Component c)
            {
                CloneRemapper.Remap(c, map);
            }
        }

        if (position.HasValue)
        {
            clone.Transform.Position = position.Value;
        }

        // Comes last, so code that runs on activation finds remapped references and the final
        // position.
        ActivateClones(original, clone);
        return clone;
    }

    /// <summary>Marks the object and its children destroyed at once; teardown runs at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (!obj.IsAlive || obj.IsTemplate)
        {
            return;
        }

        if (!InStep)
        {
            DestroyImmediate(obj);
            return;
        }

        MarkTree(obj);
        _destroyQueue.Add(obj);
    }

    public void DestroyComponent(Component component)
    {
        if (!Component.Alive(component))
        {
            return;
        }

        // RunUpdates skips components with this flag, so no further Update or LateUpdate reaches
        // one whose teardown is still queued.
        component.PendingDestroy = true;
        if (InStep)
        {
            _componentDestroyQueue.Add(component);
        }
        else
        {
            TeardownComponent(component);
        }
    }

    internal void DestroyImmediate(GameObject obj)
    {
        MarkTree(obj);
        TeardownTree(obj);
        obj.Detach();
    }

    private static void MarkTree(GameObject obj)
    {
        obj.MarkDestroyed();
        foreach (var child in obj.Transform.ChildList)
        {
            MarkTree(child.GameObject);
        }
    }

    private void TeardownTree(GameObject obj)
    {
        // Children are torn down before their parent's components, over a snapshot because
        // teardown may change the child list.
        foreach (var child in obj.Transform.ChildList.ToArray())
        {
            TeardownTree(child.GameObject);
        }

        for (var i = 0; i < obj.ComponentList.Count; i++)
        {
            obj.ComponentList[i].Teardown();
        }

        // Only sets a flag: RunUpdates walks to a count taken at its start, so shortening the
        // lists during that walk could push its index past the end.
        _compactUpdatables = true;
    }

    private void TeardownComponent(Component c)
    {
        c.Teardown();
        c.GameObject.ComponentList.Remove(c);
        _compactUpdatables = true;
    }

    private GameObject CloneTree(GameObject original, Transform? parent, Scene? scene, Dictionary<object, object> map)
    {
        var copy = GameObject.CreateInactive(original.Name, this, scene, parent);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var c in original.ComponentList)
        {
            if (c.IsDestroyed || c.PendingDestroy)
            {
                continue;
            }

            var cc = c.CloneUnbound();
            map[c] = cc;
            copy.AddComponent(cc);
        }

        // Copies each child in order and skips none, because ActivateClones pairs originals with
        // copies by index.
        foreach (var child in original.Transform.ChildList)
        {
            CloneTree(child.GameObject, copy.Transform, scene, map);
        }

        return copy;
    }

    private static void ActivateClones(GameObject original, GameObject clone)
    {
        // Children first take their own flags; the root's flag then wakes the whole tree in order.
        for (var i = 0; i < original.Transform.ChildList.Count; i++)
        {
            ActivateClones(original.Transform.ChildList[i].GameObject, clone.Transform.ChildList[i].GameObject);
        }

        clone.SetActiveSilently(original.ActiveSelf);
        // During the recursion a copied parent is still inactive, so only the root can pass, and
        // only when it has no parent or an active one.
        if (clone.Transform.Parent == null || clone.Transform.Parent.GameObject.ActiveInHierarchy)
        {
            clone.RefreshActiveInHierarchy();
        }
    }

    /// <summary>
    /// Each queue is copied and cleared before its teardowns, so requests they make land in the
    /// emptied queue, not in the walk. With components first, an object destroyed by a component's
    /// teardown still goes in this call; a component destroyed by an object's teardown waits for
    /// the next one.
    /// </summary>
    private void FlushDestroys()
    {
        if (_componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                TeardownComponent(c);
            }
        }

        if (_destroyQueue.Count > 0)
        {
            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objs)
            {
                TeardownTree(o);
                o.Detach();
            }
        }
    }
}
