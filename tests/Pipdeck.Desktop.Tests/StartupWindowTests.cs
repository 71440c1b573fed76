/*
 * Starts the real program as a child process and checks its exit code, its output and what it
 * leaves in the data folder. Run covers one start from launch to exit, and PlaceSave plants a save
 * whose bytes or seed are compared afterwards. Starts that could open a window mostly carry
 * --quit-after-frames so that they end by themselves; the first copy in the second-window test is
 * killed instead.
 */
using Pipdeck.Desktop.Platform;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests;

/// <summary>The real program's start: its options, a second copy, a missing display, unusable folders, a crash.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartupWindowTests(ITestOutputHelper output) : GameFolderTest
{

    (int ExitCode, string Output, string Log) Run(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        using var game = new GameProcess(root, environment, arguments);
        var (exitCode, log) = game.WaitForExit(Patience);
        output.WriteLine(log);
        // Output is read only after WaitForExit, when the process can add nothing more to it.
        return (exitCode, game.Output, log);
    }

    (int ExitCode, string Output, string Log) Run(params string[] arguments) => Run(new Dictionary<string, string?>(), arguments);

    /// <summary>A save of an earlier session, to see whether a start wrote over it.</summary>
    byte[] PlaceSave()
    {
        // The seed 1234 is looked up again after the killed session, to show that the next start
        // loaded this save and did not begin a new game.
        PlantSave(SaveCodec.Encode("{seed=1234,ttSeed=99,c_money=5000,lastTime=2026-12-01T10:00:00.0000000+00:00}"));
        return File.ReadAllBytes(SaveFile);
    }

    [Theory]
    [InlineData("--help", "usage: pipdeck")]
    [InlineData("--version", "Pipdeck ")]
    public void Help_and_version_print_on_standard_output_and_succeed(string option, string printed)
    {
        var (exitCode, stdout, _) = Run(option);
        Assert.Equal(0, exitCode);
        Assert.StartsWith(printed, stdout);
        // Asking for help or the version must end before the program creates its data folder.
        Assert.False(Directory.Exists(DataFolder));
    }

    [Fact]
    public void Without_a_display_the_window_says_so_and_fails_without_writing_anything()
    {
        string screenshot = Path.Combine(root, "frame.png");
        var (exitCode, _, log) = Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--quit-after-frames", "30", "--screenshot", screenshot);

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", log);
        Assert.DoesNotContain("XDG_RUNTIME_DIR", log);
        Assert.False(File.Exists(screenshot));
        Assert.False(Directory.Exists(DataFolder));
    }

    [DisplayTheory]
    [InlineData("XDG_DATA_HOME")]
    [InlineData("XDG_CONFIG_HOME")]
    public void An_XDG_variable_naming_a_file_is_one_line_and_status_2(string variable)
    {
        string file = Path.Combine(root, "not-a-folder");
        File.WriteAllText(file, "");
        var (exitCode, _, log) = Run(new Dictionary<string, string?> { [variable] = file }, "--quit-after-frames", "5");

        Assert.Equal(2, exitCode);
        // The whole log is compared, not a part of it, so a stack trace or a second message would
        // fail the test.
        Assert.Equal("pipdeck: " + variable + " (" + file + ") cannot hold the game's files: " + file + " is a file, not a folder.", log.Trim());
    }

    [DisplayFact]
    public void A_start_while_the_lock_is_held_says_the_game_runs_and_leaves_the_save_alone()
    {
        byte[] save = PlaceSave();
        // FileShare.None keeps the lock file exclusively open for the length of the block, so the
        // start inside meets a held lock without a second game running.
        using (new FileStream(Path.Combine(DataFolder, SingleInstance.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var (exitCode, _, log) = Run("--quit-after-frames", "5");
            Assert.Equal(1, exitCode);
            Assert.Contains(AlreadyRunning.Title, log);
        }
        Assert.Equal(save, File.ReadAllBytes(SaveFile));
        // Sorting makes the result independent of the order GetFiles returns. The exact list also
        // shows that the refused start added no other file to the folder.
        Assert.Equal([SaveFile, Path.Combine(DataFolder, SingleInstance.LockFileName)], Directory.GetFiles(DataFolder).Order().Reverse());
    }

    [DisplayFact]
    public void A_second_window_is_refused_while_the_first_runs_and_a_killed_first_lets_the_next_start()
    {
        PlaceSave();
        using (var first = new GameProcess(root))
        {
            // The window is found by its class, which a .desktop file's StartupWMClass names.
            Assert.Matches(@"^\d+", GameProcess.Run("xdotool", Patience, "search", "--sync", "--classname", "^" + NativeEnvironment.WindowClass + "$"));
            var (exitCode, _, log) = Run("--quit-after-frames", "5");
            Assert.Equal(1, exitCode);
            Assert.Contains(AlreadyRunning.Title, log);

            // KILL cannot be caught, so the first copy gets no chance to tidy up and the next
            // start has to cope with whatever it left behind.
            GameProcess.Run("kill", Patience, "-KILL", first.Id.ToString());
            first.WaitForExit(Patience);
        }
        Assert.Equal(0, Run("--quit-after-frames", "5").ExitCode);
        Assert.Equal("1234", ReadSave(SaveFile).data["seed"]);
    }

    [DisplayFact]
    public void A_crash_outside_the_game_guards_is_written_to_the_crash_log_and_the_save_is_kept()
    {
        byte[] save = PlaceSave();
        // A copy of the program (hard links, so it is quick) whose font file is damaged.
        string copy = Path.Combine(root, "program");
        GameProcess.Run("cp", Patience, "-al", AppContext.BaseDirectory.TrimEnd('/'), copy);
        string font = Path.Combine(copy, "Assets", "Fonts", "DejaVuSans.ttf");
        // The copy shares its file contents with the program under test through hard links.
        // Deleting first drops only this link; writing straight into the file would damage the
        // real font as well.
        File.Delete(font);
        File.WriteAllText(font, "not a font");

        using var game = new GameProcess(Path.Combine(copy, "Pipdeck.Desktop.dll"), root, new Dictionary<string, string?>(), "--quit-after-frames", "30");
        var (exitCode, log) = game.WaitForExit(Patience);
        output.WriteLine(log);

        Assert.NotEqual(0, exitCode);
        string crashLog = File.ReadAllText(Path.Combine(DataFolder, "crash.log"));
        Assert.Contains("Unhandled exception; the game ends.", crashLog);
        // Finding the font folder in the log ties the crash to the damaged file and not to some
        // other failure.
        Assert.Contains("Fonts", crashLog);
        Assert.Contains("the details are in " + Path.Combine(DataFolder, "crash.log"), log);
        Assert.Equal(save, File.ReadAllBytes(SaveFile));
    }
}
