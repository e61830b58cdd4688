/*
 * Names the sound clips as constants, so that callers and the clip table share one spelling, and
 * gathers them in All. That list is written out by hand: a new constant reaches the table only
 * when it is added there as well. The string is what identifies a clip; the constant's name often
 * differs from it.
 */
namespace Kettrow.Core.GameSupport;

/// <summary>Sound clip names.</summary>
public static class SoundName
{
    public const string AK47 = "ak47";
    public const string Awp = "awp";
    public const string Bazooka = "bazooka";
    /// <summary>
    /// The two music tracks, marked by the bgm_ prefix; the other clips do not carry it.
    /// </summary>
    public const string HomeBackground = "bgm_home";
    public const string GamePlayBackground = "bgm_ingame";
    public const string Blow = "blow";
    public const string Bow = "bow";
    public const string CartoucheDrop = "cartouche_drop";
    /// <summary>
    /// The constant and its clip are spelled differently here, so search for the value when looking
    /// for the sound itself.
    /// </summary>
    public const string ChangeKarana = "change_katana";
    public const string ChangeWp = "change_wp";
    public const string ClickButton = "click_button";
    public const string Die = "die";
    /// <summary>
    /// DropCoin, Coin and GetCoin are three separate clips: drop_coin, coin and pick_coin.
    /// </summary>
    public const string DropCoin = "drop_coin";
    public const string Coin = "coin";
    public const string EmptyBullet = "empty_bullet";
    public const string Explosion = "explosion";
    public const string FireGun = "fire_gun";
    public const string FootStep = "footstep";
    public const string GatlingGun = "gatling_gun";
    public const string Hit = "hit";
    public const string HugeWave = "huge_wave";
    public const string GameFail = "ig_fail";
    public const string GameWin = "ig_victory";
    public const string IronFootStep = "iron_footstep";
    public const string Katana = "katana";
    /// <summary>
    /// The clip is called laser_gun, in line with "Laser Gun", the display name GameSupportUI gives
    /// to NUCLEAR_GUN.
    /// </summary>
    public const string NuclearGun = "laser_gun";
    public const string LowHP = "low_hp";
    public const string GetCoin = "pick_coin";
    public const string GetVacxin = "pick_vacxin1";
    public const string Pistol = "pistol";
    /// <summary>
    /// A clip of its own, raw_hit, not to be mixed up with Hit, which is "hit".
    /// </summary>
    public const string HitContainer = "raw_hit";
    public const string AddingScore = "score_adding";
    public const string ShotGun = "shot_gun";
    public const string ThunderGun = "thunder_gun";
    public const string TimeCountDown = "time_countdown";
    public const string UseBullet = "use_bullet";
    /// <summary>
    /// The one Use constant whose clip has another word in it: use_heal, not use_hp.
    /// </summary>
    public const string UseHP = "use_heal";
    public const string UseSpeed = "use_speed";
    public const string UseStrong = "use_strong";
    public const string UseIronMan = "use_ironman";
    /// <summary>
    /// Near and Far correspond to "melee" and "ranger" in the clip names.
    /// </summary>
    public const string ZombieAttackNear = "z_atk_melee";
    public const string ZombieAttackFar = "z_atk_ranger";
    public const string ZombieBurning = "z_burn";
    public const string ZombieCharging = "z_charge";
    /// <summary>
    /// Numbered variants, here and for the hit and speak clips, are separate entries; nothing in
    /// this class picks among them, so the caller must name one.
    /// </summary>
    public const string ZombieDead1 = "z_die1";
    public const string ZombieDead2 = "z_die2";
    public const string ZombieHit1 = "z_hit1";
    public const string ZombieHit2 = "z_hit2";
    public const string ZombieIncome = "z_incom";
    public const string ZombieSpeak1 = "z_speak1";
    public const string ZombieSpeak2 = "z_speak2";
    public const string ZombieSpeak3 = "z_speak3";
    public const string ZombieSpeak4 = "z_speak4";
    public const string ZombieSplit = "z_split";

    /// <summary>Every clip name above, in declaration order: the sound manager's clip table.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        AK47,
        Awp,
        Bazooka,
        HomeBackground,
        GamePlayBackground,
        Blow,
        Bow,
        CartoucheDrop,
        ChangeKarana,
        ChangeWp,
        ClickButton,
        Die,
        DropCoin,
        Coin,
        EmptyBullet,
        Explosion,
        FireGun,
        FootStep,
        GatlingGun,
        Hit,
        HugeWave,
        GameFail,
        GameWin,
        IronFootStep,
        Katana,
        NuclearGun,
        LowHP,
        GetCoin,
        GetVacxin,
        Pistol,
        HitContainer,
        AddingScore,
        ShotGun,
        ThunderGun,
        TimeCountDown,
        UseBullet,
        UseHP,
        UseSpeed,
        UseStrong,
        UseIronMan,
        ZombieAttackNear,
        ZombieAttackFar,
        ZombieBurning,
        ZombieCharging,
        ZombieDead1,
        ZombieDead2,
        ZombieHit1,
        ZombieHit2,
        ZombieIncome,
        ZombieSpeak1,
        ZombieSpeak2,
        ZombieSpeak3,
        ZombieSpeak4,
        ZombieSplit,
    ];
}
