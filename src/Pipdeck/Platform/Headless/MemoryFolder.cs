namespace Pipdeck.Platform.Headless;

/// <summary>A folder of the data folder kept in memory; tests read and plant its files directly.</summary>
public sealed class MemoryFolder(string location) : IFileFolder
{
    public Dictionary<string, string> Files { get; } = new();

    /// <summary>When set, every write throws it (a full disk, a read-only folder).</summary>
    public Exception? FailWrites { get; set; }

    /// <summary>When set, every read throws it (a file the player may not read).</summary>
    public Exception? FailReads { get; set; }

    public string Location { get; } = location;

    public IReadOnlyList<string> FileNames() => Files.Keys.ToList();

    public string ReadFile(string fileName)
    {
        if (FailReads is not null) throw FailReads;
        return Files.TryGetValue(fileName, out string? text) ? text : throw new FileNotFoundException(fileName);
    }

    public void WriteFile(string fileName, string text)
    {
        if (FailWrites is not null) throw FailWrites;
        Files[fileName] = text;
    }

    public void DeleteFile(string fileName) => Files.Remove(fileName);
}
