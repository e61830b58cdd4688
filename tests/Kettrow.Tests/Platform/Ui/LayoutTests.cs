/*
 * Checks the grid and vertical list layouts against positions and sizes worked out by hand. Each
 * test builds a scroll view through Content, adds one layout component to the content object, then
 * reads back the content's height and its children's anchored positions. The grid is laid out by
 * an explicit Rebuild, while the list is read straight after being added and again after one
 * engine frame. Anchored y grows upwards, so cells and rows further down have more negative
 * values.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Platform.Ui;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// Anchor and pivot both sit at the top centre, so a layout that changes the content's height
    /// moves its bottom edge and leaves the top in place.
    /// </summary>
    private static RectTransform Content(float width, int children, Vector2 childSize)
    {
        var view = new GameObject("View").AddComponent<RectTransform>();
        view.SizeDelta = new Vector2(width, 300f);
        var content = new GameObject("Content", view.Transform).AddComponent<RectTransform>();
        content.Anchor = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(width, 10f);
        for (var i = 0; i < children; i++)
        {
            new GameObject("Child " + i, content.Transform).AddComponent<RectTransform>().SizeDelta = childSize;
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return content;
    }

    /// <summary>
    /// Width 460 less padding leaves 450, which holds four 100-wide cells with gaps of 10. 23 cells
    /// then need 6 rows: 6*120 + 5*10 + 2*5 = 780. The last cell, index 22, is in row 5, column 2,
    /// at x 5 + 2*110 = 225 and y 5 + 5*130 = 655.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 780f, 225f, 655f)]
    [InlineData(5, 5, 650f, 225f, 525f)]
    [InlineData(0, 1, 2990f, 5f, 2865f)]
    public void AGridOf23CellsPlacesThemInRowsAndSizesItsContent(int columns, int used, float height, float lastX, float lastY)
    {
        var content = Content(460f, 23, Vector2.Zero);
        // Only 90 units remain inside the padding here, less than one cell, yet the grid must
        // still use one column.
        if (used == 1)
        {
            content.SizeDelta = new Vector2(100f, 10f);
        }

        var grid = content.GameObject.AddComponent(new GridLayout
        {
            CellSize = new Vector2(100f, 120f),
            Spacing = new Vector2(10f, 10f),
            Padding = 5f,
            Columns = columns,
        });
        grid.Rebuild();

        Assert.Equal(used, grid.ColumnsUsed);
        Assert.Equal(height, content.Size.Y, 3);
        var last = content.Transform.GetChild(22).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(lastX, -lastY), last.AnchoredPosition);
        Assert.Equal(new Vector2(100f, 120f), last.Size);

        // The content's top-left corner is where the first cell sits, padding in.
        var (contentTop, _) = content.CanvasRect();
        var (firstTop, _) = content.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.CanvasRect();
        Assert.Equal(contentTop + new Vector2(5f, 5f), firstTop);
    }

    [Fact]
    public void AListStacksActiveRowsAndFollowsRowsShownOrHidden()
    {
        var content = Content(480f, 4, new Vector2(200f, 60f));
        content.Transform.GetChild(2).GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200f, 100f);
        var list = content.GameObject.AddComponent(new VerticalListLayout { Spacing = new Vector2(0f, 8f), Padding = 4f, StretchWidth = true });

        Assert.Equal(4 + 60 + 8 + 60 + 8 + 100 + 8 + 60 + 4, content.Size.Y, 3);
        var third = content.Transform.GetChild(2).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(4f, -(4 + 60 + 8 + 60 + 8)), third.AnchoredPosition);
        // StretchWidth replaces the row's own 200 with the content width less padding on both
        // sides, 480 - 8.
        Assert.Equal(472f, third.Size.X, 3);

        // Hiding a row must remove its 60 and one gap of 8, so the third row moves up from -140 to
        // -72.
        content.Transform.GetChild(1).GameObject.SetActive(false);
        Engine.StepFrames(1);
        Assert.Equal(4 + 60 + 8 + 100 + 8 + 60 + 4, content.Size.Y, 3);
        Assert.Equal(new Vector2(4f, -(4 + 60 + 8)), third.AnchoredPosition);
    }
}
