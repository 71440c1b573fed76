/*
 * Runs DesktopStorage and AtomicFile on a real temporary folder and checks what is left on disk as
 * well as what is returned. xUnit makes a new instance of the class for each test, so each has its
 * own root, which Dispose deletes with everything in it. The data and config folders are at first
 * only paths below that root. Tests that look at logged errors reset the game statics before and
 * after, because the log is shared by the whole process.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Platform;
using Pipdeck.Platform;
using Pipdeck.Tests.Support;

namespace Pipdeck.Desktop.Tests.Platform;

[Collection(GameCollection.Name)]
public sealed class DesktopStorageTests : IDisposable
{
    /// <summary>
    /// Random characters are added to the prefix, so runs at the same time do not meet in one
    /// folder.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("pipdeck-storage-").FullName;

    string Data => Path.Combine(root, "data");
    string Config => Path.Combine(root, "config");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Files_are_replaced_whole_and_no_temporary_file_stays_behind()
    {
        var storage = new DesktopStorage(Data, Config);
        Assert.False(storage.FileExists("save.txt"));
        storage.WriteFile("save.txt", "first");
        storage.WriteFile("save.txt", "second é");
        Assert.True(storage.FileExists("save.txt"));
        Assert.Equal("second é", storage.ReadFile("save.txt"));
        // GetFiles also returns names that begin with a dot, so a temporary file left by either
        // write would show up here.
        Assert.Equal(new[] { Path.Combine(Data, "save.txt") }, Directory.GetFiles(Data));
    }

    [Fact]
    public void A_write_from_characters_replaces_the_file_with_exactly_those_characters()
    {
        var storage = new DesktopStorage(Data, Config);
        // The long text goes first: if the file were written over without being shortened, the end
        // of the 5000 characters would remain after the new text.
        storage.WriteFile("save.txt", new string('x', 5000));
        // Part of a longer text, with characters of two to four bytes: only that part is written.
        string text = "Rizzaf= é € 😀";
        storage.WriteFile("save.txt", (text + " not this").AsSpan(0, text.Length));
        Assert.Equal(text, storage.ReadFile("save.txt"));
        Assert.Equal(new[] { Path.Combine(Data, "save.txt") }, Directory.GetFiles(Data));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_cleans_up()
    {
        string target = Path.Combine(root, "save.txt");
        AtomicFile.WriteAllText(target, "kept");
        // A folder where the file should go makes the final rename fail after the temporary file was written.
        string blocked = Path.Combine(root, "blocked");
        Directory.CreateDirectory(Path.Combine(blocked, "inner"));
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "lost"));
        Assert.Equal("kept", File.ReadAllText(target));
        // The search goes into subfolders, so a temporary file left anywhere below the root fails
        // the test.
        Assert.Empty(Directory.GetFiles(root, "*.tmp", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("../save.txt")]
    [InlineData("sub/save.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    public void Only_plain_file_names_inside_the_data_folder_are_accepted(string fileName)
    {
        var storage = new DesktopStorage(Data, Config);
        Assert.Throws<ArgumentException>(() => storage.WriteFile(fileName, "x"));
        // Even the question whether the file exists throws for such a name; a plain false would
        // look like a missing save.
        Assert.Throws<ArgumentException>(() => storage.FileExists(fileName));
    }

    [Fact]
    public void Preferences_persist_in_the_config_folder()
    {
        new DesktopStorage(Data, Config).SetPreference("save", "Rizzaf=");
        // A second instance shares nothing in memory with the first, so the value it returns must
        // have come from the file.
        var reopened = new DesktopStorage(Data, Config);
        Assert.Equal("Rizzaf=", reopened.GetPreference("save", ""));
        Assert.Equal("none", reopened.GetPreference("other", "none"));
        Assert.True(File.Exists(Path.Combine(Config, "preferences.json")));
    }

    [Fact]
    public void A_damaged_preferences_file_is_kept_aside_logged_and_the_store_starts_empty()
    {
        Directory.CreateDirectory(Config);
        string file = Path.Combine(Config, "preferences.json");
        // The text stops inside a JSON string, as a write broken off half-way would leave it.
        File.WriteAllText(file, "{\"save\": \"Rizz");
        GameStatics.ResetAll();
        // The error list is attached before the storage is made, so the message is caught whether
        // the constructor or the first GetPreference reads the file.
        List<string> errors = Logged.Errors();

        var storage = new DesktopStorage(Data, Config);

        Assert.Equal("", storage.GetPreference("save", ""));
        Assert.Equal("{\"save\": \"Rizz", File.ReadAllText(file + ".damaged"));
        Assert.Contains("damaged", Assert.Single(errors));
        GameStatics.ResetAll();
    }

    [Fact]
    public void Start_up_removes_the_temporary_files_of_interrupted_writes_and_nothing_else()
    {
        var storage = new DesktopStorage(Data, Config);
        Directory.CreateDirectory(Config);
        // An interrupted write is known by its whole name: a dot, the target's name, 32
        // hexadecimal digits and .tmp. The four cover the data folder, the config folder and a
        // folder inside the data folder.
        string[] interrupted =
        {
            Path.Combine(Data, ".save.txt.0123456789abcdef0123456789abcdef.tmp"),
            Path.Combine(Data, ".save1.txt.fedcba9876543210fedcba9876543210.tmp"),
            Path.Combine(Config, ".preferences.json.00000000000000000000000000000000.tmp"),
            Path.Combine(Data, "history", ".save-20261218-011528Z.txt.0123456789abcdef0123456789abcdef.tmp"),
        };
        // The first two are near misses that must stay: notes.tmp has neither the dot nor the
        // digits, and .save.txt.tmp lacks the digits.
        string[] kept = { Path.Combine(Data, "notes.tmp"), Path.Combine(Data, ".save.txt.tmp"), Path.Combine(Data, "save.txt"), Path.Combine(Data, "history", "save-20261218-011528Z.txt") };
        // This also makes the data folder above it, which WriteAllText would not do by itself.
        Directory.CreateDirectory(Path.Combine(Data, "history"));
        foreach (string file in interrupted.Concat(kept)) File.WriteAllText(file, "x");

        storage.ClearInterruptedWrites();

        Assert.All(interrupted, file => Assert.False(File.Exists(file)));
        Assert.All(kept, file => Assert.True(File.Exists(file)));
    }

    [Fact]
    public void A_file_is_moved_under_a_new_name_and_never_over_a_file_that_exists()
    {
        var storage = new DesktopStorage(Data, Config);
        storage.WriteFile("save.txt", "damaged");
        storage.WriteFile("kept", "older");

        storage.MoveFile("save.txt", "save.txt.damaged-1");
        Assert.Equal("damaged", storage.ReadFile("save.txt.damaged-1"));
        Assert.False(storage.FileExists("save.txt"));

        Assert.ThrowsAny<IOException>(() => storage.MoveFile("save.txt.damaged-1", "kept"));
        Assert.Equal("older", storage.ReadFile("kept"));
        Assert.Equal(Data, storage.Location);
    }

    [Fact]
    public void A_folder_of_the_data_folder_is_made_at_its_first_write_and_lists_replaces_and_removes_its_files()
    {
        var storage = new DesktopStorage(Data, Config);
        IFileFolder history = storage.Folder("history");
        Assert.Equal(Path.Combine(Data, "history"), history.Location);
        // Before the first write the folder does not exist yet, and listing it gives no names
        // instead of an exception.
        Assert.Empty(history.FileNames());

        history.WriteFile("a.txt", "first");
        history.WriteFile("a.txt", "second");
        history.WriteFile("b.txt", "other");
        // The names are sorted here because the file system promises no order.
        Assert.Equal(["a.txt", "b.txt"], history.FileNames().Order());
        Assert.Equal("second", history.ReadFile("a.txt"));
        Assert.Equal("second", File.ReadAllText(Path.Combine(Data, "history", "a.txt")));

        history.DeleteFile("a.txt");
        // Deleting a file that is already gone is accepted silently, so a caller need not check
        // first.
        history.DeleteFile("a.txt");
        Assert.Equal(["b.txt"], history.FileNames());
        Assert.Throws<ArgumentException>(() => history.WriteFile("../save.txt", "x"));
        // The name of a folder is held to the same rule as the name of a file: it may not lead out
        // of the data folder.
        Assert.Throws<ArgumentException>(() => storage.Folder("../elsewhere"));
        Assert.False(File.Exists(Path.Combine(Data, "save.txt")));
    }
}
