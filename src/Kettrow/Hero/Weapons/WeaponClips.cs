using Kettrow.Hero.Player;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// One weapon's clips on the hero's normal body and what its attack event does: the idle, the attack (looping
/// or one-shot), whether an attack needs ammo to start, the put-away and take-up clips, where the shot leaves
/// from, its sound, whether it drops a casing and whether the event itself checks the ammo.
/// </summary>
public readonly record struct WeaponClips(
    string Idle,
    string Attack,
    bool AttackLoops,
    bool AmmoNeeded,
    bool LogsChangeSkin,
    string Drop,
    string Use,
    WeaponMuzzle Muzzle,
    string? Sound,
    bool Casing,
    bool AmmoTestAtAttack);
