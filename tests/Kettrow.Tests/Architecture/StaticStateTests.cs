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
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["Kettrow.Platform.Objects.GameObject._nextId"] = "object ids are unique across engines; only ever taken with Interlocked.Increment",
        ["Kettrow.Platform.Physics.Collider._nextSerial"] = "collider serials order contacts across engines alike; only ever taken with Interlocked.Increment",
        ["Kettrow.Platform.Engine.UpdateKinds"] = "type cache of which hooks a component type overrides; read and filled under its lock",
        ["Kettrow.Platform.Rendering.SortingLayers._names"] = "the project's layer list, set once at start-up before any engine runs; replaced whole, never changed in place",
        ["Kettrow.Core.DataManager.Achievements"] = "name table filled when the type loads and only read after",
        ["Kettrow.Core.GameSupportUI.Products"] = "name table filled when the type loads and only read after",
    };

    private static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(SortedList<,>), typeof(SortedSet<>), typeof(LinkedList<>),
    ];

    public static TheoryData<string> Assemblies() => new() { typeof(Engine).Assembly.GetName().Name!, typeof(GameManager).Assembly.GetName().Name! };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void NoTypeKeepsMutableStaticStateOutsideTheAllowList(string assemblyName)
    {
        var assembly = assemblyName == typeof(Engine).Assembly.GetName().Name ? typeof(Engine).Assembly : typeof(GameManager).Assembly;
        var found = new List<string>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) || type.Name.StartsWith('<'))
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral)
                {
                    continue;
                }

                var name = Describe(type, field);
                if (Allowed.ContainsKey(name))
                {
                    continue;
                }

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

    [Fact]
    public void EveryAllowedEntryStillExists()
    {
        var existing = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in new[] { typeof(Engine).Assembly, typeof(GameManager).Assembly })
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
        if (name.StartsWith('<') && name.Contains(">k__BackingField", StringComparison.Ordinal))
        {
            name = name[1..name.IndexOf('>', StringComparison.Ordinal)];
        }

        var owner = type.IsGenericType ? type.FullName![..type.FullName!.IndexOf('`', StringComparison.Ordinal)] : type.FullName;
        return owner + "." + name;
    }

    private static bool IsMutableCollection(Type type)
    {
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
