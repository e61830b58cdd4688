namespace Kettrow.Core;

/// <summary>What the game manager forwards scene changes to: the kept scene loader.</summary>
public interface ISceneLoader
{
    void OnLoadingSceneAsync(string sceneName, Action? actComplete);

    void OnFadingSceneAsync(string sceneName, Action? onComplete);
}
