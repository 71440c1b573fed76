using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// The late game in the real window: every label of every main tab read in the game's own notation,
/// the notation switched to scientific in the settings, and every label read again; then a restart
/// keeps the choice and a popup keeps the game's own form.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class NotationWindowTests(ITestOutputHelper output) : GameFolderTest
{
    /// <summary>An amount with one of the game's suffixes ("1.2B", "15k").</summary>
    [GeneratedRegex(@"(?<![\w.])-?\d+(\.\d+)?(k|M|B|T|Qa|Qi|Sx|Sp|Oc|No|De)(?![A-Za-z])")]
    private static partial Regex Suffixed();

    /// <summary>An amount written out with four digits or more ("1000", "2478.56"), not part of a time.</summary>
    [GeneratedRegex(@"(?<![\w.:])\d{4,}(\.\d+)?(?![\w:])")]
    private static partial Regex WrittenOut();

    /// <summary>A scientific amount ("1.2e9", "5e-7").</summary>
    [GeneratedRegex(@"(?<![\w.])-?\d(\.\d+)?e-?\d+")]
    private static partial Regex Scientific();

    /// <summary>Every main tab of the late game, in order (the number keys reach the first ten, the last is clicked).</summary>
    static readonly string[] Tabs = ["Dice", "Gems", "Prestige", "Wheel", "Values", "Rolls", "Cards", "Challenges", "Bonus", "Achievements", "Statistics"];

    /// <summary>The labels of each tab as the report lists them, each tab opened as a player would.</summary>
    Dictionary<string, string[]> LabelsOfEveryTab(WindowDriver window) =>
        Tabs.ToDictionary(tab => tab, tab => window.OpenTab(Report, tab)["labels"].Split(" | "));

    [DisplayFact]
    public void Every_label_of_every_tab_follows_the_notation_chosen_in_the_settings_at_once_and_after_a_restart()
    {
        PlantSave(File.ReadAllText(LateSave.Path()));
        using (var game = new GameProcess(root, "--window", "960x640", "--report-state", StatePath))
        {
            WindowDriver window = WindowDriver.Find();
            Report.WaitFor(s => s.ContainsKey("labels") && s["popup.text"].StartsWith("You were gone", StringComparison.Ordinal), "the time-away summary", Patience);
            window.Press("Escape");

            var standard = LabelsOfEveryTab(window);
            // The game's own form: suffixed amounts on every tab, and amounts up to 9999 written out.
            foreach (string tab in Tabs) Assert.Contains(standard[tab], label => Suffixed().IsMatch(label));
            Assert.Contains(standard["Achievements"], label => label.Contains("/1000", StringComparison.Ordinal));

            var settings = Report.WaitFor(s => s.ContainsKey("settings.button"), "the settings button", Patience);
            window.Click(StateReport.Point(settings["settings.button"]));
            var open = Report.WaitFor(s => s["settings.open"] == "settings", "the settings", Patience, settled: true);
            window.Click(StateReport.Point(open["settings.control.Number notation"]));
            var list = Report.WaitFor(s => s.ContainsKey("settings.notation1"), "the notation's choices", Patience);
            window.Click(StateReport.Point(list["settings.notation1"]));
            Report.WaitFor(s => s["settings.notation"] == "Scientific", "the scientific notation chosen", Patience);
            window.Press("Escape");
            Report.WaitFor(s => s["settings.open"] == "", "the settings closed", Patience);

            var scientific = LabelsOfEveryTab(window);
            foreach (string tab in Tabs)
            {
                string[] left = scientific[tab].Where(label => Suffixed().IsMatch(label) || WrittenOut().IsMatch(label)).ToArray();
                Assert.True(left.Length == 0, tab + " still shows " + string.Join(" | ", left));
                Assert.Contains(scientific[tab], label => Scientific().IsMatch(label));
            }
            Assert.Contains(scientific["Achievements"], label => label.Contains("/1e3", StringComparison.Ordinal));
            Quit(game, output);
        }

        // The choice is the window's own: it comes back after a restart, and the game's popups keep their form.
        using (var game = new GameProcess(root, "--window", "960x640", "--report-state", StatePath))
        {
            WindowDriver window = WindowDriver.Find();
            var restarted = Report.WaitFor(s => s.ContainsKey("settings.notation") && s["settings.notation"] == "Scientific", "the notation after a restart", Patience);
            Assert.Matches(Scientific(), restarted["currency.money"]);
            window.Press("Escape");
            window.Press("p");
            string question = Report.WaitFor(s => s["popup.text"].StartsWith("All your dice", StringComparison.Ordinal), "the prestige question", Patience)["popup.text"];
            Assert.Matches(@"receive \d+(\.\d+)?(k|M|B|T|Qa|Qi|Sx|Sp|Oc|No|De)? Prestige", question);
            Quit(game, output);
        }
        // The choice is kept in the window's own file, not in the game's preferences beside the save's copy.
        string config = Path.Combine(root, "config", "Pipdeck");
        Assert.Contains("\"notation\":\"Scientific\"", File.ReadAllText(Path.Combine(config, Pipdeck.Desktop.Platform.WindowPreferences.FileName)));
        string gamePreferences = Path.Combine(config, "preferences.json");
        Assert.DoesNotContain("notation", File.Exists(gamePreferences) ? File.ReadAllText(gamePreferences) : "");
    }

}
