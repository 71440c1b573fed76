namespace Pipdeck.Platform;

/// <summary>A folder of the data folder for the game's own files beside the save (the history of saves). Names are plain file names.</summary>
public interface IFileFolder
{
    /// <summary>Where the folder is, as the player is told of it.</summary>
    string Location { get; }

    /// <summary>The names of the files in the folder; none while it does not exist.</summary>
    IReadOnlyList<string> FileNames();

    string ReadFile(string fileName);

    /// <summary>Replaces the file atomically (making the folder when needed): a crash mid-write leaves the previous content readable.</summary>
    void WriteFile(string fileName, string text);

    /// <summary>Removes the file; nothing happens when there is none.</summary>
    void DeleteFile(string fileName);
}
