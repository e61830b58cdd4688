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
    public Engine Engine { get; } = engine;

    public Scene Scene { get; } = scene;

    /// <summary>A new object in this scene, at its root or under <paramref name="parent"/>.</summary>
    public GameObject Add(string name, Transform? parent = null) =>
        parent == null ? new GameObject(name) : new GameObject(name, parent);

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
    public Canvas Canvas(string name, int order, Transform? parent = null) => UiFactory.Canvas(name, order, parent);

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
