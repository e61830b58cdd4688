namespace Kettrow.Core.Models;

/// <summary>Balances and daily state, saved in "game.txt". The two mission lists are in step.</summary>
public class ModelGameData
{
    public const int CheckinDays = 30;
    public const int MissionCount = 3;

    /// <summary>A record made at <paramref name="now"/>: the rate prompt counts from then.</summary>
    public ModelGameData(DateTime now) => RateModel = new() { timeShowing = now };

    public ProtectedInteger gold = new(0);
    public ProtectedInteger diamond = new(0);
    public List<MISSION_TYPE> ListMissionID = [];
    public List<ModelMission> ListMission = [];

    /// <summary>One 0/1 mark per day of the 30-day check-in.</summary>
    public List<int> statusCheckin = [];
    public RateModel RateModel;

    /// <summary>Fills the missions up to three distinct kinds in random order; missions present stay.</summary>
    public void OnCreateMission()
    {
        while (ListMission.Count < MissionCount)
        {
            var kind = (MISSION_TYPE)DataManager.RandomRange((int)MISSION_TYPE.KILL_ZOMBIE, (int)MISSION_TYPE.KILL_ZOMBIE_GUN + 1);
            ModelMission mission = DataManager.OnGetModelMission(kind);
            if (ListMissionID.Contains(kind))
            {
                continue;
            }

            ListMissionID.Add(kind);
            ListMission.Add(mission);
        }
    }
}
