using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Platform;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// A session played in the real window (rolls, purchases, a buy amount, tab changes, a card draw,
/// a spin, the daily reward, a setting, a bug report) is recorded beside the save; the runner plays
/// the recording back headless and ends in the window's own state, key by key, and plays the bug
/// report alone to the save it holds.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayWindowTests(ITestOutputHelper output) : GameFolderTest
{
    protected override TimeSpan ScreenPatience => TimeSpan.FromSeconds(30);

    static SortedDictionary<string, string> Entries(string encoded) => SessionReplay.Entries(encoded);

    static int Level(Dictionary<string, string> state) => int.Parse(state["die0.level"].Split(' ')[1]);

    /// <summary>On the Cards tab D draws a card into the hand, then on the Wheel tab W sets the wheel spinning.</summary>
    void DrawACardAndSpin(WindowDriver window)
    {
        var cards = window.OpenTab(Report, "Cards");
        int hand = int.Parse(cards["cards.hand"]);
        window.Press("d");
        WaitFor(s => int.Parse(s["cards.hand"]) > hand, "a card drawn into the hand");
        window.OpenTab(Report, "Wheel");
        window.Press("w");
        WaitFor(s => s["wheel.spinning"] == "True", "the wheel spinning");
    }

    /// <summary>Three rolls with Space, then B buys the first die a level above the one <paramref name="before"/> shows.</summary>
    void RollAndBuyALevel(WindowDriver window, Dictionary<string, string> before)
    {
        for (int i = 0; i < 3; i++) window.Press("space");
        int level = Level(before);
        window.Press("b");
        WaitFor(s => Level(s) > level, "the first die's next level");
    }

    (int ExitCode, string Output) Replay(string saveOut, params string[] inputs) => SessionReplay.Replay(output, saveOut, inputs);

    [DisplayFact]
    public void A_session_in_the_window_and_its_bug_report_play_back_headless_to_the_windows_saves_key_by_key()
    {
        LateSave.PlantWithoutAutomation(DataFolder);
        SortedDictionary<string, string> planted = Entries(File.ReadAllText(SaveFile));
        using var game = new GameProcess(root, "--window", "960x640", "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        WaitFor(s => s.ContainsKey("keys.window") && s["popup.text"].StartsWith("You were gone", StringComparison.Ordinal), "the time-away summary");
        window.Press("Escape");
        var start = WaitFor(s => s["popup.text"] == "", "the summary closed");

        // Rolls, a die bought one level, then (on the Dice tab) the Max amount chosen and bought.
        RollAndBuyALevel(window, start);
        var dice = window.OpenTab(Report, "Dice");
        window.Click(StateReport.Point(dice["diceList.max"]));
        WaitFor(s => s["diceList.amount"] == "-1", "the Max buy amount");
        window.Press("b");

        // More tab changes, a card drawn, a spin, the daily reward.
        DrawACardAndSpin(window);
        window.OpenTab(Report, "Bonus");
        window.Press("r");
        WaitFor(s => s["popup.text"].StartsWith("You received ", StringComparison.Ordinal), "the daily reward's popup");
        window.Press("Escape");
        WaitFor(s => s["popup.text"] == "" && s["wheel.spinning"] == "False", "the reward's popup closed and the spin paid");

        // A setting: screen shake switched off in the settings window.
        window.Press("s");
        var settings = WaitFor(s => s["settings.open"] == "settings" && s.ContainsKey("settings.control.Screen shake"), "the settings");
        window.Click(StateReport.Point(settings["settings.control.Screen shake"]));

        // The bug report, written where its popup says; the path is on the clipboard too.
        window.Click(StateReport.Point(settings["settings.bugReport"]));
        string written = WaitFor(s => s["popup.text"].StartsWith("Bug report written to:", StringComparison.Ordinal), "the bug report's popup")["popup.text"];
        // The folder and the file's name on lines of their own.
        string[] lines = written.Split("\\n");
        string report = lines[1] + lines[2];
        Assert.Equal(Path.Combine(DataFolder, BugReportFile.FolderName), Path.GetDirectoryName(report));
        Assert.True(File.Exists(report), report);
        window.Press("Escape");
        WaitFor(s => s["popup.text"] == "", "the report's popup closed");
        window.Press("Escape");
        WaitFor(s => s["settings.open"] == "", "the settings closed");

        string log = Quit(game, output);
        Assert.DoesNotContain("plays back after", log);

        string recording = Assert.Single(SessionReplay.Recordings(DataFolder));
        string startSave = SessionReplay.StartOf(recording);
        output.WriteLine("recording: " + new FileInfo(recording).Length + " bytes");
        string replayed = Path.Combine(root, "replayed.txt"), reportReplayed = Path.Combine(root, "report-replayed.txt");
        var (replayExit, replayOutput) = Replay(replayed, startSave, recording);
        Assert.Equal(0, replayExit);
        Assert.Contains("on course: every save matched the window's", replayOutput);
        var (reportExit, reportOutput) = Replay(reportReplayed, report);
        Assert.Equal(0, reportExit);
        Assert.Contains("the end matches the bug report's save", reportOutput);

        SortedDictionary<string, string> windowSave = Entries(File.ReadAllText(SaveFile));
        // The session did what it set out to: the die bought, a card drawn, the reward taken, the setting changed.
        Assert.NotEqual(planted["u_dice_main0_l"], windowSave["u_dice_main0_l"]);
        Assert.NotEqual(planted["cp_hand"], windowSave["cp_hand"]);
        Assert.NotEqual(planted.GetValueOrDefault("streak", "0"), windowSave.GetValueOrDefault("streak", "0"));
        Assert.Equal("False", windowSave["s_enableScreenshake"]);
        Assert.Equal(windowSave, Entries(File.ReadAllText(replayed)));
        BugReport held = BugReport.Read(File.ReadAllBytes(report));
        Assert.Equal(Entries(held.Save), Entries(File.ReadAllText(reportReplayed)));
        Assert.Equal(File.ReadAllText(startSave).Trim(), held.StartSave.Trim());
        Assert.Equal("False", Entries(held.Save)["s_enableScreenshake"]);
    }

    string[] RecordingFiles() => SessionReplay.Recordings(DataFolder);

    [DisplayFact]
    public void A_long_session_is_cut_at_restart_points_and_the_kept_recordings_play_back_to_the_windows_save()
    {
        LateSave.PlantWithoutAutomation(DataFolder);
        SortedDictionary<string, string> planted = Entries(File.ReadAllText(SaveFile));
        // A restart point every 2 s of play, 5 s of recordings kept: a short session rotates as a long one would.
        var environment = new Dictionary<string, string?>
        {
            [SessionRecording.RestartEveryVariable] = "2",
            [SessionRecording.KeptVariable] = "5",
        };
        using var game = new GameProcess(root, environment, "--window", "960x640", "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        WaitFor(s => s.ContainsKey("keys.window") && s["popup.text"].StartsWith("You were gone", StringComparison.Ordinal), "the time-away summary");
        WaitFor(_ => RecordingFiles().Length > 0, "the first recording");
        string first = RecordingFiles()[0];
        window.Press("Escape");
        var start = WaitFor(s => s["popup.text"] == "", "the summary closed");

        // Play across several restart points: rolls, dice bought, a card drawn, a spin.
        RollAndBuyALevel(window, start);
        DrawACardAndSpin(window);
        // The recording that started from the loaded save rotates out once the newer ones cover 5 s.
        WaitFor(s => s["wheel.spinning"] == "False" && !File.Exists(first) && RecordingFiles().Length >= 3, "the first recording removed");
        window.OpenTab(Report, "Dice");
        RollAndBuyALevel(window, WaitFor(s => s["popup.text"] == "", "the dice"));

        // A bug report holds the recordings kept so far.
        window.Press("s");
        // Its places are taken once the window has popped in.
        var settings = Report.WaitFor(s => s["settings.open"] == "settings" && s.ContainsKey("settings.bugReport"), "the settings", ScreenPatience, settled: true);
        window.Click(StateReport.Point(settings["settings.bugReport"]));
        string[] lines = WaitFor(s => s["popup.text"].StartsWith("Bug report written to:", StringComparison.Ordinal), "the bug report's popup")["popup.text"].Split("\\n");
        string report = lines[1] + lines[2];
        window.Press("Escape");
        WaitFor(s => s["popup.text"] == "", "the report's popup closed");
        window.Press("Escape");
        WaitFor(s => s["settings.open"] == "", "the settings closed");

        string log = Quit(game, output);
        Assert.DoesNotContain("plays back after", log);

        string[] kept = RecordingFiles();
        Assert.DoesNotContain(first, kept);
        SortedDictionary<string, string> windowSave = Entries(File.ReadAllText(SaveFile));
        for (int i = 0; i < kept.Length; i++)
        {
            string recording = kept[i];
            output.WriteLine(Path.GetFileName(recording) + ": " + new FileInfo(recording).Length + " bytes");
            // Every kept recording starts at a restart point, and plays back on its own.
            Assert.True(new RecordingReader(File.ReadAllBytes(recording)).Header.IsRestart, recording);
            string replayed = Path.Combine(root, "replayed-" + i + ".txt");
            var (exit, played) = Replay(replayed, SessionReplay.StartOf(recording), recording);
            Assert.Equal(0, exit);
            Assert.Contains("on course: every save matched the window's", played);
            // Each ends where the next starts, and the last where the window ended.
            string next = i + 1 < kept.Length ? SessionReplay.StartOf(kept[i + 1]) : SaveFile;
            Assert.Equal(Entries(File.ReadAllText(next)), Entries(File.ReadAllText(replayed)));
        }
        // The session did what it set out to: dice bought, a card drawn.
        Assert.NotEqual(planted["u_dice_main0_l"], windowSave["u_dice_main0_l"]);
        Assert.NotEqual(planted["cp_hand"], windowSave["cp_hand"]);

        string reportReplayed = Path.Combine(root, "report-replayed.txt");
        var (reportExit, reportOutput) = Replay(reportReplayed, report);
        Assert.Equal(0, reportExit);
        Assert.Contains("the end matches the bug report's save", reportOutput);
        Assert.Equal(Entries(BugReport.Read(File.ReadAllBytes(report)).Save), Entries(File.ReadAllText(reportReplayed)));
    }
}
