using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui.SettingsScreen;

/// <summary>
/// The real game with save files that do not read or cannot be written: what the window tells the
/// player, and what is left in the data folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SaveSafetyWindowTests(ITestOutputHelper output) : GameFolderTest
{
    /// <summary>A game played until now (so no summary of time away comes over the notice): money 5,000,000.</summary>
    static string PlayedSave() => SaveCodec.Encode(
        "{seed=5,ttSeed=6,lastTime=" + Store.DateTimeToString(DateTime.Now) + ",v_passivePlaytime=100,c_money=5000000}");

    string DataFile(string name) => Path.Combine(DataFolder, name);

    [DisplayFact]
    public void A_save_that_does_not_read_is_set_aside_the_player_is_told_once_and_the_game_goes_on_from_the_backup()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(DataFile(Store.MainFile), "Rizzaf!!!! damaged");
        File.WriteAllText(DataFile(Store.BackupFile), PlayedSave());

        using (var game = new GameProcess(root, "--report-state", StatePath))
        {
            var state = WaitFor(s => s.GetValueOrDefault("popup.text", "").Contains("could not be loaded"), "the notice of the damaged save");
            Assert.Contains(Store.MainFile + ".damaged-", state["popup.text"]);
            Assert.Contains("Your game was loaded from " + Store.BackupFile + ".", state["popup.text"]);
            Assert.Equal(Format.Number(5e6), state["currency.money"]);
            Quit(game, output);
        }

        string aside = Assert.Single(Directory.GetFiles(DataFolder, Store.MainFile + ".damaged-*"));
        Assert.Equal("Rizzaf!!!! damaged", File.ReadAllText(aside));
        Assert.Equal("5000000", ReadSave(SaveFile).data["c_money"]);

        File.Delete(StatePath);
        using (var again = new GameProcess(root, "--report-state", StatePath))
        {
            var state = WaitFor(s => s.ContainsKey("popup.text") && s["currency.money"] == Format.Number(5e6), "the game again");
            Assert.Equal("", state["popup.text"]);
            Quit(again, output);
        }
    }

    [DisplayFact]
    public void While_the_save_cannot_be_written_the_window_says_where_and_why_and_the_notice_goes_once_saving_works()
    {
        // A folder where the main save goes: every write of it fails, the backup's do not.
        Directory.CreateDirectory(DataFile(Store.MainFile));

        using var game = new GameProcess(root, "--report-state", StatePath);
        var state = WaitFor(s => s.GetValueOrDefault("save.notice", "") != "", "the saving notice");
        Assert.StartsWith("Saving fails: the game cannot write its save in " + DataFolder + ".", state["save.notice"]);
        Assert.Contains("\\n" + Store.MainFile + ": ", state["save.notice"]);
        Assert.True(File.Exists(DataFile(Store.BackupFile)));

        Directory.Delete(DataFile(Store.MainFile));
        WaitFor(s => s["save.notice"] == "", "the notice gone after the next save");
        Quit(game, output);
        Assert.Matches(@"^\d+$", ReadSave(SaveFile).data["seed"]);
    }
}
