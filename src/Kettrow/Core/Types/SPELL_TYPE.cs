/*
 * Numbers the spells; NONE is the type a blank ModelSpell starts with.
 */
namespace Kettrow.Core;

public enum SPELL_TYPE
{
    NONE = 0,
    FLASH = 1,
    SUPER_STRENGH = 2,
    ROCKET_DROP = 3,
}
