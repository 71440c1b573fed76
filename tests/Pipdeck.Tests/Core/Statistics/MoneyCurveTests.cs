/*
 * Checks the curve that records money over a run in a bounded number of points. Points closer
 * together than the current step are skipped, and the step widens as the run grows, so old and new
 * parts stay equally dense.
 */
using Pipdeck.Core.Statistics;
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Core.Statistics;

public class MoneyCurveTests
{
    [Fact]
    public void A_long_run_keeps_its_first_and_newest_point_and_its_shape_in_at_most_the_points_allowed()
    {
        var curve = new MoneyCurve();
        // The division is between integers, so the second argument rises by one every 100 seconds,
        // from 0 to 1000.
        for (int s = 0; s <= 100_000; s++) curve.Add(s, new LargeNumber(1, s / 100));

        Assert.InRange(curve.points.Count, MoneyCurve.MaxPoints / 2, MoneyCurve.MaxPoints);
        Assert.Equal(0, curve.points[0].Seconds);
        Assert.True(curve.points[^1].Seconds > 100_000 - curve.step);
        // Spread over the whole run at about the step: no stretch of it is left out.
        var gaps = curve.points.Zip(curve.points.Skip(1), (a, b) => b.Seconds - a.Seconds).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, curve.step / 2, curve.step * 2));
        Assert.Equal(curve.points.OrderBy(p => p.Seconds), curve.points);
    }

    [Fact]
    public void Points_nearer_than_the_step_are_not_noted_and_a_new_run_starts_afresh()
    {
        var curve = new MoneyCurve();
        curve.Add(0, 1);
        curve.Add(0.5, 2);
        curve.Add(1, 3);
        Assert.Equal(new[] { (0.0, new LargeNumber(1)), (1.0, new LargeNumber(3)) }, curve.points);

        // A widened step, as after a long run; Clear must undo it, or the next run would begin too
        // coarse.
        curve.step = 8;
        curve.Clear();
        Assert.Empty(curve.points);
        Assert.Equal(MoneyCurve.FirstStep, curve.step);
    }
}
