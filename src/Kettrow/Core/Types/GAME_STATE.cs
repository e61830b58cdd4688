/*
 * Names the phases of a game; an unset value reads as START.
 */
namespace Kettrow.Core;

public enum GAME_STATE
{
    START = 0,
    WIN = 1,
    PLAYING = 2,
    PAUSE = 3,
    GAMEOVER = 4,
}
