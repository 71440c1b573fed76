namespace Pipdeck.Platform;

/// <summary>The persistent data folder (save files) and the preferences key-value store.</summary>
public interface IStorage
{
    /// <summary>Where the save files live, as the player is told of it (a folder).</summary>
    string Location { get; }

    bool FileExists(string fileName);

    string ReadFile(string fileName);

    /// <summary>Replaces the file atomically: a crash mid-write leaves the previous content readable.</summary>
    void WriteFile(string fileName, string text);

    /// <summary>As <see cref="WriteFile(string, string)"/>, from characters that stay valid only during the call; a storage may keep them without making a string.</summary>
    void WriteFile(string fileName, ReadOnlySpan<char> text);

    /// <summary>Renames a file of the data folder; throws when the new name exists or the file cannot be moved.</summary>
    void MoveFile(string fileName, string newName);

    /// <summary>Removes what writes cut off by a crash or a kill left behind (their temporary files), in the data folder and its folders.</summary>
    void ClearInterruptedWrites();

    /// <summary>The folder <paramref name="name"/> (a plain name) inside the data folder; it is made when a file is first written to it.</summary>
    IFileFolder Folder(string name);

    /// <summary>The stored preference, or <paramref name="defaultValue"/> when absent.</summary>
    string GetPreference(string key, string defaultValue);

    void SetPreference(string key, string value);

    /// <summary>As <see cref="SetPreference(string, string)"/>, from characters that stay valid only during the call.</summary>
    void SetPreference(string key, ReadOnlySpan<char> value) => SetPreference(key, value.ToString());
}
