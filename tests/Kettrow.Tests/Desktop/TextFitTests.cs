using System.Numerics;
using Kettrow.Desktop;

namespace Kettrow.Tests.Desktop;

public sealed class TextFitTests
{
    [Theory]
    [InlineData(2f, 1f, 400f, 100f, 10f, 60f, 60f)] // room to spare: grows to the largest size
    [InlineData(2f, 1f, 60f, 100f, 10f, 60f, 30f)] // the width limits it
    [InlineData(2f, 1f, 400f, 20f, 10f, 60f, 20f)] // the height limits it
    [InlineData(2f, 1f, 4f, 100f, 10f, 60f, 10f)] // nothing fits: the smallest size
    [InlineData(2f, 1f, 60f, 100f, 60f, 10f, 30f)] // limits given the wrong way round
    [InlineData(0f, 0f, 60f, 100f, 10f, 60f, 60f)] // nothing to measure
    [InlineData(2f, 1f, 0f, 0f, 10f, 60f, 10f)] // an empty box
    public void PicksTheLargestSizeThatFitsWithinTheLimits(float textW, float textH, float boxW, float boxH, float min, float max, float expected) =>
        Assert.Equal(expected, TextFit.Size(new Vector2(textW, textH), new Vector2(boxW, boxH), min, max), 3);
}
