using Kettrow.Core;

namespace Kettrow.Tests.Support;

/// <summary>A scene loader that only writes down what it was asked to load; it loads nothing and runs no completion.</summary>
public sealed class RecordingSceneLoader : ISceneLoader
{
    /// <summary>Changes behind the loading screen.</summary>
    public List<string> Loads { get; } = new();

    /// <summary>Changes behind a fade.</summary>
    public List<string> Fades { get; } = new();

    /// <summary>Every change of either kind, in order.</summary>
    public List<string> Changes { get; } = new();

    public void OnLoadingSceneAsync(string sceneName, Action? actComplete)
    {
        Loads.Add(sceneName);
        Changes.Add(sceneName);
    }

    public void OnFadingSceneAsync(string sceneName, Action? onComplete)
    {
        Fades.Add(sceneName);
        Changes.Add(sceneName);
    }
}
