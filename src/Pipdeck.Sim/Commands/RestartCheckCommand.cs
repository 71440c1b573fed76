/*
 * Checks that a game rebuilt from a restart point plays on like the game the point was taken from.
 * Validate refuses unusable options first; Execute then reads the optional start save, leaves the
 * playing and comparing to RestartCheck.Run, and prints one line per outcome with its differing
 * lines indented below. An outcome without differences counts as passed, and one that has any
 * turns the exit code from 0 to 1.
 */
using System.ComponentModel;
using Pipdeck.Core;
using Pipdeck.Sim.Simulation;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Pipdeck.Sim.Commands;

public sealed class RestartCheckSettings : CommandSettings
{
    [CommandOption("--hours <H>")]
    [Description("Game time to play, in hours.")]
    [DefaultValue(2.0)]
    public double Hours { get; init; }

    [CommandOption("--every <MINUTES>")]
    [Description("Minutes of play between restart points.")]
    [DefaultValue(10.0)]
    public double Every { get; init; }

    [CommandOption("--after <MINUTES>")]
    [Description("Minutes both games play on after each restart point before they are compared.")]
    [DefaultValue(2.0)]
    public double After { get; init; }

    [CommandOption("--dt <SECONDS>")]
    [Description("Length of one frame in seconds.")]
    [DefaultValue(1.0 / 30)]
    public double Dt { get; init; }

    [CommandOption("--seed <N>")]
    [DefaultValue(1)]
    public int Seed { get; init; }

    [CommandOption("--strategy <NAME>")]
    [Description("idle, active or skilled.")]
    [DefaultValue("active")]
    public string Strategy { get; init; } = "active";

    [CommandOption("--save-in <FILE>")]
    [Description("Start from this encoded save instead of a new game.")]
    public string? SaveIn { get; init; }

    public override ValidationResult Validate()
    {
        // Written as !(x > 0) rather than x <= 0 so that NaN is refused as well: a comparison with
        // NaN is false.
        if (!(Hours > 0) || !(Every > 0) || !(After > 0)) return ValidationResult.Error("--hours, --every and --after must be above 0");
        // The limit itself is allowed. A longer frame would count as time away in the game, as
        // SimulateSettings explains.
        if (!(Dt > 0) || Dt > Main.MinAwaySeconds)
            return ValidationResult.Error($"--dt must be above 0 and at most {Main.MinAwaySeconds} seconds");
        if (!IStrategy.Names.Contains(Strategy)) return ValidationResult.Error("--strategy is one of " + string.Join(", ", IStrategy.Names));
        // Only the file's existence is checked here; whether it holds a save is found out in
        // Execute.
        if (SaveIn is not null && !File.Exists(SaveIn)) return ValidationResult.Error("no such file: " + SaveIn);
        return ValidationResult.Success();
    }
}

[Description("Play a game headless, take a restart point at every interval, build each again in a fresh game and check that it plays on as the original; exit 1 when one does not.")]
public sealed class RestartCheckCommand : Command<RestartCheckSettings>
{
    public override int Execute(CommandContext context, RestartCheckSettings settings, CancellationToken cancellationToken)
    {
        string? saveIn = settings.SaveIn is null ? null : File.ReadAllText(settings.SaveIn);
        // The decoded save is dropped: the call is made for its SaveTextException, which stops a
        // text that is not a save before a game is played and which Program turns into exit code
        // 2.
        if (saveIn is not null) Saves.SaveText.Read(saveIn);
        // Run is given seconds, while the options are in hours and minutes: the defaults become
        // 7200 s of play, 600 s between restart points and 120 s of playing on.
        List<RestartCheck.Outcome> outcomes = RestartCheck.Run(settings.Strategy, settings.Seed, saveIn, (float)settings.Dt,
            settings.Hours * 3600, settings.Every * 60, settings.After * 60, Path.Combine(AppContext.BaseDirectory, "Assets"));
        foreach (RestartCheck.Outcome outcome in outcomes)
        {
            Console.Out.WriteLine("restart point at " + RestartCheck.Describe(outcome));
            // The first lines that differ, "-" as the original has them, "+" as the restored game.
            foreach (string line in outcome.Differences.Take(20)) Console.Out.WriteLine("    " + line);
        }
        // With an empty list this is 0 too, so the command then reports success with a count of
        // (0).
        int off = outcomes.Count(o => o.Differences.Count > 0);
        Console.Out.WriteLine(off == 0 ? "every restart point played on as the original (" + outcomes.Count + ")"
            : off + " of " + outcomes.Count + " restart points did not play on as the original");
        return off == 0 ? 0 : 1;
    }
}
