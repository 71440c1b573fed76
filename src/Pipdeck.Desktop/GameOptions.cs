using System.Globalization;

namespace Pipdeck.Desktop;

/// <summary>
/// Command-line options, mainly for automated runs:
/// <c>--quit-after-frames N</c> (or PIPDECK_QUIT_AFTER_FRAMES=N) quits normally after N frames;
/// <c>--screenshot FILE</c> saves the last drawn frame as PNG before quitting;
/// <c>--demo NAME</c> opens one of the interface demonstrations (see DemoScreens.Names) at start;
/// <c>--window WxH</c> opens the window at that size (without it the window opens where it was last, or
/// at a large share of the display the first time, and is remembered on quit);
/// <c>--measure-frames N</c> prints the median and 99th percentile of the next N frame times, then quits;
/// <c>--report-state FILE</c> writes what the main screen shows (texts and places) to FILE each second and on quit;
/// <c>--layout-audit FILE</c> writes on quit one line per shown widget that does not fit (an empty file when all fit);
/// <c>--tooltip-audit FILE</c> writes on quit one line per shown button, slider or dropdown without a tooltip (an empty file when each has one);
/// <c>--walk-screens</c> shows every screen in turn and then quits (with --layout-audit, each screen's lines are written, named by the screen);
/// <c>--walk-pictures DIR</c> walks the screens and saves a picture of each as DIR/NAME.png;
/// <c>--help</c> and <c>--version</c> print and end.
/// </summary>
public sealed record GameOptions(int? QuitAfterFrames, string? ScreenshotPath, string? Demo = null)
{
    public int Width { get; init; } = 960;
    public int Height { get; init; } = 640;
    /// <summary>Whether --window gave the size in pixels; otherwise the default size follows the display's scale.</summary>
    public bool SizeGiven { get; init; }
    public int? MeasureFrames { get; init; }
    public string? ReportStatePath { get; init; }
    public string? LayoutAuditPath { get; init; }
    public string? TooltipAuditPath { get; init; }
    public bool WalkScreens { get; init; }
    public string? WalkPicturesFolder { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    public const string QuitAfterFramesVariable = "PIPDECK_QUIT_AFTER_FRAMES";

    public static string Usage =>
        "usage: pipdeck [--help] [--version] [--window WxH] [--quit-after-frames N] [--screenshot FILE]\n" +
        "               [--measure-frames N] [--report-state FILE] [--layout-audit FILE] [--tooltip-audit FILE] [--walk-screens] [--walk-pictures DIR]\n" +
        "               [--demo " + string.Join("|", Ui.Screens.Demo.DemoScreens.Names) + "]\n" +
        "Opens the game's window. Saves are in $XDG_DATA_HOME/Pipdeck (default ~/.local/share/Pipdeck).\n" +
        "Exit status: 0 the game ended normally, 1 it could not run (no display, already running), 2 bad options or folders.";

    static readonly string[] ValueOptions = ["--quit-after-frames", "--screenshot", "--demo", "--report-state", "--window", "--measure-frames", "--layout-audit", "--tooltip-audit", "--walk-pictures"];

    /// <summary>The options, or an error text for the usage message.</summary>
    public static (GameOptions? Options, string? Error) Parse(string[] args, Func<string, string?> environment)
    {
        string? frames = environment(QuitAfterFramesVariable);
        string? screenshot = null;
        string? demo = null;
        int width = 960, height = 640;
        bool sizeGiven = false;
        int? measure = null;
        string? report = null, audit = null, tooltipAudit = null, pictures = null;
        bool help = false, version = false, walk = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--help" or "-h") { help = true; continue; }
            if (args[i] == "--version") { version = true; continue; }
            if (args[i] == "--walk-screens") { walk = true; continue; }
            if (!ValueOptions.Contains(args[i])) return (null, "Unknown option " + args[i]);
            if (i + 1 >= args.Length) return (null, "Missing value after " + args[i]);
            switch (args[i])
            {
                case "--quit-after-frames": frames = args[++i]; break;
                case "--screenshot": screenshot = args[++i]; break;
                case "--demo": demo = args[++i]; break;
                case "--report-state": report = args[++i]; break;
                case "--layout-audit": audit = args[++i]; break;
                case "--tooltip-audit": tooltipAudit = args[++i]; break;
                case "--walk-pictures": pictures = args[++i]; break;
                case "--window":
                    if (!TryParseSize(args[++i], out width, out height)) return (null, "The window size must look like 1280x720, not \"" + args[i] + "\"");
                    sizeGiven = true;
                    break;
                case "--measure-frames":
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        return (null, "The number of frames to measure must be a positive whole number, not \"" + args[i] + "\"");
                    measure = n;
                    break;
            }
        }
        if (demo is not null && !Ui.Screens.Demo.DemoScreens.Names.Contains(demo))
            return (null, "Unknown demo \"" + demo + "\"; one of: " + string.Join(", ", Ui.Screens.Demo.DemoScreens.Names));
        int? count = null;
        if (frames is not null)
        {
            if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int c) || c < 1)
                return (null, "The frame count must be a positive whole number, not \"" + frames + "\"");
            count = c;
        }
        return (new GameOptions(count, screenshot, demo)
        {
            Width = width, Height = height, SizeGiven = sizeGiven, MeasureFrames = measure, ReportStatePath = report, Help = help, Version = version,
            LayoutAuditPath = audit, TooltipAuditPath = tooltipAudit, WalkScreens = walk || pictures is not null, WalkPicturesFolder = pictures,
        }, null);
    }

    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        string[] parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) && width >= 200
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) && height >= 200;
    }
}
