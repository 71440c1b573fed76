using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    /// <summary>
    /// Runs one of the three entry points (creation, first activation, frame tick): an exception is
    /// logged as an error and reported, the rest of that call is skipped and the game goes on.
    /// </summary>
    static void Guarded(Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            GamePlatform.CrashReporter.RecordException(e);
        }
    }

    /// <summary>Error-level log messages restart the error clock and go to the crash-report log with their stack trace.</summary>
    void ForwardErrorToCrashLog(string message, string stackTrace, LogType type)
    {
        if (type != LogType.Error) return;
        lastError = 0;
        GamePlatform.CrashReporter.Log(message);
        GamePlatform.CrashReporter.Log(stackTrace);
    }
}
