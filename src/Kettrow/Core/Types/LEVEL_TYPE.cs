/*
 * Names the kinds of level; an unset value reads as COUNT_TIME.
 */
namespace Kettrow.Core;

public enum LEVEL_TYPE
{
    COUNT_TIME = 0,
    DEFENSE = 1,
    KILL_MONSTER = 2,
    KILL_BOSS = 3,
}
