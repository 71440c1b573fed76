namespace Pipdeck.Platform;

/// <summary>Crash-report service: custom keys, log lines and exception reports.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, string value);

    /// <summary>
    /// A key whose text is made only when it is needed (a report is written): the save attaches its
    /// whole text at every export, and most exports are never reported.
    /// </summary>
    void SetCustomKey(string key, Func<string> value) => SetCustomKey(key, value());

    void Log(string line);

    void RecordException(Exception exception);
}
