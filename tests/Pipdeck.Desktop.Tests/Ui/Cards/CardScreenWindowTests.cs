using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui.Cards;

/// <summary>The card screens in the real window with real clicks: hold a card for its detail, draw an offered card, take a kind out of the next deck, close the window with Escape.</summary>
[Collection(WindowCollection.Name)]
public sealed class CardScreenWindowTests(ITestOutputHelper output) : GameFolderTest
{
    /// <summary>A new game's save whose card screens are unlocked, with one card draw and single draws.</summary>
    static readonly Dictionary<string, string> NewGameWithCards = new()
    {
        ["lock_cards"] = "True", ["lock_nextDeck"] = "True", ["lock_completionProgress"] = "True",
        ["c_cardDraws"] = "1",
        ["s_multiDraw"] = "false",
    };

    [DisplayFact]
    public void Holding_a_card_shows_it_a_click_draws_it_and_the_card_window_takes_a_kind_out_of_the_next_deck_and_closes_with_Escape()
    {
        PlantSave(NewGameWithCards);
        using var game = new GameProcess(root, "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        WaitFor(s => s.ContainsKey("tab"), "its first state");

        // A new game with the card tab shows Dice, Gems, Values, Rolls, Cards.
        window.Press("5");
        var state = WaitFor(s => s["tab"] == "Cards" && s["cards.offered0"] != "", "the Cards tab with offered cards");
        Assert.Equal("0", state["cards.hand"]);
        var offered = StateReport.Point(state["cards.offered0"]);

        // Holding a card opens its detail and letting go draws nothing.
        window.Hold(offered.X, offered.Y, TimeSpan.FromSeconds(1.6));
        state = WaitFor(s => s["cards.detail"] != "closed", "the card detail after holding an offered card");
        Assert.Equal("0", state["cards.hand"]);
        window.Press("Escape");
        WaitFor(s => s["cards.detail"] == "closed", "the card detail closed by Escape");
        Assert.Equal("0", Report.Read()["cards.hand"]);

        window.Click(offered.X, offered.Y);
        WaitFor(s => s["cards.hand"] == "1", "the drawn card in the hand");

        var edit = StateReport.Point(state["cards.edit"]);
        window.Click(edit.X, edit.Y);
        state = WaitFor(s => s["cards.modal"] == "open" && s["cards.next0"] != "", "the card window");
        Assert.Equal("52", state["cards.nextDeck"]);
        var first = StateReport.Point(state["cards.next0"]);
        window.Click(first.X, first.Y);
        WaitFor(s => s["cards.nextDeck"] == "48", "four cards fewer in the next deck");
        window.Press("Escape");
        WaitFor(s => s["cards.modal"] == "closed", "the card window closed by Escape");

        Quit(game, output);

        SaveFormat save = ReadSave(SaveFile);
        Assert.Single(save.data["cp_hand"].Split('|'));
        Assert.Equal(48, save.data["cp_nextDeck"].Split('|').Length);
    }
}
