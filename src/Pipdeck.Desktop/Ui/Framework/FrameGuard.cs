using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// Runs a part of the window's frame so that an exception in it is logged and reported, and the
/// window goes on with the next frame. The same failure repeating every frame is reported once.
/// </summary>
public sealed class FrameGuard
{
    readonly HashSet<string> reported = new();

    public void Run(string part, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            if (reported.Add(part + "\n" + e.GetType().FullName + "\n" + e.Message)) Report("The window's " + part + " failed", e);
        }
    }

    /// <summary>A warning saying what failed, then the exception as the game's own guards report one.</summary>
    public static void Report(string what, Exception e)
    {
        Log.Warning(what + ".");
        Log.Exception(e);
        GamePlatform.CrashReporter.RecordException(e);
    }
}
