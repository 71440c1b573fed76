/*
 * Plays one headless game for a given span of game time and reports how it went. Validate refuses
 * unusable options, then Execute builds a Simulation from the strategy, seed, frame length and
 * optional start save, and runs it under a progress bar. Run has to finish before the outputs are
 * made, because the exported save, the CSV, the plot and the summary table are all taken from the
 * simulation it has played.
 */
using System.ComponentModel;
using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Sim.Simulation;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Pipdeck.Sim.Commands;

public sealed class SimulateSettings : CommandSettings
{
    [CommandOption("--hours <H>")]
    [Description("Game time to simulate, in hours.")]
    [DefaultValue(1.0)]
    public double Hours { get; init; }

    [CommandOption("--dt <SECONDS>")]
    [Description("Length of one frame in seconds.")]
    [DefaultValue(1.0 / 60)]
    public double Dt { get; init; }

    [CommandOption("--seed <N>")]
    [DefaultValue(1)]
    public int Seed { get; init; }

    [CommandOption("--strategy <NAME>")]
    [Description("idle (what the game does by itself, plus taps), active (also buys, draws, gilds …) or skilled (buys by return on investment, prestiges at the best gain rate).")]
    [DefaultValue("idle")]
    public string Strategy { get; init; } = "idle";

    [CommandOption("--save-in <FILE>")]
    [Description("Start from this encoded save instead of a new game.")]
    public string? SaveIn { get; init; }

    [CommandOption("--save-out <FILE>")]
    [Description("Write the encoded save of the final state here.")]
    public string? SaveOut { get; init; }

    [CommandOption("--csv <FILE>")]
    [Description("Write one row per simulated minute here.")]
    public string? Csv { get; init; }

    [CommandOption("--plot <FILE.png>")]
    [Description("Plot money and prestige over time (log scale) as PNG.")]
    public string? Plot { get; init; }

    public override ValidationResult Validate()
    {
        // The negated form also refuses NaN, which Hours <= 0 would let through.
        if (!(Hours > 0)) return ValidationResult.Error("--hours must be above 0");
        // The game takes a longer gap between two frames for time away and would pay it offline too.
        if (!(Dt > 0) || Dt > Main.MinAwaySeconds)
            return ValidationResult.Error($"--dt must be above 0 and at most {Main.MinAwaySeconds} seconds");
        if (!IStrategy.Names.Contains(Strategy)) return ValidationResult.Error("--strategy is one of " + string.Join(", ", IStrategy.Names));
        if (SaveIn is not null && !File.Exists(SaveIn)) return ValidationResult.Error("no such file: " + SaveIn);
        // CannotWrite gives the problem as text, or null when there is none. Asking before the run
        // means a bad path is reported at once and not after the whole game has been played.
        foreach (string? output in new[] { SaveOut, Csv, Plot })
            if (output is not null && OutputPaths.CannotWrite(output) is { } problem) return ValidationResult.Error(problem);
        return ValidationResult.Success();
    }
}

[Description("Play the real game headless for a span of game time and report how it went.")]
public sealed class SimulateCommand : Command<SimulateSettings>
{
    public override int Execute(CommandContext context, SimulateSettings settings, CancellationToken cancellationToken)
    {
        string? saveIn = settings.SaveIn is null ? null : File.ReadAllText(settings.SaveIn);
        // Called only for the exception it throws on a text that is not a save; the result is not
        // used, and the simulation gets the encoded text itself.
        if (saveIn is not null) Saves.SaveText.Read(saveIn);
        // The class shares its name with its namespace, so it has to be written
        // Simulation.Simulation here.
        var simulation = new Simulation.Simulation(IStrategy.ByName(settings.Strategy), settings.Seed, (float)settings.Dt, saveIn);

        // The bar gets a console on standard error, so redirecting standard output captures the
        // summary without it.
        var errors = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        errors.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(progress =>
            {
                // The bar runs from 0 to 1 because Run reports the share done, not seconds.
                ProgressTask task = progress.AddTask($"simulating {settings.Hours:0.##} h").MaxValue(1);
                simulation.Run(settings.Hours * 3600, done => task.Value = done);
                // Fills the bar even if the last share Run reported was below 1.
                task.Value = 1;
            });

        if (settings.SaveOut is not null) File.WriteAllText(settings.SaveOut, simulation.Export() + "\n");
        if (settings.Csv is not null) Reports.WriteCsv(settings.Csv, simulation.Samples);
        if (settings.Plot is not null) Reports.WritePlot(settings.Plot, simulation.Samples);
        AnsiConsole.Write(Summary(simulation));
        return 0;
    }

    static Table Summary(Simulation.Simulation simulation)
    {
        var table = new Table().AddColumn("milestone").AddColumn(new TableColumn("game time").RightAligned());
        foreach (var (milestone, seconds) in simulation.Milestones.Reached) table.AddRow(milestone, Reports.Seconds(seconds));
        table.AddRow("simulated", Reports.Seconds(simulation.SimulatedSeconds));
        // The lower bound of 1e-9 s avoids a division by zero when no real time was measured. For
        // example, 3600 simulated seconds played in 2 real ones give 1800, shown as "1,800 × real
        // time".
        double speed = simulation.SimulatedSeconds / Math.Max(simulation.RealTime.TotalSeconds, 1e-9);
        table.AddRow("speed", speed.ToString("N0", CultureInfo.InvariantCulture) + " × real time");
        return table;
    }
}
