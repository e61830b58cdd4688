using System.Globalization;

namespace Kettrow.Desktop;

/// <summary>Collects per-frame work times for the draw benchmark.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = [];

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>Mean of the frames after the first <paramref name="skipWarmUp"/>; NaN with none.</summary>
    public double Mean(int skipWarmUp)
    {
        double[] sorted = Measured(skipWarmUp);
        return sorted.Length == 0 ? double.NaN : sorted.Average();
    }

    /// <summary>Median of the frames after the first <paramref name="skipWarmUp"/>; NaN with none.</summary>
    public double Median(int skipWarmUp)
    {
        double[] sorted = Measured(skipWarmUp);
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    public string Summary(int skipWarmUp)
    {
        double[] sorted = Measured(skipWarmUp);
        if (sorted.Length == 0)
        {
            return "no frames measured";
        }

        double mean = sorted.Average();
        double p95 = sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.95) - 1)];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames {sorted.Length}: mean {mean:F2} ms, median {sorted[sorted.Length / 2]:F2} ms, p95 {p95:F2} ms, max {sorted[^1]:F2} ms ({1000 / mean:F0} fps uncapped)");
    }

    /// <summary>How many times slower this run is than <paramref name="floor"/>, by mean and by median.</summary>
    public string RatioTo(FrameTimes floor, int skipWarmUp)
    {
        ArgumentNullException.ThrowIfNull(floor);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"mean {Mean(skipWarmUp) / floor.Mean(skipWarmUp):F2}x, median {Median(skipWarmUp) / floor.Median(skipWarmUp):F2}x");
    }

    private double[] Measured(int skipWarmUp) => _milliseconds.Skip(skipWarmUp).Order().ToArray();
}
