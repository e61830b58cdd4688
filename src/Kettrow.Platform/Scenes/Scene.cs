using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Scenes;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    internal Scene(string name, Engine engine)
    {
        Name = name;
        Engine = engine;
    }

    public string Name { get; }

    /// <summary>The engine whose run the scene belongs to.</summary>
    public Engine Engine { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => RootList;

    public override string ToString() => Name;
}
