namespace Kettrow.Core.Models;

/// <summary>State of the rate prompt, inside "game.txt".</summary>
public class RateModel
{
    /// <summary>Local time the prompt was last shown (creation time at first).</summary>
    public DateTime timeShowing;
    public bool canShowRatePopUp;
    public int countShowTime;
    public bool finishRate;
}
