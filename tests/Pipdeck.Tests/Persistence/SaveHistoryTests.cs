/*
 * Runs the save history against an in-memory game and clock. Played hooks SaveHistory.Keep to
 * Store.exported, so the game's own saves feed the history while frames advance the clock; Entries
 * then lists what was kept, newest first, and Restore puts one entry back into the save files.
 * Store is static, so a test sees the state of whichever game started last. Times follow from
 * frame counts: the clock starts at 12:00:00 on 1 January 2026 and each frame adds 0.25 s.
 */
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

/// <summary>
/// The history of saves beside the save files: kept at the save a minute apart, pruned, listed with
/// what each holds, damaged files skipped, and a restore that brings a backup's game back.
/// </summary>
[Collection(GameCollection.Name)]
public class SaveHistoryTests
{
    /// <summary>A new game whose saves are kept in a history, as the window keeps them.</summary>
    static (HeadlessGame Game, SaveHistory History) Played()
    {
        HeadlessGame game = TestGame.Start();
        // File names carry UTC while Saved is compared as plain clock time; fixing the zone to UTC
        // keeps the expected times the same on every machine.
        game.Platform.Clock.TimeZone = TimeZoneInfo.Utc;
        var history = new SaveHistory(game.Platform.Storage, game.Platform.Clock);
        Store.exported = history.Keep;
        return (game, history);
    }

    static MemoryFolder Folder(HeadlessPlatform platform) => platform.Storage.Folders[SaveHistory.FolderName];

    [Fact]
    public void Saves_are_kept_a_minute_apart_as_the_save_files_held_them_and_a_wipe_is_not_kept()
    {
        var (game, history) = Played();
        MemoryStorage storage = game.Platform.Storage;

        game.Frames(40, 0.25f);
        HistoryEntry first = Assert.Single(history.Entries());
        Assert.Equal(storage.Files[Store.MainFile], first.Encoded);
        Assert.Equal(HistoryEntry.SavePrefix + "20260101-120010Z.txt", first.FileName);
        Assert.Equal(new DateTime(2026, 1, 1, 12, 0, 10), first.Saved);

        // The saves at 20 to 60 seconds come less than a minute after the one kept.
        game.Frames(200, 0.25f);
        Assert.Single(history.Entries());
        // The 200 frames end at 60 s, 50 s after the kept save; these 40 reach 70 s, exactly 60 s
        // after it, and that is enough.
        game.Frames(40, 0.25f);
        Assert.Equal(2, history.Entries().Count);
        Assert.Equal(storage.Files[Store.MainFile], history.Entries()[0].Encoded);

        // Two minutes on, the age of the last entry no longer holds anything back, so the count
        // stays at 2 only because the wiped save is turned away.
        game.Platform.Clock.Advance(120);
        Store.Clear();
        Assert.Equal(2, history.Entries().Count);
    }

    [Fact]
    public void The_history_adds_nothing_to_the_save()
    {
        HeadlessGame without = TestGame.Start();
        without.Frames(800, 0.25f);
        string plain = without.Platform.Storage.Files[Store.MainFile];

        var (game, history) = Played();
        // 800 frames are 200 s, with entries due at 10, 70, 130 and 190 s, hence the four below.
        game.Frames(800, 0.25f);

        Assert.Equal(plain, game.Platform.Storage.Files[Store.MainFile]);
        Assert.Equal(4, history.Entries().Count);
    }

