using System.Text.RegularExpressions;
using Pipdeck.Core.Statistics;
using Pipdeck.Desktop.Ui.Statistics;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// The statistics tab of the late game in the real window: the rolls made with Space are counted,
/// the time away the start paid is shown, a prestige made with its key adds a run to the list and
/// the graph; after a restart the figures come back from their own file, and the save holds none of them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class StatisticsWindowTests(ITestOutputHelper output) : GameFolderTest
{
    [GeneratedRegex(@"Rolls (\d+)")]
    private static partial Regex RollsShown();

    static int Rolls(Dictionary<string, string> state) =>
        RollsShown().Match(state["statistics.lifetime"]) is { Success: true } m ? int.Parse(m.Groups[1].Value) : -1;

    [DisplayFact]
    public void The_tab_counts_the_rolls_and_a_prestige_adds_its_run_and_both_come_back_after_a_restart()
    {
        PlantSave(File.ReadAllText(LateSave.Path()));
        string runShown;
        int rollsBefore;
        using (var game = new GameProcess(root, "--window", "960x640", "--report-state", StatePath))
        {
            WindowDriver window = WindowDriver.Find();
            Report.WaitFor(s => s.ContainsKey("statistics.lifetime") && s["popup.text"].StartsWith("You were gone", StringComparison.Ordinal), "the time-away summary", Patience);
            window.Press("Escape");

            var shown = window.OpenTab(Report, StatisticsTexts.Title);
            // The late save was last played long ago: the start paid the whole offline cap.
            Assert.Matches(@"Time away paid \d\d:\d\d:\d\d:\d\d", shown["statistics.lifetime"]);
            Assert.DoesNotContain("Time away paid 00:00:00:00", shown["statistics.lifetime"]);
            Assert.StartsWith("Combination Rows Share Expected | Five of a kind ", shown["statistics.combos"]);
            Assert.Contains("Pair ", shown["statistics.combos"]);
            // The late game rolls by itself only every few minutes: Space rolls, once each roll is paid.
            int counted = Rolls(shown);
            Assert.True(counted >= 0, "no rolls shown: " + shown["statistics.lifetime"]);
            for (int i = 1; i <= 3; i++)
            {
                window.Press("space");
                Report.WaitFor(s => Rolls(s) >= counted + i, "roll " + i + " counted", Patience);
            }
            var rolled = Report.Read();
            Assert.Matches(@"Nothing \d+ \d+(\.\d+)?% 25\.82%", rolled["statistics.combos"]);
            Assert.Equal("", rolled["statistics.runs"]);

            // P asks as the button does; yes ends the run.
            window.Press("p");
            // Settled: the popup's buttons are where they stay once it has popped in.
            static bool Asking(Dictionary<string, string> s) => s["popup.text"].StartsWith("All your dice", StringComparison.Ordinal);
            var question = Report.WaitFor(Asking, "the prestige question", Patience, settled: true);
            // Held a little: on a busy machine a frame can outlast a quick click, and the press would be
            // missed; a press that still was is made again where the yes button is then.
            for (int attempt = 1; ; attempt++)
            {
                var (x, y) = StateReport.Point(question["popup.yes"]);
                window.Hold(x, y, TimeSpan.FromMilliseconds(400));
                try
                {
                    Report.WaitFor(s => !Asking(s), "the prestige question answered", TimeSpan.FromSeconds(10));
                    break;
                }
                catch (TimeoutException) when (attempt < 3)
                {
                    question = Report.Read();
                }
            }
            var ended = Report.WaitFor(s => s["statistics.runs"].Contains("#1 ", StringComparison.Ordinal), "the run in the list", Patience);
            Assert.StartsWith("Run Time Best money Prestige points Completions | #1 ", ended["statistics.runs"]);
            Assert.Equal("1", ended["statistics.runsGraphed"]);
            Assert.Contains("Prestiges 1", ended["statistics.lifetime"]);
            runShown = ended["statistics.runs"];
            rollsBefore = Rolls(ended);
            Quit(game, output);
        }

        string file = Path.Combine(DataFolder, StatisticsFile.FileName);
        Assert.True(File.Exists(file));
        // The save keeps the game's own keys only.
        var keys = ReadSave(SaveFile).data.Keys;
        Assert.Contains("v_passivePlaytime", keys);
        Assert.DoesNotContain(keys, key => key.Contains("statistic", StringComparison.OrdinalIgnoreCase));

        using (var game = new GameProcess(root, "--window", "960x640", "--report-state", StatePath))
        {
            WindowDriver window = WindowDriver.Find();
            Report.WaitFor(s => s.ContainsKey("statistics.lifetime"), "the first state", Patience);
            var again = window.OpenTab(Report, StatisticsTexts.Title);
            Assert.Equal(runShown, again["statistics.runs"]);
            Assert.True(Rolls(again) >= rollsBefore, "the rolls counted before the restart: " + again["statistics.lifetime"]);
            Assert.Equal("", again["statistics.notice"]);
            Quit(game, output);
        }
    }
}
