namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A named event at a time of a clip.</summary>
public readonly record struct ClipEvent(float Time, string Name);
