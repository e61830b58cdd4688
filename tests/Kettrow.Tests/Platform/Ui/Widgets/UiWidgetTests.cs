/*
 * Checks three separate pieces of the widget layer: sizing an image from the engine's sprite size
 * table, turning canvas points into a box's local coordinates, and the draw order of full-screen
 * overlays. Each test builds its own canvas and boxes and shares nothing with the others but the
 * base fixture.
 */
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Platform.Ui.Widgets;

public sealed class UiWidgetTests : UiFixture
{
    [Fact]
    public void NativeSizeComesFromTheSpriteTable()
    {
        SpriteSizes.Of(Engine).Set("btn_green", new Vector2(220, 90));
        GameObject canvas = NewCanvas();
        Image image = Box("img", canvas, new(0, 0), new(10, 10)).GetComponent<Image>()!;
        RectTransform rect = image.GetComponent<RectTransform>()!;

        // A sprite missing from the table makes SetNativeSize return false and leave the size
        // alone, so the box is still 10 by 10.
        image.Sprite = "unknown";
        Assert.False(image.SetNativeSize());
        Assert.Equal(new Vector2(10, 10), rect.Size);

        image.Sprite = "btn_green";
        Assert.True(image.SetNativeSize());
        Assert.Equal(new Vector2(220, 90), rect.Size);
    }

    /// <summary>
    /// Local coordinates start at the pivot and have y growing upwards, while canvas y grows
    /// downwards. The point (1060, 440) is 100 right of and 100 above the pivot at (960, 540), so
    /// it maps to (100, 100).
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 0f, 0f)]
    [InlineData(1060f, 440f, 100f, 100f)]
    [InlineData(860f, 640f, -100f, -100f)]
    public void CanvasPointsMapToTheBoxFromItsPivotWithYUp(float x, float y, float localX, float localY)
    {
        GameObject canvas = NewCanvas();
        RectTransform rect = Box("stick", canvas, new(860, 440), new(200, 200)).GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The position is where the pivot sits, so it is set again after the pivot moves to the
        // centre of the box.
        rect.AnchoredPosition = new Vector2(960, 540);

        Assert.True(rect.TryCanvasToLocal(new Vector2(x, y), out Vector2 local));
        Assert.Equal(new Vector2(localX, localY), local);
    }

    [Fact]
    public void OverlaysDrawHighDepthFirstAndDoNotStopPointers()
    {
        GameObject canvas = NewCanvas();
        Journaled(Box("a", canvas, new(0, 0), new(100, 100)), EventTriggerType.PointerDown);
        var fade = new GameObject("fade").AddComponent(new FullScreenOverlay { Depth = 1000, Color = Color.Black });
        var flash = new GameObject("flash").AddComponent(new FullScreenOverlay { Depth = 10, Color = Color.White.WithAlpha(0.5f) });
        // A disabled overlay must be left out of the draw order.
        new GameObject("off").AddComponent(new FullScreenOverlay { Enabled = false });

        Press(new(50, 50));

        // The list runs from high depth to low, so flash at depth 10 comes last and is drawn over
        // fade at 1000.
        Assert.Equal([fade, flash], FullScreenOverlay.InDrawOrder(Engine));
        Assert.Equal(["a.PointerDown"], Journal);
    }
}
