namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// The places a player clicks do not depend on what the game holds: a new game (one die, two
/// currencies, small numbers) and the late save (25 dice, every currency, huge numbers) put the
/// settings button and the tab bar in the same place at the same window size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StablePlacesWindowTests : GameFolderTest
{
    [DisplayTheory]
    [InlineData("960x640")]
    [InlineData("720x1280")]
    public void The_settings_button_and_the_tabs_stay_where_they_are_as_dice_and_numbers_grow(string size)
    {
        var reports = new[] { false, true }.Select(late =>
        {
            string folder = Path.Combine(root, late ? "late" : "new");
            string data = Path.Combine(folder, "data", "Pipdeck");
            Directory.CreateDirectory(data);
            if (late) File.Copy(LateSave.Path(), Path.Combine(data, Pipdeck.Persistence.Store.MainFile));
            string state = Path.Combine(folder, "state.txt");
            return (Game: new GameProcess(folder, "--window", size, "--report-state", state), Report: new StateReport(state));
        }).ToList();
        try
        {
            // Settled: the late save's dice and lists are built a row a frame.
            var places = reports.Select(r => r.Report.WaitFor(s => s.ContainsKey("tabs.first"), "its first state", Patience, settled: true)).ToList();
            Assert.Equal(size, places[1]["window"]);
            Assert.Equal(places[0]["settings.button"], places[1]["settings.button"]);
            Assert.Equal(places[0]["tabs.first"], places[1]["tabs.first"]);
            Assert.NotEqual(places[0]["currency.money"], places[1]["currency.money"]);
        }
        finally
        {
            // Quit and wait, so no window of these games is left for the next test to find.
            foreach (var (game, _) in reports)
            {
                GameProcess.Run("kill", Patience, "-TERM", game.Id.ToString());
                game.WaitForExit(Patience);
                game.Dispose();
            }
        }
    }
}
