using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// The late game in the real window, played with the keys alone: the list of keys, each action key
/// doing what its button does, no key acting while a window lies over the screen, and a text field
/// keeping the keys typed into it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ActionKeysWindowTests(ITestOutputHelper output) : GameFolderTest
{
    protected override TimeSpan ScreenPatience => TimeSpan.FromSeconds(30);

    /// <summary>The first die's level from its label ("Lv 400 ★4").</summary>
    static int Level(Dictionary<string, string> state) => int.Parse(state["die0.level"].Split(' ')[1]);

    [DisplayFact]
    public void The_keys_list_every_key_and_act_as_their_buttons_only_on_a_free_screen_and_a_text_field_keeps_them()
    {
        LateSave.PlantWithoutAutomation(DataFolder);
        using var game = new GameProcess(root, "--window", "960x640", "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        WaitFor(s => s.ContainsKey("keys.window") && s["popup.text"].StartsWith("You were gone", StringComparison.Ordinal), "the time-away summary");
        window.Press("Escape");
        var start = WaitFor(s => s["popup.text"] == "", "the summary closed");

        // F1 lists the keys; while the list lies over the screen B buys nothing; "?" closes it again.
        window.Press("F1");
        var listed = WaitFor(s => s["keys.window"] == "open", "the list of keys after F1");
        foreach (string line in new[]
                 {
                     "Space: Rolls the dice", "1 … 9, 0: Opens the first … ninth, tenth tab shown",
                     "B: Buys the selected amount of the first affordable die", "P: Prestige (asks first, as the button does)",
                     "D: Draws the first offered card", "W: Spins the wheel once",
                     "R: Takes the daily reward (then the ad rewards, as the reward button does)", "S: Opens the settings",
                     "F1 or ?: Shows this list of keys, and closes it again", "Ctrl+C, Ctrl+X, Ctrl+V: Copy, cut and paste with the system clipboard",
                 })
            Assert.Contains(line, listed["keys.list"].Split(" | "));
        window.Press("b");
        window.Press("question");
        var closed = WaitFor(s => s["keys.window"] == "closed", "the list closed by ?");
        Assert.Equal(start["die0.level"], closed["die0.level"]);
        window.Press("question");
        WaitFor(s => s["keys.window"] == "open", "the list opened by ?");
        window.Press("Escape");
        WaitFor(s => s["keys.window"] == "closed", "the list closed by Escape");

        // B buys the selected amount (one level) of the first die, the first affordable one.
        int level = Level(start);
        window.Press("b");
        Assert.Equal(level + 1, Level(WaitFor(s => Level(s) != level, "the first die's next level after B")));

        // P asks as the button does; Escape answers no and nothing is reset.
        window.Press("p");
        WaitFor(s => s["popup.text"].StartsWith("All your dice will reset to level 0", StringComparison.Ordinal), "the prestige question after P");
        window.Press("Escape");
        var kept = WaitFor(s => s["popup.text"] == "", "the question answered no");
        Assert.NotEqual("Lv 0", kept["die0.level"]);

        // D draws the first offered card into the hand; W starts a spin; R takes the due daily reward.
        int hand = int.Parse(kept["cards.hand"]);
        window.Press("d");
        WaitFor(s => int.Parse(s["cards.hand"]) > hand, "a card drawn into the hand after D");
        window.Press("w");
        WaitFor(s => s["wheel.spinning"] == "True", "the wheel spinning after W");
        // The reward button says what it offers while its tab is open.
        var bonus = window.OpenTab(Report, "Bonus");
        Assert.StartsWith("Collect your free reward", bonus["daily.text"]);
        window.Press("r");
        var taken = WaitFor(s => s["daily.text"].StartsWith("Next daily reward: ", StringComparison.Ordinal), "the daily reward taken after R");

        // The reward's popup lies over the screen: S opens nothing (Escape after it only answers the popup).
        Assert.StartsWith("You received ", taken["popup.text"]);
        window.Press("s");
        window.Press("Escape");
        Assert.Equal("", WaitFor(s => s["popup.text"] == "", "the reward's popup closed")["settings.open"]);

        // S opens the settings; from there the save window's field takes typed keys as text.
        window.Press("s");
        var settings = WaitFor(s => s["settings.open"] == "settings", "the settings after S");
        window.Click(StateReport.Point(settings["settings.import"]));
        var saveWindow = WaitFor(s => s["settings.open"] == "save", "the save window");
        window.Click(StateReport.Point(saveWindow["save.field"]));
        string before = WaitFor(_ => true, "the die before typing")["die0.level"];
        window.Type("bp?");
        var typed = WaitFor(s => s["save.text"].EndsWith("bp?", StringComparison.Ordinal), "the typed keys in the save field");
        Assert.Equal("closed", typed["keys.window"]);
        Assert.Equal("", typed["popup.text"]);
        Assert.Equal(before, typed["die0.level"]);

        Quit(game, output);
    }
}
