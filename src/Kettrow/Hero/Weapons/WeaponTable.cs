/*
 * Holds one row of clips and attack rules per weapon and answers two questions: which row belongs
 * to a weapon, and which weapon a body clip belongs to. The first is an array lookup by the enum's
 * number; the second uses a dictionary derived once from the same rows plus a few extra clips.
 * Both are built when the class is initialised and only read afterwards. Static fields initialise
 * in the order they are written, so the array must stay above the dictionary that is built from
 * it.
 */
using System.Collections.Frozen;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;

namespace Kettrow.Hero.Weapons;

/// <summary>The hero's twelve weapons, by <see cref="PLAYER_ARMS"/> value, as the normal body plays and fires them.</summary>
public static class WeaponTable
{
    /// <summary>
    /// A row's position is its key: row 0 is the sword, row 4 the AK47, and so on, so rows must
    /// follow the numeric order of PLAYER_ARMS, and a weapon inserted in the enum needs its row at
    /// the same place. The arguments are positional and several neighbours are bools, so swapping
    /// two still compiles; check them against the order in WeaponClips. A null sound, as for the
    /// sword and the flame gun, means the row names none.
    /// </summary>
    private static readonly WeaponClips[] Arms =
    [
        new(PlayerAnimationName.body_idle_sword, PlayerAnimationName.body_hit1_sword, false, false, true, PlayerAnimationName.body_drop_sword, PlayerAnimationName.body_use_sword, WeaponMuzzle.None, null, false, false),
        new(PlayerAnimationName.body_idle_bow, PlayerAnimationName.body_hit_bow, false, true, false, PlayerAnimationName.body_drop_bow, PlayerAnimationName.body_use_bow, WeaponMuzzle.Bow, SoundName.Bow, false, false),
        new(PlayerAnimationName.body_idle_pistol, PlayerAnimationName.body_hit_pistol, true, true, false, PlayerAnimationName.body_drop_pistol, PlayerAnimationName.body_use_pistol, WeaponMuzzle.GunBone, SoundName.Pistol, true, true),
        new(PlayerAnimationName.body_idle_two_pistol, PlayerAnimationName.body_hit_two_pistol_down, true, true, false, PlayerAnimationName.body_drop_two_pistol, PlayerAnimationName.body_use_two_pistol, WeaponMuzzle.GunBone, SoundName.Pistol, true, true),
        new(PlayerAnimationName.body_idle_ak47, PlayerAnimationName.body_hit_ak47, true, true, false, PlayerAnimationName.body_drop_ak47, PlayerAnimationName.body_use_ak47, WeaponMuzzle.AK47, SoundName.AK47, true, true),
        new(PlayerAnimationName.body_idle_shotgun, PlayerAnimationName.body_hit_shotgun, false, true, true, PlayerAnimationName.body_drop_shotgun, PlayerAnimationName.body_use_shotgun, WeaponMuzzle.GunBone, SoundName.ShotGun, true, false),
        new(PlayerAnimationName.body_idle_gatling_gun, PlayerAnimationName.body_hit_gatling_gun, true, true, false, PlayerAnimationName.body_drop_gatling_gun, PlayerAnimationName.body_use_gatling_gun, WeaponMuzzle.Gatling, SoundName.GatlingGun, true, true),
        new(PlayerAnimationName.body_idle_awm_gun, PlayerAnimationName.body_aim_awm_gun, false, true, true, PlayerAnimationName.body_drop_awm_gun, PlayerAnimationName.body_use_awm_gun, WeaponMuzzle.GunBone, SoundName.Awp, true, false),
        new(PlayerAnimationName.body_idle_bazoka, PlayerAnimationName.body_hit_bazoka, false, true, true, PlayerAnimationName.body_drop_bazoka, PlayerAnimationName.body_use_bazoka, WeaponMuzzle.GunBone, SoundName.Bazooka, false, false),
        new(PlayerAnimationName.body_idle_firegun, PlayerAnimationName.body_hit_firegun, true, true, false, PlayerAnimationName.body_drop_firegun, PlayerAnimationName.body_use_firegun, WeaponMuzzle.FireGun, null, false, true),
        new(PlayerAnimationName.body_idle_thundergun, PlayerAnimationName.body_hit_thundergun, false, true, false, PlayerAnimationName.body_drop_thundergun, PlayerAnimationName.body_use_thundergun, WeaponMuzzle.ThunderBone, SoundName.ThunderGun, false, false),
        new(PlayerAnimationName.body_idle_nuclear_gun, PlayerAnimationName.body_hit_nuclear_gun, true, true, false, PlayerAnimationName.body_drop_nuclear_gun, PlayerAnimationName.body_use_nuclear_gun, WeaponMuzzle.Nuclear, SoundName.NuclearGun, false, false),
    ];

    // Every body clip that belongs to one weapon, so the hand can show that weapon as the clip starts.
    private static readonly FrozenDictionary<string, PLAYER_ARMS> ArmByClip = BuildArmByClip();

    /// <summary>The weapon's clips; false for NONE and values outside the table.</summary>
    public static bool TryGet(PLAYER_ARMS arm, out WeaponClips clips)
    {
        int index = (int)arm;
        // With twelve rows, 0 to 11 pass; 12 or a negative number is refused here instead of
        // throwing on the array access.
        if (index >= 0 && index < Arms.Length)
        {
            clips = Arms[index];
            return true;
        }

        // The default record has null clip names, so callers must check the result before using
        // them.
        clips = default;
        return false;
    }

    /// <summary>The weapon a body clip is played with; false for clips of any weapon ("die", "win").</summary>
    public static bool TryGetArmOfClip(string clip, out PLAYER_ARMS arm) => ArmByClip.TryGetValue(clip, out arm);

    private static FrozenDictionary<string, PLAYER_ARMS> BuildArmByClip()
    {
        // Ordinal comparison makes clip names match exactly, including case.
        var map = new Dictionary<string, PLAYER_ARMS>(StringComparer.Ordinal);
        for (int i = 0; i < Arms.Length; i++)
        {
            var arm = (PLAYER_ARMS)i;
            var c = Arms[i];
            // Assigning through the indexer lets a repeated name overwrite silently: if two rows
            // shared a clip, the later weapon would own it.
            map[c.Idle] = arm;
            map[c.Attack] = arm;
            map[c.Drop] = arm;
            map[c.Use] = arm;
        }

        // Clips that no row names, because a row holds just one attack clip. The sword's row has
        // its first hit, the AWM's row has the aim and the dual pistols' row has the "down" shot,
        // so the remaining hits are added by hand. A new extra clip needs a line here, or its
        // lookup fails.
        map[PlayerAnimationName.body_hit2_sword] = PLAYER_ARMS.SWORD;
        map[PlayerAnimationName.body_hit3_sword] = PLAYER_ARMS.SWORD;
        map[PlayerAnimationName.body_incom] = PLAYER_ARMS.SWORD;
        map[PlayerAnimationName.body_hit_awm_gun] = PLAYER_ARMS.AWM_GUN;
        map[PlayerAnimationName.body_hit_two_pistol_up] = PLAYER_ARMS.DUAL_PISTOL;
        // A failed lookup leaves the out value at 0, which is the sword's number, so only the
        // returned bool tells a sword clip from an unknown one.
        return map.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
