namespace Kettrow.Core;

/// <summary>The level camera's bounds of the play field.</summary>
public interface ICameraBounds
{
    /// <summary>World x of the background's right edge; the field is symmetric about x = 0.</summary>
    float maxBGPositionX { get; }

    /// <summary>World y of the top of the screen.</summary>
    float maxY { get; }

    /// <summary>World y of the bottom of the screen.</summary>
    float minY { get; }
}
