/*
 * Tests the static Store piece by piece: reading and writing keys, exporting to the main file,
 * backup file and preferences, importing text, and choosing a copy at start-up. Each test gets a
 * fresh in-memory platform and sets up its state through Store or the storage behind it. The
 * collection keeps these tests from running alongside others in it that use the same static state.
 * Messages that Store shows land in a list.
 */
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

[Collection(GameCollection.Name)]
public class StoreTests
{
    readonly HeadlessPlatform platform = TestPlatform.Fresh();
    readonly List<string> messages = new();

    /// <summary>
    /// Field initialisers run before this, so the fresh platform is in place when showMessage is
    /// pointed at the list.
    /// </summary>
    public StoreTests() => Store.showMessage = messages.Add;

    [Fact]
    public void GetItem_removes_a_key_equal_to_its_default()
    {
        Store.save.data["x"] = "0";
        // Reading changes the save: a value equal to the default passed in is dropped, and the
        // next read gives the same answer from the default.
        Assert.Equal("0", Store.GetItem("x", "0"));
        Assert.False(Store.save.data.ContainsKey("x"));
        Assert.DoesNotContain("x=", Store.save.ToString());
    }

    [Theory]
    [InlineData("Infinity")]
    [InlineData("NaN")]
    public void Overflowed_numbers_read_as_absent(string stored)
    {
        Store.save.data["c_money"] = stored;
        Assert.Equal("5", Store.GetItem("c_money", "5"));
    }

    [Fact]
    public void SetItem_is_ignored_while_saving_is_disabled_but_RemoveItem_is_not()
    {
        Store.SetItem("a", "1");
        Store.savingEnabled = false;
        Store.SetItem("a", "2");
        Store.SetItem("b", "3");
        Assert.Equal("1", Store.save.data["a"]);
        Assert.False(Store.save.data.ContainsKey("b"));
        // Removal works while saving is off, so code that switches saving off must not count on
        // the live map staying as it is.
        Store.RemoveItem("a");
        Assert.Empty(Store.save.data);
    }

    [Fact]
    public void String_arrays_join_with_bars_and_an_empty_value_is_removed()
    {
        Store.SetItem("list", new[] { "a", "b" });
        Assert.Equal(new[] { "a", "b" }, Store.GetStringArray("list"));
        Store.SetItem("nums", new[] { 1, 2 }, n => (n * 10).ToString());
        Assert.Equal("10|20", Store.save.data["nums"]);
        Store.SetItem("empty", "");
        // Splitting nothing still gives one element, so callers get an array of one empty string
        // for a missing list, not an empty array.
        Assert.Equal(new[] { "" }, Store.GetStringArray("empty"));
        Assert.False(Store.save.data.ContainsKey("empty"));
        Assert.Equal(new[] { "" }, Store.GetStringArray("missing"));
    }

    [Fact]
    public void Exporting_an_empty_save_writes_nothing()
    {
        // The encoded text is still returned, which tells this case from a failed write, where the
        // result is empty.
        string encoded = Store.Export();
        Assert.Equal(SaveCodec.Encode("{}"), encoded);
        Assert.Empty(platform.Storage.Files);
    }

    [Fact]
    public void Two_exports_within_a_minute_write_the_backups_once()
    {
        Store.ImportFile();
        Store.SetItem("a", "1");
        // 61 s and then 30 s: the second export comes too soon for the backups but writes the main
        // file again, though nothing changed in between.
        platform.Clock.Advance(61);
        Store.Export();
        platform.Clock.Advance(30);
        Store.Export();
        Assert.Equal(2, platform.Storage.WriteCounts[Store.MainFile]);
        Assert.Equal(1, platform.Storage.WriteCounts[Store.BackupFile]);
        Assert.Equal(platform.Storage.Files[Store.BackupFile], platform.Storage.Preferences[Store.PreferenceKey]);
    }

