using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The crash-report service on the desktop: log lines and exception reports go to a log file in
/// the data folder; custom keys are kept and written with every exception report.
/// </summary>
public sealed class CrashLogReporter : ICrashReporter
{
    const long MaxLogBytes = 1 << 20;

    readonly string path;
    readonly IClock clock;
    readonly Dictionary<string, string> keys = new();

    public CrashLogReporter(string path, IClock clock)
    {
        this.path = path;
        this.clock = clock;
    }

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public void Log(string line) => Append(Stamp() + " " + line + "\n");

    public void RecordException(Exception exception)
    {
        var report = new System.Text.StringBuilder();
        report.Append(Stamp()).Append(" exception: ").Append(exception).Append('\n');
        foreach (var (key, value) in keys) report.Append("  ").Append(key).Append(" = ").Append(value).Append('\n');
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
