/*
 * Draws from one System.Random shared by its methods, so a seed repeats its results only when the
 * same calls come in the same order.
 */
namespace Kettrow.Platform.Randomness;

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public SeededRandom() => _random = new Random();

    /// <summary>
    /// An empty or reversed range returns the minimum without a draw, so the sequence does not
    /// advance.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }

        // NextDouble never reaches 1; scale by the next representable step so the maximum can come up.
        var t = _random.NextDouble() / (1.0 - Math.Pow(2, -53));
        return (float)Math.Min(maxInclusive, minInclusive + (t * (maxInclusive - minInclusive)));
    }

    public double NextDouble() => _random.NextDouble();
}
