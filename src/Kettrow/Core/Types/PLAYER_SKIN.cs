/*
 * Names the player's skins; an unset value reads as NONE.
 */
namespace Kettrow.Core;

public enum PLAYER_SKIN
{
    NONE = 0,
    IRON = 1,
}
