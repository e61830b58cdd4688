namespace Kettrow.Platform.Audio;

/// <summary>Plays nothing but remembers what was asked, for headless runs and tests.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<(string Clip, float Volume)> _oneShots = [];

    public string? LoopingClip { get; private set; }

    /// <summary>True when the current loop was started as an effect rather than music.</summary>
    public bool LoopIsEffect { get; private set; }

    public IReadOnlyList<(string Clip, float Volume)> OneShots => _oneShots;

    public void PlayMusic(string clip)
    {
        LoopingClip = clip;
        LoopIsEffect = false;
    }

    public void PlayLoopingEffect(string clip)
    {
        LoopingClip = clip;
        LoopIsEffect = true;
    }

    public void PlayOneShot(string clip, float volume) => _oneShots.Add((clip, Math.Clamp(volume, 0f, 1f)));

    public void Stop()
    {
        LoopingClip = null;
        LoopIsEffect = false;
    }

    public void Update()
    {
    }
}
