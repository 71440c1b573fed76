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
    [Description("The save the recording starts from (the recording's \".start.txt\").")]
    public string Save { get; init; } = "";

    [CommandArgument(1, "<RECORDING>")]
    [Description("The window's recording (\".pdr\").")]
    public string Recording { get; init; } = "";

    [CommandOption("--save-out <FILE>")]
    [Description("Write the encoded save of the state the playback ends in here.")]
    public string? SaveOut { get; init; }

    public override Spectre.Console.ValidationResult Validate()
    {
        foreach (string input in new[] { Save, Recording })
            if (!File.Exists(input)) return Spectre.Console.ValidationResult.Error("no such file: " + input);
        if (SaveOut is not null && SimulateSettings.CannotWrite(SaveOut) is { } problem) return Spectre.Console.ValidationResult.Error(problem);
        return Spectre.Console.ValidationResult.Success();
    }
}

[Description("Play a recording of the window back headless from the save it starts from; exit 1 when it leaves the recorded course.")]
public sealed class ReplayCommand : Command<ReplaySettings>
{
    static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "Assets");

    public override int Execute(CommandContext context, ReplaySettings settings, CancellationToken cancellationToken)
    {
        string startSave = File.ReadAllText(settings.Save);
        SaveText.Read(startSave);
        byte[] recording = File.ReadAllBytes(settings.Recording);
        UseZoneOf(new RecordingReader(recording).Header);

        ReplayOutcome outcome = Replayer.Play(startSave, recording, AssetsFolder);

        if (settings.SaveOut is string path) File.WriteAllText(path, SaveCodec.Encode(outcome.Save.ToString()) + "\n");
        Console.Out.WriteLine("played " + outcome.Frames.ToString("N0", CultureInfo.InvariantCulture) + " frames ("
            + TimeSpan.FromSeconds(Math.Round(outcome.Seconds)).ToString("c", CultureInfo.InvariantCulture) + " of play), "
            + outcome.Entries.ToString("N0", CultureInfo.InvariantCulture) + " entries, "
            + outcome.Checkpoints + " saves checked against the window's");
        if (outcome.CutShort) Console.Out.WriteLine("the recording ends inside an entry (the game was stopped while it wrote): played up to its last whole entry");
        if (outcome.Failures > 0) Console.Out.WriteLine(outcome.Failures + " actions failed with an error, as they did in the window (see the log above)");
        if (outcome.Divergence is string divergence)
        {
            Console.Out.WriteLine("diverged: " + divergence);
            return 1;
        }
        Console.Out.WriteLine("on course: every save matched the window's");
        return 0;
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
