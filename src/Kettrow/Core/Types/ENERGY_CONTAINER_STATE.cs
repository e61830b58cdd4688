/*
 * Lists the container's idle, hit and break stages by percentage, then its end.
 */
namespace Kettrow.Core;

public enum ENERGY_CONTAINER_STATE
{
    IDLE_100 = 0,
    IDLE_70 = 1,
    IDLE_40 = 2,
    HIT_100 = 3,
    HIT_70 = 4,
    HIT_40 = 5,
    BREAK_70 = 6,
    BREAK_40 = 7,
    DEAD = 8,
}
