namespace Kettrow.Platform.Randomness;

/// <summary>
/// The engine's random ranges: integers include the minimum and exclude the maximum; reals include both ends.
/// </summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);

    float Range(float minInclusive, float maxInclusive);

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}
