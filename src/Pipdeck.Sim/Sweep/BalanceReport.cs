using System.Globalization;
using System.Text;

namespace Pipdeck.Sim.Sweep;

/// <summary>How long the games of one parameter set took to reach a milestone.</summary>
/// <param name="P10">The 10th percentile in game seconds; positive infinity when that share of games never reached it.</param>
public sealed record MilestoneRow(string Milestone, int Reached, int Games, double P10, double Median, double P90);

/// <summary>The milestone table of one parameter set of the grid.</summary>
public sealed record PointReport(IReadOnlyDictionary<string, double> Parameters, IReadOnlyList<MilestoneRow> Rows)
{
    public string Label => Parameters.Count == 0
        ? "defaults"
        : string.Join(", ", Parameters.Select(p => p.Key + "=" + p.Value.ToString(CultureInfo.InvariantCulture)));
}

/// <summary>
/// The balance report of a sweep: for each parameter set, every milestone any of its games reached
/// or came next to, with the 10th percentile, median and 90th percentile of the game time to it.
/// A game that did not reach a milestone counts as reaching it after the end of the run, so the
/// percentiles are over all games and read "not reached" where too few got there.
/// </summary>
public sealed class BalanceReport
{
    public SweepResult Sweep { get; }
    public IReadOnlyList<PointReport> Points { get; }

    public BalanceReport(SweepResult sweep)
    {
        Sweep = sweep;
        Points = sweep.Options.Grid
            .Select((parameters, point) => new PointReport(parameters, Rows(sweep.Games.Where(g => g.Job.Point == point).ToList())))
            .ToList();
    }

    static List<MilestoneRow> Rows(List<GameResult> games) => games
        .SelectMany(g => g.Times.Keys).Distinct()
        .Select(milestone =>
        {
            double[] times = games.Select(g => g.Times.GetValueOrDefault(milestone, double.PositiveInfinity)).Order().ToArray();
            return new MilestoneRow(milestone, times.Count(double.IsFinite), times.Length,
                Percentile(times, 10), Percentile(times, 50), Percentile(times, 90));
        })
        .OrderBy(r => r.Median).ThenBy(r => r.P10).ThenBy(r => r.P90).ThenBy(r => r.Milestone, StringComparer.Ordinal)
        .ToList();

    /// <summary>The nearest-rank percentile of sorted times: the smallest time at least p % of the games reached by.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double p) =>
        sorted[Math.Max(0, (int)Math.Ceiling(p / 100 * sorted.Count) - 1)];

    /// <summary>A game time as h:mm:ss, or "not reached" beyond the run.</summary>
    public static string Time(double seconds)
    {
        if (!double.IsFinite(seconds)) return "not reached";
        var time = TimeSpan.FromSeconds(Math.Round(seconds));
        return $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}";
    }

    /// <summary>The report as Markdown: what was swept and how fast, then one table per parameter set.</summary>
    public string ToMarkdown(string? plotFile = null)
    {
        SweepOptions options = Sweep.Options;
        var text = new StringBuilder();
        text.AppendLine($"# Balance sweep: strategy {options.Strategy}");
        text.AppendLine();
        text.AppendLine(Invariant($"{options.Seeds.Count} seeds ({SeedText(options.Seeds)}) × {options.Grid.Count} parameter set(s), {options.Hours:0.##} h of game time each at frames of {options.Dt:0.#####} s, on {Math.Min(options.Workers, Sweep.Games.Count)} lanes."));
        text.AppendLine(Invariant($"Wall time {Sweep.WallTime.TotalSeconds:0.0} s: {Sweep.AggregateSpeed:N0} × real time over all lanes together, {Sweep.MeanGameSpeed:N0} × for one game on average."));
        text.AppendLine();
        text.AppendLine("Times are game time (h:mm:ss) from a new game; \"not reached\" means fewer games than the percentile got there within the run.");
        if (plotFile is not null) text.AppendLine().AppendLine($"![Milestones]({plotFile})");
        return text.Append(Tables()).ToString();
    }

    /// <summary>The milestone tables alone, which depend only on the options and seeds, never on the machine.</summary>
    public string Tables()
    {
        var text = new StringBuilder();
        foreach (PointReport point in Points)
        {
            text.AppendLine().AppendLine($"## {point.Label}").AppendLine();
            text.AppendLine("| Milestone | Reached | 10th percentile | Median | 90th percentile |");
            text.AppendLine("|---|---|---|---|---|");
            foreach (MilestoneRow row in point.Rows)
                text.AppendLine($"| {row.Milestone} | {row.Reached}/{row.Games} | {Time(row.P10)} | {Time(row.Median)} | {Time(row.P90)} |");
        }
        return text.ToString();
    }

    static string SeedText(IReadOnlyList<int> seeds) =>
        seeds.Count > 2 && seeds.Zip(seeds.Skip(1)).All(p => p.Second == p.First + 1)
            ? $"{seeds[0]}–{seeds[^1]}"
            : string.Join(", ", seeds);

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
