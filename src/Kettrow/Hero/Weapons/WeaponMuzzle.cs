using Kettrow.Hero.Player;

namespace Kettrow.Hero.Weapons;

/// <summary>Where a weapon's shot leaves from at the attack event.</summary>
public enum WeaponMuzzle
{
    /// <summary>The sword: no shot.</summary>
    None,

    /// <summary>The body's gun bone "bone18".</summary>
    GunBone,

    /// <summary>The body's thunder-gun bone "bone47".</summary>
    ThunderBone,

    Bow,
    AK47,
    Gatling,
    FireGun,
    Nuclear,
}
