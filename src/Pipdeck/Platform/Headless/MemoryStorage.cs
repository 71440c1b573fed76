namespace Pipdeck.Platform.Headless;

/// <summary>Save files and preferences kept in memory; tests read and plant them directly.</summary>
public sealed class MemoryStorage : IStorage
{
    /// <summary>The save files by name; the texts written as characters since the last read become strings here.</summary>
    public Dictionary<string, string> Files
    {
        get
        {
            pendingFiles.MoveInto(files);
            return files;
        }
    }

    /// <summary>The preferences by key, made current as <see cref="Files"/> is.</summary>
    public Dictionary<string, string> Preferences
    {
        get
        {
            pendingPreferences.MoveInto(preferences);
            return preferences;
        }
    }

    readonly Dictionary<string, string> files = new(), preferences = new();
    readonly PendingTexts pendingFiles = new(), pendingPreferences = new();

    /// <summary>How many times each file was written, for tests of the backup cadence.</summary>
    public Dictionary<string, int> WriteCounts { get; } = new();

    /// <summary>When set, every file write throws it (a full disk, a read-only folder).</summary>
    public Exception? FailWrites { get; set; }

    /// <summary>Files whose writes throw, while other files are written (a file the player may not change).</summary>
    public HashSet<string> ReadOnlyFiles { get; } = new();

    /// <summary>When set, every preference write throws it.</summary>
    public Exception? FailPreferences { get; set; }

    /// <summary>When set, every file read throws it (a file the player may not read).</summary>
    public Exception? FailReads { get; set; }

    /// <summary>When set, renaming a file throws it (a folder the player may not change).</summary>
    public Exception? FailMoves { get; set; }

    /// <summary>Temporary files of interrupted writes, as a crash leaves them; <see cref="ClearInterruptedWrites"/> removes them.</summary>
    public HashSet<string> InterruptedWrites { get; } = new();

    public string Location => "memory";

    public bool FileExists(string fileName) => Files.ContainsKey(fileName);

    public string ReadFile(string fileName)
    {
        if (FailReads is not null) throw FailReads;
        return Files.TryGetValue(fileName, out string? text) ? text : throw new FileNotFoundException(fileName);
    }

    public void WriteFile(string fileName, string text)
    {
        CheckWritable(fileName);
        Files[fileName] = text;
    }

    /// <summary>As <see cref="WriteFile(string, string)"/>; the text is kept in a buffer this storage reuses, and made a string when <see cref="Files"/> is read.</summary>
    public void WriteFile(string fileName, ReadOnlySpan<char> text)
    {
        CheckWritable(fileName);
        pendingFiles.Keep(fileName, text);
    }

    /// <summary>Throws as a write of <paramref name="fileName"/> is set to fail; otherwise counts the write.</summary>
    void CheckWritable(string fileName)
    {
        if (FailWrites is not null) throw FailWrites;
        if (ReadOnlyFiles.Contains(fileName)) throw new UnauthorizedAccessException("Access to " + fileName + " is denied.");
        WriteCounts[fileName] = WriteCounts.GetValueOrDefault(fileName) + 1;
    }

    public void MoveFile(string fileName, string newName)
    {
        if (FailMoves is not null) throw FailMoves;
        if (Files.ContainsKey(newName)) throw new IOException(newName + " exists");
        if (!Files.Remove(fileName, out string? text)) throw new FileNotFoundException(fileName);
        Files[newName] = text;
    }

    /// <summary>The folders of the data folder, by name, as <see cref="Folder"/> made them.</summary>
    public Dictionary<string, MemoryFolder> Folders { get; } = new();

    public IFileFolder Folder(string name)
    {
        if (!Folders.TryGetValue(name, out MemoryFolder? folder)) Folders[name] = folder = new MemoryFolder(Location + "/" + name);
        return folder;
    }

    public void ClearInterruptedWrites() => InterruptedWrites.Clear();

    public string GetPreference(string key, string defaultValue) =>
        Preferences.TryGetValue(key, out string? value) ? value : defaultValue;

    public void SetPreference(string key, string value)
    {
        if (FailPreferences is not null) throw FailPreferences;
        Preferences[key] = value;
    }

    public void SetPreference(string key, ReadOnlySpan<char> value)
    {
        if (FailPreferences is not null) throw FailPreferences;
        pendingPreferences.Keep(key, value);
    }
}
