namespace Kettrow.Platform.Animation;

/// <summary>When <paramref name="Trigger"/> is set, the state changes to <paramref name="Target"/> and the trigger is used up.</summary>
public readonly record struct FrameAnimatorTransition(string Trigger, string Target);
