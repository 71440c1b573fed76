/*
 * Turns the samples of a run into a CSV file and a PNG chart, and formats durations as text. The
 * chart's axis is linear and carries exponents, so the line data and the tick labels must both use
 * base 10.
 */
using System.Globalization;
using Pipdeck.Foundation;
using ScottPlot;

namespace Pipdeck.Sim.Simulation;

/// <summary>The files a simulation writes: one CSV row per minute and a log-scale plot of money and prestige.</summary>
public static class Reports
{
    /// <summary>
    /// Replaces a file already at the path and walks the samples once, writing each as it comes.
    /// </summary>
    public static void WriteCsv(string path, IEnumerable<MinuteSample> samples)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine(MinuteSample.CsvHeader);
        foreach (MinuteSample sample in samples) writer.WriteLine(sample.ToCsv());
    }

    public static void WritePlot(string path, IReadOnlyList<MinuteSample> samples)
    {
        var plot = new Plot();
        double[] hours = samples.Select(s => s.Seconds / 3600).ToArray();
        AddLogLine(plot, hours, samples.Select(s => s.Money), "money");
        AddLogLine(plot, hours, samples.Select(s => s.Prestige), "prestige points");
        // Ticks fall on whole exponents and the formatter raises 10 to them, so the tick at 3 is
        // labelled with the amount 1000.
        var ticks = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = exponent => Format.Number(LargeNumber.Pow10(exponent)),
        };
        plot.Axes.Left.TickGenerator = ticks;
        plot.Axes.Left.Label.Text = "amount (log scale)";
        plot.Axes.Bottom.Label.Text = "hours of play";
        plot.Title("Pipdeck: money and prestige over time");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 900, 540);
    }

    /// <summary>Plots log10 of the amounts; amounts of zero have no point.</summary>
    static void AddLogLine(Plot plot, double[] hours, IEnumerable<LargeNumber> amounts, string label)
    {
        // NaN holds the place of an amount without a logarithm, keeping this array as long as the
        // hours it is paired with.
        double[] logs = amounts.Select(a => a > 0 ? LargeNumber.Log10(a) : double.NaN).ToArray();
        var line = plot.Add.ScatterLine(hours, logs);
        line.LegendText = label;
        line.LineWidth = 2;
    }

    /// <summary>
    /// Rounds first because the format drops fractions: 3599.6 gives 0.01:00:00, not 0.00:59:59.
    /// </summary>
    public static string Seconds(double seconds) =>
        TimeSpan.FromSeconds(Math.Round(seconds)).ToString(@"d\.hh\:mm\:ss", CultureInfo.InvariantCulture);
}
