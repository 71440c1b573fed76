/*
 * Puts whole, damaged, missing and unreadable copies into the in-memory storage, calls
 * Store.ImportFile as a start does, and checks what was loaded and what became of each copy. A
 * damaged copy is moved under a name made of its own name, .damaged- and the time, before a later
 * save can write over it. Store.loadNotice holds what the player is told, and the last test
 * follows it through whole games to the popup.
 */
using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

/// <summary>The start-up load: a copy that exists but does not read is set aside, never written over, and the player is told.</summary>
[Collection(GameCollection.Name)]
public class StartupLoadTests
{
    readonly HeadlessPlatform platform = TestPlatform.Fresh();
    readonly List<string> errors = Logged.Errors();

    MemoryStorage Storage => platform.Storage;

    /// <summary>
    /// The text is 47 characters, so 64 in Base64 and 70 with the prefix; the cuts below work
    /// against those lengths.
    /// </summary>
    static readonly string Full = SaveCodec.Encode("{from=main,v_passivePlaytime=500,c_money=12345}");

    /// <summary>
    /// Uses the clock as it stands when called, so it gives the right name only while the clock has
    /// not moved since the load.
    /// </summary>
    string Aside(string file) => file + ".damaged-" + platform.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Three quarters of 70 is 52, which leaves 46 Base64 characters: eleven whole groups, or 33
    /// bytes, reach just past v_passivePlaytime=500 and its comma. The second case keeps 24
    /// characters, or 18 bytes, which hold from=main but end inside the next key; what follows the
    /// bad group is not used.
    /// </summary>
    public static TheoryData<string, string, string[]> DamagedMainFiles => new()
    {
        // Cut short: the entries before the cut still read; the one being cut is left out.
        { "cut short", Full[..(Full.Length * 3 / 4)], new[] { "from", "v_passivePlaytime" } },
        { "damaged after its first entry", Full[..30] + "!!!!" + Full[34..], new[] { "from" } },
        { "not a save", "just some text", new string[0] },
        { "empty", "", new string[0] },
        { "unreadable", Full, new string[0] },
    };

    [Theory]
    [MemberData(nameof(DamagedMainFiles))]
    public void A_main_file_that_does_not_read_is_set_aside_whole_and_its_readable_entries_are_loaded(
        string what, string stored, string[] loadedKeys)
    {
        Storage.Files[Store.MainFile] = stored;
        // Only reading fails, so the file can still be moved aside with its text intact, but
        // nothing is loaded from it.
        if (what == "unreadable") Storage.FailReads = new UnauthorizedAccessException("Permission denied");

        SaveFormat loaded = Store.ImportFile();
        Storage.FailReads = null;

        Assert.Equal(loadedKeys.Order(), loaded.data.Keys.Order());
        Assert.Equal(stored, Storage.Files[Aside(Store.MainFile)]);
        Assert.False(Storage.FileExists(Store.MainFile));
        Assert.Contains(Store.MainFile + " could not be loaded", Store.loadNotice);
        Assert.Contains(Aside(Store.MainFile), Store.loadNotice);
        Assert.Contains(loadedKeys.Length == 0 ? "A new game was started instead." : "entries of save.txt that still read", Store.loadNotice);

        // The next save writes a new main file; the damaged text stays where it was set aside.
        Store.SetItem("x", "1");
        Store.Export();
        Assert.Equal(stored, Storage.Files[Aside(Store.MainFile)]);
        Assert.True(Storage.FileExists(Store.MainFile));
    }

    [Fact]
    public void A_damaged_main_file_gives_way_to_the_backup_and_the_player_is_told_which()
    {
        Storage.Files[Store.MainFile] = "garbage";
        Storage.Files[Store.BackupFile] = SaveCodec.Encode("{from=backup}");

        Assert.Equal("backup", Store.ImportFile().data["from"]);

        Assert.Equal("garbage", Storage.Files[Aside(Store.MainFile)]);
        Assert.EndsWith("Your game was loaded from " + Store.BackupFile + ".", Store.loadNotice);
        Assert.Contains(errors, e => e.Contains(Aside(Store.MainFile)));
    }

    [Fact]
    public void A_whole_copy_wins_over_a_damaged_one_with_more_play_time()
    {
        // The part that still reads has a play time of 500 against 1, so wholeness must be judged
        // before play time.
        Storage.Files[Store.MainFile] = Full[..(Full.Length * 3 / 4)];
        Storage.Preferences[Store.PreferenceKey] = SaveCodec.Encode("{from=prefs,v_passivePlaytime=1}");

        Assert.Equal("prefs", Store.ImportFile().data["from"]);
    }