    [Fact]
    public void Backups_wait_while_an_error_is_recent_unless_forced()
    {
        Store.ImportFile();
        Store.SetItem("a", "1");
        // The first save of the session writes the backups whatever the error clock says.
        Store.Export();
        // With the file removed, its presence shows whether an export wrote it. 120 s is past the
        // minute, so the recent error alone holds the backups back.
        platform.Storage.Files.Remove(Store.BackupFile);
        Store.secondsSinceLastError = () => 2;
        platform.Clock.Advance(120);
        Store.Export();
        Assert.False(platform.Storage.FileExists(Store.BackupFile));
        Store.Export(backup: true);
        Assert.True(platform.Storage.FileExists(Store.BackupFile));
    }

    [Fact]
    public void A_failed_write_is_reported_and_returns_nothing()
    {
        Store.SetItem("a", "1");
        platform.Storage.FailWrites = new IOException("disk full");
        Assert.Equal("", Store.Export());
        Assert.Single(platform.CrashReporter.Exceptions);
    }

    [Theory]
    [InlineData(typeof(IOException))]
    [InlineData(typeof(UnauthorizedAccessException))]
    public void Save_files_that_cannot_be_read_leave_the_preferences_copy(Type failure)
    {
        platform.Storage.Files[Store.MainFile] = SaveCodec.Encode("{a=2}");
        platform.Storage.Preferences[Store.PreferenceKey] = SaveCodec.Encode("{a=1}");
        // FailReads stops the files but not the preferences, so a=1 is loaded rather than the main
        // file's a=2.
        platform.Storage.FailReads = (Exception)Activator.CreateInstance(failure, "no access")!;

        Store.ImportFile();

        Assert.Equal("1", Store.save.data["a"]);
    }

    [Fact]
    public void Import_merges_into_the_live_save_only_when_asked()
    {
        Store.save.data["keep"] = "1";
        // With parse false the result is a separate object and the live save is left alone; the
        // default merges and keeps keys the text does not mention.
        SaveFormat? imported = Store.Import(SaveCodec.Encode("{a=2}"), parse: false);
        Assert.Equal("2", imported!.data["a"]);
        Assert.False(Store.save.data.ContainsKey("a"));
        Store.Import(SaveCodec.Encode("{a=2}"));
        Assert.Equal("2", Store.save.data["a"]);
        Assert.Equal("1", Store.save.data["keep"]);
    }

    /// <summary>
    /// The text marked as cut short is valid Base64, and only its missing closing brace gives it
    /// away.
    /// </summary>
    public static TheoryData<string, string> BadImports => new()
    {
        { "", "String is too short" },
        { "Riz", "String is too short" },
        { "Rizzaf", "String is not a save" },
        { "Rizzaf!!!notbase64", "" },
        { "Rizzaf" + Util.EncodeTo64("{a=1,b="), "String is not a save" }, // cut short
        { "Rizzaf" + Util.EncodeTo64("garbage"), "String is not a save" },
        { "\u0001\u00ff\u0013\u0080\u00e4\u0007\u007f\u0010\u0099", "" },
    };

    [Theory]
    [MemberData(nameof(BadImports))]
    public void Bad_import_texts_fail_with_a_message_and_merge_nothing(string text, string reason)
    {
        Store.save.data["keep"] = "1";
        Assert.Null(Store.Import(text));
        Assert.Equal(new Dictionary<string, string> { ["keep"] = "1" }, Store.save.data);
        string message = Assert.Single(messages);
        Assert.StartsWith("Importing failed!\n", message);
        Assert.Contains(reason, message);
    }

    /// <summary>
    /// Play times are compared as numbers: as text, 90 would come after 100 and the first and third
    /// rows would go the other way.
    /// </summary>
    [Theory]
    [InlineData("100", "90", "main")]
    [InlineData("100", "100", "backup")] // a tie goes to the backup
    [InlineData("90", "100", "backup")]
    [InlineData(null, "100", "backup")]  // the main copy without play time
    [InlineData("100", null, "main")]    // the backup without play time
    public void ImportFile_prefers_more_passive_play_time(string? mainTime, string? backupTime, string winner)
    {
        platform.Storage.Files[Store.MainFile] = SaveCodec.Encode(SaveText("main", mainTime));
        platform.Storage.Files[Store.BackupFile] = SaveCodec.Encode(SaveText("backup", backupTime));
        Assert.Equal(winner, Store.ImportFile().data["from"]);
    }

