namespace Pipdeck.Platform.Headless;

/// <summary>Keeps what the game reports, so tests can see it.</summary>
public sealed class RecordingCrashReporter : ICrashReporter
{
    public Dictionary<string, string> CustomKeys { get; } = new();
    public List<string> Lines { get; } = new();
    public List<Exception> Exceptions { get; } = new();

    public void SetCustomKey(string key, string value) => CustomKeys[key] = value;

    public void Log(string line) => Lines.Add(line);

    public void RecordException(Exception exception) => Exceptions.Add(exception);
}
