using System.Globalization;

namespace Pipdeck.Desktop;

/// <summary>Collects frame times (milliseconds) and reports their median and 99th percentile.</summary>
public sealed class FrameStats(int capacity)
{
    readonly List<double> times = new(capacity);

    public int Count => times.Count;
    public bool Full => times.Count >= capacity;

    public void Clear() => times.Clear();

    public void Add(double milliseconds)
    {
        if (!Full) times.Add(milliseconds);
    }

    /// <summary>The value below which the given fraction of the samples lie (nearest rank); NaN without samples.</summary>
    public double Percentile(double fraction)
    {
        if (times.Count == 0) return double.NaN;
        var sorted = times.Order().ToList();
        int rank = (int)Math.Ceiling(fraction * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public string Summary(string what) => string.Format(CultureInfo.InvariantCulture,
        "{0}: {1} frames, median {2:F2} ms, 99th percentile {3:F2} ms", what, times.Count, Percentile(0.5), Percentile(0.99));
}
