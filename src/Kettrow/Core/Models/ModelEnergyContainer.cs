namespace Kettrow.Core.Models;

/// <summary>One energy container of a defence level; lives for that level only.</summary>
public class ModelEnergyContainer
{
    public float hp = 1000f;
    public ENERGY_CONTAINER_STATE state = ENERGY_CONTAINER_STATE.IDLE_100;
}
