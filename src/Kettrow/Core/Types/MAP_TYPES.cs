/*
 * Numbers the maps in order of progress, which the weapon check compares.
 */
namespace Kettrow.Core;

public enum MAP_TYPES
{
    NONE = 0,
    GRAY_1 = 1,
    YELLOW_2 = 2,
    GREEN_3 = 3,
    WHILE_4 = 4,
    RED_5 = 5,
}
