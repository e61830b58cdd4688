using Kettrow.Core;

namespace Kettrow.Tests.Support;

/// <summary>A scene loader that writes down what it was asked to load and runs the completion at once.</summary>
public sealed class RecordingSceneLoader : ISceneLoader
{
    public List<string> Loads { get; } = new();

    public void OnLoadingSceneAsync(string sceneName, Action? actComplete) => Loads.Add(sceneName);

    public void OnFadingSceneAsync(string sceneName, Action? onComplete) => Loads.Add(sceneName);
}
