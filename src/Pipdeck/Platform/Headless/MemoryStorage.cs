namespace Pipdeck.Platform.Headless;

/// <summary>Save files and preferences kept in memory; tests read and plant them directly.</summary>
public sealed class MemoryStorage : IStorage
{
    public Dictionary<string, string> Files { get; } = new();
    public Dictionary<string, string> Preferences { get; } = new();

    /// <summary>How many times each file was written, for tests of the backup cadence.</summary>
    public Dictionary<string, int> WriteCounts { get; } = new();

    /// <summary>When set, every file write throws it (a full disk, a read-only folder).</summary>
    public Exception? FailWrites { get; set; }

    /// <summary>When set, every file read throws it (a file the player may not read).</summary>
    public Exception? FailReads { get; set; }

    public bool FileExists(string fileName) => Files.ContainsKey(fileName);

    public string ReadFile(string fileName)
    {
        if (FailReads is not null) throw FailReads;
        return Files.TryGetValue(fileName, out string? text) ? text : throw new FileNotFoundException(fileName);
    }

    public void WriteFile(string fileName, string text)
    {
        if (FailWrites is not null) throw FailWrites;
        Files[fileName] = text;
        WriteCounts[fileName] = WriteCounts.GetValueOrDefault(fileName) + 1;
    }

    public string GetPreference(string key, string defaultValue) =>
        Preferences.TryGetValue(key, out string? value) ? value : defaultValue;

    public void SetPreference(string key, string value) => Preferences[key] = value;
}
