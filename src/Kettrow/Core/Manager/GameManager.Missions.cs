using Kettrow.Core.Models;

namespace Kettrow.Core;

public partial class GameManager
{
    private const int MissionLifeHours = 24;

    /// <summary>Drops the missions a day old or more (once all three are there), refills to three and returns the live list. Nothing is saved.</summary>
    public List<ModelMission> OnGetListModelMission()
    {
        if (modelGameData.OnMendMissions() is { } mended)
        {
            Engine.Log.Warning($"Daily missions of {DataManager.GameFile} were damaged ({mended}); the missing ones are drawn again.");
        }

        var missions = modelGameData.ListMission;
        var ids = modelGameData.ListMissionID;
        if (missions.Count > ModelGameData.MissionCount - 1)
        {
            var now = DataManager.Now();
            for (var i = missions.Count - 1; i >= 0; i--)
            {
                if ((int)(now - missions[i].timeBegin).TotalHours < MissionLifeHours)
                {
                    continue;
                }

                missions.RemoveAt(i);
                if (i < ids.Count)
                {
                    ids.RemoveAt(i);
                }
            }
        }

        modelGameData.OnCreateMission();
        return modelGameData.ListMission;
    }

    /// <summary>Takes the list (with the statistics' progress added) as the game record's missions and saves "game.txt".</summary>
    public void OnUpdateMission(List<ModelMission> model)
    {
        modelGameData.ListMission = model;
        DataManager.OnSaveDataGame(modelGameData);
    }

    /// <summary>
    /// Pays a mission of the list and marks it claimed. A record not in the list is ignored, and so is one
    /// already claimed, so a second tap never pays twice.
    /// </summary>
    public void OnClaimMission(ModelMission model)
    {
        if (!modelGameData.ListMission.Contains(model) || model.missionState == 1)
        {
            return;
        }

        model.missionState = 1;
        OnSaveGameGold(model.goldReward.get());
    }
}
