namespace Kettrow.Platform.Animation;

/// <summary>At <paramref name="Time"/> seconds into its state, calls <paramref name="Method"/> by name on the animator's object.</summary>
public readonly record struct FrameAnimatorEvent(float Time, string Method, object? Argument = null);
