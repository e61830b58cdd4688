/*
 * Creates the run's sound, analytics, game manager, notification and social objects in the scene
 * being built, and sets the static button-sound and weapon-tracking hooks.
 */
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Core;

/// <summary>The objects kept for the whole run, placed by the loading scene: sound, analytics and the game manager.</summary>
public static class RunObjects
{
    public static void Build(SceneBuild s)
    {
        var sound = s.Add("SoundManager");
        sound.AddComponent<AudioResource>();
        sound.AddComponent<SoundManager>();
        // The instance is looked up at each click sound, so the hook holds no component and does
        // nothing while no sound manager exists.
        Button.DefaultSoundPlayer = name =>
        {
            if (!string.IsNullOrEmpty(name))
            {
                SoundManager.Instance?.OnPlaySFX(name, 1f);
            }
        };
        var analys = s.Add("GameAnalys");
        analys.AddComponent<GameAnalys>();
        analys.AddComponent<NetworkManager>();
        GameManager.WeaponTracking = analys.AddComponent<APIController>();
        s.Add("GameManager").AddComponent<GameManager>();
        s.Add("PushNotification").AddComponent<PushNotification>();
        s.Add("SocialManager").AddComponent<SocialManager>();
    }
}
