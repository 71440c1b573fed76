using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// The lists follow the game while they are open: played in the real window (buying, rolling,
/// drawing), the achievements, the last rolls, the card lists and the values change on screen
/// without a restart.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LiveViewWindowTests(ITestOutputHelper output) : GameFolderTest
{
    /// <summary>A new game with money for a few die levels, the card screens open and three single card draws.</summary>
    static readonly Dictionary<string, string> NewGameWithMoneyAndCards = new()
    {
        ["lock_cards"] = "True", ["lock_completionProgress"] = "True",
        // Less than the 1000 money whose earning opens automatic rolling: the test rolls by itself.
        ["c_money"] = "500",
        ["c_cardDraws"] = "3",
        ["s_multiDraw"] = "false",
    };

    [DisplayFact]
    public void Buying_rolling_and_drawing_change_the_achievements_rolls_cards_and_values_on_screen()
    {
        PlantSave(NewGameWithMoneyAndCards);
        using var game = new GameProcess(root, "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        var state = WaitFor(s => s.ContainsKey("tabs"), "its first state");
        var buy = StateReport.Point(state["die0.button"]);

        // "Level Up" counts the die levels bought: its entry follows each purchase while the list is open.
        window.OpenTab(Report, "Achievements");
        WaitFor(s => s["achievement.levels"].EndsWith("| 0 / 10"), "the level achievement at 0 of 10");
        for (int bought = 1; bought <= 3; bought++)
        {
            window.Click(buy);
            int expected = bought;
            WaitFor(s => s["achievement.levels"].EndsWith("| " + expected + " / 10"), expected + " of 10 die levels on the achievement");
        }

        window.OpenTab(Report, "Rolls");
        Assert.Equal("0", Report.Read()["rolls.shown"]);
        window.Press("space");
        WaitFor(s => s["rolls.shown"] == "1" && s["rolls.newest"] != "", "the roll in the list of last rolls");

        window.OpenTab(Report, "Cards");
        state = WaitFor(s => s["cards.offeredShown"] == "2", "two offered cards");
        Assert.Equal("0", state["cards.handShown"]);
        Assert.Equal("0", state["cards.deckDrawn"]);
        Assert.Equal("0", state["value.cardsDrawnCurrentRun"]);
        window.Click(StateReport.Point(state["cards.offered0"]));
        state = WaitFor(s => s["cards.handShown"] == "1" && s["cards.deckDrawn"] == "1", "the drawn card in the hand and the deck");
        Assert.Equal("2", state["cards.offeredShown"]);

        window.OpenTab(Report, "Values");
        WaitFor(s => s["value.cardsDrawnCurrentRun"] == "1" && s["value.highestCardsDrawn"] == "1", "one card drawn on the value list");

        Quit(game, output);
    }
}
