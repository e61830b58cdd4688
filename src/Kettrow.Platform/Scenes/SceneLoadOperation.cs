namespace Kettrow.Platform.Scenes;

/// <summary>
/// A background scene load. Progress reaches 0.9 once the scene is ready and holds there until
/// <see cref="AllowSceneActivation"/> is set; the switch then happens at the end of a frame and progress is 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, long requestedFrame)
    {
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>True when a later load request took this one's place.</summary>
    public bool IsAbandoned { get; internal set; }

    public bool AllowSceneActivation { get; set; }

    internal long RequestedFrame { get; }
}
