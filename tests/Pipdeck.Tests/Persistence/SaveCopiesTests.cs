/*
 * Checks which of the three copies of a save (main file, backup file, preferences entry) an export
 * writes, and how a failed write shows. The tests drive the static Store directly on a fresh
 * in-memory platform, or through a whole headless game, then look at what the storage holds. Time
 * comes from the platform's clock, which moves only as a test advances it or runs frames, and
 * failures are switched on through properties of the storage.
 */
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

/// <summary>Which copies a save writes, and what happens while one of them cannot be written.</summary>
[Collection(GameCollection.Name)]
public class SaveCopiesTests
{
    readonly HeadlessPlatform platform = TestPlatform.Fresh();
    readonly List<string> errors = Logged.Errors();

    MemoryStorage Storage => platform.Storage;

    [Fact]
    public void The_first_save_of_a_session_writes_the_backups_and_later_ones_wait_a_minute()
    {
        Store.ImportFile();
        Store.SetItem("a", "1");

        string first = Store.Export();
        Assert.Equal(first, Storage.Files[Store.BackupFile]);
        Assert.Equal(first, Storage.Preferences[Store.PreferenceKey]);

        platform.Clock.Advance(30);
        Store.SetItem("a", "2");
        Store.Export();
        Assert.Equal(first, Storage.Files[Store.BackupFile]);
        Assert.Equal(2, Storage.WriteCounts[Store.MainFile]);
    }

    [Fact]
    public void A_session_of_seconds_leaves_a_backup_and_its_quit_brings_the_backup_up_to_date()
    {
        HeadlessGame game = HeadlessGame.Start(TestGame.Platform());
        MemoryStorage storage = game.Platform.Storage;
        // 40 frames of 0.25 s are 10 s, enough for the first save. The 20 after it add only 5 s,
        // so the backup is not yet due by the clock and only the quit can bring it level with the
        // main file.
        game.Frames(40, 0.25f);
        Assert.True(storage.FileExists(Store.BackupFile));

        game.Frames(20, 0.25f);
        game.Main.money.Add(123);
        game.Main.OnApplicationQuit();

        Assert.Equal(storage.Files[Store.MainFile], storage.Files[Store.BackupFile]);
        Assert.Equal(storage.Files[Store.MainFile], storage.Preferences[Store.PreferenceKey]);
    }

    [Theory]
    [InlineData(Store.MainFile)]
    [InlineData(Store.BackupFile)]
    [InlineData("preferences")]
    public void A_copy_that_cannot_be_written_keeps_none_of_the_others_from_being_written(string failing)
    {
        if (failing == "preferences") Storage.FailPreferences = new IOException("preferences are read-only");
        else Storage.ReadOnlyFiles.Add(failing);
        Store.SetItem("a", "1");

        // Forcing the backups makes the export try all three copies at once. One failure empties
        // the return value even though the other two were written, so the result alone does not
        // tell which copies landed.
        Assert.Equal("", Store.Export(backup: true));

        string encoded = SaveCodec.Encode("{a=1}");
        // A copy that was never written gives null here, so the comparison is false for exactly
        // the failing one.
        Assert.Equal(failing != Store.MainFile, Storage.Files.GetValueOrDefault(Store.MainFile) == encoded);
        Assert.Equal(failing != Store.BackupFile, Storage.Files.GetValueOrDefault(Store.BackupFile) == encoded);
        Assert.Equal(failing != "preferences", Storage.Preferences.GetValueOrDefault(Store.PreferenceKey) == encoded);
    }

    [Fact]
    public void While_saving_fails_the_problem_names_the_folder_and_the_reason_and_is_logged_and_reported_once()
    {
        Store.SetItem("a", "1");

        // Each failed write names a temporary file of its own, as the desktop's do.
        for (int i = 0; i < 6; i++)
        {
            Storage.FailWrites = new IOException("Read-only file system: '.save.txt." + i + ".tmp'");
            platform.Clock.Advance(10);
            Store.Export();
        }

        Assert.Contains("Saving fails", Store.savingProblem);
        Assert.Contains(Storage.Location, Store.savingProblem);
        Assert.Contains(Store.MainFile + ": Read-only file system: '.save.txt.5.tmp'", Store.savingProblem);
        Assert.Single(errors);
        Assert.Single(platform.CrashReporter.Exceptions);

        Storage.FailWrites = null;
        Assert.NotEqual("", Store.Export());
        Assert.Equal("", Store.savingProblem);
    }
}
