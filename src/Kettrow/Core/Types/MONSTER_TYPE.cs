/*
 * Numbers the monster kinds, which MonsterID turns into zombie and boss codes.
 */
namespace Kettrow.Core;

public enum MONSTER_TYPE
{
    HAND = 0,
    STONE = 1,
    SPEAR = 2,
    SALIVA = 3,
    BRAVE = 4,
    DOG = 5,
    BAT = 6,
    DOGFISH = 7,
    BUTCHER = 8,
    MORIA = 9,
    KINGKONG = 10,
    HULK = 11,
    SPIDER = 12,
}
