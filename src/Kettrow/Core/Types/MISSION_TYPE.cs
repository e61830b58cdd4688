/*
 * Names the kinds of mission; an unset value reads as NONE.
 */
namespace Kettrow.Core;

public enum MISSION_TYPE
{
    NONE = 0,
    KILL_ZOMBIE = 1,
    KILL_ZOMBIE_KATANA = 2,
    PASS_LEVEL = 3,
    KILL_ZOMBIE_GUN = 4,
}
