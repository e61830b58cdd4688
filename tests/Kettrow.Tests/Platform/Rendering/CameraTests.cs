/*
 * Checks how Camera converts between world, canvas and screen positions, which cameras and layers
 * take part in drawing, and how pointers get world positions. MakeCamera places the cameras in the
 * inherited Engine. Canvas positions run down from the top left of a 1920 by 1080 area, while
 * screen positions run up from the bottom left, so the vertical sign differs between the two
 * conversions.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Platform.Rendering;

public sealed class CameraTests : EngineTest
{
    private static Camera MakeCamera(string name, float depth, Vector2 position, float size = 5f, string tag = "Untagged")
    {
        var obj = new GameObject(name) { Tag = tag };
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        // Depth is set after the camera has joined the object, so the drawing order has to follow
        // the current value and not the one at attachment.
        camera.Depth = depth;
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// Size 5 is half the view's height, and half the width is 5 × 16/9. Canvas (1440, 270) is
    /// halfway from the centre to the right and top edges, so it maps to 2.5 × 16/9 right of and
    /// 2.5 above the camera.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 10f, 2f)]
    [InlineData(0f, 0f, 10f - 5f * 16f / 9f, 7f)]
    [InlineData(1920f, 1080f, 10f + 5f * 16f / 9f, -3f)]
    [InlineData(1440f, 270f, 10f + 2.5f * 16f / 9f, 4.5f)]
    public void CanvasMapsOntoTheOrthographicView(float cx, float cy, float wx, float wy)
    {
        Camera camera = MakeCamera("cam", 0, new Vector2(10f, 2f));

        Vector2 world = camera.CanvasToWorld(new Vector2(cx, cy));

        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Vector2 back = camera.WorldToCanvas(world);
        Assert.Equal(cx, back.X, 2);
        Assert.Equal(cy, back.Y, 2);
    }

    [Fact]
    public void ScreenTopRightGivesTheViewsTopRightWhateverTheWindow()
    {
        Camera camera = MakeCamera("cam", 0, Vector2.Zero, size: 5f);
        var display = Display.Of(Engine);
        display.Letterbox = Letterbox.Fit(1280, 1024);

        Vector2 corner = camera.ScreenToWorld(new Vector2(display.Width, display.Height));

        // The display measures the fitted picture, 1280 by 720, without the bars that fill the
        // rest of the 1024 high window.
        Assert.Equal(1280f, display.Width, 3);
        Assert.Equal(720f, display.Height, 3);
        Assert.Equal(5f * 16f / 9f, corner.X, 4);
        Assert.Equal(5f, corner.Y, 4);
        Assert.Equal(new Vector2(640f, 360f), camera.WorldToScreen(Vector2.Zero));
        Assert.True(camera.IsVisible(new Vector2(8.8f, -4.9f)));
        Assert.False(camera.IsVisible(new Vector2(9f, 0f)));
    }

    [Fact]
    public void CamerasDrawInDepthOrderAndMainIsTheTaggedOne()
    {
        Camera ui = MakeCamera("ui", 5, Vector2.Zero);
        Camera back = MakeCamera("back", -1, Vector2.Zero);
        Camera main = MakeCamera("main", 0, Vector2.Zero, tag: Camera.MainCameraTag);

        Assert.Equal([back, main, ui], Camera.All(Engine));
        Assert.Same(main, Camera.Main);

        main.GameObject.SetActive(false);
        Assert.Equal([back, ui], Camera.All(Engine));
        // With the tagged camera inactive, Main falls back to the one of lowest depth, even though
        // ui was created earlier.
        Assert.Same(back, Camera.Main);

        ui.Enabled = false;
        Assert.Equal([back], Camera.All(Engine));
    }

    [Fact]
    public void CullingMaskSelectsObjectLayers()
    {
        Camera camera = MakeCamera("cam", 0, Vector2.Zero);
        // The mask holds one bit per layer, so 1 << 5 admits layer 5 and leaves out layer 0.
        camera.CullingMask = 1 << 5;
        var onLayer = new GameObject("a") { Layer = 5 };
        var offLayer = new GameObject("b") { Layer = 0 };

        Assert.True(camera.Draws(onLayer));
        Assert.False(camera.Draws(offLayer));
    }

    [Fact]
    public void PointersGetWorldPositionsThroughTheMainCamera()
    {
        MakeCamera("main", 0, new Vector2(3f, 0f), tag: Camera.MainCameraTag);
        var script = new ScriptedInput();
        var input = InputSystem.Install(Engine, script);

        script.Press(0, new Vector2(960f, 0f));
        // The press becomes visible in the input state, with its world position, once a frame has
        // run.
        Engine.Step(1f / 40f);

        Assert.Same(input.State, Engine.Services.Get<InputState>());
        Assert.True(input.State.PrimaryWentDown);
        // The press is at the top centre of the canvas, so it lies 5 above a camera standing at
        // (3, 0).
        Assert.Equal(new Vector2(3f, 5f), input.State.Primary!.WorldPosition);
    }

    /// <summary>
    /// A null or unknown name must rank 1 like Default; rank 0 would sort it with Background.
    /// </summary>
    [Theory]
    [InlineData("Background", 0)]
    [InlineData("Default", 1)]
    [InlineData("Player", 2)]
    [InlineData("NoSuchLayer", 1)]
    [InlineData(null, 1)]
    public void UnknownSortingLayersSortWithDefault(string? name, int rank) => Assert.Equal(rank, SortingLayers.Rank(name));
}
