using Kettrow.Core.GameSupport;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>
/// All music and effects, on one source: music and looping effects replace each other, one-shots play over
/// them. Kept for the whole run; a later copy destroys itself.
/// </summary>
public sealed class SoundManager : KeptInstance<SoundManager>
{
    private IAudioBackend? _audioSource;

    public bool isMuteSFX;
    public bool isMuteBGM;
    public AudioResource? audioResource;
    public GameObject? audioSourceObj;


    /// <summary>The one audio source: the host's back end, or a silent one when there is none.</summary>
    public IAudioBackend audioSource => _audioSource ??= Engine.Services.Get<IAudioBackend>() ?? new SilentAudioBackend();

    public void OnPlayBGM(string audioClipName, float volume = 1f)
    {
        if (isMuteBGM || Clip(audioClipName) is not { } clip)
        {
            return;
        }

        audioSource.PlayMusic(clip);
    }

    public void OnPlaySFX(string audioClipName, float volume = 1f)
    {
        if (isMuteSFX || Clip(audioClipName) is not { } clip)
        {
            return;
        }

        audioSource.PlayOneShot(clip, volume);
    }

    /// <summary>Loops an effect on the shared source, which ends the music.</summary>
    public void OnPlayLoopSFX(string audioClipName, float volume = 1f)
    {
        if (isMuteSFX || Clip(audioClipName) is not { } clip)
        {
            return;
        }

        audioSource.PlayLoopingEffect(clip);
    }

    /// <summary>Stops the source, whatever it plays, when the name is a known clip.</summary>
    public void OnStopBGM(string audioClipName)
    {
        if (Clip(audioClipName) != null)
        {
            audioSource.Stop();
        }
    }

    public void OnStopSFX(string audioClipName) => OnStopBGM(audioClipName);

    public void OnSetBGM(int state)
    {
        if (state is not (0 or 1))
        {
            return;
        }

        isMuteBGM = state == (int)SOUND_STATE.OFF;
        GameSupportUI.OnSetIntPlayerPrefs(PlayerPrefsID.BGM, state);
    }

    public void OnSetSFX(int state)
    {
        if (state is not (0 or 1))
        {
            return;
        }

        isMuteSFX = state == (int)SOUND_STATE.OFF;
        GameSupportUI.OnSetIntPlayerPrefs(PlayerPrefsID.SFX, state);
    }

    protected override void Awake() => KeepAsInstance();

    protected override void Start()
    {
        if (!IsKeptInstance)
        {
            return;
        }

        audioResource ??= GetComponent<AudioResource>() ?? GameObject.AddComponent<AudioResource>();
        isMuteSFX = GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.SFX) != 0;
        isMuteBGM = GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.BGM) != 0;
        if (!isMuteBGM)
        {
            OnPlayBGM(SoundName.HomeBackground, 1f);
        }
    }

    private string? Clip(string? name) => (audioResource ?? GetComponent<AudioResource>())?.OnGetAudioClip(name);
}
