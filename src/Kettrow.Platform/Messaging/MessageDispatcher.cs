/*
 * Calls a method by name on the live components of an active object, found by reflection. Send
 * stays on one object, while Broadcast also walks down through its active children, parent first.
 * Both end in Deliver, which looks the method up through a shared cache and invokes it inside the
 * engine's Guard. The result says whether a receiver was found, and an error is logged only when
 * the caller required one and none was.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Messaging;

/// <summary>
/// By-name messages: a method name called on every component of an object, synchronously. Methods with no
/// parameter or one parameter are receivers; an argument is passed when the method takes one.
/// </summary>
internal static class MessageDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    /// <summary>
    /// Keyed by runtime type and method name. A null value records that the type has no such
    /// receiver, so misses skip the reflection search too.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Receivers = new();

    public static bool Send(GameObject target, string method, object? arg, bool requireReceiver)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy)
        {
            return false;
        }

        var delivered = Deliver(target, method, arg);
        if (!delivered && requireReceiver)
        {
            target.Engine.Log.Error($"SendMessage {method} has no receiver on '{target.Name}'!");
        }

        return delivered;
    }

    public static void Broadcast(GameObject root, string method, object? arg, bool requireReceiver)
    {
        if (!root.IsAlive || !root.ActiveInHierarchy)
        {
            return;
        }

        var delivered = BroadcastFrom(root, method, arg);
        if (!delivered && requireReceiver)
        {
            root.Engine.Log.Error($"BroadcastMessage {method} has no receiver below '{root.Name}'!");
        }
    }

    private static bool BroadcastFrom(GameObject obj, string method, object? arg)
    {
        var delivered = Deliver(obj, method, arg);
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // An inactive child cuts off its whole subtree, since the recursion never enters it.
            if (child.ActiveInHierarchy)
            {
                // The recursive call sits on the right of |=, so later children still get the
                // message after one has delivered; a short-circuiting || would stop there.
                delivered |= BroadcastFrom(child, method, arg);
            }
        }

        return delivered;
    }

    private static bool Deliver(GameObject obj, string method, object? arg)
    {
        var delivered = false;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!Component.Alive(c))
            {
                continue;
            }

            var m = Receivers.GetOrAdd((c.GetType(), method), static key => Find(key.Item1, key.Item2));
            if (m == null)
            {
                continue;
            }

            // Set before the call, so it means a receiver exists, not that it finished without
            // throwing.
            delivered = true;
            var args = m.GetParameters().Length == 0 ? null : new[] { arg };
            obj.Engine.Guard(c, () => m.Invoke(c, args));
        }

        return delivered;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Walks from the most derived type up and stops before Component, so a derived declaration
        // wins over its base. Searching each level separately also finds private methods of base
        // classes.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                {
                    return m;
                }
            }
        }

        return null;
    }
}
