/*
 * Plays one strategy from a range of seeds with each parameter set of a grid, and reports when the
 * milestones are reached. Validate tries the options first; Options then packs them into a
 * SweepOptions, which SweepRunner.Run plays while a progress bar on standard error follows it. A
 * single BalanceReport made from the result feeds the plot, the Markdown file and the tables on
 * standard output, so the three agree.
 */
using System.ComponentModel;
using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Sim.Simulation;
using Pipdeck.Sim.Sweep;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Pipdeck.Sim.Commands;

public sealed class SweepSettings : CommandSettings
{
    [CommandOption("--strategy <NAME>")]
    [Description("idle, active or skilled.")]
    [DefaultValue("skilled")]
    public string Strategy { get; init; } = "skilled";

    [CommandOption("--seeds <N>")]
    [Description("Number of games, from seeds --first-seed, --first-seed + 1, …")]
    [DefaultValue(16)]
    public int Seeds { get; init; }

    [CommandOption("--first-seed <N>")]
    [DefaultValue(1)]
    public int FirstSeed { get; init; }

    [CommandOption("--hours <H>")]
    [Description("Game time of each game, in hours.")]
    [DefaultValue(6.0)]
    public double Hours { get; init; }

    [CommandOption("--dt <SECONDS>")]
    [Description("Length of one frame in seconds.")]
    [DefaultValue(1.0 / 60)]
    public double Dt { get; init; }

    [CommandOption("--param <NAME=V1,V2>")]
    [Description("A strategy parameter and its values; several make a grid, every combination is played from every seed.")]
    public string[] Parameters { get; init; } = Array.Empty<string>();

    [CommandOption("--workers <N>")]
    [Description("Games played at once (default: one per core).")]
    public int? Workers { get; init; }

    [CommandOption("--report <FILE.md>")]
    [Description("Write the balance report as Markdown here.")]
    public string? Report { get; init; }

    [CommandOption("--plot <FILE>")]
    [Description("Plot the time to each milestone, as SVG (.svg) or PNG.")]
    public string? Plot { get; init; }

    /// <summary>The parameter grid, every combination of the values given; one empty set without --param.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, double>> Grid() => ParameterGrid.Parse(Parameters);

    /// <summary>
    /// Validate checks this value and not Workers, so leaving the option out passes while an
    /// explicit 0 is refused.
    /// </summary>
    public int WorkerCount => Workers ?? Environment.ProcessorCount;

    public override ValidationResult Validate()
    {
        if (Seeds < 1) return ValidationResult.Error("--seeds must be at least 1");
        if (!(Hours > 0)) return ValidationResult.Error("--hours must be above 0");
        // The first half also catches NaN, for which Dt > 0 is false.
        if (!(Dt > 0) || Dt > Main.MinAwaySeconds)
            return ValidationResult.Error($"--dt must be above 0 and at most {Main.MinAwaySeconds} seconds");
        if (WorkerCount < 1) return ValidationResult.Error("--workers must be at least 1");
        // Grid yields one empty set without --param, so ByName is called at least once and the
        // strategy name is tried here too. An ArgumentException from the parsing or from ByName
        // becomes an ordinary option error.
        try
        {
            // Every parameter set is tried before the run, so a misspelt name does not cost the sweep.
            foreach (var parameters in Grid()) IStrategy.ByName(Strategy, parameters);
        }
        catch (ArgumentException e)
        {
            return ValidationResult.Error(e.Message);
        }
        foreach (string? output in new[] { Report, Plot })
            if (output is not null && OutputPaths.CannotWrite(output) is { } problem) return ValidationResult.Error(problem);
        return ValidationResult.Success();
    }

    /// <summary>
    /// Seeds count up from FirstSeed: --first-seed 5 with --seeds 3 gives 5, 6 and 7.
    /// Enumerable.Range throws on a negative count, so this relies on Validate having refused fewer
    /// than one seed.
    /// </summary>
    public SweepOptions Options() => new(Strategy, Grid(),
        Enumerable.Range(FirstSeed, Seeds).ToArray(), Hours, (float)Dt, WorkerCount);
}

[Description("Play a strategy from many seeds (and parameter sets) at once on every core and report when each milestone is reached.")]
public sealed class SweepCommand : Command<SweepSettings>
{
    public override int Execute(CommandContext context, SweepSettings settings, CancellationToken cancellationToken)
    {
        SweepOptions options = settings.Options();
        // Set inside the progress callback, which Start runs to its end before it returns. If Run
        // throws, the exception leaves Execute before the null could be read.
        SweepResult result = null!;
        var errors = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        errors.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(progress =>
            {
                // Each parameter set is played from each seed: 16 seeds and a grid of 3 sets make
                // 48 games.
                int games = options.Seeds.Count * options.Grid.Count;
                // There are never more lanes named than games: 4 games with 16 workers show as 4
                // lanes.
                ProgressTask task = progress.AddTask($"{games} games of {options.Hours:0.##} h on {Math.Min(options.Workers, games)} lanes").MaxValue(1);
                result = SweepRunner.Run(options, done => task.Value = done);
            });

        var report = new BalanceReport(result);
        if (settings.Plot is not null) MilestonePlot.Write(settings.Plot, report);
        if (settings.Report is not null)
        {
            // The link is relative to the report's folder, so it still holds when both files are
            // moved together: a report docs/balance.md with the plot docs/img/times.svg links to
            // img/times.svg. GetFullPath comes first because a bare file name has an empty folder
            // part, which GetRelativePath does not accept.
            string? plotLink = settings.Plot is null ? null : Path.GetRelativePath(Path.GetDirectoryName(Path.GetFullPath(settings.Report))!, settings.Plot);
            File.WriteAllText(settings.Report, report.ToMarkdown(plotLink));
        }
        foreach (PointReport point in report.Points) AnsiConsole.Write(Table(point));
        // The invariant culture covers the whole interpolated text, so the numbers look the same
        // whatever the machine's locale.
        AnsiConsole.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{result.Games.Count} games in {result.WallTime.TotalSeconds:0.0} s: {result.AggregateSpeed:N0} × real time over all lanes, {result.MeanGameSpeed:N0} × per game"));
        return 0;
    }

    /// <summary>
    /// Builds the table of one parameter set, a row per milestone with the games that reached it
    /// out of those played, such as 12/16, and the spread of the times. The label and milestone
    /// names are escaped because Spectre would otherwise read square brackets in them as markup.
    /// </summary>
    static Table Table(PointReport point)
    {
        var table = new Table().Title(Markup.Escape(point.Label)).AddColumn("milestone").AddColumn("reached");
        foreach (string column in new[] { "10th percentile", "median", "90th percentile" }) table.AddColumn(new TableColumn(column).RightAligned());
        foreach (MilestoneRow row in point.Rows)
            table.AddRow(Markup.Escape(row.Milestone), $"{row.Reached}/{row.Games}",
                BalanceReport.Time(row.P10), BalanceReport.Time(row.Median), BalanceReport.Time(row.P90));
        return table;
    }
}
