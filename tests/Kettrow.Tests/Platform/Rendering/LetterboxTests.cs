/*
 * Checks that Letterbox fits the 1920 by 1080 canvas into a window with one scale and equal bars,
 * and converts points both ways.
 */
using System.Numerics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Platform.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// The smaller ratio wins: 1280 × 1024 gives min(0.667, 0.948), a picture 720 high and bars of
    /// (1024 - 720) / 2 = 152. An empty window yields the values of a 1 × 1 one, which avoids a
    /// zero scale.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1280, 1024, 2f / 3f, 0f, 152f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)]
    [InlineData(0, 0, 1f / 1920f, 0f, 0.21875f)]
    public void CanvasIsScaledToFitAndCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 3);
        Assert.Equal(offsetY, box.Offset.Y, 3);
    }

    [Fact]
    public void WindowAndCanvasConversionsRoundTrip()
    {
        var box = Letterbox.Fit(1280, 1024);
        var canvas = new Vector2(960, 1080);

        Vector2 window = box.CanvasToWindow(canvas);

        Assert.Equal(new Vector2(640, 872), window);
        Assert.Equal(canvas, box.WindowToCanvas(window));
    }
}
