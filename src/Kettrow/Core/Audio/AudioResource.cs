/*
 * Maps the sound names the game asks for to the clip names handed to the audio back end.
 * SoundManager finds or adds this component and passes each requested name through OnGetAudioClip,
 * which matches it against the SoundName constants and returns the current value of the paired
 * field. A null result makes SoundManager's play and stop methods return without touching the
 * source. Each field starts out equal to its key, so a known name comes back unchanged until a
 * field is reassigned. A new sound needs a constant, a field and a switch arm, because a name
 * without an arm yields null.
 */
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>
/// The game's clips, one member per sound name. A member holds the name of the clip the audio back end
/// plays (every clip is set up under its own name); a member left empty plays nothing.
/// </summary>
public sealed class AudioResource : Component
{
    /// <summary>
    /// Public and writable, like the fields below: a new value redirects requests for
    /// SoundName.AK47 to another clip, and null silences them. Callers keep passing the constant,
    /// since the switch compares with the constant and not with the field's value.
    /// </summary>
    public string? audioAK47 = SoundName.AK47;
    public string? audioAwp = SoundName.Awp;
    public string? audioBazooka = SoundName.Bazooka;
    /// <summary>
    /// SoundManager.Start plays this after reading the mute settings, unless music is muted. With
    /// null here that start is silent, and OnStopBGM called with SoundName.HomeBackground no longer
    /// stops the source.
    /// </summary>
    public string? audioHomeBackground = SoundName.HomeBackground;
    /// <summary>
    /// Nothing here marks a clip as music or effect. The SoundManager method that is called
    /// decides: OnPlayBGM sends the clip to PlayMusic, OnPlaySFX sends it to PlayOneShot.
    /// </summary>
    public string? audioGamePlayBackground = SoundName.GamePlayBackground;
    public string? audioBlow = SoundName.Blow;
    public string? audioBow = SoundName.Bow;
    public string? audioCartoucheDrop = SoundName.CartoucheDrop;
    /// <summary>
    /// Paired with SoundName.ChangeKarana, which is spelled differently from the field, so a search
    /// or rename has to cover both spellings.
    /// </summary>
    public string? audioChangeKatana = SoundName.ChangeKarana;
    public string? audioChangeWp = SoundName.ChangeWp;
    public string? audioClickButton = SoundName.ClickButton;
    public string? audioDie = SoundName.Die;
    public string? audioDropCoin = SoundName.DropCoin;
    /// <summary>
    /// Has its own key beside audioDropCoin and audioGetCoin, so replacing one of the three leaves
    /// the other two as they were.
    /// </summary>
    public string? audioCoin = SoundName.Coin;
    public string? audioEmptyBullet = SoundName.EmptyBullet;
    public string? audioExplosion = SoundName.Explosion;
    public string? audioFireGun = SoundName.FireGun;
    public string? audioFootStep = SoundName.FootStep;
    public string? audioGatlingGun = SoundName.GatlingGun;
    public string? audioHit = SoundName.Hit;
    public string? audioHugeWave = SoundName.HugeWave;
    public string? audioGameFail = SoundName.GameFail;
    public string? audioGameWin = SoundName.GameWin;
    public string? audioIronFootStep = SoundName.IronFootStep;
    public string? audioKatana = SoundName.Katana;
    public string? audioNuclearGun = SoundName.NuclearGun;
    public string? audioLowHP = SoundName.LowHP;
    public string? audioGetCoin = SoundName.GetCoin;
    public string? audioGetVacxin = SoundName.GetVacxin;
    public string? audioPistol = SoundName.Pistol;
    public string? audioHitContainer = SoundName.HitContainer;
    public string? audioAddingScore = SoundName.AddingScore;
    public string? audioShotgun = SoundName.ShotGun;
    public string? audioThunderGun = SoundName.ThunderGun;
    public string? audioTimeCountDown = SoundName.TimeCountDown;
    public string? audioUseBullet = SoundName.UseBullet;
    public string? audioUseHP = SoundName.UseHP;
    public string? audioUseSpeed = SoundName.UseSpeed;
    public string? audioUseStrong = SoundName.UseStrong;
    public string? audioUseIronMan = SoundName.UseIronMan;
    public string? audioZombieAttackNear = SoundName.ZombieAttackNear;
    public string? audioZombieAttackFar = SoundName.ZombieAttackFar;
    public string? audioZombieBurning = SoundName.ZombieBurning;
    public string? audioZombieCharging = SoundName.ZombieCharging;
    /// <summary>
    /// Answers to SoundName.ZombieDead1, although the field carries no number. Nothing here chooses
    /// between this clip and audioZombieDead2; the caller picks by the name it passes.
    /// </summary>
    public string? audioZombieDead = SoundName.ZombieDead1;
    public string? audioZombieDead2 = SoundName.ZombieDead2;
    public string? audioZombieHit1 = SoundName.ZombieHit1;
    public string? audioZombieHit2 = SoundName.ZombieHit2;
    public string? audioZombieIncome = SoundName.ZombieIncome;
    /// <summary>
    /// The four numbered speech clips are looked up one by one, with no random choice and no
    /// fallback: if this field is null, a request for ZombieSpeak1 stays silent even when the other
    /// three are set.
    /// </summary>
    public string? audioZombieSpeak1 = SoundName.ZombieSpeak1;
    public string? audioZombieSpeak2 = SoundName.ZombieSpeak2;
    public string? audioZombieSpeak3 = SoundName.ZombieSpeak3;
    public string? audioZombieSpeak4 = SoundName.ZombieSpeak4;
    /// <summary>
    /// Answers to SoundName.ZombieSplit, although the field name lacks the prefix.
    /// </summary>
    public string? audioSplit = SoundName.ZombieSplit;

