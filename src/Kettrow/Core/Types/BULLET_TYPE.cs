/*
 * Numbers the bullet kinds from 0; an unset value reads as GUN.
 */
namespace Kettrow.Core;

public enum BULLET_TYPE
{
    GUN = 0,
    AWM_GUN = 1,
    BAZOOKA_GUN = 2,
    STONE = 3,
    SPEAR = 4,
    BOW = 5,
    FIRE = 6,
    SPIDER = 7,
}
