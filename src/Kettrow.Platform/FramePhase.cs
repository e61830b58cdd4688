namespace Kettrow.Platform;

/// <summary>Points in the frame where engine systems run (see <see cref="Engine.Step"/>).</summary>
public enum FramePhase
{
    Input,
    Physics,
    Tweens,
    Animation,
}
