/*
 * Numbers the items; NONE is what both slots of ModelPlayerItem start with.
 */
namespace Kettrow.Core;

public enum ITEM_TYPE
{
    NONE = 0,
    CARTRIDGE_BOX = 1,
    SHOE_SPEED = 2,
    POWER_DRINK = 3,
    BLOOD_BOX = 4,
    IRON = 5,
}
