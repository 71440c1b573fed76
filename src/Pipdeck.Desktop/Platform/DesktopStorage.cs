using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>Save files in the data folder and the preferences file in the config folder; every write is atomic.</summary>
public sealed class DesktopStorage : IStorage
{
    readonly PreferencesFile preferences;
    readonly string configFolder;

    public DesktopStorage(string dataFolder, string configFolder)
    {
        DataFolder = dataFolder;
        this.configFolder = configFolder;
        Directory.CreateDirectory(dataFolder);
        preferences = new PreferencesFile(Path.Combine(configFolder, "preferences.json"));
    }

    public string DataFolder { get; }

    public string Location => DataFolder;

    /// <summary>File names are plain names inside the data folder, never paths.</summary>
    string PathOf(string fileName)
    {
        if (fileName != Path.GetFileName(fileName) || fileName is "" or "." or "..")
            throw new ArgumentException("Not a plain file name: \"" + fileName + "\"", nameof(fileName));
        return Path.Combine(DataFolder, fileName);
    }

    public bool FileExists(string fileName) => File.Exists(PathOf(fileName));

    public string ReadFile(string fileName) => File.ReadAllText(PathOf(fileName));

    public void WriteFile(string fileName, string text) => AtomicFile.WriteAllText(PathOf(fileName), text);

    public void MoveFile(string fileName, string newName) => File.Move(PathOf(fileName), PathOf(newName), overwrite: false);

    /// <summary>Removes the temporary files of writes cut off in the data and the config folder (the saves and the preferences file).</summary>
    public void ClearInterruptedWrites()
    {
        int removed = AtomicFile.RemoveInterrupted(DataFolder) + AtomicFile.RemoveInterrupted(configFolder);
        if (removed > 0) Log.Info("Removed " + removed + " temporary files of interrupted saves.");
    }

    public string GetPreference(string key, string defaultValue) => preferences.Get(key, defaultValue);

    public void SetPreference(string key, string value) => preferences.Set(key, value);
}
