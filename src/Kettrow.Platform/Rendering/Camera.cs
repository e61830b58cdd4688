using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Rendering;

/// <summary>
/// An orthographic camera looking at the world from its object's position. It shows a 16:9 view
/// <see cref="OrthographicSize"/> world units from centre to top edge. Cameras draw in order of depth.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Depth { get; set; }

    /// <summary>When set, the camera fills its view with this colour before drawing.</summary>
    public Color? ClearColor { get; set; } = Color.FromBytes(30, 36, 48);

    /// <summary>Object layers this camera draws, as a bit mask.</summary>
    public int CullingMask { get; set; } = -1;

    public float Aspect => Letterbox.CanvasWidth / Letterbox.CanvasHeight;

    public Vector2 ViewSize => new(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);

    /// <summary>The enabled camera tagged "MainCamera", else the enabled camera of lowest depth.</summary>
    public static Camera? Main
    {
        get
        {
            if (!Engine.HasCurrent)
            {
                return null;
            }

            // One pass without building the sorted list: this runs for every pointer every frame.
            var engine = Engine.Current;
            Camera? best = null;
            foreach (Camera camera in EnabledCameras)
            {
                if (!camera.IsActiveAndEnabled || camera.Engine != engine)
                {
                    continue;
                }

                if (camera.GameObject.CompareTag(MainCameraTag))
                {
                    return camera;
                }

                if (best == null || camera.Depth < best.Depth)
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    /// <summary>The engine's active, enabled cameras in drawing order (depth, then first enabled first), as a new list.</summary>
    public static List<Camera> All(Engine engine)
    {
        var list = new List<Camera>();
        FillAll(engine, list);
        return list;
    }

    /// <summary>
    /// Fills <paramref name="cameras"/> (cleared first) with the engine's active, enabled cameras in drawing order:
    /// depth, then first enabled first. Allocates nothing once the list has grown, so the renderer calls it every frame.
    /// </summary>
    public static void FillAll(Engine engine, List<Camera> cameras)
    {
        cameras.Clear();
        for (var i = 0; i < EnabledCameras.Count; i++)
        {
            var camera = EnabledCameras[i];
            if (!camera.IsActiveAndEnabled || camera.Engine != engine)
            {
                continue;
            }

            // Insertion keeps enabling order among equal depths (List.Sort is not stable).
            var at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            cameras.Insert(at, camera);
        }
    }

    public bool Draws(GameObject obj) => (CullingMask & (1 << (obj.Layer & 31))) != 0;

    /// <summary>Canvas units (1920x1080, origin top-left, y down) to world units.</summary>
    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        Vector2 size = ViewSize;
        Vector2 position = Transform.Position;
        return new Vector2(
            position.X + (canvas.X / Letterbox.CanvasWidth - 0.5f) * size.X,
            position.Y + (0.5f - canvas.Y / Letterbox.CanvasHeight) * size.Y);
    }

    public Vector2 WorldToCanvas(Vector2 world)
    {
        Vector2 size = ViewSize;
        Vector2 offset = world - Transform.Position;
        return new Vector2(
            (offset.X / size.X + 0.5f) * Letterbox.CanvasWidth,
            (0.5f - offset.Y / size.Y) * Letterbox.CanvasHeight);
    }

    /// <summary>Screen pixels of the viewport (origin bottom-left, y up) to world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => CanvasToWorld(Display.Of(Engine).ScreenToCanvas(screen));

    public Vector2 WorldToScreen(Vector2 world) => Display.Of(Engine).CanvasToScreen(WorldToCanvas(world));

    /// <summary>Whether a world point is inside this camera's view.</summary>
    public bool IsVisible(Vector2 world)
    {
        Vector2 canvas = WorldToCanvas(world);
        return canvas.X >= 0 && canvas.X <= Letterbox.CanvasWidth && canvas.Y >= 0 && canvas.Y <= Letterbox.CanvasHeight;
    }

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);
}
