/*
 * Numbers the arms; ArmNames is indexed by these numbers, so both must change together.
 */
namespace Kettrow.Core;

public enum PLAYER_ARMS
{
    SWORD = 0,
    BOW = 1,
    PISTOL = 2,
    DUAL_PISTOL = 3,
    AK47 = 4,
    SHOTGUN = 5,
    GATLING_GUN = 6,
    AWM_GUN = 7,
    BAZOOKA = 8,
    FIRE_GUN = 9,
    THUNDER_GUN = 10,
    NUCLEAR_GUN = 11,
    NONE = 12,
}
