using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui.Dice;

/// <summary>
/// In the real window the dice in sight, the dice that roll and the dice that can be bought agree:
/// owned dice are shown with their row whatever the rows value and the dice before them, the dice
/// list holds the cards of exactly those dice, and the next die and its card appear together.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DiceRevealWindowTests(ITestOutputHelper output) : GameFolderTest
{
    /// <summary>
    /// The third die bought while the second is not yet in sight (the first at level 9), and a die of
    /// row 2 bought with one row open (as the automatic upgrade does); money for the first die's tenth level.
    /// </summary>
    static readonly Dictionary<string, string> OwnedDiceOutOfTurn = new()
    {
        ["u_dice_main0_l"] = "9",
        ["u_dice_main2_l"] = "1",
        ["u_dice_2g0_l"] = "3",
        ["c_money"] = "300",
    };

    [DisplayFact]
    public void Owned_dice_and_their_cards_are_in_sight_and_the_next_die_comes_with_its_card()
    {
        PlantSave(OwnedDiceOutOfTurn);
        using var game = new GameProcess(root, "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        var state = window.OpenTab(Report, "Dice");
        // The list makes one card a frame: wait for all of them.
        state = Report.WaitFor(s => s["diceList.cards"] == "dice_main0,dice_main2,dice_2g0", "the cards of the owned dice", Patience);
        Assert.Equal("2,1,0,0,0", state["dice.shown"]);
        Assert.Equal("1", state["value.diceRows"]);

        window.Click(StateReport.Point(state["die0.button"]));
        state = Report.WaitFor(s => s["die0.level"] == "Lv 10", "level 10 of the first die", Patience);
        state = Report.WaitFor(s => s["dice.shown"] == "3,1,0,0,0", "the second die at level 10 of the first", Patience);
        Assert.Equal("dice_main0,dice_main1,dice_main2,dice_2g0", state["diceList.cards"]);

        Quit(game, output);
    }
}
