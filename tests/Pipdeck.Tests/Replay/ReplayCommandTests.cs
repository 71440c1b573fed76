/*
 * Drives the command-line tool's replay command through SimTool.Run and judges it by exit code,
 * output text and the save it writes. The constructor plays and records a short session, leaving
 * its start save, end save and recording in fields that the tests combine into inputs, whole or
 * damaged. The File helpers put those inputs into a temporary folder and return the paths passed
 * as arguments. Exit code 0 stands for a playback that matched, 1 for a divergence and 2 for
 * refused input. The game is reached through static state, so the class belongs to the shared game
 * collection.
 */
using Pipdeck.Core.Replay;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Replay;

/// <summary>
/// The runner's replay: from the two files the window writes or from one bug report (its earlier
/// sessions first), to the window's state; a damaged recording or report is bad input with its
/// reason, and a report whose save the playback does not end in is a divergence.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ReplayCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases never share this folder and can
    /// reuse file names such as report.zip.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("pipdeck-replay-").FullName;
    readonly string startSave, endSave;
    readonly byte[] recording;

    /// <summary>
    /// Runs before each test case, theory rows included. The recording is taken last, so it reaches
    /// up to the exported save; the fields then hold finished text and bytes, which stay usable
    /// when a test starts another game.
    /// </summary>
    public ReplayCommandTests()
    {
        var session = new RecordedSession(RecordedSession.LateSave(save => save["c_money"] = "1E+30"));
        Actions.Roll();
        session.Frames(90);
        Actions.BuyUpgrade(Pipdeck.Model.Upgrade.Get("dice_main0")!, 5);
        session.Frames(60);
        endSave = Actions.ExportSave();
        startSave = session.Recorder.StartSave;
        recording = session.Bytes();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Writing a name again replaces the earlier file. Inside this class the method's name hides
    /// the framework's File type, hence the fully qualified calls.
    /// </summary>
    string File(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    string File(string name, string text) => File(name, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Sorting by ordinal key makes the comparison independent of the order in which a save lists
    /// its entries.
    /// </summary>
    static SortedDictionary<string, string> Entries(string encoded)
    {
        return new SortedDictionary<string, string>(SaveCodec.Read(encoded.Trim()).data, StringComparer.Ordinal);
    }

    [Fact]
    public void The_two_files_and_the_bug_report_play_back_to_the_windows_save()
    {
        string fromFiles = Path.Combine(folder, "files.txt"), fromReport = Path.Combine(folder, "report.txt");
        var files = SimTool.Run("replay", File("start.txt", startSave), File("session.pdr", recording), "--save-out", fromFiles);
        var report = SimTool.Run("replay", File("report.zip", new BugReport(startSave, recording, endSave).ToBytes()), "--save-out", fromReport);

        Assert.Equal((0, ""), (files.ExitCode, files.Stderr));
        Assert.Contains("on course: every save matched the window's", files.Stdout);
        Assert.Equal((0, ""), (report.ExitCode, report.Stderr));
        Assert.Contains("the end matches the bug report's save", report.Stdout);
        Assert.Equal(Entries(endSave), Entries(System.IO.File.ReadAllText(fromFiles)));
        Assert.Equal(Entries(endSave), Entries(System.IO.File.ReadAllText(fromReport)));
    }

    [Fact]
    public void A_bug_reports_earlier_sessions_play_first_each_from_its_own_start()
    {
        // The same recording serves as both earlier and final session; this passes only because
        // the earlier one is played from its own start save instead of continuing into the next.
        var earlier = new EarlierSession("20260101-100000.000Z", startSave, recording);
        var report = new BugReport(startSave, recording, endSave) { Earlier = [earlier] };
        var (exitCode, stdout, stderr) = SimTool.Run("replay", File("report.zip", report.ToBytes()));

        Assert.Equal((0, ""), (exitCode, stderr));
        // Two pieces mean the heading was printed exactly once: the first holds the earlier
        // session's output, the second the report's own.
        string[] sessions = stdout.Split("the session of the report:");
        Assert.Equal(2, sessions.Length);
        Assert.StartsWith("earlier session 20260101-100000.000Z:", sessions[0]);
        Assert.Contains("on course: every save matched the window's", sessions[0]);
        Assert.Contains("the end matches the bug report's save", sessions[1]);
    }

    [Fact]
    public void A_bug_report_whose_save_the_playback_does_not_end_in_is_a_divergence()
    {
        // This end save is well formed and the recording is intact, so only the comparison after
        // the playback can fail, which gives exit code 1 and not 2.
        string otherEnd = RecordedSession.LateSave(save => save["c_gems"] = "12345");
        var (exitCode, stdout, _) = SimTool.Run("replay", File("report.zip", new BugReport(startSave, recording, otherEnd).ToBytes()));
        Assert.Equal(1, exitCode);
        Assert.Contains("diverged: the playback ends in another state than the bug report's save", stdout);
    }

    [Fact]
    public void A_session_cut_at_a_restart_point_plays_each_recording_to_where_the_next_starts_and_a_damaged_restart_state_is_refused()
    {
        const string Earlier = "20260101-100000.000Z";
        var session = new RecordedSession(RecordedSession.LateSave(save => save["c_money"] = "1E+30"));
        Actions.Roll();
        session.Frames(90);
        // The roll falls in the first recording and the purchase in the second. Restart may run
        // further frames until the recorder is quiet, and those still belong to the first.
        var (firstStart, first) = session.Restart();
        Actions.BuyUpgrade(Pipdeck.Model.Upgrade.Get("dice_main0")!, 5);
        session.Frames(60);
        string end = Actions.ExportSave();
        string cutStart = session.Recorder.StartSave;
        byte[] cut = session.Bytes();
        var report = new BugReport(cutStart, cut, end) { Earlier = [new EarlierSession(Earlier, firstStart, first)] };
        // Another session's recording before the restart point: it does not end where the restart point starts.
        var unrelated = report with { Earlier = [new EarlierSession(Earlier, startSave, recording)] };
        // Only the state's text is spoilt: a value of 3 would become x3, which is no number.
        // Writing the header through a new RecordingWriter gives the block matching checks, so the
        // refusal comes from reading the state and not from a failed block check.
        RecordingHeader header = new RecordingReader(cut).Header;
        var writer = new RecordingWriter();
        writer.Header(header with { RestartState = header.RestartState.Replace("loop.autoUpgradePos=", "loop.autoUpgradePos=x", StringComparison.Ordinal) });
        var damaged = new MemoryStream();
        writer.Drain(damaged);

        var whole = SimTool.Run("replay", File("report.zip", report.ToBytes()));
        var off = SimTool.Run("replay", File("unrelated.zip", unrelated.ToBytes()));
        var refused = SimTool.Run("replay", File("cut.txt", cutStart), File("damaged.pdr", damaged.ToArray()));

        Assert.Equal((0, ""), (whole.ExitCode, whole.Stderr));
        string[] parts = whole.Stdout.Split("the session of the report:");
        Assert.Contains("the end matches the save the next recording starts from", parts[0]);
        Assert.Contains("the recording starts at a restart point of a running session", parts[1]);
        Assert.Contains("the end matches the bug report's save", parts[1]);
        Assert.Equal(1, off.ExitCode);
        Assert.Contains("diverged: the playback ends in another state than the save the next recording starts from", off.Stdout);
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("The recording's restart state is damaged: \"loop.autoUpgradePos\" does not read", refused.Stderr);
    }

    /// <summary>
    /// The first value picks an arm of the switch in the test below and must match its text
    /// exactly, since an unknown name falls to the default arm, which serves "a save alone".
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "a changed byte", "The recording is damaged: its block at byte 5 fails its check" },
        { "a report cut short", "The bug report is damaged" },
        { "a report without its recording", "The bug report lacks its \"recording.pdr\"" },
        { "a report and a recording", "is a bug report, which holds its recording: give it alone" },
        { "a save alone", "is not a bug report: give the recording after the save" },
        { "a damaged earlier session", "earlier session 20260101-100000.000Z: The recording is damaged: its block at byte 5 fails its check" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_recording_or_report_is_bad_input_with_its_reason(string damage, string reason)
    {
        // Changes a copy, as other cases need the recording intact. The first block starts at byte
        // 5 and its head takes 16 bytes, so byte 30 lies in the packed body; XOR with a nonzero
        // value is certain to alter it.
        byte[] changed = recording.ToArray();
        changed[30] ^= 0x5A;
        byte[] report = new BugReport(startSave, recording, endSave).ToBytes();
        // Only the chosen arm runs, so only that case's files are written. Half a report lacks the
        // directory that a zip keeps at its end.
        string[] args = damage switch
        {
            "a changed byte" => [File("start.txt", startSave), File("session.pdr", changed)],
            "a report cut short" => [File("report.zip", report[..(report.Length / 2)])],
            "a report without its recording" => [File("report.zip", WithoutRecording())],
            "a report and a recording" => [File("report.zip", report), File("session.pdr", recording)],
            "a damaged earlier session" => [File("report.zip", (new BugReport(startSave, recording, endSave)
                { Earlier = [new EarlierSession("20260101-100000.000Z", startSave, changed)] }).ToBytes())],
            _ => [File("start.txt", startSave)],
        };

        var (exitCode, stdout, stderr) = SimTool.Run(["replay", .. args]);

        // The reason must open the error output, and no session may have been reported as on
        // course before the refusal.
        Assert.Equal(2, exitCode);
        Assert.DoesNotContain("on course", stdout);
        Assert.StartsWith("pipdeck-sim: ", stderr);
        Assert.Contains(reason, stderr);
    }

    /// <summary>
    /// Builds a readable zip holding the start save alone, so the missing recording is what gets
    /// reported. The archive writes its directory when disposed, so the bytes are taken only after
    /// the using block.
    /// </summary>
    byte[] WithoutRecording()
    {
        var file = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(file, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            using (var writer = new StreamWriter(zip.CreateEntry(BugReport.StartEntry).Open()))
                writer.Write(startSave);
        return file.ToArray();
    }
}
