/*
 * Checks that a ScrollRect keeps its content in range when it is scrolled by value, by dragging or
 * by a change of content size, and that a drag does not also click a button. The constructor
 * builds a masked viewport, a long content box with a button row at its top, and the ScrollRect
 * that joins them. ScrollOffset counts units down from the top, and the normalized position is 1
 * minus the offset divided by the travel.
 */
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Platform.Ui.Widgets;

/// <summary>A 400-tall viewport at canvas y 100..500 over a 1000-tall list: 600 units of travel.</summary>
public sealed class UiScrollTests : UiFixture
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly Button _row;

    public UiScrollTests()
    {
        GameObject canvas = NewCanvas();
        GameObject view = Box("view", canvas, new(100, 100), new(300, 400));
        view.AddComponent<RectMask>();
        // The content has no image of its own, so the pointer hits its rows or the viewport behind
        // them, not the content box.
        GameObject content = Box("content", view, new(100, 100), new(300, 1000), image: false);
        _content = content.GetComponent<RectTransform>()!;
        _row = Box("row", content, new(100, 100), new(300, 100)).AddComponent<Button>();
        _row.OnClick.AddListener(() => Journal.Add("row"));
        _scroll = view.AddComponent(new ScrollRect { Content = _content });
    }

    /// <summary>
    /// At 0.5 the offset is half of 600. Values outside 0 to 1 are clamped, and NaN reads as 1, the
    /// top.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 600f)]
    [InlineData(0.5f, 0.5f, 300f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(-1f, 0f, 600f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void VerticalPositionIsClampedWithOneAtTheTop(float set, float read, float offset)
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
        // Moving away from the top first means that the cases expecting 1 cannot pass just because
        // nothing changed.
        _scroll.VerticalNormalizedPosition = 0.25f;
        _scroll.VerticalNormalizedPosition = set;
        Assert.Equal(read, _scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(offset, _scroll.ScrollOffset, 3);
    }

    [Fact]
    public void DraggingScrollsWithinRangeAndSwallowsTheRowClick()
    {
        var start = new Vector2(200, 450);
        Press(start);
        MoveTo(start - new Vector2(0, 50));
        // The content follows the pointer one to one: 250 up in total gives an offset of 250,
        // including the move that started the drag.
        MoveTo(start - new Vector2(0, 250));
        Assert.Equal(250f, _scroll.ScrollOffset, 3);
        Assert.Equal(1f - (250f / 600f), _scroll.VerticalNormalizedPosition, 4);

        MoveTo(start - new Vector2(0, 1200));
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 4);
        // Going back by 50 takes effect at once, from 600 to 550. The distance dragged beyond the
        // limit is not stored, otherwise the list would seem stuck until the pointer had made it
        // up.
        MoveTo(start - new Vector2(0, 1150));
        Assert.Equal(550f, _scroll.ScrollOffset, 3);
        Release();

        // Dragged back down past the top, it stops there.
        Press(start);
        MoveTo(start + new Vector2(0, 900));
        Release();
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 4);
        Assert.False(_scroll.IsDragging);
        Assert.Empty(Journal);
    }

    [Fact]
    public void ReleaseOverTheRowAfterScrollingAndBackDoesNotClickIt()
    {
        var middle = Box("middle", _content.GameObject, new(100, 500), new(300, 100)).AddComponent<Button>();
        middle.OnClick.AddListener(() => Journal.Add("middle"));
        // An offset of 300 brings the middle button from y 500 to 200, so it covers 200 to 300,
        // under the press at 250.
        _scroll.VerticalNormalizedPosition = 0.5f;

        Press(new(200, 250));
        MoveTo(new(200, 350));
        Assert.Equal(200f, _scroll.ScrollOffset, 3);
        // Pointer and button are back where they started, so the release is over the pressed
        // button and only the drag in between can hold back the click.
        MoveTo(new(200, 250));
        Release();
        Assert.Empty(Journal);

        // A plain press at the same spot does click, which shows the button was reachable all
        // along.
        Press(new(200, 250));
        Release();
        Assert.Equal(["middle"], Journal);
    }

    [Fact]
    public void RowScrolledOutOfTheViewportCannotBePressed()
    {
        Press(new(200, 150));
        Release();
        Assert.Equal(["row"], Journal);

        _scroll.VerticalNormalizedPosition = 0.5f;
        // The row's top moves from 100 to 100 - 300 = -200, so all of it lies above the viewport's
        // upper edge at 100.
        Assert.Equal(new(100, -200), _row.GetComponent<RectTransform>()!.CanvasRect().TopLeft);
        Press(new(200, 50));
        Release();
        Assert.Equal(["row"], Journal);
    }

    [Fact]
    public void ShrunkContentIsPulledBackIntoRange()
    {
        _scroll.VerticalNormalizedPosition = 0f;
        // The travel falls to 700 - 400 = 300 while the offset is still 600, so the next step must
        // bring it back to 300.
        _content.SizeDelta = new Vector2(300, 700);
        Engine.Step(0.025f);
        Assert.Equal(300f, _scroll.ScrollOffset, 3);

        // Content shorter than the viewport leaves no travel. The offset must be 0, and the
        // position reads 1 rather than the result of dividing by zero.
        _content.SizeDelta = new Vector2(300, 200);
        Engine.Step(0.025f);
        Assert.Equal(0f, _scroll.ScrollOffset, 3);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
    }
}
