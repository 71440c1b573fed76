using Pipdeck.Foundation;

namespace Pipdeck.Core.Statistics;

/// <summary>
/// The money held over the current run, as points of (run seconds, money), at most
/// <see cref="MaxPoints"/> of them: a point comes at most every <see cref="step"/> seconds, and when
/// the points run over, every other one goes and the step doubles. A long run thus keeps its whole
/// shape at a coarser grain, in constant room.
/// </summary>
public sealed class MoneyCurve
{
    public const int MaxPoints = 200;
    public const double FirstStep = 1;

    public readonly List<(double Seconds, LargeNumber Money)> points = new();

    /// <summary>The least run time between two points.</summary>
    public double step = FirstStep;

    /// <summary>Notes the money held at <paramref name="seconds"/> of the run, unless the last point is nearer than the step.</summary>
    public void Add(double seconds, LargeNumber money)
    {
        if (points.Count > 0 && seconds < points[^1].Seconds + step) return;
        points.Add((seconds, money));
        if (points.Count <= MaxPoints) return;
        // The first and the newest point stay; of the others every other one.
        var kept = points.Where((_, i) => i % 2 == 0 || i == points.Count - 1).ToList();
        points.Clear();
        points.AddRange(kept);
        step *= 2;
    }

    /// <summary>A new run starts without points, at the first step.</summary>
    public void Clear()
    {
        points.Clear();
        step = FirstStep;
    }
}
