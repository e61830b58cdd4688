namespace Kettrow.Desktop;

/// <summary>What the window host drives once per frame.</summary>
public interface IGameFrame
{
    /// <summary>Frames per second to aim for; 0 or less means as fast as possible.</summary>
    int TargetFrameRate { get; }

    bool QuitRequested { get; }

    /// <summary>One frame, drawing included; called between the host's begin and end of drawing.</summary>
    void Step(float realDeltaSeconds);

    /// <summary>Draws the current state without stepping.</summary>
    void Draw();
}