    [Fact]
    public void A_damaged_preferences_copy_is_kept_under_a_key_of_its_own()
    {
        Storage.Files[Store.MainFile] = Full;
        // The prefix is right, but what follows is not Base64. There is no file to rename here, so
        // the text goes under a second key.
        Storage.Preferences[Store.PreferenceKey] = "Rizzaf%%%";

        Assert.Equal("main", Store.ImportFile().data["from"]);

        string key = Store.PreferenceKey + ".damaged-" + platform.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        Assert.Equal("Rizzaf%%%", Storage.Preferences[key]);
        Assert.Contains(key, Store.loadNotice);
    }

    [Fact]
    public void Copies_that_read_whole_are_left_as_they_are_and_nothing_is_told()
    {
        // 500 against 400 decides for main. Losing the choice does not make the backup damaged, so
        // it stays where it is.
        Storage.Files[Store.MainFile] = Full;
        Storage.Files[Store.BackupFile] = SaveCodec.Encode("{from=backup,v_passivePlaytime=400}");
        Storage.Preferences[Store.PreferenceKey] = SaveCodec.Encode("{from=prefs}");

        Assert.Equal("main", Store.ImportFile().data["from"]);

        Assert.Equal(new[] { Store.MainFile, Store.BackupFile }.Order(), Storage.Files.Keys.Order());
        Assert.Equal("", Store.loadNotice);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_never_written_and_the_other_copies_are()
    {
        Storage.Files[Store.MainFile] = "garbage";
        // With moves failing, the only way to keep the damaged text is to leave the main file out
        // of later saves; the backup still gets the new game.
        Storage.FailMoves = new IOException("Read-only file system");

        Store.ImportFile();
        Store.SetItem("x", "1");
        Store.Export();

        Assert.Equal("garbage", Storage.Files[Store.MainFile]);
        Assert.True(Storage.FileExists(Store.BackupFile));
        Assert.Contains("could not be set aside (Read-only file system)", Store.loadNotice);
        Assert.Contains(Store.MainFile + ": it is a damaged copy that could not be set aside", Store.savingProblem);
    }

    [Fact]
    public void Start_up_clears_the_temporary_files_of_interrupted_writes()
    {
        Storage.InterruptedWrites.Add(".save.txt.0123456789abcdef0123456789abcdef.tmp");

        Store.ImportFile();

        Assert.Empty(Storage.InterruptedWrites);
    }

    /// <summary>
    /// No copy exists yet, and a missing copy must not count as a damaged one.
    /// </summary>
    [Fact]
    public void A_new_game_on_a_fresh_install_logs_and_reports_nothing()
    {
        HeadlessGame game = HeadlessGame.Start(TestGame.Platform());
        game.Frames(60, 0.25f);
        game.Main.OnApplicationQuit();

        Assert.Empty(game.Platform.CrashReporter.Exceptions);
        Assert.Empty(game.Platform.CrashReporter.Lines);
    }

    [Fact]
    public void The_player_is_told_once_in_the_game_what_was_set_aside_and_the_game_goes_on_from_what_was_loaded()
    {
        HeadlessPlatform played = TestGame.Platform();
        HeadlessGame game = HeadlessGame.Start(played);
        game.Main.money.Add(500);
        // Quitting brings the backup level with the main file, so the 500 survives when the main
        // file is spoilt.
        game.Main.OnApplicationQuit();
        played.Storage.Files[Store.MainFile] = "Rizzaf" + new string('A', 10);

        game = HeadlessGame.Start(played);

        string told = Assert.Single(played.Presentation.Popups, p => p.Text.Contains("could not be loaded")).Text;
        Assert.Contains(Store.MainFile, told);
        Assert.Contains("Your game was loaded from " + Store.BackupFile + ".", told);
        Assert.Equal(new LargeNumber(500), game.Main.money.value);

        // This quit writes a whole main file again, so the start after it has nothing to tell.
        game.Main.OnApplicationQuit();
        played.Presentation.Popups.Clear();
        HeadlessGame.Start(played);
        Assert.DoesNotContain(played.Presentation.Popups, p => p.Text.Contains("could not be loaded"));
    }
}
