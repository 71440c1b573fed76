using System.Globalization;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// The tutorial in the real window: a new game opens on its tab (the last) and playing moves it on;
/// gilding a card, the last step, takes the tutorial tab away, and a game whose steps are done starts
/// on the dice tab.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialWindowTests(ITestOutputHelper output) : GameFolderTest
{
    static readonly Dictionary<string, string> English = LoadEnglish();

    static Dictionary<string, string> LoadEnglish() =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "lang", "en.json")))!;

    static string Step(int step) => English["tutorial." + step];

    static double Amount(string label) => double.Parse(label, CultureInfo.InvariantCulture);

    [DisplayFact]
    public void A_new_game_opens_on_the_tutorial_and_rolling_and_buying_move_it_on()
    {
        using var game = new GameProcess(root, "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        var state = WaitFor(s => s.ContainsKey("tutorial.text"), "its first state");
        Assert.Equal("Tutorial", state["tab"]);
        Assert.EndsWith(",Tutorial", state["tabs"]);
        Assert.Equal(Step(0), state["tutorial.text"]);

        window.Press("space");
        WaitFor(s => s["tutorial.text"] == Step(1), "the second step after the first roll");

        // Rolling on earns the price of the first die's next level: the tutorial says so.
        double price = Amount(state["die0.price"]);
        for (int rolls = 0; rolls < 40 && Report.Read()["tutorial.text"] != Step(2); rolls++)
        {
            window.Press("space");
            Thread.Sleep(800);
        }
        WaitFor(s => s["tutorial.text"] == Step(2), "the third step once a level is affordable");
        // The money shown counts up to the amount that made the level affordable.
        state = WaitFor(s => Amount(s["currency.money"]) >= price - 1, "the money for the level on screen");
        Assert.Equal(Step(2), state["tutorial.text"]);

        window.Click(StateReport.Point(state["die0.button"]));
        state = WaitFor(s => s["die0.level"] == "Lv 2", "the bought level");
        Assert.Equal(Step(2), state["tutorial.text"]);
        Assert.Equal("Tutorial", state["tab"]);
        Quit(game, output);
    }

    /// <summary>A run after a prestige with one completed deck: one gilding to spend, the card screens open, no question before gilding.</summary>
    static readonly Dictionary<string, string> GildingDue = new()
    {
        ["lock_cards"] = "True", ["lock_gold"] = "True", ["lock_nextDeck"] = "True", ["lock_prestige"] = "True",
        ["v_tutorialStep"] = "8",
        ["v_deckCompletionsPrev"] = "1",
        ["v_gildingsAvailable"] = "1",
        ["s_gildConfirmation"] = "false",
    };

    [DisplayFact]
    public void Gilding_a_card_ends_the_tutorial_its_tab_goes_and_the_next_start_opens_on_the_dice()
    {
        PlantSave(GildingDue);
        using (var game = new GameProcess(root, "--report-state", StatePath))
        {
            WindowDriver window = WindowDriver.Find();
            var state = WaitFor(s => s.ContainsKey("tutorial.text"), "its first state");
            Assert.Equal("Tutorial", state["tab"]);
            Assert.Equal(Step(8), state["tutorial.text"]);

            state = window.OpenTab(Report, "Cards");
            window.Click(StateReport.Point(state["cards.edit"]));
            state = WaitFor(s => s["cards.modal"] == "open", "the card window");
            window.Click(StateReport.Point(state["cards.gildTab"]));
            state = Report.WaitFor(s => s["cards.gild0"] != "", "the cards to gild", Patience, settled: true);
            window.Click(StateReport.Point(state["cards.gild0"]));

            state = WaitFor(s => s["tutorial.text"] == "", "no tutorial after gilding");
            Assert.DoesNotContain("Tutorial", state["tabs"].Split(','));
            Assert.Equal("Cards", state["tab"]);
            Quit(game, output);
        }

        File.Delete(StatePath);
        using (var game = new GameProcess(root, "--report-state", StatePath))
        {
            WindowDriver.Find();
            var state = WaitFor(s => s.ContainsKey("tutorial.text"), "the first state after the restart");
            Assert.Equal("Dice", state["tab"]);
            Assert.Equal("", state["tutorial.text"]);
            Assert.StartsWith("Dice,", state["tabs"]);
            Quit(game, output);
        }
    }
}