    /// <summary>The clip of that exact name; none for any other text.</summary>
    public string? OnGetAudioClip(string? audioClipName) =>
        audioClipName switch
        {
            SoundName.AK47 => audioAK47,
            SoundName.Awp => audioAwp,
            SoundName.Bazooka => audioBazooka,
            SoundName.HomeBackground => audioHomeBackground,
            SoundName.GamePlayBackground => audioGamePlayBackground,
            SoundName.Blow => audioBlow,
            SoundName.Bow => audioBow,
            SoundName.CartoucheDrop => audioCartoucheDrop,
            SoundName.ChangeKarana => audioChangeKatana,
            SoundName.ChangeWp => audioChangeWp,
            SoundName.ClickButton => audioClickButton,
            SoundName.Die => audioDie,
            SoundName.DropCoin => audioDropCoin,
            SoundName.Coin => audioCoin,
            SoundName.EmptyBullet => audioEmptyBullet,
            SoundName.Explosion => audioExplosion,
            SoundName.FireGun => audioFireGun,
            SoundName.FootStep => audioFootStep,
            SoundName.GatlingGun => audioGatlingGun,
            SoundName.Hit => audioHit,
            SoundName.HugeWave => audioHugeWave,
            SoundName.GameFail => audioGameFail,
            SoundName.GameWin => audioGameWin,
            SoundName.IronFootStep => audioIronFootStep,
            SoundName.Katana => audioKatana,
            SoundName.NuclearGun => audioNuclearGun,
            SoundName.LowHP => audioLowHP,
            SoundName.GetCoin => audioGetCoin,
            SoundName.GetVacxin => audioGetVacxin,
            SoundName.Pistol => audioPistol,
            SoundName.HitContainer => audioHitContainer,
            SoundName.AddingScore => audioAddingScore,
            SoundName.ShotGun => audioShotgun,
            SoundName.ThunderGun => audioThunderGun,
            SoundName.TimeCountDown => audioTimeCountDown,
            SoundName.UseBullet => audioUseBullet,
            SoundName.UseHP => audioUseHP,
            SoundName.UseSpeed => audioUseSpeed,
            SoundName.UseStrong => audioUseStrong,
            SoundName.UseIronMan => audioUseIronMan,
            SoundName.ZombieAttackNear => audioZombieAttackNear,
            SoundName.ZombieAttackFar => audioZombieAttackFar,
            SoundName.ZombieBurning => audioZombieBurning,
            SoundName.ZombieCharging => audioZombieCharging,
            SoundName.ZombieDead1 => audioZombieDead,
            SoundName.ZombieDead2 => audioZombieDead2,
            SoundName.ZombieHit1 => audioZombieHit1,
            SoundName.ZombieHit2 => audioZombieHit2,
            SoundName.ZombieIncome => audioZombieIncome,
            SoundName.ZombieSpeak1 => audioZombieSpeak1,
            SoundName.ZombieSpeak2 => audioZombieSpeak2,
            SoundName.ZombieSpeak3 => audioZombieSpeak3,
            SoundName.ZombieSpeak4 => audioZombieSpeak4,
            SoundName.ZombieSplit => audioSplit,
            _ => null,
        };
}
