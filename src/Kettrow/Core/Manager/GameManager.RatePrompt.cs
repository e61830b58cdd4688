namespace Kettrow.Core;

public partial class GameManager
{
    private const int RatePromptMostShowings = 3;
    private const double SecondsPerDay = 86_400;

    /// <summary>
    /// Whether the rate prompt may show: only when asked, while it has been counted at most three times and
    /// not rated, and either never shown or last shown more than a day ago. Saves "game.txt".
    /// </summary>
    public void SetShowRatePopUp(bool b)
    {
        var rate = modelGameData.RateModel;
        var dayPassed = rate.countShowTime == 0 || (DataManager.Now() - rate.timeShowing).TotalSeconds > SecondsPerDay;
        rate.canShowRatePopUp = b && rate.countShowTime <= RatePromptMostShowings && !rate.finishRate && dayPassed;
        DataManager.OnSaveDataGame(modelGameData);
    }

    public bool GetShowRatePopUp() => modelGameData.RateModel.canShowRatePopUp;

    /// <summary>Counts a showing (or a closing) of the prompt now; saves "game.txt".</summary>
    public void SetDataRateModel()
    {
        var rate = modelGameData.RateModel;
        rate.countShowTime++;
        rate.timeShowing = DataManager.Now();
        DataManager.OnSaveDataGame(modelGameData);
    }

    /// <summary>The player rated the game: never ask again. Saved at once so a rating is not lost.</summary>
    public void SetFinishRate()
    {
        modelGameData.RateModel.finishRate = true;
        DataManager.OnSaveDataGame(modelGameData);
    }
}
