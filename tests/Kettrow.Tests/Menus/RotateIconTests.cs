using Kettrow.Menus;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Menus;

public sealed class RotateIconTests : EngineTest
{
    [Fact]
    public void ItTurnsBySpeedEachStepAndResumesAtItsAngleAfterADisable()
    {
        var icon = new GameObject("rays");
        var rotate = icon.AddComponent<RotateIcon>();
        rotate.speed = 6f;

        // a step is a frame and then 0.05 s: two and a bit steps in 0.2 s of 0.025 s frames
        RunFrames(8);
        var turned = rotate.i;
        Assert.InRange(turned, 2, 4);
        Assert.Equal(6f * (turned - 1), icon.Transform.LocalRotation);

        icon.SetActive(false);
        RunFrames(20);
        Assert.Equal(turned, rotate.i);

        icon.SetActive(true);
        RunFrames(8);
        Assert.True(rotate.i > turned);
        Assert.Equal(6f * (rotate.i - 1), icon.Transform.LocalRotation);
    }
}
