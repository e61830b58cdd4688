/*
 * Checks where dated records get their times. One test builds them from a given time with the
 * engine shut down; the other loads incomplete files after moving the clock and expects the gaps
 * to hold the time of that load.
 */
using Kettrow.Core;
using Kettrow.Core.Models;

namespace Kettrow.Tests.Core.Models;

/// <summary>Dated records take their time from whoever makes them: the loaders give the engine clock's now.</summary>
public sealed class ModelClockTests : GameTest
{
    public ModelClockTests()
        : base(now: Wednesday)
    {
    }

    private static readonly DateTime Made = new(2019, 7, 1, 8, 30, 0, DateTimeKind.Local);

    [Fact]
    public void DatedRecordsAreBuiltFromTheGivenTimeWithoutReadingAnEngine()
    {
        // With no engine left, a constructor could not fall back on its clock unnoticed.
        Engine.Shutdown();
        Assert.False(Kettrow.Platform.Engine.HasCurrent);

        var game = new ModelGameData(Made);
        var mission = new ModelMission(Made);
        var offer = new ModelEvent(Made);

        Assert.Equal(Made, game.RateModel.timeShowing);
        Assert.Empty(game.ListMission);
        Assert.Equal((Made, -1), (mission.timeBegin, mission.missionState));
        Assert.Equal((PLAYER_ARMS.DUAL_PISTOL, false, true), (offer.playerArm, offer.isOverEvent, offer.isShowEvent));
        Assert.Equal(Made, DateTime.FromBinary(offer.dateTime));
    }

    [Fact]
    public void DatesMissingFromAFileAndNewRecordsReadAsTheLoadTime()
    {
        LoadAll();
        // Thirty hours separate this load from the start, so a time stamped during LoadAll would
        // not match.
        Clock.Advance(TimeSpan.FromHours(30));
        DateTime loadTime = Start.AddHours(30);
        // The first mission has no timeBegin. The second holds 1577836800000 ms, exactly 18262
        // days after the Unix epoch, which is read as UTC and turned into local time. RateModel
        // lacks only its time, and its count of 2 must survive.
        WritePlain(DataManager.GameFile, "{\"statusCheckin\":[" + string.Join(",", new int[30]) + "],\"ListMissionID\":[3],"
            + "\"ListMission\":[{\"type\":3},{\"type\":1,\"timeBegin\":\"\\/Date(1577836800000+0000)\\/\"}],\"RateModel\":{\"countShowTime\":2}}");
        File.Delete(Path.Combine(SaveDir, DataManager.EventFile));

        ModelGameData game = DataManager.OnLoadDataGame();
        ModelEvent offer = DataManager.OnLoadDataEvent();

        Assert.Equal(loadTime, game.ListMission[0].timeBegin);
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime(), game.ListMission[1].timeBegin);
        Assert.Equal((loadTime, 2), (game.RateModel.timeShowing, game.RateModel.countShowTime));
        Assert.Equal(loadTime, DateTime.FromBinary(offer.dateTime));
        Assert.Equal(loadTime, DataManager.OnGetModelMission(MISSION_TYPE.PASS_LEVEL).timeBegin);
    }

}
