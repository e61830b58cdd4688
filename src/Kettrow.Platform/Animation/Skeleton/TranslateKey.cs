using System.Numerics;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A bone's offset from its setup position at a time of a clip.</summary>
public readonly record struct TranslateKey(float Time, Vector2 Offset);
