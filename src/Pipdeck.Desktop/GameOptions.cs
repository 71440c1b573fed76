using System.Globalization;

namespace Pipdeck.Desktop;

/// <summary>
/// Command-line options, mainly for automated runs:
/// <c>--quit-after-frames N</c> (or PIPDECK_QUIT_AFTER_FRAMES=N) quits normally after N frames;
/// <c>--screenshot FILE</c> saves the last drawn frame as PNG before quitting;
/// <c>--demo NAME</c> opens one of the interface demonstrations (popup, choice, value, modal) at start.
/// </summary>
public sealed record GameOptions(int? QuitAfterFrames, string? ScreenshotPath, string? Demo = null)
{
    public const string QuitAfterFramesVariable = "PIPDECK_QUIT_AFTER_FRAMES";

    /// <summary>The options, or an error text for the usage message.</summary>
    public static (GameOptions? Options, string? Error) Parse(string[] args, Func<string, string?> environment)
    {
        string? frames = environment(QuitAfterFramesVariable);
        string? screenshot = null;
        string? demo = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length) return (null, "Missing value after " + args[i]);
            switch (args[i])
            {
                case "--quit-after-frames": frames = args[++i]; break;
                case "--screenshot": screenshot = args[++i]; break;
                case "--demo": demo = args[++i]; break;
                default: return (null, "Unknown option " + args[i]);
            }
        }
        if (demo is not null && !Ui.Framework.Demo.DemoScreens.Names.Contains(demo))
            return (null, "Unknown demo \"" + demo + "\"; one of: " + string.Join(", ", Ui.Framework.Demo.DemoScreens.Names));
        if (frames is null) return (new GameOptions(null, screenshot, demo), null);
        if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
            return (null, "The frame count must be a positive whole number, not \"" + frames + "\"");
        return (new GameOptions(count, screenshot, demo), null);
    }
}
