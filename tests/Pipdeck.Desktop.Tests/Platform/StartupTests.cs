/*
 * Checks the decisions made around the opening of the window, from the options and folders to the
 * display scale, SDL's variables, the crash handler and the lock against a second instance.
 * Variables come from a lookup function, so the tests neither read nor change those of the
 * process. Tests that need files work below a temporary root, made for each test and deleted by
 * Dispose. Problems with folders, the display or the lock come back as a text or a warning instead
 * of an exception, which is why many checks compare messages.
 */
using Pipdeck.Desktop.Platform;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Platform;

/// <summary>What the window decides before it opens: options, folders, the display and SDL's variables, and the crash handler.</summary>
public sealed class StartupTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("pipdeck-startup-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// An unlisted name finds the default tuple with a null Value and so reads as unset.
    /// </summary>
    static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    // "--help" used to be "Missing value after --help".
    [InlineData(new[] { "--help" }, true, false)]
    [InlineData(new[] { "-h" }, true, false)]
    [InlineData(new[] { "--version" }, false, true)]
    [InlineData(new[] { "--window", "800x600", "--help" }, true, false)]
    [InlineData(new string[0], false, false)]
    public void Help_and_version_are_flags_without_a_value(string[] args, bool help, bool version)
    {
        var (options, error) = GameOptions.Parse(args, Environment());
        Assert.Null(error);
        // The fourth row shows that a flag is still seen after an option that takes a value.
        Assert.Equal((help, version), (options!.Help, options.Version));
    }

    [Theory]
    [InlineData(new[] { "--window", "800x600" }, true)]
    [InlineData(new string[0], false)]
    public void Only_a_given_window_size_is_taken_in_pixels(string[] args, bool given) =>
        Assert.Equal(given, GameOptions.Parse(args, Environment()).Options!.SizeGiven);

    [Theory]
    [InlineData("data", "XDG_DATA_HOME (")]
    [InlineData("config", "XDG_CONFIG_HOME (")]
    public void An_XDG_folder_that_is_a_file_is_one_clear_line(string whichIsAFile, string named)
    {
        string file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "");
        string data = whichIsAFile == "data" ? file : Path.Combine(root, "data");
        string config = whichIsAFile == "config" ? file : Path.Combine(root, "config");

        // Only one of the two paths is a file and the other does not exist yet, so the message has
        // to name the variable that is really at fault.
        string? problem = DesktopPaths.Prepare(Environment(("XDG_DATA_HOME", data), ("XDG_CONFIG_HOME", config)));

        Assert.StartsWith(named + file + ") cannot hold the game's files: " + file + " is a file, not a folder.", problem);
        Assert.DoesNotContain("\n", problem);
    }

    [Fact]
    public void A_file_where_the_game_folder_goes_is_named_too()
    {
        Directory.CreateDirectory(Path.Combine(root, "data"));
        // Here the XDG folder itself is usable and the clash is one level down, at the game's own
        // folder, so the message must give the longer path.
        File.WriteAllText(Path.Combine(root, "data", DesktopPaths.AppFolder), "");
        string? problem = DesktopPaths.Prepare(Environment(("XDG_DATA_HOME", Path.Combine(root, "data")), ("XDG_CONFIG_HOME", Path.Combine(root, "config"))));
        Assert.Contains(Path.Combine(root, "data", DesktopPaths.AppFolder) + " is a file", problem);
    }

    [Fact]
    public void Usable_folders_are_created()
    {
        var environment = Environment(("XDG_DATA_HOME", Path.Combine(root, "d")), ("XDG_CONFIG_HOME", Path.Combine(root, "c")));
        // Null means no problem. Neither d nor c exists beforehand, so the parents have to be made
        // along with the game's folders.
        Assert.Null(DesktopPaths.Prepare(environment));
        Assert.True(Directory.Exists(DesktopPaths.DataFolder(environment)));
        Assert.True(Directory.Exists(DesktopPaths.ConfigFolder(environment)));
    }

    /// <summary>
    /// 96 dpi is scale 1, so an Xft.dpi of 144 gives 1.5, and it wins over the physical size in the
    /// 3840 pixel row. The values 960 and 48 would give 10 and 0.5 and are held to 4 and 1. Without
    /// it, 2560 pixels over 339 mm are about 192 dpi, scale 2, while 1920 over 406 mm are about 120
    /// dpi, or 1.25, which becomes 1.
    /// </summary>
    [Theory]
    // Xft.dpi is what scaled desktops set: to a quarter.
    [InlineData(192f, 1280, 338, 2f)]
    [InlineData(144f, 1280, 338, 1.5f)]
    [InlineData(96f, 3840, 340, 1f)]
    // Without it the screen's physical size decides, in whole steps.
    [InlineData(null, 2560, 339, 2f)]
    [InlineData(null, 2560, 650, 1f)]
    [InlineData(null, 1920, 406, 1f)]
    // A size the screen does not know, or absurd values, give 1 to 4.
    [InlineData(null, 1920, 0, 1f)]
    [InlineData(960f, 1920, 100, 4f)]
    [InlineData(48f, 1920, 100, 1f)]
    public void The_display_scale_comes_from_Xft_dpi_else_the_screen_size(float? xftDpi, int pixels, int millimetres, float scale) =>
        Assert.Equal(scale, DisplayProbe.ScaleOf(xftDpi, pixels, millimetres));

    /// <summary>
    /// The entry may stand on any line, with a tab or a space before its value, and may have a
    /// fraction. A value that is not a number gives null, just as a missing entry does.
    /// </summary>
    [Theory]
    [InlineData("Xft.dpi:\t192\nXft.antialias:\t1\n", 192f)]
    [InlineData("Xcursor.size: 24\nXft.dpi: 144.5", 144.5f)]
    [InlineData("Xft.dpi:\tlarge\n", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Xft_dpi_is_read_from_the_X_resources(string? resources, float? dpi) =>
        Assert.Equal(dpi, DisplayProbe.XftDpi(resources));

    [Fact]
    public void Without_any_display_variable_there_is_no_display() =>
        Assert.StartsWith("no display", DisplayProbe.Look(Environment()).Problem);

    [Theory]
    // X11 only: Wayland is never probed, so its library cannot complain about XDG_RUNTIME_DIR.
    [InlineData(":0", null, null, null, "pipdeck", "x11")]
    [InlineData(":0", "wayland-0", null, null, "pipdeck", null)]
    [InlineData(null, "wayland-0", null, null, "pipdeck", null)]
    // What the player set stays.
    [InlineData(":0", null, "wayland", "mine", null, null)]
    public void SDL_gets_the_window_class_and_the_X11_driver_unless_set(string? display, string? wayland, string? driver, string? wmClass,
        string? expectedClass, string? expectedDriver)
    {
        var variables = new List<(string, string)>();
        if (display is not null) variables.Add(("DISPLAY", display));
        if (wayland is not null) variables.Add(("WAYLAND_DISPLAY", wayland));
        if (driver is not null) variables.Add(("SDL_VIDEODRIVER", driver));
        if (wmClass is not null) variables.Add(("SDL_VIDEO_X11_WMCLASS", wmClass));
        // The result holds only what should be set. A null expectation means the variable is left
        // alone: the player has set it already or, for the driver, a Wayland display is there and
        // SDL makes the choice.
        IReadOnlyDictionary<string, string> set = NativeEnvironment.SdlVariables(Environment(variables.ToArray()));
        Assert.Equal(expectedClass, set.GetValueOrDefault("SDL_VIDEO_X11_WMCLASS"));
        Assert.Equal(expectedDriver, set.GetValueOrDefault("SDL_VIDEODRIVER"));
    }

    [Fact]
    public void The_crash_handler_records_the_exception_and_saves_once()
    {
        var reporter = new RecordingCrashReporter();
        int saves = 0;
        var handler = new CrashHandler(reporter, "crash.log", () => saves++);
        var crash = new InvalidDataException("damaged font");

        handler.Handle(crash);
        // The handler acts only on the first exception. A second one is neither recorded nor
        // followed by another save, so the report keeps the original cause.
        handler.Handle(new InvalidOperationException("the same crash seen again on the way out"));

        Assert.Same(crash, Assert.Single(reporter.Exceptions));
        Assert.Contains(reporter.Lines, line => line.Contains("Unhandled exception"));
        Assert.Equal(1, saves);
    }

    [Fact]
    public void A_failing_crash_log_does_not_stop_the_last_save()
    {
        bool saved = false;
        var handler = new CrashHandler(new ThrowingReporter(), "crash.log", () => saved = true);
        handler.Handle(new InvalidDataException("damaged font"));
        Assert.True(saved);
        // And a failing last save is said, not thrown.
        var failingSave = new CrashHandler(new RecordingCrashReporter(), "crash.log", () => throw new IOException("disk full"));
        // Record.Exception returns null when nothing was thrown. An exception leaving the handler
        // would hide the crash it was called for.
        Assert.Null(Record.Exception(() => failingSave.Handle(new Exception("x"))));
    }

    /// <summary>
    /// Throws from each method of the interface, so the handler meets a failure whichever one it
    /// calls first.
    /// </summary>
    sealed class ThrowingReporter : ICrashReporter
    {
        public void SetCustomKey(string key, string value) => throw new IOException("no log");
        public void Log(string line) => throw new IOException("no log");
        public void RecordException(Exception exception) => throw new IOException("no log");
    }

    [Fact]
    public void A_held_lock_keeps_a_second_instance_out_until_it_is_let_go()
    {
        var warnings = new List<string>();
        // The end of this block disposes the first instance and lets the lock go; the attempt
        // after it depends on that.
        using (SingleInstance? first = SingleInstance.TryAcquire(root, warnings.Add))
        {
            Assert.True(first!.Held);
            // Null means that another instance holds the lock. That is a normal outcome, so no
            // warning goes with it.
            Assert.Null(SingleInstance.TryAcquire(root, warnings.Add));
        }
        using SingleInstance? next = SingleInstance.TryAcquire(root, warnings.Add);
        Assert.True(next!.Held);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_folder_that_takes_no_lock_file_runs_without_the_lock_and_says_so()
    {
        var warnings = new List<string>();
        using SingleInstance? instance = SingleInstance.TryAcquire(Path.Combine(root, "no", "such", "folder"), warnings.Add);
        // A lock that cannot be made is told apart from one held elsewhere: the result is an
        // instance with Held false instead of null, so the caller can go on after the warning.
        Assert.False(instance!.Held);
        Assert.Contains("No lock file can be made", Assert.Single(warnings));
    }
}
