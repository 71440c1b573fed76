using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The crash-report service on the desktop: log lines and exception reports go to a log file in
/// the data folder; custom keys are kept and written with the next exception report after they
/// changed (they hold whole saves, so writing them with every report would fill the log).
/// </summary>
public sealed class CrashLogReporter : ICrashReporter
{
    const long MaxLogBytes = 1 << 20;

    readonly string path;
    readonly IClock clock;
    readonly Dictionary<string, string> keys = new();

    /// <summary>Keys whose text is made only when a report is written (the save attaches its whole text at every export).</summary>
    readonly Dictionary<string, Func<string>> madeOnReport = new();
    bool keysChanged;

    public CrashLogReporter(string path, IClock clock)
    {
        this.path = path;
        this.clock = clock;
    }

    public void SetCustomKey(string key, string value)
    {
        if (!madeOnReport.Remove(key) && keys.TryGetValue(key, out string? old) && old == value) return;
        keys[key] = value;
        keysChanged = true;
    }

    public void SetCustomKey(string key, Func<string> value)
    {
        keys.Remove(key);
        madeOnReport[key] = value;
        keysChanged = true;
    }

    public void Log(string line) => Append(Stamp() + " " + line + "\n");

    public void RecordException(Exception exception)
    {
        var report = new System.Text.StringBuilder();
        report.Append(Stamp()).Append(" exception: ").Append(exception).Append('\n');
        if (keysChanged)
        {
            foreach (var (key, value) in keys) report.Append("  ").Append(key).Append(" = ").Append(value).Append('\n');
            foreach (var (key, value) in madeOnReport) report.Append("  ").Append(key).Append(" = ").Append(value()).Append('\n');
            keysChanged = false;
        }
        else if (keys.Count + madeOnReport.Count > 0)
        {
            report.Append("  (custom keys as in the report before)\n");
        }
        Append(report.ToString());
    }

    string Stamp() => clock.Now.ToString("o");

    /// <summary>Appends; a full log moves to ".1". Failures go to stderr only, since logging them would report again.</summary>
    void Append(string text)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxLogBytes) File.Move(path, path + ".1", overwrite: true);
            File.AppendAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Crash log not writable: " + e.Message);
        }
    }
}
