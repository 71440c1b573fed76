/*
 * Drives ModalBackups on a headless game: FakeBackupList records the rows the window lists, and
 * the platform records the popups it raises. The constructor wires Store.exported to a
 * SaveHistory, so a save the game makes while frames run lands in the in-memory history folder.
 * The tests plant further files there, call Show, invoke a row's Restore action and answer the
 * newest popup. They then check the popup texts, the stored files, Store.savingEnabled and the
 * quit requests. Show must come after the files are planted, since the rows are built from what
 * the folder holds then.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui.SettingsScreen;

/// <summary>The backups window on a headless game whose saves are kept in a history in memory.</summary>
[Collection(GameCollection.Name)]
public sealed class BackupsScreenTests
{
    readonly HeadlessPlatform platform = new(11);
    readonly HeadlessGame game;
    readonly SaveHistory history;
    readonly FakeBackupList list = new();
    readonly ModalBackups backups;

    public BackupsScreenTests()
    {
        // xUnit builds a new instance for each test, but static state such as Store outlives it,
        // so it is cleared before the game starts.
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        game = HeadlessGame.Start(platform);
        // File names carry UTC times and row titles show the clock's zone. With UTC set, a file
        // named for 11:00 is titled 11:00 on every machine.
        platform.Clock.TimeZone = TimeZoneInfo.Utc;
        history = new SaveHistory(platform.Storage, platform.Clock);
        // This hook is how the history gets its entries: Store hands over the text it exported and
        // Keep files it.
        Store.exported = history.Keep;
        backups = new ModalBackups(history, list);
    }

    List<RecordedPopup> Popups => platform.Presentation.Popups;

    MemoryFolder Folder => platform.Storage.Folders[SaveHistory.FolderName];

    /// <summary>A save of another game, kept in the history at 11:00.</summary>
    static readonly string OtherSave = SaveCodec.Encode(
        "{seed=5,ttSeed=6,lastTime=2026-01-01T11:00:00.0000000+00:00,c_money=5000000,c_gems=42,c_prestige=3,v_deckCompletions=2,v_passivePlaytime=3725}");

    /// <summary>The money of the game as its last save holds it, as the window shows amounts.</summary>
    string SavedMoney()
    {
        // Reads the money back from the main file rather than from the live game, which may have
        // earned more since that save. A save without c_money counts as 0.
        SaveFormat saved = SaveCodec.Read(platform.Storage.Files[Store.MainFile]);
        return Format.Number(LargeNumber.Parse(saved.data.GetValueOrDefault("c_money", "0")));
    }

    [Fact]
    public void Before_the_first_save_the_window_says_there_are_no_backups_yet()
    {
        backups.Show();
        Assert.Equal([(ModalBackups.NoBackups, "", null)], list.Rows.Select(r => (r.Title, r.Holds, (Action?)null)));
    }

    [Fact]
    public void Each_backup_is_listed_newest_first_with_its_time_and_what_it_holds_and_a_damaged_file_is_named()
    {
        game.Main.money.Set(1234);
        // 40 frames of 0.25 s are 10 s of play, in which the game makes the save that becomes the
        // newest row.
        game.Frames(40, 0.25f);
        Folder.Files[HistoryEntry.NameFor(new DateTime(2026, 1, 1, 11, 0, 0, DateTimeKind.Utc), false)] = OtherSave;
        // A save text is the prefix "Rizzaf" and then Base64 in groups of four. The "| 1" keeps
        // the cut length odd, so the last group is incomplete: of 206 characters 103 stay, 97 of
        // them after the prefix, which four does not divide.
        Folder.Files["save-20260101-103000Z.txt"] = OtherSave[..(OtherSave.Length / 2 | 1)];
        // A foreign file name must give no row, not even a note; the count of 3 below depends on
        // it.
        Folder.Files["notes.txt"] = "not part of the history";

        backups.Show();

        Assert.Equal(3, list.Rows.Count);
        Assert.Equal("2026-01-01 12:00", list.Rows[0].Title);
        Assert.StartsWith("Money " + SavedMoney() + " · Gems ", list.Rows[0].Holds);
        Assert.Equal("2026-01-01 11:00", list.Rows[1].Title);
        Assert.Equal("Money " + Format.Number(5e6) + " · Gems 42 · Prestige points 3 · Deck completions 2 · Play time " + Format.Date(3725), list.Rows[1].Holds);
        Assert.Equal("save-20260101-103000Z.txt is skipped: it holds characters that a save text never holds, or it is cut short.", list.Rows[2].Title);
        // A damaged file comes in as a note, which has no restore action, so the player cannot
        // pick it.
        Assert.Null(list.Rows[2].Restore);
    }

    [Fact]
    public void Restore_asks_with_the_backup_beside_the_current_game_and_a_yes_restores_it_and_restarts()
    {
        game.Frames(40, 0.25f);
        Folder.Files[HistoryEntry.NameFor(new DateTime(2026, 1, 1, 11, 0, 0, DateTimeKind.Utc), false)] = OtherSave;
        backups.Show();
        // Set after the save and after Show: the brackets in the question can only read 1234 if
        // the live game is read when Restore is pressed.
        game.Main.money.Set(1234);

        // Row 0 is the game's own, newer save, so the planted backup is row 1.
        list.Rows[1].Restore!();
        RecordedPopup question = Popups[^1];
        Assert.True(question.Choice);
        Assert.StartsWith("The backup of 2026-01-01 11:00 holds (your current game in brackets):\n"
            + "Money: " + Format.Number(5e6) + " (" + Format.Number(1234) + ")\n"
            + "Gems: 42 (0)\nPrestige points: 3 (0)\nDeck completions: 2 (0)\n", question.Text);
        Assert.EndsWith("\n\n" + ModalBackups.RestoreQuestion, question.Text);

        // After a no, saving stays on and no copy of the current game is made.
        question.Answer(false);
        Assert.True(Store.savingEnabled);
        Assert.DoesNotContain(history.Entries(), e => e.BeforeRestore);

        list.Rows[1].Restore!();
        Popups[^1].Answer(true);
        // The yes raises a second popup, so the newest one has to be fetched again.
        RecordedPopup restart = Popups[^1];
        Assert.Equal(ModalBackups.Restored, restart.Text);
        Assert.Equal(OtherSave, platform.Storage.Files[Store.MainFile]);
        // The 1234 was never exported before the yes, so the restore itself must have kept the
        // live game under a before-restore name.
        Assert.Equal("1234", Assert.Single(history.Entries(), e => e.BeforeRestore).Save!.data["c_money"]);
        restart.Answer(true);
        Assert.Equal(1, platform.Host.QuitRequests);
    }

    [Fact]
    public void A_restore_that_cannot_keep_the_current_game_first_says_so_and_the_game_goes_on()
    {
        game.Frames(40, 0.25f);
        Folder.Files[HistoryEntry.NameFor(new DateTime(2026, 1, 1, 11, 0, 0, DateTimeKind.Utc), false)] = OtherSave;
        backups.Show();
        // Only the history folder refuses writes; the main save could still be written. The
        // restore must therefore stop at the failed copy, before it touches the main file.
        Folder.FailWrites = new IOException("No space left on device");

        list.Rows[1].Restore!();
        Popups[^1].Answer(true);

        Assert.Equal(ModalBackups.RestoreFailed + "\nyour current game could not be kept as a backup first (No space left on device)", Popups[^1].Text);
        Assert.True(Store.savingEnabled);
        Assert.Equal(0, platform.Host.QuitRequests);
        Assert.NotEqual(OtherSave, platform.Storage.Files[Store.MainFile]);
    }
}
