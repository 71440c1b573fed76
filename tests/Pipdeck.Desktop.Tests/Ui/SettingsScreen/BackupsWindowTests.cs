using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui.SettingsScreen;

/// <summary>
/// The history of saves in the real game: the game keeps its saves in the data folder's history,
/// and the backups window, opened from the settings with real clicks, lists them, names a damaged
/// one and restores another after asking.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BackupsWindowTests(ITestOutputHelper output) : GameFolderTest
{
    string History => Path.Combine(DataFolder, SaveHistory.FolderName);

    /// <summary>A game played until now (so no summary of time away comes over the screen): money 5,000,000.</summary>
    static string PlayedSave() => SaveCodec.Encode(
        "{seed=5,ttSeed=6,lastTime=" + Store.DateTimeToString(DateTime.Now) + ",v_passivePlaytime=100,c_money=5000000}");

    /// <summary>The same game earlier: money 777, 3 gems, 4 deck completions.</summary>
    static string EarlierSave() => SaveCodec.Encode(
        "{seed=5,ttSeed=6,lastTime=" + Store.DateTimeToString(DateTime.Now.AddMinutes(-5)) + ",v_passivePlaytime=40,c_money=777,c_gems=3,v_deckCompletions=4}");

    static string Kept(TimeSpan ago) => HistoryEntry.NameFor(DateTime.UtcNow - ago, beforeRestore: false);

    protected override bool SettledScreens => true;

    /// <summary>The number of the reported backups row that meets <paramref name="match"/>.</summary>
    static string Row(Dictionary<string, string> state, Func<string, bool> match) =>
        state.Single(line => line.Key.StartsWith("backups.row", StringComparison.Ordinal) && match(line.Value)).Key["backups.row".Length..];

    [DisplayFact]
    public void The_game_keeps_its_saves_and_a_backup_chosen_in_the_window_is_restored_after_asking()
    {
        Directory.CreateDirectory(History);
        File.WriteAllText(Path.Combine(DataFolder, Store.MainFile), PlayedSave());
        string earlier = EarlierSave();
        File.WriteAllText(Path.Combine(History, Kept(TimeSpan.FromMinutes(5))), earlier);
        string cut = Kept(TimeSpan.FromMinutes(8));
        File.WriteAllText(Path.Combine(History, cut), earlier[..(earlier.Length / 2 | 1)]);

        using (var game = new GameProcess(root, "--report-state", StatePath))
        {
            WindowDriver window = WindowDriver.Find();
            // The first save of the game is kept in the history beside the two planted files.
            var state = WaitFor(s => s.ContainsKey("settings.button") && Directory.GetFiles(History, HistoryEntry.SavePrefix + "*").Length == 3,
                "the game's first save in the history");
            window.Click(StateReport.Point(state["settings.button"]));
            state = WaitFor(s => s["settings.open"] == ModalSettings.Name, "the settings window");
            window.Click(StateReport.Point(state["settings.backups"]));
            state = WaitFor(s => s["settings.open"] == ModalBackups.Name && s["backups.rows"] == "3", "the backups window");

            Assert.Contains(" | Money " + Format.Number(5e6) + " · ", state["backups.row0"]);
            Assert.Equal(cut + " is skipped: it holds characters that a save text never holds, or it is cut short.", state["backups.row2"]);
            Assert.False(state.ContainsKey("backups.restore2"));
            string row = Row(state, text => text.Contains("Money 777 · Gems 3 · Prestige points 0 · Deck completions 4 · "));

            window.Click(StateReport.Point(state["backups.restore" + row]));
            state = WaitFor(s => s["popup.text"].EndsWith(ModalBackups.RestoreQuestion.Replace("\n", "\\n")), "the restore question");
            Assert.Contains("\\nMoney: 777 (" + Format.Number(5e6) + ")\\n", state["popup.text"]);
            window.Click(StateReport.Point(state["popup.yes"]));
            state = WaitFor(s => s["popup.text"] == ModalBackups.Restored, "the restart message");
            window.Click(StateReport.Point(state["popup.yes"]));

            ExpectCleanExit(game, output);
        }

        Assert.Equal(earlier, File.ReadAllText(Path.Combine(DataFolder, Store.MainFile)));
        Assert.Equal(earlier, File.ReadAllText(Path.Combine(DataFolder, Store.BackupFile)));
        string before = Assert.Single(Directory.GetFiles(History, HistoryEntry.BeforeRestorePrefix + "*"));
        // The game as it was when restored: its 5,000,000 and what it earned since.
        Assert.True(LargeNumber.Parse(ReadSave(before).data["c_money"]) >= 5e6);

        File.Delete(StatePath);
        using (var again = new GameProcess(root, "--report-state", StatePath))
        {
            WaitFor(s => s.GetValueOrDefault("currency.money") == Format.Number(777), "the restored money after the restart");
            Quit(again, output);
        }
    }
}
