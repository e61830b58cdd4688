/*
 * Checks how anchors, pivot, position, size delta and scale combine into a rectangle in canvas
 * coordinates, and that an image's fill amount is clamped. The constructor makes a fresh canvas
 * for each test, and Box hangs rectangles under it or under one another. CanvasRect results have y
 * growing downwards from the top-left corner, while AnchoredPosition has y growing upwards. The
 * expected values put the canvas centre at (960, 540).
 */
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Tests.Platform.Ui;

public sealed class RectTransformTests : EngineTest
{
    private readonly GameObject _canvas;

    public RectTransformTests()
    {
        _canvas = new GameObject("Canvas");
        _canvas.AddComponent<RectTransform>();
        _canvas.AddComponent<Canvas>();
    }

    private static RectTransform Box(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rect = new GameObject("box", parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    [Fact]
    public void TopLeftAnchoredBoxSitsInTheCanvasCorner()
    {
        // An anchored y of -40 therefore means 40 below the top edge. The box covers y 40 to 270,
        // which is why 269 is still inside.
        RectTransform panel = Box(_canvas.Transform, new(0, 1), new(0, 1), new(0, 1), new(40, -40), new(520, 230));

        var (topLeft, size) = panel.CanvasRect();

        Assert.Equal(new Vector2(40, 40), topLeft);
        Assert.Equal(new Vector2(520, 230), size);
        Assert.True(panel.ContainsCanvasPoint(new Vector2(41, 269)));
        Assert.False(panel.ContainsCanvasPoint(new Vector2(39, 100)));
    }

    [Fact]
    public void StretchedChildFollowsItsParentWithInsets()
    {
        RectTransform panel = Box(_canvas.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 0), new(400, 200));
        // With anchors at opposite corners, SizeDelta is the difference from the parent's size:
        // 400 - 20 = 380 wide, inset by 10 on each side.
        RectTransform fill = Box(panel.Transform, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20));

        var (topLeft, size) = fill.CanvasRect();

        Assert.Equal(new Vector2(860 + 10, 440 + 10), topLeft);
        Assert.Equal(new Vector2(380, 180), size);
        Assert.Equal(new Vector2(380, 180), fill.Size);

        // Setting Size works backwards through the anchors: 400 - 400 = 0 and 100 - 200 = -100.
        fill.Size = new Vector2(400, 100);
        Assert.Equal(new Vector2(0, -100), fill.SizeDelta);
    }

    [Fact]
    public void ScaleShrinksAboutThePivotAndCarriesToChildren()
    {
        RectTransform panel = Box(_canvas.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 200));
        panel.Scale = new Vector2(0.5f, 0.5f);
        // The scaled parent's top-right corner is at (1060, 490). The child's offset of 20 becomes
        // 10 and its width of 100 becomes 50, so its left edge is at 1000.
        RectTransform child = Box(panel.Transform, new(1, 1), new(1, 1), new(1, 1), new(-20, -20), new(100, 50));

        Assert.Equal((new Vector2(860, 490), new Vector2(200, 100)), panel.CanvasRect());
        // The child's offset and size shrink with the parent.
        Assert.Equal((new Vector2(1060 - 10 - 50, 490 + 10), new Vector2(50, 25)), child.CanvasRect());
    }

    /// <summary>
    /// NaN fails every ordered comparison and so can slip through a plain clamp. It has to read
    /// back as 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysInRange(float set, float expected)
    {
        var image = new GameObject("img", _canvas.Transform).AddComponent<Image>();
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }
}
