using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Services;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// "Dev.WeaponRange": the level scene on map 1 with two straw dummies, where the hero works through the sword,
/// the flame gun and the thunder gun by himself. It starts the run-long objects the loading scene would, then
/// opens the real level scene; the guns it needs are granted in memory only, so no save file changes.
/// <code>dotnet run --project src/Kettrow.Desktop -- --scene Dev.WeaponRange --fixed-step --seed 1 --input-script src/Kettrow.Desktop/Scripts/weapon-range.txt</code>
/// </summary>
public static class WeaponRangeScene
{
    public const string Name = "Dev.WeaponRange";

    public static void Build(SceneBuild s)
    {
        s.MainCamera();
        if (SoundManager.Instance == null)
        {
            var sound = s.Add("SoundManager");
            sound.AddComponent<AudioResource>();
            sound.AddComponent<SoundManager>();
        }

        if (GameManager.Instance == null)
        {
            s.Add("GameAnalys").AddComponent<GameAnalys>();
            s.Add("GameManager").AddComponent<GameManager>();
        }

        var range = s.Add("WeaponRange");
        range.AddComponent<WeaponRangeDriver>();
        GameObject.DontDestroyOnLoad(range);
    }
}
