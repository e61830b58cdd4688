using Kettrow.Core;
using Kettrow.Platform;

namespace Kettrow.Menus.Home;

/// <summary>
/// Scene changes of the home, story and tutorial screens through the kept scene loader. A scene opened on its
/// own (no loader kept, as with a direct start in that scene) switches at once instead.
/// </summary>
public static class HomeFlow
{
    /// <summary>The 1 s fade to <paramref name="scene"/>.</summary>
    public static void Fade(Engine engine, string scene)
    {
        if (GameManager.SceneLoader is { } loader)
        {
            loader.OnFadingSceneAsync(scene, null);
            return;
        }

        engine.Scenes.LoadScene(scene);
    }

    /// <summary>The loading screen to <paramref name="scene"/>, switching as soon as the load is held at 90 %.</summary>
    public static void Load(Engine engine, string scene)
    {
        if (GameManager.SceneLoader is { } loader)
        {
            loader.OnLoadingSceneAsync(scene, () => SceneLoadingHandle.Instance?.OnSwitchScene());
            return;
        }

        engine.Scenes.LoadScene(scene);
    }
}
