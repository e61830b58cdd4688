/*
 * Pairs the states below DEAD by side, left on the even number; the three dead states have no
 * side.
 */
namespace Kettrow.Core;

public enum MONSTER_STATE
{
    IDLE_LEFT = 0,
    IDLE_RIGHT = 1,
    WALK_LEFT = 2,
    WALK_RIGHT = 3,
    HIT_LEFT = 4,
    HIT_RIGHT = 5,
    HIT_LEFT_THUNDER = 6,
    HIT_RIGHT_THUNDER = 7,
    APPEAR_LEFT = 8,
    APPEAR_RIGHT = 9,
    ATTACK_LEFT = 10,
    ATTACK_RIGHT = 11,
    DEAD = 12,
    DEAD_THUNDER = 13,
    DEAD_FIRE = 14,
}
