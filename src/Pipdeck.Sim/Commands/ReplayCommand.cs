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
        if (SaveOut is not null && OutputPaths.CannotWrite(SaveOut) is { } problem) return Spectre.Console.ValidationResult.Error(problem);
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
        bool onCourse = true;
        // A bug report's earlier recordings first, each from its own start save, as they were played.
        // One that a restart point continues must end in the save the next one starts from.
        for (int i = 0; i < input.Earlier.Count; i++)
        {
            EarlierSession earlier = input.Earlier[i];
            Console.Out.WriteLine("earlier session " + earlier.Name + ":");
            try
            {
                (string Save, byte[] Recording) next = i + 1 < input.Earlier.Count
                    ? (input.Earlier[i + 1].StartSave, input.Earlier[i + 1].Recording) : (input.StartSave, input.Recording);
                End? continued = new RecordingReader(next.Recording).Header.IsRestart ? new End(next.Save, "the save the next recording starts from") : null;
                onCourse &= Play(earlier.StartSave, earlier.Recording, continued).OnCourse;
            }
            catch (RecordingException e)
            {
                throw new RecordingException("earlier session " + earlier.Name + ": " + e.Message);
            }
        }
        if (input.Earlier.Count > 0) Console.Out.WriteLine("the session of the report:");
        var (end, last) = Play(input.StartSave, input.Recording, input.Save == "" ? null : new End(input.Save, "the bug report's save"));
        // Written even off course: where the difference led shows in it.
        if (settings.SaveOut is string path) File.WriteAllText(path, end + "\n");
        return onCourse && last ? 0 : 1;
    }

    /// <summary>Where a playback must end: an encoded save, and what it is.</summary>
    sealed record End(string Save, string What);

    /// <summary>
    /// Plays one session and says how it went: the encoded save it ends in, and whether it stayed on
    /// the recorded course (and, given <paramref name="expectedEnd"/>, ended there).
    /// </summary>
    static (string End, bool OnCourse) Play(string startSave, byte[] recording, End? expectedEnd)
    {
        SaveText.Read(startSave);
        RecordingHeader header = new RecordingReader(recording).Header;
        UseZoneOf(header);
        if (header.IsRestart) Console.Out.WriteLine("the recording starts at a restart point of a running session");
        ReplayOutcome outcome = Replayer.Play(startSave, recording, AssetsFolder);

        string end = SaveCodec.Encode(outcome.Save.ToString());
        Console.Out.WriteLine("played " + outcome.Frames.ToString("N0", CultureInfo.InvariantCulture) + " frames ("
            + TimeSpan.FromSeconds(Math.Round(outcome.Seconds)).ToString("c", CultureInfo.InvariantCulture) + " of play), "
            + outcome.Entries.ToString("N0", CultureInfo.InvariantCulture) + " entries, "
            + outcome.Checkpoints + " saves checked against the window's");
        if (outcome.CutShort) Console.Out.WriteLine("the recording is cut short (the game was stopped while it wrote): played what it holds whole");
        if (outcome.Failures > 0) Console.Out.WriteLine(outcome.Failures + " actions failed with an error, as they did in the window (see the log above)");
        string? divergence = outcome.Divergence;
        if (divergence is null && expectedEnd is not null && SaveDigest.Of(SaveText.Read(end)) != SaveDigest.Of(SaveText.Read(expectedEnd.Save)))
            divergence = "the playback ends in another state than " + expectedEnd.What;
        if (divergence is not null)
        {
            Console.Out.WriteLine("diverged: " + divergence);
            return (end, false);
        }
        Console.Out.WriteLine(expectedEnd is null ? "on course: every save matched the window's"
            : "on course: every save matched the window's, and the end matches " + expectedEnd.What);
        return (end, true);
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
