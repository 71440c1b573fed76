namespace Pipdeck.Platform;

/// <summary>Remote configuration: keys with local defaults, optionally replaced by fetched values.</summary>
public interface IRemoteConfig
{
    void SetDefault(string key, string value);

    /// <summary>Fetches the remote values and makes them current; false when the fetch failed.</summary>
    bool FetchAndActivate();

    /// <summary>The current value of the key: fetched, else its default, else "".</summary>
    string GetString(string key);
}
