/*
 * Names the panel in focus; an unset value reads as UNKNOW.
 */
namespace Kettrow.Core;

public enum FocusPanel
{
    UNKNOW = 0,
    WEAPON = 1,
    KETTROW = 2,
    SKILL = 3,
    OTHER = 4,
    ACHIEVEMENT = 5,
    DAILY = 6,
}
