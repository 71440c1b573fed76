namespace Pipdeck.Platform.Headless;

/// <summary>Keeps what the game reports, so tests can see it.</summary>
public sealed class RecordingCrashReporter : ICrashReporter
{
    /// <summary>Every key with its text; keys set with a text made on demand are made when this is read.</summary>
    public Dictionary<string, string> CustomKeys
    {
        get
        {
            foreach (var (key, value) in onDemand) keys[key] = value();
            onDemand.Clear();
            return keys;
        }
    }

    readonly Dictionary<string, string> keys = new();
    readonly Dictionary<string, Func<string>> onDemand = new();

    public List<string> Lines { get; } = new();
    public List<Exception> Exceptions { get; } = new();

    public void SetCustomKey(string key, string value)
    {
        onDemand.Remove(key);
        keys[key] = value;
    }

    public void SetCustomKey(string key, Func<string> value) => onDemand[key] = value;

    public void Log(string line) => Lines.Add(line);

    public void RecordException(Exception exception) => Exceptions.Add(exception);
}
