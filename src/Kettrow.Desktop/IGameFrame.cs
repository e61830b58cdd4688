namespace Kettrow.Desktop;

/// <summary>What the window host drives once per frame.</summary>
public interface IGameFrame
{
    /// <summary>Frames per second to aim for; 0 or less means as fast as possible.</summary>
    int TargetFrameRate { get; }

    bool QuitRequested { get; }

    void Step(float realDeltaSeconds);

    void Draw();
}
