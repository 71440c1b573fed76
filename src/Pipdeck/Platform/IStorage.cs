namespace Pipdeck.Platform;

/// <summary>The persistent data folder (save files) and the preferences key-value store.</summary>
public interface IStorage
{
    bool FileExists(string fileName);

    string ReadFile(string fileName);

    /// <summary>Replaces the file atomically: a crash mid-write leaves the previous content readable.</summary>
    void WriteFile(string fileName, string text);

    /// <summary>The stored preference, or <paramref name="defaultValue"/> when absent.</summary>
    string GetPreference(string key, string defaultValue);

    void SetPreference(string key, string value);
}