    static string SaveText(string from, string? playtime) =>
        playtime is null ? "{from=" + from + "}" : "{from=" + from + ",v_passivePlaytime=" + playtime + "}";

    [Fact]
    public void ImportFile_falls_back_from_damaged_files_to_the_preferences_then_to_empty()
    {
        platform.Storage.Files[Store.MainFile] = SaveCodec.Encode("{from=main,v_passivePlaytime=1");
        platform.Storage.Files[Store.BackupFile] = "garbage";
        platform.Storage.Preferences[Store.PreferenceKey] = SaveCodec.Encode("{from=prefs}");
        Assert.Equal("prefs", Store.ImportFile().data["from"]);

        // The first load moved both damaged files aside, so only this spoilt preferences copy is
        // left. The result is empty, so nothing of the earlier load is carried over either.
        platform.Storage.Preferences[Store.PreferenceKey] = "Rizz";
        Assert.Empty(Store.ImportFile().data);
    }

    [Fact]
    public void ImportFile_takes_the_backup_when_the_main_file_is_truncated()
    {
        string full = SaveCodec.Encode("{from=main,v_passivePlaytime=500}");
        platform.Storage.Files[Store.MainFile] = full[..(full.Length / 2)];
        platform.Storage.Files[Store.BackupFile] = SaveCodec.Encode("{from=backup,v_passivePlaytime=400}");
        Assert.Equal("backup", Store.ImportFile().data["from"]);
    }

    [Fact]
    public void A_fresh_install_starts_with_an_empty_save()
    {
        SaveFormat loaded = Store.ImportFile();
        Assert.Empty(loaded.data);
        Assert.Same(Store.save, loaded);
    }

    [Fact]
    public void Clear_wipes_all_three_copies()
    {
        Store.SetItem("a", "1");
        Store.Export(backup: true);
        // An ordinary export of an empty save writes nothing, but a wipe must overwrite every
        // copy, or the next start would load the old game from the one left. Saving stays off so
        // that a running game does not put its values back.
        Store.Clear();
        string empty = SaveCodec.Encode("{}");
        Assert.Equal(empty, platform.Storage.Files[Store.MainFile]);
        Assert.Equal(empty, platform.Storage.Files[Store.BackupFile]);
        Assert.Equal(empty, platform.Storage.Preferences[Store.PreferenceKey]);
        Assert.False(Store.savingEnabled);
    }

    [Fact]
    public void Dates_round_trip_and_bad_dates_give_the_default()
    {
        // The extra ticks are 0.1234567 s, so the text form must carry all seven decimals and come
        // back as the same local time.
        var date = new DateTime(2026, 12, 18, 2, 15, 28, DateTimeKind.Local).AddTicks(1234567);
        Assert.Equal(date, Store.ParseDateTime(Store.DateTimeToString(date), DateTime.MinValue));
        Assert.Equal(DateTime.MaxValue, Store.ParseDateTime("tomorrow-ish", DateTime.MaxValue));
    }

    [Fact]
    public void Numbers_and_dates_are_written_out_whenever_the_save_is_read()
    {
        var date = new DateTime(2026, 12, 18, 2, 15, 28, DateTimeKind.Local);
        Store.SetItem("n", new LargeNumber(1.5, 25));
        Store.SetItem("d", date);
        Assert.Equal("1.5E+25", Store.save.data["n"]);
        Assert.Equal(Store.DateTimeToString(date), Store.GetItem("d", ""));

        // The number is overtaken by the text before anything reads it; the last write to a key
        // must win, whichever kind it was.
        Store.SetItem("n", 7);
        Store.SetItem("n", "text");
        Assert.Equal("text", Store.save.data["n"]);
        Store.SetItem("n", 8);
        // Exporting counts as a read as well, so the 8 must be in the encoded text.
        Assert.Contains("n=8", Util.DecodeFrom64(Store.Export()[Store.Prefix.Length..]));

        Store.savingEnabled = false;
        Store.SetItem("n", 9);
        Assert.Equal("8", Store.save.data["n"]);
    }
}