    [Fact]
    public void Eight_days_of_play_leave_the_last_ten_minutes_one_save_an_hour_for_a_day_and_one_a_day_for_a_week()
    {
        HeadlessPlatform platform = TestPlatform.Fresh();
        platform.Clock.TimeZone = TimeZoneInfo.Utc;
        var history = new SaveHistory(platform.Storage, platform.Clock);
        // A save every ten seconds for eight days, without the game: the cadence of the window's saves.
        for (int save = 0; save < 8 * 24 * 360; save++)
        {
            // 69,120 turns of 10 s make 691,200 s, exactly eight days. The clock moves first, so
            // the earliest save falls at 12:00:10.
            platform.Clock.Advance(10);
            history.Keep("save " + save);
        }
        // From 12:00 of 1 January to 12:00 of 9 January: the history kept a save at ten seconds past every minute.
        Assert.Equal(new DateTime(2026, 1, 9, 12, 0, 0), platform.Clock.Now);
        List<DateTime> kept = history.Entries().Select(e => e.Saved).ToList();
        DateTime lastHour = new(2026, 1, 9, 11, 0, 10);

        Assert.Equal(Enumerable.Range(0, 10).Select(m => lastHour.AddMinutes(59 - m)), kept.Take(10));
        // The newest of each hour back to 12:00 of the day before (the hour 11 is among the last ten minutes).
        Assert.Equal(Enumerable.Range(1, 23).Select(h => lastHour.AddHours(-h).AddMinutes(59)), kept.Skip(10).Take(23));
        // The last of each day back to 2 January; the eighth day, 1 January, is past the week.
        Assert.Equal(Enumerable.Range(2, 6).Select(d => new DateTime(2026, 1, 9 - d, 23, 59, 10)), kept.Skip(33));
        Assert.Equal(kept.Count, Folder(platform).Files.Count);
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "cut in half", "it holds characters that a save text never holds, or it is cut short" },
        { "cut at a whole group", "it is cut short or is not a save" },
        { "empty", "it does not start with \"Rizzaf\", as every save text does" },
        { "not a save", "it does not start with \"Rizzaf\", as every save text does" },
        { "unreadable", "it cannot be read (Permission denied)" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_history_file_is_skipped_with_the_reason_and_the_others_are_listed_and_kept(string damage, string reason)
    {
        var (game, history) = Played();
        game.Frames(40, 0.25f);
        MemoryFolder folder = Folder(game.Platform);
        string good = Assert.Single(folder.Files.Values);
        // Dated 11:59:00, before the good entry's 12:00:10, so the list puts the damaged file
        // second.
        string damaged = HistoryEntry.NameFor(new DateTime(2026, 1, 1, 11, 59, 0, DateTimeKind.Utc), beforeRestore: false);
        // Base64 comes in groups of four after the six-character prefix. The | 1 makes the first
        // cut odd, so it never ends on a whole group: a text of 46 gives 23, which leaves 17
        // characters. Dividing by 8 and multiplying by 4 does cut on a whole group (40 gives 20),
        // so the text decodes but its end is missing. The last arm also serves "unreadable", where
        // the content does not matter.
        folder.Files[damaged] = damage switch
        {
            "cut in half" => good[..(good.Length / 2 | 1)],
            "cut at a whole group" => good[..(Store.Prefix.Length + (good.Length - Store.Prefix.Length) / 8 * 4)],
            "empty" => "",
            _ => "{c_money=1e400}",
        };
        if (damage == "unreadable") folder.FailReads = new UnauthorizedAccessException("Permission denied");

        IReadOnlyList<HistoryEntry> entries = history.Entries();

        Assert.Equal(2, entries.Count);
        HistoryEntry skipped = entries[1];
        Assert.Equal(damaged, skipped.FileName);
        Assert.False(skipped.Readable);
        Assert.Equal(reason, skipped.Problem);
        // FailReads hits the whole folder, so in that case the good entry is unreadable too.
        Assert.Equal(damage == "unreadable", !entries[0].Readable);
        Assert.Equal(ImportOutcome.Refused, history.Restore(skipped).Outcome);
        Assert.True(Store.savingEnabled);

        // The next saves go on being kept beside it.
        folder.FailReads = null;
        game.Frames(240, 0.25f);
        Assert.Equal(3, history.Entries().Count);
    }

    [Fact]
    public void A_restore_brings_back_the_game_of_the_backup_and_keeps_the_game_it_replaces_as_a_backup_of_its_own()
    {
        var (game, history) = Played();
        game.Frames(40, 0.25f);
        HistoryEntry backup = Assert.Single(history.Entries());
        game.Main.money.Add(1e9);
        game.Main.gems.Add(77);
        game.Frames(240, 0.25f);
        // Taken now, because the game starts further down replace what the static Store holds.
        string replaced = SaveCodec.Encode(Store.save.ToString());

        // Index 1 is the older entry, from before the money and gems were added. The quit that
        // follows must not write the running game over the restored files.
        ImportResult result = history.Restore(history.Entries()[1]);
        game.Main.OnApplicationQuit();

        Assert.Equal(ImportOutcome.Imported, result.Outcome);
        HistoryEntry before = Assert.Single(history.Entries(), e => e.BeforeRestore);
        Assert.Equal(replaced, before.Encoded);
        Assert.Equal(backup.Encoded, game.Platform.Storage.Files[Store.MainFile]);
        Assert.Equal(backup.Encoded, game.Platform.Storage.Files[Store.BackupFile]);

        // The next start, a new process on the same files, is the game the backup held.
        HeadlessPlatform restarted = TestGame.Platform();
        foreach (var (name, text) in game.Platform.Storage.Files) restarted.Storage.Files[name] = text;
        foreach (var (key, text) in game.Platform.Storage.Preferences) restarted.Storage.Preferences[key] = text;
        string restoredGame = GameState.Describe(HeadlessGame.Start(restarted).Main);
        string backupGame = GameState.Describe(HeadlessGame.StartFromSave(TestGame.Platform(), backup.Encoded).Main);
        Assert.Equal(backupGame, restoredGame);
        // Store now belongs to the game started from the backup. A value equal to its default may
        // have no key at all, hence the fallback of 0.
        Assert.NotEqual(SaveCodec.Read(replaced).data["c_gems"], Store.save.data.GetValueOrDefault("c_gems", "0"));
    }

    [Fact]
    public void When_the_current_game_cannot_be_kept_first_nothing_is_restored()
    {
        var (game, history) = Played();
        game.Frames(40, 0.25f);
        game.Main.money.Add(1e9);
        game.Frames(240, 0.25f);
        // These are copies, so the comparison at the end sees later changes. Only the history
        // folder fails; the save files themselves could still be written.
        Dictionary<string, string> files = new(game.Platform.Storage.Files);
        Dictionary<string, string> live = new(Store.save.data);
        Folder(game.Platform).FailWrites = new IOException("No space left on device");

        ImportResult result = history.Restore(history.Entries()[1]);

        Assert.Equal(ImportOutcome.NotWritten, result.Outcome);
        Assert.Equal("your current game could not be kept as a backup first (No space left on device)", result.Reason);
        Assert.True(Store.savingEnabled);
        Assert.Equal(live, Store.save.data);
        Assert.Equal(files, game.Platform.Storage.Files);
    }

    [Fact]
    public void The_three_newest_games_kept_before_a_restore_stay()
    {
        var (game, history) = Played();
        game.Frames(40, 0.25f);
        HistoryEntry backup = Assert.Single(history.Entries());
        for (int restore = 0; restore < 5; restore++)
        {
            // One second apart, the five restores are kept at 12:00:11 to 12:00:15, so the three
            // that stay are 13, 14 and 15. Saving is switched back on before each turn so that
            // every restore starts from the same state.
            game.Platform.Clock.Advance(1);
            Store.savingEnabled = true;
            Assert.Equal(ImportOutcome.Imported, history.Restore(backup).Outcome);
        }
        Assert.Equal(3, history.Entries().Count(e => e.BeforeRestore));
        Assert.Equal(new DateTime(2026, 1, 1, 12, 0, 15), history.Entries().First(e => e.BeforeRestore).Saved);
    }

    [Fact]
    public void A_history_that_cannot_be_written_is_logged_once_and_the_save_files_are_written_as_always()
    {
        var (game, history) = Played();
        List<string> warnings = Logged.Messages(LogType.Warning);
        Folder(game.Platform).FailWrites = new UnauthorizedAccessException("Access to the path is denied.");

        // 250 s hold many failed attempts for the one warning. They end at 10 + 4 * 60 s, when the
        // backup is due together with the main file, so the two must match.
        game.Frames(1000, 0.25f);

        Assert.Equal("The history of saves in memory/history cannot be kept: Access to the path is denied.", Assert.Single(warnings));
        Assert.Empty(Folder(game.Platform).Files);
        Assert.Equal("", Store.savingProblem);
        Assert.Equal(game.Platform.Storage.Files[Store.MainFile], game.Platform.Storage.Files[Store.BackupFile]);
        Assert.Empty(game.Platform.CrashReporter.Exceptions);

        Folder(game.Platform).FailWrites = null;
        game.Frames(40, 0.25f);
        Assert.Single(history.Entries());
    }
}
