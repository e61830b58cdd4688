/*
 * Registers itself in the engine's kept store on waking, then runs a coroutine that hands the move
 * to Home to the kept SceneLoadingHandle, which must already exist.
 */
using System.Collections;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Core;

/// <summary>The loading scene: after one frame it has the scene loader bring up "2.Home" behind the loading screen.</summary>
public sealed class UILoadingHandle : Component
{
    public static UILoadingHandle? Instance
    {
        get
        {
            var instance = Platform.Engine.CurrentOrNull?.Kept.Get<UILoadingHandle>();
            // A destroyed instance counts as none, so the next one to wake can replace it.
            return Alive(instance) ? instance : null;
        }
    }

    public static void Build(SceneBuild s) =>
        TitleScreen.Add(s, SceneLoadingHandle.LoadingBackground).GameObject.AddComponent<UILoadingHandle>();

    protected override void Awake()
    {
        if (Instance == null)
        {
            Engine.Kept.Set(this);
        }
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.EndOfFrame;
        GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.Story);
        var loader = SceneLoadingHandle.Instance;
        if (loader == null)
        {
            Engine.Log.Error("The loading scene has no scene loader.");
            yield break;
        }

        // A non-null callback makes the loader start at once instead of going through
        // HostCallSDK.Loading; the loader calls OnSwitchScene itself just before it, so this call
        // only repeats those steps.
        loader.OnLoadingSceneAsync(ScenesName.Home, () => SceneLoadingHandle.Instance?.OnSwitchScene());
    }
}
