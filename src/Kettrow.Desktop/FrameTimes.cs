using System.Globalization;

namespace Kettrow.Desktop;

/// <summary>Collects per-frame work times for the draw benchmark.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = [];

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public string Summary(int skipWarmUp)
    {
        double[] sorted = _milliseconds.Skip(skipWarmUp).Order().ToArray();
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
}
