/*
 * Numbers the body states separately from the legs': ATTACK_LEFT is 2 here, 4 there.
 */
namespace Kettrow.Core;

public enum PLAYER_BODY_STATE
{
    IDE_LEFT = 0,
    IDE_RIGHT = 1,
    ATTACK_LEFT = 2,
    ATTACK_RIGHT = 3,
    APPEAR = 4,
    CHANGE_SKIN = 5,
    DEAD = 6,
}
