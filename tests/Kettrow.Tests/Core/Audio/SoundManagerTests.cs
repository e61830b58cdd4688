/*
 * Checks music, effects and mute settings through what the engine's audio ends up playing. Each
 * playback test calls StartSound, which builds the sound object and steps one frame, and then
 * reads the looping clip and the one-shots; Restart marks the point where only saved preferences
 * should carry over.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Core.Audio;

public sealed class SoundManagerTests : GameTest
{
    private SoundManager StartSound()
    {
        var go = new GameObject("Sound");
        go.AddComponent<AudioResource>();
        var sm = go.AddComponent<SoundManager>();
        Engine.Step(0.025f);
        return sm;
    }

    /// <summary>
    /// A stored BGM of 1 means muted, so it must be written before StartSound. Stopping the audio
    /// first ensures that a null loop comes from the mute and not from the first half's leftovers.
    /// </summary>
    [Fact]
    public void TheFirstFramePlaysHomeMusicUnlessMusicIsOff()
    {
        StartSound();
        Assert.Equal("bgm_home", Audio.LoopingClip);

        Restart();
        Audio.Stop();
        Engine.Prefs.SetInt("BGM", 1);
        var sm = StartSound();
        Assert.Null(Audio.LoopingClip);
        sm.OnPlayBGM(SoundName.GamePlayBackground, 1);
        Assert.Null(Audio.LoopingClip);
        sm.OnSetBGM(0);
        sm.OnPlayBGM(SoundName.GamePlayBackground, 1);
        Assert.Equal("bgm_ingame", Audio.LoopingClip);
    }

    /// <summary>
    /// The 2 is an invalid value: it must neither unmute nor overwrite the stored 1.
    /// </summary>
    [Fact]
    public void MuteSettingsPersistAcrossARestart()
    {
        var sm = StartSound();
        sm.OnSetSFX(1);
        sm.OnSetBGM(1);
        sm.OnSetSFX(2);
        Assert.True(sm.isMuteSFX);

        Restart();
        sm = StartSound();
        Assert.True(sm.isMuteSFX);
        Assert.True(sm.isMuteBGM);
        Assert.Equal(1, Engine.Prefs.GetInt("SFX"));
        sm.OnPlaySFX(SoundName.Hit, 1);
        Assert.Empty(Audio.OneShots);
    }

    /// <summary>
    /// Music and looping effects share one loop, so stopping the coin leaves silence and does not
    /// bring the music back.
    /// </summary>
    [Fact]
    public void EffectsPlayOverMusicAndALoopingCoinReplacesIt()
    {
        var sm = StartSound();
        sm.OnPlaySFX(SoundName.Katana, 0.5f);
        Assert.Equal("bgm_home", Audio.LoopingClip);
        Assert.Equal(("katana", 0.5f), Audio.OneShots[^1]);

        sm.OnPlayLoopSFX(SoundName.Coin, 1);
        Assert.Equal("coin", Audio.LoopingClip);
        sm.OnStopSFX(SoundName.Coin);
        Assert.Null(Audio.LoopingClip);
    }

    /// <summary>
    /// Lookup is case-sensitive: the clip is katana, so Katana finds nothing.
    /// </summary>
    [Fact]
    public void UnknownNamesPlayAndStopNothing()
    {
        var sm = StartSound();
        sm.OnPlaySFX("Katana", 1);
        sm.OnStopBGM("nope");
        Assert.Empty(Audio.OneShots);
        Assert.Equal("bgm_home", Audio.LoopingClip);
    }

    [Fact]
    public void EveryClipNameHasItsClip()
    {
        var res = new GameObject("r").AddComponent<AudioResource>();
        Assert.All(SoundName.All, name => Assert.Equal(name, res.OnGetAudioClip(name)));
        Assert.Null(res.OnGetAudioClip("BGM_HOME"));
    }
}
