/*
 * Plays one buy-amount choice through two runs of the real game process over the same game folder.
 * The first run clicks Max on the dice list, waits until the state report reads -1 and quits. The
 * second run is only read, so the -1 it reports has to come from what the first run left behind.
 */
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui.Economy;

/// <summary>The buy amount chosen in the real window is the one chosen after a restart.</summary>
[Collection(WindowCollection.Name)]
public sealed class BuyAmountWindowTests(ITestOutputHelper output) : GameFolderTest
{
    /// <summary>A new game whose dice list has its quantity selectors.</summary>
    static readonly Dictionary<string, string> WithBuyAmounts = new() { ["lock_diceBuyAmount"] = "True" };

    [DisplayFact]
    public void Max_chosen_on_the_dice_list_is_still_chosen_after_a_restart()
    {
        PlantSave(WithBuyAmounts);
        using (var game = new GameProcess(root, "--report-state", StatePath))
        {
            WindowDriver window = WindowDriver.Find();
            var state = window.OpenTab(Report, "Dice");
            Assert.Equal("1", state["diceList.amount"]);
            window.Click(StateReport.Point(state["diceList.max"]));
            Report.WaitFor(s => s["diceList.amount"] == "-1", "Max chosen", Patience);
            Quit(game, output);
        }

        // The first run's report already says -1; left in place, it could satisfy the wait below
        // before the second run has written anything.
        File.Delete(StatePath);
        using (var game = new GameProcess(root, "--report-state", StatePath))
        {
            WindowDriver.Find();
            var state = Report.WaitFor(s => s.ContainsKey("diceList.amount"), "the first state after the restart", Patience);
            Assert.Equal("-1", state["diceList.amount"]);
            Quit(game, output);
        }
    }
}
