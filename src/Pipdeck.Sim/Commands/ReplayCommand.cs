using System.ComponentModel;
using System.Globalization;
using Pipdeck.Core.Replay;
using Pipdeck.Persistence;
using Pipdeck.Sim.Saves;
using Spectre.Console.Cli;

namespace Pipdeck.Sim.Commands;

public sealed class ReplaySettings : CommandSettings
{
    [CommandArgument(0, "<SAVE>")]
    [Description("The save the recording starts from (the recording's \".start.txt\"), or a bug report alone.")]
    public string Save { get; init; } = "";

    [CommandArgument(1, "[RECORDING]")]
    [Description("The window's recording (\".pdr\"); left out when SAVE is a bug report.")]
    public string? Recording { get; init; }

    [CommandOption("--save-out <FILE>")]
    [Description("Write the encoded save of the state the playback ends in here.")]
    public string? SaveOut { get; init; }

    public override Spectre.Console.ValidationResult Validate()
    {
        foreach (string? input in new[] { Save, Recording })
            if (input is not null && !File.Exists(input)) return Spectre.Console.ValidationResult.Error("no such file: " + input);
        if (SaveOut is not null && SimulateSettings.CannotWrite(SaveOut) is { } problem) return Spectre.Console.ValidationResult.Error(problem);
        return Spectre.Console.ValidationResult.Success();
    }
}

[Description("Play a recording of the window back headless from the save it starts from, or a bug report; exit 1 when it leaves the recorded course.")]
public sealed class ReplayCommand : Command<ReplaySettings>
{
    static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "Assets");

    public override int Execute(CommandContext context, ReplaySettings settings, CancellationToken cancellationToken)
    {
        BugReport input = Read(settings);
        SaveText.Read(input.StartSave);
        UseZoneOf(new RecordingReader(input.Recording).Header);

        ReplayOutcome outcome = Replayer.Play(input.StartSave, input.Recording, AssetsFolder);

        string end = SaveCodec.Encode(outcome.Save.ToString());
        if (settings.SaveOut is string path) File.WriteAllText(path, end + "\n");
        Console.Out.WriteLine("played " + outcome.Frames.ToString("N0", CultureInfo.InvariantCulture) + " frames ("
            + TimeSpan.FromSeconds(Math.Round(outcome.Seconds)).ToString("c", CultureInfo.InvariantCulture) + " of play), "
            + outcome.Entries.ToString("N0", CultureInfo.InvariantCulture) + " entries, "
            + outcome.Checkpoints + " saves checked against the window's");
        if (outcome.CutShort) Console.Out.WriteLine("the recording ends inside an entry (the game was stopped while it wrote): played up to its last whole entry");
        if (outcome.Failures > 0) Console.Out.WriteLine(outcome.Failures + " actions failed with an error, as they did in the window (see the log above)");
        string? divergence = outcome.Divergence;
        if (divergence is null && input.Save != "" && SaveDigest.Of(SaveText.Read(end)) != SaveDigest.Of(SaveText.Read(input.Save)))
            divergence = "the playback ends in another state than the bug report's save";
        if (divergence is not null)
        {
            Console.Out.WriteLine("diverged: " + divergence);
            return 1;
        }
        Console.Out.WriteLine(input.Save == "" ? "on course: every save matched the window's"
            : "on course: every save matched the window's, and the end matches the bug report's save");
        return 0;
    }

    /// <summary>The start save and the recording from their two files, or from one bug report (whose save is where the playback must end).</summary>
    static BugReport Read(ReplaySettings settings)
    {
        byte[] first = File.ReadAllBytes(settings.Save);
        if (BugReport.IsReport(first))
        {
            if (settings.Recording is not null) throw new RecordingException(settings.Save + " is a bug report, which holds its recording: give it alone");
            return BugReport.Read(first);
        }
        if (settings.Recording is null) throw new RecordingException(settings.Save + " is not a bug report: give the recording after the save");
        return new BugReport(File.ReadAllText(settings.Save), File.ReadAllBytes(settings.Recording), "");
    }

    /// <summary>
    /// Dates in the save are written with the zone's offset, so the playback runs in the zone the
    /// window ran in: the process takes it on (TZ) when it differs from this machine's.
    /// </summary>
    static void UseZoneOf(RecordingHeader header)
    {
        if (TimeZoneInfo.Local.Id == header.TimeZone) return;
        Environment.SetEnvironmentVariable("TZ", header.TimeZone);
        TimeZoneInfo.ClearCachedData();
        if (TimeZoneInfo.Local.Id != header.TimeZone)
            throw new RecordingException("the recording was made in the time zone " + header.TimeZone + ", which this machine does not know");
    }
}
