/*
 * Rewrites the fields of a cloned component so that it stops sharing references with its source.
 * Remap goes through the fields FieldsOf lists for the type and picks a treatment by the value
 * each one holds. Delegates are cleared, direct object references are looked up in the map, and
 * arrays and the generic collections handled here are replaced by copies. Other values stay as
 * they are.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Kettrow.Platform.Objects;

/// <summary>Points a cloned component's references at the clones of what they referred to.</summary>
internal static class CloneRemapper
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// The map leads from each original to its clone and must be filled before this call, because a
    /// reference it lacks is left unchanged.
    /// </summary>
    public static void Remap(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            switch (value)
            {
                case null:
                    continue;
                case Delegate:
                    // Subscribers belong to the original.
                    field.SetValue(clone, null);
                    break;
                case GameObject or Component or Transform:
                    // A miss means the target lies outside the cloned set, so the clone goes on
                    // pointing at the same object as its source.
                    if (map.TryGetValue(value, out var mapped))
                    {
                        field.SetValue(clone, mapped);
                    }

                    break;
                case Array array when field.FieldType.IsArray:
                    // Copied before any element is replaced, since writing into the shared array
                    // would change the source component too.
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        var item = arrayCopy.GetValue(i);
                        if (item != null && map.TryGetValue(item, out var m))
                        {
                            arrayCopy.SetValue(m, i);
                        }
                    }

                    field.SetValue(clone, arrayCopy);
                    break;
                case not null when value.GetType().IsGenericType
                    && (value.GetType().GetGenericTypeDefinition() == typeof(HashSet<>) || value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>)):
                    var comparer = value.GetType().GetProperty("Comparer")!.GetValue(value);
                    // The comparer is passed along because the copy would otherwise use the
                    // default one; a case-insensitive dictionary would start telling "A" from "a".
                    field.SetValue(clone, Activator.CreateInstance(value.GetType(), value, comparer));
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                    {
                        // Items without a clone, nulls included, are added as they are, so order
                        // and count match the source list.
                        listCopy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                    }

                    field.SetValue(clone, listCopy);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection on a derived type leaves out private fields of its bases, so each level is
        // read by itself. Stopping before Component keeps that class's own fields out of the
        // remapping.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                fields.Add(f);
            }
        }

        return fields.ToArray();
    });
}
