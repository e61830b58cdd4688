using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Scenes;
using Kettrow.Platform.Ui;

namespace Kettrow.Core;

/// <summary>
/// What a scene's builders may touch while the scene is assembled: its engine, the scene itself, and the one
/// kit of pieces every scene is made of. A scene is an ordered list of <c>Build(SceneBuild)</c> methods.
/// </summary>
public sealed class SceneBuild(Engine engine, Scene scene)
{
    // What earlier builders placed, one value per type: later builders read it instead of an Instance
    // that a missing predecessor would leave null.
    private readonly Dictionary<Type, object> _placed = [];

    public Engine Engine { get; } = engine;

    public Scene Scene { get; } = scene;

    /// <summary>Hands <paramref name="value"/> to the builders after this one; a second value of the type replaces the first.</summary>
    public T Set<T>(T value)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        _placed[typeof(T)] = value;
        return value;
    }

    /// <summary>What an earlier builder placed with <see cref="Set{T}"/>; throws when none did.</summary>
    public T Get<T>()
        where T : class =>
        _placed.TryGetValue(typeof(T), out var value)
            ? (T)value
            : throw new InvalidOperationException($"{typeof(T).Name} is placed by no earlier builder of scene \"{Scene.Name}\"");

    /// <summary>A new object in this scene, at its root or under <paramref name="parent"/>.</summary>
    public GameObject Add(string name, Transform? parent = null) =>
        parent == null ? GameObject.Create(name, Scene) : new GameObject(name, parent);

    /// <summary>The scene's main camera, orthographic, <paramref name="size"/> world units from centre to top.</summary>
    public Camera MainCamera(float size = 5f)
    {
        var camera = Add("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var component = camera.AddComponent<Camera>();
        component.OrthographicSize = size;
        return component;
    }

    /// <summary>A screen canvas drawn in <paramref name="order"/> among the scene's canvases.</summary>
    public Canvas Canvas(string name, int order, Transform? parent = null)
    {
        var obj = Add(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A box on a canvas, anchored at one point of its parent and pivoting on <paramref name="pivot"/> (the anchor when none).</summary>
    public RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        ScreenKit.Box(name, parent, anchor, position, size, pivot);

    /// <summary>A box on a canvas that fills its parent.</summary>
    public RectTransform Stretch(string name, Transform parent) => ScreenKit.Stretch(name, parent);

    /// <summary>A sprite in the world, <paramref name="size"/> world units across.</summary>
    public SpriteRenderer Sprite(string name, string sprite, Vector2 position, Vector2 size, Color colour, int order = 0, string layer = SortingLayers.Default)
    {
        var obj = Add(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Color = colour;
        renderer.SortingOrder = order;
        renderer.SortingLayerName = layer;
        return renderer;
    }

    /// <summary>A line of text in the world, <paramref name="size"/> world units tall.</summary>
    public TextMesh WorldText(string text, Vector2 position, float size, Color colour, int order = 10)
    {
        var obj = Add("Text " + text);
        obj.Transform.Position = position;
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Color = colour;
        mesh.SortingOrder = order;
        return mesh;
    }

    /// <summary>Registers each named scene as its builders run in order.</summary>
    public static void Register(Engine engine, IEnumerable<(string Name, Action<SceneBuild>[] Parts)> scenes)
    {
        foreach (var (name, parts) in scenes)
        {
            engine.Scenes.Register(name, Of(engine, parts));
        }
    }

    /// <summary>Runs the builders in order over one scene.</summary>
    public static Action<Scene> Of(Engine engine, params Action<SceneBuild>[] parts) => scene =>
    {
        var build = new SceneBuild(engine, scene);
        foreach (var part in parts)
        {
            part(build);
        }
    };
}
