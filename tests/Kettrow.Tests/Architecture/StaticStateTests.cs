/*
 * Guards against state that outlives one engine, by reflecting over the static fields of the
 * engine, game and desktop assemblies. One test reports each field that can be reassigned or is
 * declared as a listed collection, unless the allow-list names it with a reason; the other fails
 * when an allow-list entry no longer matches a field. Both spell a field through Describe, so a
 * key must equal its output letter for letter.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Kettrow.Core;
using Kettrow.Platform;

namespace Kettrow.Tests.Architecture;

/// <summary>
/// Run state belongs to the engine: a static that can change (a settable field or auto-property, or a shared
/// collection that is not thread-safe) leaks one run into the next and breaks tests that run side by side.
/// Properties that forward to the engine hold no static storage and pass; what is left needs a reason below.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>
    /// A key is the owner's full name, a dot and the field or auto-property name, compared
    /// ordinally and case-sensitively. Renaming or moving a listed member means changing its key
    /// too, or EveryAllowedEntryStillExists fails.
    /// </summary>
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["Kettrow.Platform.Objects.GameObject._nextId"] = "object ids are unique across engines; only ever taken with Interlocked.Increment",
        ["Kettrow.Platform.Physics.Collider._nextSerial"] = "collider serials order contacts across engines alike; only ever taken with Interlocked.Increment",
        ["Kettrow.Platform.Engine.UpdateKinds"] = "type cache of which hooks a component type overrides; read and filled under its lock",
        ["Kettrow.Platform.Rendering.SortingLayers._names"] = "the project's layer list, set once at start-up before any engine runs; replaced whole, never changed in place",
        ["Kettrow.Core.DataManager.Achievements"] = "name table filled when the type loads and only read after",
        ["Kettrow.Core.GameSupportUI.Products"] = "name table filled when the type loads and only read after",
        ["Kettrow.Desktop.Art.SpriteArt.Routines"] = "the art table, filled by every area's registration when the type loads and only read after (a second routine for a name is refused)",
    };

    /// <summary>
    /// These are open generic definitions, so a list of int and a list of string both match the one
    /// entry. Only the declared type of a field counts: a readonly array, read-only interface or
    /// concurrent collection passes.
    /// </summary>
    private static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(SortedList<,>), typeof(SortedSet<>), typeof(LinkedList<>),
    ];

    // The engine, the game and the window shell: a test of one run sits beside another in the same process.
    private static readonly Assembly[] Scanned = [typeof(Engine).Assembly, typeof(GameManager).Assembly, typeof(Kettrow.Desktop.Program).Assembly];

    public static TheoryData<string> Assemblies() => new(Scanned.Select(a => a.GetName().Name!));

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void NoTypeKeepsMutableStaticStateOutsideTheAllowList(string assemblyName)
    {
        var assembly = Scanned.Single(a => a.GetName().Name == assemblyName);
        var found = new List<string>();
        foreach (var type in assembly.GetTypes())
        {
            // Types generated for lambdas and the like can hold settable static caches that nobody
            // declared, so they are skipped before their fields are read.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) || type.Name.StartsWith('<'))
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Reflection shows a const as a static field that is not init-only, so without
                // this skip it would be reported as settable.
                if (field.IsLiteral)
                {
                    continue;
                }

                var name = Describe(type, field);
                if (Allowed.ContainsKey(name))
                {
                    continue;
                }

                // A get-only auto-property has a readonly backing field, so it passes here and is
                // judged by its collection type alone.
                if (!field.IsInitOnly)
                {
                    found.Add(name + " can be set");
                }
                else if (IsMutableCollection(field.FieldType))
                {
                    found.Add(name + " is a shared " + field.FieldType.Name.Split('`')[0]);
                }
            }
        }

        Assert.True(found.Count == 0, "Static state outside the engine (move it onto the engine, or allow it with a reason):\n" + string.Join("\n", found));
    }

    /// <summary>
    /// A stale key would quietly excuse a later field of the same name, so each one must still
    /// match a declared static field.
    /// </summary>
    [Fact]
    public void EveryAllowedEntryStillExists()
    {
        var existing = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in Scanned)
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    existing.Add(Describe(type, field));
                }
            }
        }

        Assert.All(Allowed.Keys, name => Assert.Contains(name, existing));
    }

    // An auto-property is named after the property, not after its hidden backing field.
    private static string Describe(Type type, FieldInfo field)
    {
        var name = field.Name;
        // Turns <Products>k__BackingField into Products: the slice runs from index 1 up to the
        // closing bracket at index 9.
        if (name.StartsWith('<') && name.Contains(">k__BackingField", StringComparison.Ordinal))
        {
            name = name[1..name.IndexOf('>', StringComparison.Ordinal)];
        }

        // Reflection writes a generic type's name with a backtick and its parameter count; cutting
        // there lets a key use the plain name.
        var owner = type.IsGenericType ? type.FullName![..type.FullName!.IndexOf('`', StringComparison.Ordinal)] : type.FullName;
        return owner + "." + name;
    }

    private static bool IsMutableCollection(Type type)
    {
        // Walks up the base classes, so a class derived from a listed collection is caught as well
        // as the collection itself.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            if (t.IsGenericType && MutableCollections.Contains(t.GetGenericTypeDefinition()))
            {
                return true;
            }
        }

        return false;
    }
}
