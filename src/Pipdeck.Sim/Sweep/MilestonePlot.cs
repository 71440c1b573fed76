using Pipdeck.Sim.Simulation;
using ScottPlot;

namespace Pipdeck.Sim.Sweep;

/// <summary>
/// Draws the balance report: one line per milestone from the 10th to the 90th percentile of the
/// time to reach it, a dot at the median, on a log scale of game time; one colour per parameter
/// set. A range that runs past the end of the run is dashed up to the end. Achievements show
/// their first level only; the report's table has every level.
/// </summary>
public static class MilestonePlot
{
    static readonly (double seconds, string label)[] Ticks =
    {
        (1, "1 s"), (10, "10 s"), (60, "1 min"), (300, "5 min"), (900, "15 min"), (3600, "1 h"), (7200, "2 h"),
        (4 * 3600, "4 h"), (8 * 3600, "8 h"), (12 * 3600, "12 h"), (16 * 3600, "16 h"), (24 * 3600, "24 h"), (48 * 3600, "48 h"), (96 * 3600, "96 h"),
    };

    /// <summary>Writes the plot as SVG or PNG, by the file's extension.</summary>
    public static void Write(string path, BalanceReport report)
    {
        Plot plot = Draw(report, out int rows);
        int height = 120 + 18 * rows;
        if (Path.GetExtension(path).Equals(".svg", StringComparison.OrdinalIgnoreCase)) plot.SaveSvg(path, 1100, height);
        else plot.SavePng(path, 1100, height);
    }

    static Plot Draw(BalanceReport report, out int rowCount)
    {
        List<string> milestones = report.Points.SelectMany(p => p.Rows.Select(r => r.Milestone))
            .Where(m => !Milestones.IsLaterAchievementLevel(m)).Distinct().ToList();
        rowCount = milestones.Count;
        double end = report.Sweep.Options.Seconds;
        double start = report.Points.SelectMany(p => p.Rows).Select(r => r.P10).Where(double.IsFinite).DefaultIfEmpty(1).Min();
        start = Math.Max(1, start / 2);

        var plot = new Plot();
        int points = report.Points.Count;
        for (int k = 0; k < points; k++)
        {
            PointReport point = report.Points[k];
            Color color = plot.Add.Palette.GetColor(k);
            double offset = points == 1 ? 0 : (k - (points - 1) / 2.0) * 0.6 / points;
            foreach (MilestoneRow row in point.Rows.Where(r => milestones.Contains(r.Milestone)))
            {
                double y = -milestones.IndexOf(row.Milestone) + offset;
                if (!double.IsFinite(row.P10)) continue;
                double from = Math.Log10(Math.Max(row.P10, start)), to = Math.Log10(Math.Min(row.P90, end));
                var range = plot.Add.Line(from, y, to, y);
                range.LineColor = color;
                range.LineWidth = 3;
                if (!double.IsFinite(row.P90))
                {
                    range.LinePattern = LinePattern.Dashed;
                    range.LineWidth = 2;
                }
                if (double.IsFinite(row.Median))
                    plot.Add.Marker(Math.Log10(Math.Max(row.Median, start)), y, MarkerShape.FilledCircle, 7, color);
            }
            if (points > 1) plot.Legend.ManualItems.Add(new LegendItem { LabelText = point.Label, LineColor = color, LineWidth = 3 });
        }

        var ticks = Ticks.Where(t => t.seconds >= start && t.seconds <= end * 1.01).ToArray();
        plot.Axes.Bottom.SetTicks(ticks.Select(t => Math.Log10(t.seconds)).ToArray(), ticks.Select(t => t.label).ToArray());
        plot.Axes.Left.SetTicks(milestones.Select((_, i) => (double)-i).ToArray(), milestones.ToArray());
        plot.Axes.SetLimits(Math.Log10(start), Math.Log10(end), -milestones.Count + 0.5, 0.5);
        plot.Axes.Bottom.Label.Text = "game time from a new game (log scale): 10th to 90th percentile, dot at the median";
        SweepOptions options = report.Sweep.Options;
        plot.Title($"Pipdeck: time to each milestone, strategy {options.Strategy}, {options.Seeds.Count} seeds × {options.Hours:0.##} h");
        if (points > 1) plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }
}
