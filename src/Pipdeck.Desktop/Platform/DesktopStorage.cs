using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>Save files in the data folder and the preferences file in the config folder; every write is atomic.</summary>
public sealed class DesktopStorage : IStorage
{
    readonly PreferencesFile preferences;
    readonly string configFolder;

    public DesktopStorage(string dataFolder, string configFolder)
    {
        files = new DesktopFolder(dataFolder);
        this.configFolder = configFolder;
        Directory.CreateDirectory(dataFolder);
        preferences = new PreferencesFile(Path.Combine(configFolder, "preferences.json"));
    }

    /// <summary>The save files: plain names inside the data folder.</summary>
    readonly DesktopFolder files;

    public string DataFolder => files.Path;

    public string Location => DataFolder;

    public bool FileExists(string fileName) => files.FileExists(fileName);

    public string ReadFile(string fileName) => files.ReadFile(fileName);

    public void WriteFile(string fileName, string text) => files.WriteFile(fileName, text);

    /// <summary>The timed save's copies: written from the save's kept buffer without making a string of it.</summary>
    public void WriteFile(string fileName, ReadOnlySpan<char> text) => files.WriteFile(fileName, text);

    public void MoveFile(string fileName, string newName) => files.MoveFile(fileName, newName);

    public IFileFolder Folder(string name) => new DesktopFolder(files.PathOf(name));

    /// <summary>
    /// Removes the temporary files of writes cut off in the data folder, its folders (the history of
    /// saves) and the config folder (the preferences file).
    /// </summary>
    public void ClearInterruptedWrites()
    {
        int removed = AtomicFile.RemoveInterrupted(configFolder);
        foreach (string folder in Directory.EnumerateDirectories(DataFolder).Prepend(DataFolder))
            removed += AtomicFile.RemoveInterrupted(folder);
        if (removed > 0) Log.Info("Removed " + removed + " temporary files of interrupted saves.");
    }

    public string GetPreference(string key, string defaultValue) => preferences.Get(key, defaultValue);

    public void SetPreference(string key, string value) => preferences.Set(key, value);
}
