/*
 * Checks the sound manager against a silent backend that records the looping clip and the
 * one-shots, on a headless engine whose prefs live in a temporary folder. NewEngine registers the
 * backend before StartSound adds the components, and a single step then runs the first frame,
 * which starts the home music. The backend and the folder outlive an engine, so a test can shut
 * one down and build another to act out a restart.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Flow;

public sealed class SoundManagerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("kettrow-sound-").FullName;
    private readonly SilentAudioBackend _audio = new();
    private Engine _engine;

    public SoundManagerTests() => _engine = NewEngine();

    public void Dispose()
    {
        _engine.Shutdown();
        Directory.Delete(_dir, recursive: true);
    }

    private Engine NewEngine()
    {
        var engine = Engine.CreateHeadless(_dir);
        engine.Services.Set<IAudioBackend>(_audio);
        return engine;
    }

    private SoundManager StartSound()
    {
        var go = new GameObject("Sound");
        go.AddComponent<AudioResource>();
        var sm = go.AddComponent<SoundManager>();
        _engine.Step(0.025f);
        return sm;
    }

    [Fact]
    public void TheFirstFramePlaysHomeMusicUnlessMusicIsOff()
    {
        StartSound();
        Assert.Equal("bgm_home", _audio.LoopingClip);

        // Both engines share one backend, so it is stopped between them; the null below then
        // speaks for the second run alone. The pref must be 1 before StartSound, because the first
        // frame decides on the home music.
        _engine.Shutdown();
        _audio.Stop();
        _engine = NewEngine();
        _engine.Prefs.SetInt("BGM", 1);
        var sm = StartSound();
        Assert.Null(_audio.LoopingClip);
        sm.OnPlayBGM(SoundName.GamePlayBackground, 1);
        Assert.Null(_audio.LoopingClip);
        // Setting 0 lifts the mute, and the clip is then asked for again, since the request made
        // while muted started nothing.
        sm.OnSetBGM(0);
        sm.OnPlayBGM(SoundName.GamePlayBackground, 1);
        Assert.Equal("bgm_ingame", _audio.LoopingClip);
    }

    [Fact]
    public void MuteSettingsPersistAcrossARestart()
    {
        var sm = StartSound();
        sm.OnSetSFX(1);
        sm.OnSetBGM(1);
        // A value of 2 does not lift the mute: the flag stays true and the pref read after the
        // restart is still 1.
        sm.OnSetSFX(2);
        Assert.True(sm.isMuteSFX);

        _engine.Shutdown();
        _engine = NewEngine();
        sm = StartSound();
        Assert.True(sm.isMuteSFX);
        Assert.True(sm.isMuteBGM);
        Assert.Equal(1, _engine.Prefs.GetInt("SFX"));
        sm.OnPlaySFX(SoundName.Hit, 1);
        Assert.Empty(_audio.OneShots);
    }

    [Fact]
    public void EffectsPlayOverMusicAndALoopingCoinReplacesIt()
    {
        var sm = StartSound();
        sm.OnPlaySFX(SoundName.Katana, 0.5f);
        Assert.Equal("bgm_home", _audio.LoopingClip);
        Assert.Equal(("katana", 0.5f), _audio.OneShots[^1]);

        sm.OnPlayLoopSFX(SoundName.Coin, 1);
        Assert.Equal("coin", _audio.LoopingClip);
        sm.OnStopSFX(SoundName.Coin);
        Assert.Null(_audio.LoopingClip);
    }

    [Fact]
    public void UnknownNamesPlayAndStopNothing()
    {
        var sm = StartSound();
        // Names match by case: the clip is "katana", so "Katana" finds nothing, and stopping an
        // unknown name leaves the home music looping.
        sm.OnPlaySFX("Katana", 1);
        sm.OnStopBGM("nope");
        Assert.Empty(_audio.OneShots);
        Assert.Equal("bgm_home", _audio.LoopingClip);
    }

    [Fact]
    public void EveryClipNameHasItsClip()
    {
        var res = new GameObject("r").AddComponent<AudioResource>();
        Assert.All(SoundName.All, name => Assert.Equal(name, res.OnGetAudioClip(name)));
        Assert.Null(res.OnGetAudioClip("BGM_HOME"));
    }

    [Fact]
    public void ALaterSoundManagerDestroysItself()
    {
        var first = StartSound();
        var second = new GameObject("again").AddComponent<SoundManager>();
        // The duplicate is checked after a frame has run, and the first manager must still be the
        // instance.
        _engine.Step(0.025f);
        Assert.False(GameObject.Alive(second.GameObject));
        Assert.Same(first, SoundManager.Instance);
    }
}
