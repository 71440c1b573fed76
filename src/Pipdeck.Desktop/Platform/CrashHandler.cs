using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The last line of defence for an exception nothing else caught, on any thread: it goes to the
/// crash log with its stack trace, the terminal says where, and the game tries to save once more.
/// </summary>
public sealed class CrashHandler(ICrashReporter reporter, string crashLogPath, Action lastSave)
{
    int handled;

    /// <summary>Makes this the process's handler of unhandled exceptions.</summary>
    public void Install() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Handle(e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString()));

    /// <summary>Records the exception and tries the last save, the first time only; neither step may throw.</summary>
    public void Handle(Exception exception)
    {
        if (Interlocked.Exchange(ref handled, 1) == 1) return;
        try
        {
            reporter.Log("Unhandled exception; the game ends.");
            reporter.RecordException(exception);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("The crash log could not be written: " + e.Message);
        }
        Console.Error.WriteLine("Pipdeck stopped after an unexpected error (" + exception.GetType().Name + ": " + exception.Message
            + "); the details are in " + crashLogPath + ".");
        try
        {
            lastSave();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("The last save failed: " + e.Message);
        }
    }
}
