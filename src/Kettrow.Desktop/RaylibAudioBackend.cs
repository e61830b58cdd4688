/*
 * Plays named clips through raylib's audio device. The constructor opens the device once and
 * records whether that worked, and playing, stopping, updating and disposing check that flag
 * before touching raylib. Get builds a clip's voices the first time its name is played and keeps
 * them until Dispose. Music and looping effects share one loop slot, so starting either ends the
 * other, and a loop carries on only while Update keeps being called.
 */
using Kettrow.Platform.Audio;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>
/// Sound through the audio device. Clips are synthesised on first use from their names. Without a device
/// every call is accepted and nothing sounds.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// One loop voice plus three for one-shots. It must stay at least 2, because PlayOneShot takes
    /// a remainder by the length minus one.
    /// </summary>
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);
    private readonly bool _ready;
    private Clip? _loop;

    public RaylibAudioBackend(Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(warn);
        AlsaQuiet.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            warn("no audio device could be opened; the game runs silent");
        }
    }

    public bool DeviceReady => _ready;

    /// <summary>
    /// Set even when there is no device, so callers can still ask what should be looping.
    /// </summary>
    public string? LoopingClip { get; private set; }

    public void PlayMusic(string clip) => StartLoop(clip);

    public void PlayLoopingEffect(string clip) => StartLoop(clip);

    public void PlayOneShot(string clip, float volume)
    {
        if (!_ready)
        {
            return;
        }

        Clip entry = Get(clip);
        // Voice 0 is kept for looping; one-shots rotate over the aliases so they can overlap.
        Sound voice = entry.Voices[1 + entry.Next];
        // With four voices Next runs 0, 1, 2, 0, so plays use voices 1, 2, 3, 1, and a fourth
        // quick play restarts the first.
        entry.Next = (entry.Next + 1) % (entry.Voices.Length - 1);
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    public void Stop()
    {
        LoopingClip = null;
        // Without this, Update would see the stopped voice and start it again.
        _loop = null;
        if (!_ready)
        {
            return;
        }

        foreach (Clip clip in _clips.Values)
        {
            foreach (Sound voice in clip.Voices)
            {
                Raylib.StopSound(voice);
            }
        }
    }

    public void Update()
    {
        // Sounds do not loop by themselves: restart the loop voice when it ends.
        if (_ready && _loop is not null && !Raylib.IsSoundPlaying(_loop.Voices[0]))
        {
            Raylib.PlaySound(_loop.Voices[0]);
        }
    }

    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }

        foreach (Clip clip in _clips.Values)
        {
            // Aliases share the sample data of voice 0, so they go before it.
            for (int i = 1; i < clip.Voices.Length; i++)
            {
                Raylib.UnloadSoundAlias(clip.Voices[i]);
            }

            Raylib.UnloadSound(clip.Voices[0]);
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void StartLoop(string clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_loop is not null && _ready)
        {
            Raylib.StopSound(_loop.Voices[0]);
        }

        LoopingClip = clip;
        if (!_ready)
        {
            return;
        }

        _loop = Get(clip);
        Raylib.SetSoundVolume(_loop.Voices[0], 1f);
        Raylib.PlaySound(_loop.Voices[0]);
    }

    private Clip Get(string name)
    {
        if (_clips.TryGetValue(name, out Clip? clip))
        {
            return clip;
        }

        short[] samples = ClipSynthesiser.Synthesise(name);
        Sound sound;
        // The array is pinned only for this block; raylib copies the samples into its own buffer
        // while loading.
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = ClipSynthesiser.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        var voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(sound);
        }

        clip = new Clip(voices);
        _clips[name] = clip;
        return clip;
    }

    private sealed class Clip(Sound[] voices)
    {
        public Sound[] Voices { get; } = voices;

        /// <summary>
        /// Next one-shot voice, counted from voice 1: 0 to Voices.Length - 2.
        /// </summary>
        public int Next { get; set; }
    }
}
