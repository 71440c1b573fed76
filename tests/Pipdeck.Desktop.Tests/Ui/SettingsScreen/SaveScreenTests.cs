/*
 * Drives ModalSettings and ModalSave on a headless game whose files, preferences, clipboard and
 * popups are kept in memory. The constructor starts the game, wires the history and exports once,
 * so each test begins with a stored game of 1234 money. A test then calls a settings action, fills
 * FakeSaveControls where text is pasted, and answers the newest popup. What matters afterwards is
 * which stored copies changed, whether Store.savingEnabled is still on, and whether a quit was
 * requested. Some tests start a second game on the same platform to see what a restart would load.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui.SettingsScreen;

/// <summary>Hard reset, save export and import and the bug report from the settings, on a headless game with its save files in memory.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveScreenTests
{
    readonly HeadlessPlatform platform = new(11);
    readonly HeadlessGame game;
    readonly FakeSaveControls field = new();
    readonly ModalSave save;
    readonly ModalSettings settings;
    readonly SaveHistory history;
    const string ReportPath = "/data/Pipdeck/bug-reports/pipdeck-bug-report-20260101-110000Z.zip";
    /// <summary>
    /// Holds the save text handed to the bug report writer; null until a report is written.
    /// </summary>
    string? reportedSave;
    /// <summary>
    /// When set, the bug report writer throws this instead of recording the save.
    /// </summary>
    Exception? reportFails;

    public SaveScreenTests()
    {
        // Store and the windows keep static state that would otherwise leak in from the test
        // before, so it is cleared before the game starts.
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        game = HeadlessGame.Start(platform);
        save = new ModalSave(field);
        history = new SaveHistory(platform.Storage, platform.Clock);
        Store.exported = history.Keep;
        // The last argument stands in for the writer of the report file: it records the save it is
        // given and returns a fixed path, or throws.
        settings = new ModalSettings(save, history, encoded =>
        {
            if (reportFails is not null) throw reportFails;
            reportedSave = encoded;
            return ReportPath;
        });
        game.Main.money.Set(1234);
        game.Frame(0.02f);
        // Puts the 1234 game into the stored copies and, through the hook above, one entry into
        // the history. It must come after the hook is set.
        Store.Export(backup: true);
    }

    List<RecordedPopup> Popups => platform.Presentation.Popups;

    Dictionary<string, string> Files => platform.Storage.Files;

    /// <summary>A save of another game: money 5e6 and a die at level 7.</summary>
    static string OtherSave() => SaveCodec.Encode(
        "{seed=5,ttSeed=6,lastTime=2026-01-01T12:00:00.0000000+01:00,c_money=5000000,c_gems=42,u_dice_main0_l=7,lock_s_enableMusic=True}");

    /// <summary>
    /// Plays an import up to the player's answer. The text must be a valid save, since an invalid
    /// one raises a refusal instead of the question. After a yes the newest popup is the outcome;
    /// after a no it is still the question.
    /// </summary>
    void ImportAnswered(string text, bool yes)
    {
        settings.Import();
        field.Text = text;
        save.Import();
        RecordedPopup question = Popups[^1];
        Assert.EndsWith("\n\n" + ModalSave.ImportQuestion, question.Text);
        Assert.True(question.Choice);
        question.Answer(yes);
    }

    [Fact]
    public void Export_opens_the_save_window_with_the_current_save_for_copying_and_copy_puts_it_on_the_clipboard()
    {
        settings.Export();
        Assert.Equal([ModalSave.Name], platform.Presentation.OpenedModals);
        Assert.True(field.CopyShown);
        Assert.False(field.ImportShown);
        Assert.True(field.Readonly);
        Assert.Equal("1234", SaveCodec.Read(field.Text).data["c_money"]);
        // The exported text is also what the main file holds, so exporting saves the game as well
        // as showing it.
        Assert.Equal(Files[Store.MainFile], field.Text);

        save.CopyToClipboard();
        Assert.Equal(field.Text, platform.Clipboard.Text);
        Assert.Equal(ModalSave.Copied, Popups[^1].Text);
    }

    [Fact]
    public void An_export_that_cannot_write_the_files_still_shows_the_save()
    {
        // With writes failing, the text in the field must come from the live game and not from
        // reading a file back.
        platform.Storage.FailWrites = new IOException("disk full");
        settings.Export();
        Assert.Equal("1234", SaveCodec.Read(field.Text).data["c_money"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bug_report_ends_in_a_save_made_at_once_and_its_path_is_shown_and_copied(bool savingFails)
    {
        // The stored save still says 1234, so a report that holds 777 proves that a new save was
        // made for it.
        game.Main.money.Set(777);
        if (savingFails) platform.Storage.FailWrites = new IOException("disk full");

        settings.BugReport();

        Assert.Equal("777", SaveCodec.Read(reportedSave!).data["c_money"]);
        // When writing fails the main file keeps the older 1234 save, so the two can be compared
        // only in the other case.
        if (!savingFails) Assert.Equal(Files[Store.MainFile], reportedSave);
        // The path is broken after its last slash, with the folder on one line and the file name
        // on the next; the clipboard gets it whole.
        Assert.Equal("Bug report written to:\n/data/Pipdeck/bug-reports/\npipdeck-bug-report-20260101-110000Z.zip\nAttach this file to your report; its path is copied to the clipboard.", Popups[^1].Text);
        Assert.Equal(ReportPath, platform.Clipboard.Text);
    }

    [Fact]
    public void A_bug_report_that_cannot_be_written_says_why()
    {
        reportFails = new IOException("This session is not recorded: the folder is read-only");
        settings.BugReport();
        Assert.Equal("The bug report could not be written: This session is not recorded: the folder is read-only", Popups[^1].Text);
        // A failed report has no path, so the clipboard is left alone.
        Assert.Equal("", platform.Clipboard.Text);
    }

    [Fact]
    public void Import_shows_the_empty_field_reading_the_placeholder_and_importing_it_asks_nothing()
    {
        settings.Import();
        Assert.Equal([ModalSave.Name], platform.Presentation.OpenedModals);
        Assert.False(field.CopyShown);
        Assert.True(field.ImportShown);
        Assert.False(field.Readonly);
        Assert.Equal("Paste the savedata here", field.Hint);

        // Nothing has been pasted yet, so this import must end without a popup.
        save.Import();
        // The hint text counts as nothing pasted too, even with a space before it and a line break
        // after it.
        field.Text = " Paste the savedata here\n";
        save.Import();
        Assert.Empty(Popups);
    }

    /// <summary>
    /// The reasons follow how far a text gets: no prefix, nothing usable after the prefix,
    /// characters that do not belong, and last a text that reads but lacks seed, ttSeed and
    /// lastTime.
    /// </summary>
    [Theory]
    [InlineData("abc", "it does not start with \"Rizzaf\", as every save text does")]
    [InlineData("Rizzaf", "it is cut short or is not a save")]
    [InlineData("Rizzaf!!not base64!!", "it holds characters that a save text never holds, or it is cut short")]
    [InlineData("RizzafaGVsbG8gd29ybGQ=", "it is cut short or is not a save")]
    [InlineData("Rizzafe30=", "it lacks entries that every save holds: seed, ttSeed, lastTime")]
    [InlineData("RizzafXO MoneyNaN", "it holds characters that a save text never holds, or it is cut short")]
    public void An_invalid_save_is_refused_in_one_popup_that_says_why_and_the_game_its_save_and_saving_stay_as_they_were(string text, string reason)
    {
        string before = Files[Store.MainFile];
        // A copy, because Store.save.data is the live dictionary: comparing it with itself would
        // pass whatever the import had done.
        var liveBefore = new Dictionary<string, string>(Store.save.data);

        settings.Import();
        field.Text = text;
        save.Import();

        RecordedPopup refused = Assert.Single(Popups);
        // A refusal leaves nothing to decide, so the popup offers no choice.
        Assert.False(refused.Choice);
        Assert.Equal(ModalSave.Invalid + "\nThe pasted text is not a save: " + reason + ".", refused.Text);
        Assert.True(Store.savingEnabled);
        Assert.Equal(liveBefore, Store.save.data);
        Assert.Equal(before, Files[Store.MainFile]);
        Assert.Equal(0, platform.Host.QuitRequests);

        // The game goes on saving its progress.
        game.Main.money.Set(4321);
        // Shows that the refusal left saving usable: the new 4321 reaches both the main file and
        // the backup.
        Store.Export(backup: true);
        Assert.Equal("4321", SaveCodec.Read(Files[Store.MainFile]).data["c_money"]);
        Assert.Equal(Files[Store.MainFile], Files[Store.BackupFile]);
    }

    [Fact]
    public void The_question_shows_what_the_pasted_save_holds_beside_the_current_game()
    {
        // Gives the current game a gem count of its own, so that "42 (9)" shows which side each
        // number comes from. The pasted save has no prestige entry, which reads as 0.
        game.Main.gems.Set(9);
        game.Frame(0.02f);

        ImportAnswered(OtherSave(), yes: false);

        string question = Popups[^1].Text;
        Assert.StartsWith("The pasted save holds (your current game in brackets):\n"
            + "Money: " + Format.Number(5e6) + " (" + Format.Number(1234) + ")\n"
            + "Gems: 42 (9)\n"
            + "Prestige points: 0 (0)\n", question);
        Assert.Contains("Last played: 2026-01-01", question);
    }

    [Fact]
    public void Answering_no_imports_nothing()
    {
        string before = Files[Store.MainFile];
        ImportAnswered(OtherSave(), yes: false);
        // The question stays the only popup; a no brings no further message.
        Assert.Single(Popups);
        Assert.True(Store.savingEnabled);
        Assert.Equal(before, Files[Store.MainFile]);
    }

    [Fact]
    public void A_valid_save_is_written_to_every_copy_and_confirming_the_restart_quits_without_the_old_game_writing_over_it()
    {
        // The blanks and the line break around the text imitate a careless paste and must not make
        // it invalid.
        ImportAnswered("  " + OtherSave() + "\n", yes: true);

        RecordedPopup restart = Popups[^1];
        Assert.Equal("Save has been imported. The game has to restart now.", restart.Text);
        Assert.False(restart.Choice);
        // Saving goes off with the import, before the restart is confirmed. Otherwise the game
        // still running would write its own state over the imported save.
        Assert.False(Store.savingEnabled);
        // Main file, backup file and preference must agree, or a later load from one of them could
        // bring the old game back.
        foreach (string copy in new[] { Files[Store.MainFile], Files[Store.BackupFile], platform.Storage.Preferences[Store.PreferenceKey] })
            Assert.Equal("5000000", SaveCodec.Read(copy).data["c_money"]);

        // The running game keeps playing until the player confirms; none of it reaches the save.
        game.Main.money.Set(99);
        // 700 frames of 0.02 s are 14 s of play, time enough for the game to save by itself if
        // saving were still on.
        game.Frames(700, 0.02f);
        Assert.Equal(0, platform.Host.QuitRequests);
        restart.Answer(true);
        Assert.Equal(1, platform.Host.QuitRequests);
        // Losing focus and quitting are what a closing window goes through; neither may write the
        // old game's 99 money.
        game.Main.OnApplicationFocus(false);
        game.Main.OnApplicationQuit();

        // A new game on the same platform loads the stored copies, as a real restart would. The
        // level 7 comes from the entry u_dice_main0_l.
        HeadlessGame restarted = HeadlessGame.Start(platform);
        Assert.Equal(5e6, restarted.Main.money.value.ToDouble());
        Assert.Equal(7, Pipdeck.Model.Upgrade.Get("dice_main0")!.level);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_the_current_game_goes_on_saving()
    {
        // A copy again, to tell whether the failed import left anything behind in the live data.
        var liveBefore = new Dictionary<string, string>(Store.save.data);
        platform.Storage.FailWrites = new IOException("read-only folder");

        ImportAnswered(OtherSave(), yes: true);

        Assert.StartsWith(ModalSave.WriteFailed + "\nSaving fails: the game cannot write its save in memory.", Popups[^1].Text);
        Assert.Equal(0, platform.Host.QuitRequests);
        // A failed import has to be undone as a whole: saving is on again and the live data is the
        // old game's.
        Assert.True(Store.savingEnabled);
        Assert.Equal(liveBefore, Store.save.data);
        // Once writes work again the next export stores 1234, not the 5,000,000 of the import that
        // failed.
        platform.Storage.FailWrites = null;
        Store.Export(backup: true);
        Assert.Equal("1234", SaveCodec.Read(Files[Store.MainFile]).data["c_money"]);
    }

    /// <summary>
    /// Asking alone changes nothing: after a no the main file is the same text, saving is on and no
    /// quit was requested.
    /// </summary>
    [Fact]
    public void Hard_reset_asks_and_no_keeps_everything()
    {
        string before = Files[Store.MainFile];
        settings.HardReset();
        RecordedPopup question = Assert.Single(Popups);
        Assert.Equal("All your progress be lost forever and won't give any bonuses. Are you sure you want to delete everything and start all over?", question.Text);
        Assert.True(question.Choice);
        question.Answer(false);
        Assert.Equal(before, Files[Store.MainFile]);
        Assert.True(Store.savingEnabled);
        Assert.Equal(0, platform.Host.QuitRequests);
    }

    [Fact]
    public void Hard_reset_wipes_every_copy_and_quits_and_the_save_on_quit_does_not_bring_the_game_back()
    {
        // The constructor's export left one entry, so the empty history checked further down is
        // the work of the reset.
        Assert.Single(history.Entries());
        var folder = platform.Storage.Folders[SaveHistory.FolderName];
        // The reset may delete only the history's own files; a file with a foreign name in the
        // same folder has to survive.
        folder.Files["notes.txt"] = "the player's own file";
        settings.HardReset();
        // Unlike an import, a yes here quits at once, with no second popup to confirm.
        Popups[^1].Answer(true);
        Assert.Equal(1, platform.Host.QuitRequests);

        // What the window does while it closes: more frames, losing focus, quitting.
        game.Main.money.Set(777);
        game.Frames(700, 0.02f);
        game.Main.OnApplicationFocus(false);
        game.Main.OnApplicationQuit();

        // A wiped copy is not deleted but holds an encoded empty save, which the restarted game
        // reads as a fresh start with 0 money.
        string empty = SaveCodec.Encode("{}");
        Assert.Equal(empty, Files[Store.MainFile]);
        Assert.Equal(empty, Files[Store.BackupFile]);
        Assert.Equal(empty, platform.Storage.Preferences[Store.PreferenceKey]);
        Assert.Empty(history.Entries());
        Assert.Equal(["notes.txt"], folder.Files.Keys);
        HeadlessGame restarted = HeadlessGame.Start(platform);
        Assert.Equal(0, restarted.Main.money.value.ToDouble());
    }

    [Fact]
    public void The_changelog_and_credits_open_their_windows_and_the_privacy_page_opens_in_the_browser()
    {
        settings.ChangeLog();
        settings.Credits();
        // Goes to the host as a link to open, so it does not appear among the opened windows.
        settings.Disclaimer();
        Assert.Equal(["changelog", "credits"], platform.Presentation.OpenedModals);
        Assert.Equal([ModalSettings.privacyLink], platform.Host.OpenedLinks);
    }

    /// <summary>
    /// For only builds the text from the folder it is given, so the test needs no such folder on
    /// disk.
    /// </summary>
    [Fact]
    public void The_save_file_location_names_the_data_folder_and_the_main_file() =>
        Assert.Equal("Savefile location: /home/player/.local/share/Pipdeck/save.txt",
            SavefileLocationText.For("/home/player/.local/share/Pipdeck"));
}
