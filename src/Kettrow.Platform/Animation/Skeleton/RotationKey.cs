namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A bone's rotation at a time of a clip, in degrees added to its setup rotation.</summary>
public readonly record struct RotationKey(float Time, float Degrees);
