/*
 * Carries one mission's kind, progress, target and reward as plain values.
 */
namespace Kettrow.Core.Models;

/// <summary>One daily mission.</summary>
public class ModelMission
{
    public ModelMission(DateTime timeBegin) => this.timeBegin = timeBegin;

    /// <summary>
    /// ModelGameData's kind list must match this field, mission by mission and in order.
    /// </summary>
    public MISSION_TYPE type = MISSION_TYPE.NONE;
    public string description = "";
    public DateTime timeBegin;
    public float currentMission;
    public float maxMission;

    /// <summary>-1 running, 0 done, 1 reward claimed.</summary>
    public int missionState = -1;
    public ProtectedInteger goldReward = new(0);
}
