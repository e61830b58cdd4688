namespace Kettrow.Core;

public partial class GameManager
{
    /// <summary>The live 30 check-in marks: 0 not claimed, 1 claimed, day 1 first.</summary>
    public List<int> StatusCheckin() => modelGameData.statusCheckin;

    /// <summary>The last day of the leading run of claimed days; 0 also when none is claimed.</summary>
    public int OnGetCurrentDayCheckIn()
    {
        var marks = modelGameData.statusCheckin;
        if (marks.Count == 0 || marks[0] == 0)
        {
            return 0;
        }

        var day = 0;
        while (day + 1 < marks.Count && marks[day + 1] == 1)
        {
            day++;
        }

        return day;
    }

    public bool OnGetCanRecieveCheckInReward() => modelGameData.statusCheckin.Contains(0);

    /// <summary>Marks the day claimed and saves "game.txt"; a day outside the marks is refused with a warning.</summary>
    public void OnSaveCurrentDayCheckIn(int day)
    {
        var marks = modelGameData.statusCheckin;
        if (day < 0 || day >= marks.Count)
        {
            Engine.Log.Warning($"Check-in day {day} is outside the {marks.Count} days; nothing is marked.");
            return;
        }

        marks[day] = 1;
        DataManager.OnSaveDataGame(modelGameData);
    }
}
