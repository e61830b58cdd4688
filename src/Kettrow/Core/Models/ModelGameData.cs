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

    /// <summary>
    /// Fills the missions up to three distinct kinds in random order; missions present stay. The lists are
    /// first brought back in step, so a kind listed without its mission never blocks the draw.
    /// </summary>
    public void OnCreateMission()
    {
        OnMendMissions();
        while (ListMission.Count < MissionCount)
        {
            var kind = (MISSION_TYPE)DataManager.RandomRange((int)MISSION_TYPE.KILL_ZOMBIE, (int)MISSION_TYPE.KILL_ZOMBIE_GUN + 1);
            ModelMission mission = DataManager.OnGetModelMission(kind);
            if (ListMissionID.Contains(kind))
            {
                if (AllKindsListed())
                {
                    // Only missions of kinds outside the table could get here; fewer than three then.
                    return;
                }

                continue;
            }

            ListMissionID.Add(kind);
            ListMission.Add(mission);
        }
    }

    /// <summary>
    /// Brings the lists back in step as a damaged file may leave them: missing lists become empty, a null
    /// mission is dropped (it reads as missing and is drawn again), and the kinds are those of the missions.
    /// Returns what was mended, for the log, or null when the lists were whole.
    /// </summary>
    public string? OnMendMissions()
    {
        var mended = new List<string>();
        if (ListMission is null)
        {
            ListMission = [];
            mended.Add("no mission list");
        }

        int nulls = ListMission.RemoveAll(m => m is null);
        if (nulls > 0)
        {
            mended.Add(nulls == 1 ? "a null mission" : $"{nulls} null missions");
        }

        if (ListMissionID is null || !ListMissionID.SequenceEqual(ListMission.Select(m => m.type)))
        {
            mended.Add($"{ListMissionID?.Count ?? 0} mission kinds for {ListMission.Count} missions");
            ListMissionID = [.. ListMission.Select(m => m.type)];
        }

        return mended.Count == 0 ? null : string.Join(", ", mended);
    }

    private bool AllKindsListed()
    {
        for (var kind = MISSION_TYPE.KILL_ZOMBIE; kind <= MISSION_TYPE.KILL_ZOMBIE_GUN; kind++)
        {
            if (!ListMissionID.Contains(kind))
            {
                return false;
            }
        }

        return true;
    }
}
