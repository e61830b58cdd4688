/*
 * Numbers the two controller types from 1, so an unset value (0) matches neither.
 */
namespace Kettrow.Core;

public enum CONTROLLER_TYPE
{
    TYPE1 = 1,
    TYPE2 = 2,
}
