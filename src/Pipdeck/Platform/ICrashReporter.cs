namespace Pipdeck.Platform;

/// <summary>Crash-report service: custom keys, log lines and exception reports.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, string value);

    void Log(string line);

    void RecordException(Exception exception);
}
