/*
 * Numbers the leg states separately from the body's: DEAD is 8 here, 6 there.
 */
namespace Kettrow.Core;

public enum PLAYER_LEG_STATE
{
    IDE_LEFT = 0,
    IDE_RIGHT = 1,
    RUN_LEFT = 2,
    RUN_RIGHT = 3,
    ATTACK_LEFT = 4,
    ATTACK_RIGHT = 5,
    APPEAR = 6,
    CHANGE_SKIN = 7,
    DEAD = 8,
    STUN = 9,
}
