namespace Kettrow.Platform.Audio;

/// <summary>
/// The sound output behind the game's one audio source: a looping clip (music or a looping effect,
/// each replacing the other) with one-shots played over it. Clips are looked up by exact name.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Name of the clip now looping, or null when nothing loops.</summary>
    string? LoopingClip { get; }

    /// <summary>Loops a clip as music, replacing whatever loops now. Volume is not applied to loops.</summary>
    void PlayMusic(string clip);

    /// <summary>Loops an effect, replacing the music or the previous looping effect.</summary>
    void PlayLoopingEffect(string clip);

    /// <summary>Plays a clip once over the loop at a volume in [0, 1].</summary>
    void PlayOneShot(string clip, float volume);

    /// <summary>Stops the loop and any one-shots still sounding.</summary>
    void Stop();

    /// <summary>Called once per frame by the host to keep loops running.</summary>
    void Update();
}
