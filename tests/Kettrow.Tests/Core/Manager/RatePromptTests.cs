/*
 * Tests when the game may ask for a rating: never after a rating, at once if it was not shown
 * before, otherwise only after more than 24 hours and while the show count is below 4.
 * SetShowRatePopUp makes and saves that decision, GetShowRatePopUp reads it, and SetDataRateModel
 * records a showing.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Manager;

public sealed class RatePromptTests : GameTest
{
    [Theory]
    [InlineData(true, 0, false, 0, true)]
    [InlineData(false, 0, false, 0, false)]
    [InlineData(true, 1, false, 25, true)]
    [InlineData(true, 1, false, 23, false)]
    [InlineData(true, 1, false, 24, false)]
    [InlineData(true, 3, false, 25, true)]
    [InlineData(true, 4, false, 25, false)]
    [InlineData(true, 1, true, 25, false)]
    [InlineData(true, 0, true, 0, false)]
    public void ThePromptShowsAtMostOnceADayAndOnlyAFewTimes(bool asked, int shown, bool rated, int hoursSinceShown, bool expected)
    {
        var gm = StartManager();
        var rate = gm.modelGameData.RateModel;
        rate.countShowTime = shown;
        rate.finishRate = rated;
        rate.timeShowing = Now.AddHours(-hoursSinceShown);
        // Starts with the opposite of the expected answer, so the test fails if the call leaves
        // the flag untouched.
        rate.canShowRatePopUp = !expected;

        gm.SetShowRatePopUp(asked);

        Assert.Equal(expected, gm.GetShowRatePopUp());
        Assert.Equal(expected, DataManager.OnLoadDataGame().RateModel.canShowRatePopUp);
    }

    [Fact]
    public void ShownAndClosedTwiceItIsNotAskedAgain()
    {
        var gm = StartManager();
        gm.SetShowRatePopUp(true);
        Assert.True(gm.GetShowRatePopUp());
        // Opening and closing each add one to the count, so a single showing uses up two of the
        // four.
        gm.SetDataRateModel(); // shown
        gm.SetDataRateModel(); // closed
        Clock.Advance(TimeSpan.FromHours(23));
        gm.SetShowRatePopUp(true);
        Assert.False(gm.GetShowRatePopUp());

        // 23 + 2 = 25 hours have now passed since the showing, which is over the limit of a day.
        Clock.Advance(TimeSpan.FromHours(2));
        gm.SetShowRatePopUp(true);
        Assert.True(gm.GetShowRatePopUp());
        gm.SetDataRateModel();
        gm.SetDataRateModel();
        Assert.Equal(Now, DataManager.OnLoadDataGame().RateModel.timeShowing);

        // Three days satisfy the waiting time, so only the count of 4 can refuse here.
        Clock.Advance(TimeSpan.FromDays(3));
        gm.SetShowRatePopUp(true);
        Assert.False(gm.GetShowRatePopUp());
        Assert.Equal(4, gm.modelGameData.RateModel.countShowTime);
    }

    [Fact]
    public void ARatingIsSavedAtOnce()
    {
        var gm = StartManager();
        gm.SetFinishRate();

        // No save is called before the restart, so the rating survives only if SetFinishRate wrote
        // it. Two days rule out the daily wait as the reason for the refusal.
        Restart(Now.AddDays(2));
        gm = StartManager();

        Assert.True(gm.modelGameData.RateModel.finishRate);
        gm.SetShowRatePopUp(true);
        Assert.False(gm.GetShowRatePopUp());
    }
}
