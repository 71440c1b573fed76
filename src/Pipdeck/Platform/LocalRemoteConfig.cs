namespace Pipdeck.Platform;

/// <summary>
/// Remote configuration for builds without a remote service: the fetch has nothing to bring, so
/// every key keeps its default. Values may be set by hand (tests, the runner).
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    readonly Dictionary<string, string> defaults = new();

    /// <summary>Values that replace the defaults, as a fetch would.</summary>
    public Dictionary<string, string> Fetched { get; } = new();

    public void SetDefault(string key, string value) => defaults[key] = value;

    public bool FetchAndActivate() => true;

    public string GetString(string key) =>
        Fetched.TryGetValue(key, out string? value) ? value : defaults.GetValueOrDefault(key, "");
}
