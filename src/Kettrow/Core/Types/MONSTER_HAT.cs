/*
 * Names the hats a monster can have; NONE is the default.
 */
namespace Kettrow.Core;

public enum MONSTER_HAT
{
    NONE = 0,
    BROWN = 1,
    BLUE = 2,
}
