/*
 * Gives ON the number 0, so an unset value means sound on.
 */
namespace Kettrow.Core;

public enum SOUND_STATE
{
    ON = 0,
    OFF = 1,
}
