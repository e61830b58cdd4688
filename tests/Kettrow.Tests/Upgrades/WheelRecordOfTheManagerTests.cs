/*
 * Checks that starting the game alone neither fills the lucky wheel record nor saves it.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Upgrades;

public sealed class WheelRecordOfTheManagerTests : StartedGameTest
{
    [Fact]
    public void TheStartUpLeavesTheWheelRecordEmptyAndItsFileUnwritten()
    {
        var wheel = Manager.modelLuckyWheel;
        Assert.Empty(wheel.listItemFreeWheel);
        Assert.Empty(wheel.ItemShowingAdvanceWheel);
        Assert.Equal((0, 0), (wheel.CurrentSwap, wheel.CurrentFreeSpin));
        // A record saved with default values would still pass the checks above.
        Assert.False(File.Exists(Path.Combine(SaveDir, DataManager.LuckyWheelFile)));
    }
}
